/*
 * Adapts the static EngineInput state to the snapshot records of IInputService. ReadSummary and
 * ReadTouches copy the current values on each call, so a snapshot doesn't follow later input. The
 * location service, gyroscope and compass are created once per instance and answer with fixed
 * neutral values; only the location status changes, through Start and Stop.
 */
using System.Numerics;
using Platform.Input;

namespace Platform.Diagnostics;

/// <summary>
/// A desktop's input: the mouse, keys, wheel and typed text are real, the left button is touch 0 (pressure 1, raw
/// position the position). There is no location provider and no motion sensor.
/// </summary>
public sealed class DesktopInputService(bool mousePresent) : IInputService
{
    public ILocationService Location { get; } = new NoLocationService();

    public IGyroscope Gyroscope { get; } = new NoGyroscope();

    public ICompass Compass { get; } = new NoCompass();

    /// <summary>
    /// Mouse positions are two-dimensional, so z is 0, and the single wheel value goes into y.
    /// Properties not set here, such as the composition ones, keep the defaults of
    /// InputSummaryFacts.
    /// </summary>
    public InputSummaryFacts ReadSummary() => new()
    {
        MousePresent = mousePresent,
        MousePosition = new Vector3(EngineInput.MousePosition, 0f),
        MouseScrollDelta = new Vector2(0f, EngineInput.ScrollDelta),
        AnyKey = EngineInput.AnyKey,
        AnyKeyDown = EngineInput.AnyKeyDown,
        InputString = EngineInput.InputText,
    };

    public TouchFacts ReadTouches()
    {
        // The count is read once and fixes the array's length; with no touches the loop is skipped
        // and the list is empty.
        var touches = new TouchReading[EngineInput.TouchCount];
        for (var i = 0; i < touches.Length; i++)
        {
            var touch = EngineInput.GetTouch(i);
            // The arguments are positional: the third is the raw position, which repeats the
            // position, and the fourth is a full pressure of 1.
            touches[i] = new TouchReading(touch.Position, touch.DeltaPosition, touch.Position, 1f, touch.Phase);
        }
        return new TouchFacts { MultiTouchEnabled = EngineInput.MultiTouchEnabled, Touches = touches };
    }

    /// <summary>
    /// No sensor to ask, so the record's defaults stand: zero acceleration and an empty event list.
    /// </summary>
    public AccelerationFacts ReadAcceleration() => new();

    /// <summary>Starting finds no provider and fails; stopping goes back to stopped.</summary>
    private sealed class NoLocationService : ILocationService
    {
        public bool IsEnabledByUser => false;

        public LocationServiceStatus Status { get; private set; } = LocationServiceStatus.Stopped;

        /// <summary>
        /// All fields zero, timestamp included, so the values alone don't tell a missing fix from a
        /// position at 0, 0; Status does.
        /// </summary>
        public LocationFix LastData => default;

        public void Start(float desiredAccuracyInMeters, float updateDistanceInMeters) => Status = LocationServiceStatus.Failed;

        public void Stop() => Status = LocationServiceStatus.Stopped;
    }

    private sealed class NoGyroscope : IGyroscope
    {
        /// <summary>
        /// The empty setter accepts a write without an exception and the getter still returns
        /// false, which keeps the rule stated on IGyroscope.
        /// </summary>
        public bool Enabled { get => false; set { } }

        public float UpdateInterval => 0f;

        /// <summary>
        /// Identity means no rotation; a default Quaternion would be all zeros, which is not a
        /// valid rotation.
        /// </summary>
        public Quaternion Attitude => Quaternion.Identity;

        public Vector3 Gravity => Vector3.Zero;

        public Vector3 RotationRate => Vector3.Zero;

        public Vector3 RotationRateUnbiased => Vector3.Zero;

        public Vector3 UserAcceleration => Vector3.Zero;
    }

    private sealed class NoCompass : ICompass
    {
        public bool Enabled { get => false; set { } }

        public float HeadingAccuracy => 0f;

        public float MagneticHeading => 0f;

        public Vector3 RawVector => Vector3.Zero;

        public double Timestamp => 0d;

        public float TrueHeading => 0f;
    }
}
