/*
 * Each frame multiplies the local rotation by a turn about Y scaled by frame time: 45 degrees per
 * second over 0.02 s adds 0.9 degrees.
 */
using System.Numerics;
using GameFramework;
using Platform.Scene;
using Platform.Timing;

namespace Proj_Pelloway.Showcase;

/// <summary>Turns its object about the vertical axis.</summary>
public sealed class Spinner : Component
{
    public float DegreesPerSecond { get; set; } = 45f;

    protected override void OnUpdate() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * EngineTime.DeltaTime * MathF.PI / 180f);
}
