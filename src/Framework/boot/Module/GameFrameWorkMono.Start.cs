namespace GameFramework;

public sealed partial class GameFrameWorkMono
{
    /// <summary>The multi-game table is read as soon as the framework's component runs.</summary>
    protected override void OnStart() => StartRoutine(GameFrameEntry.LoadGameInfoTable());
}
