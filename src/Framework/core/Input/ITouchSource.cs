using Platform.Input;

namespace GameFramework;

/// <summary>The fingers of this frame for the input manager's touch step: the engine's, unless a test registers its own.</summary>
internal interface ITouchSource
{
    IReadOnlyList<Touch> Read();
}
