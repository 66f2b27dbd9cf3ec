/*
 * Stands in for the input, object registry and quality services so that tests decide what the
 * debugger pages read. A test puts a fake in place of the service, changes its settable
 * properties, and the page sees the new values at its next read. FakeInput hands out one location
 * and one gyroscope object, both under their own type for the test and under the interface for the
 * page.
 */
using System.Numerics;
using Platform.Diagnostics;

namespace GameFramework.Tests.Debugger;

/// <summary>An input service whose readings and sensors a test sets.</summary>
internal sealed class FakeInput : IInputService
{
    public TouchFacts Touches { get; set; } = new();

    public AccelerationFacts Acceleration { get; set; } = new();

    public FakeLocation FakeLocation { get; } = new();

    public FakeGyroscope FakeGyroscope { get; } = new();

    public ILocationService Location => FakeLocation;

    public IGyroscope Gyroscope => FakeGyroscope;

    /// <summary>
    /// A page that reads the compass cannot run on this fake.
    /// </summary>
    public ICompass Compass => throw new NotSupportedException();

    public InputSummaryFacts ReadSummary() => new();

    public TouchFacts ReadTouches() => Touches;

    public AccelerationFacts ReadAcceleration() => Acceleration;
}

internal sealed class FakeLocation : ILocationService
{
    public bool IsEnabledByUser => true;

    public LocationServiceStatus Status { get; set; }

    public LocationFix LastData => new(1f, 2f, 3.5f, 4.25f, 5f, 1700000000.5);

    /// <summary>
    /// Goes to Running at once, without an initializing stage, and ignores both distances.
    /// </summary>
    public void Start(float desiredAccuracyInMeters, float updateDistanceInMeters) => Status = LocationServiceStatus.Running;

    public void Stop() => Status = LocationServiceStatus.Stopped;
}

internal sealed class FakeGyroscope : IGyroscope
{
    public bool Enabled { get; set; }

    public float UpdateInterval => 0.1f;

    public Quaternion Attitude { get; set; } = Quaternion.Identity;

    public Vector3 Gravity => new(0f, -1f, 0f);

    public Vector3 RotationRate => Vector3.Zero;

    public Vector3 RotationRateUnbiased => Vector3.Zero;

    public Vector3 UserAcceleration => Vector3.Zero;
}

/// <summary>Objects a test lists for the memory pages, each with the kind it counts as.</summary>
internal sealed class FakeObjects(params (Type Kind, ObjectSample Sample)[] objects) : IObjectRegistry
{
    /// <summary>
    /// Ignored, so engine objects that register themselves during a test do not mix with the listed
    /// ones.
    /// </summary>
    public void Add(IEngineObject engineObject) { }

    /// <summary>
    /// Matches on Kind, not on the type name inside the sample: asking for object returns the whole
    /// list, asking for TextureImage just the entries of that kind or one derived from it.
    /// </summary>
    public IReadOnlyList<ObjectSample> Sample<T>() where T : class =>
        objects.Where(o => typeof(T).IsAssignableFrom(o.Kind)).Select(o => o.Sample).ToArray();
}

/// <summary>Quality levels that record every switch asked for.</summary>
internal sealed class FakeQuality : IQualitySettings
{
    public List<(int Index, bool Expensive)> Switches { get; } = new();

    public IReadOnlyList<string> Names { get; } = ["Low", "Medium", "High"];

    public int Level { get; set; } = 1;

    /// <summary>
    /// Level indexes Names, so it must stay within 0 to 2; the starting value 1 gives "Medium".
    /// </summary>
    public QualityLevel Current => new(Names[Level]);

    public void SetQualityLevel(int index, bool applyExpensiveChanges)
    {
        // Recorded even when the index equals the current level, so an empty list proves that the
        // caller made no call.
        Switches.Add((index, applyExpensiveChanges));
        Level = index;
    }
}
