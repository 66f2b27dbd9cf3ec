namespace Platform.Diagnostics;

/// <summary>Every input reading the device gives, with its sensors and the location service.</summary>
public interface IInputService
{
    InputSummaryFacts ReadSummary();

    TouchFacts ReadTouches();

    AccelerationFacts ReadAcceleration();

    ILocationService Location { get; }

    IGyroscope Gyroscope { get; }

    ICompass Compass { get; }
}
