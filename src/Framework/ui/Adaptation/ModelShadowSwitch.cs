using Platform.Scene;

namespace GameFramework;

/// <summary>A marker that scenes place on models; it does nothing of its own.</summary>
public sealed class ModelShadowSwitch : Component
{
}
