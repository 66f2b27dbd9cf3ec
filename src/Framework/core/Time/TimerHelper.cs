using Platform.Scene;

namespace GameFramework;

/// <summary>A component kept for scenes that attach it; its start, per-frame and spare hooks do nothing.</summary>
public sealed class TimerHelper : Component
{
}
