using System.Numerics;

namespace Platform.Diagnostics;

public interface IGyroscope
{
    /// <summary>Setting it on a device without a gyroscope leaves it off.</summary>
    bool Enabled { get; set; }

    float UpdateInterval { get; }

    Quaternion Attitude { get; }

    Vector3 Gravity { get; }

    Vector3 RotationRate { get; }

    Vector3 RotationRateUnbiased { get; }

    Vector3 UserAcceleration { get; }
}

public interface ICompass
{
    /// <summary>Setting it on a device without a compass leaves it off.</summary>
    bool Enabled { get; set; }

    float HeadingAccuracy { get; }

    float MagneticHeading { get; }

    Vector3 RawVector { get; }

    double Timestamp { get; }

    float TrueHeading { get; }
}
