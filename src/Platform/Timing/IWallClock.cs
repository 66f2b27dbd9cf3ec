namespace Platform.Timing;

/// <summary>The date and time of day; a test registers its own to cross day boundaries and the like.</summary>
public interface IWallClock
{
    DateTime Now { get; }

    DateTime UtcNow { get; }
}
