namespace GameFramework;

/// <summary>Base of what a game hands to <see cref="RedDotModule.NotifyAll"/> for its triggers to read.</summary>
public class RedDotArgsBase
{
}
