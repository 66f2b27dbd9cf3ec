/*
 * Contract for a position source: Start and Stop return nothing, so a caller learns the outcome
 * from Status and should check it before using LastData, as the desktop implementation goes
 * straight to Failed.
 */
namespace Platform.Diagnostics;

public interface ILocationService
{
    bool IsEnabledByUser { get; }

    LocationServiceStatus Status { get; }

    LocationFix LastData { get; }

    void Start(float desiredAccuracyInMeters, float updateDistanceInMeters);

    void Stop();
}

public enum LocationServiceStatus
{
    Stopped,
    Initializing,
    Running,
    Failed,
}

/// <summary>The last position fix; the time stamp is seconds since 1970.</summary>
public readonly record struct LocationFix(float HorizontalAccuracy, float VerticalAccuracy, float Longitude, float Latitude, float Altitude, double Timestamp);
