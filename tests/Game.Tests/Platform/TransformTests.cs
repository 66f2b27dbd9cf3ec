/*
 * Checks where a transform ends up in the world after it gets a parent or a rotation. The tests
 * build scene objects on the headless base class, change the transform, and compare world vectors
 * through AssertClose.
 */
using GameFramework.Tests.Support;
using System.Numerics;
using Platform.Scene;

namespace GameFramework.Tests.Platform;

public sealed class TransformTests : HeadlessTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_or_resets_the_world_placement(bool keepWorld)
    {
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var child = new SceneObject("Child");
        child.Transform.Position = new Vector3(1f, 2f, 3f);

        child.Transform.SetParent(parent.Transform, keepWorld);

        // A kept placement leaves the child at (1, 2, 3); otherwise those numbers become local to
        // the parent, so TransformPoint gives the expected world point.
        var expected = keepWorld ? new Vector3(1f, 2f, 3f) : parent.Transform.TransformPoint(new Vector3(1f, 2f, 3f));
        AssertClose(expected, child.Transform.Position);
    }

    [Fact]
    public void Yaw_of_ninety_degrees_turns_forward_to_the_right()
    {
        var obj = new SceneObject("Turned");
        obj.Transform.EulerAngles = new Vector3(0f, 90f, 0f);

        AssertClose(Vector3.UnitX, obj.Transform.Forward);
        AssertClose(new Vector3(0f, 90f, 0f), obj.Transform.EulerAngles);
    }

    /// <summary>
    /// Rotations leave rounding errors, so vectors match within a distance of 0.001.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
