/*
 * Checks the geometry of generated meshes: the bounds of a block shape, the way triangles face,
 * and index lists that Mesh refuses. GeneratedMeshes feeds the facing test with meshes and the
 * centres of their solid parts; the flat plane and quad have none and skip the outward check. The
 * L shape serves both as mesh input and as the source of its centres.
 */
using System.Numerics;
using Platform.Rendering;

namespace GameFramework.Tests.PlayPlatform;

public sealed class BlockMeshTests
{
    private static readonly (int, int, int)[] s_lShape = [(0, 0, 0), (1, 0, 0), (0, 0, 1), (0, 1, 1)];

    [Fact]
    public void A_block_shape_spans_its_cells_around_the_origin_block()
    {
        var mesh = BlockMeshes.FromShape(s_lShape);

        // Blocks are centred on their cells, one unit apart, and drawn in by the gap on each side.
        // The highest cell on each axis is 1, so the maximum is 1 + edge.
        var edge = 0.5f - BlockMeshes.DefaultGap;
        AssertClose(new Vector3(-edge, -edge, -edge), mesh.Bounds.Min);
        AssertClose(new Vector3(1f + edge, 1f + edge, 1f + edge), mesh.Bounds.Max);
    }

    [Theory]
    [MemberData(nameof(GeneratedMeshes))]
    public void Every_triangle_faces_along_its_normal_and_out_of_its_solid(string name, Mesh mesh, Vector3[] centres)
    {
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[3 * t]], mesh.Positions[mesh.Indices[3 * t + 1]], mesh.Positions[mesh.Indices[3 * t + 2]]);
            // The cross product follows the order of the corners, so swapping two indices would
            // flip its sign against the stored normal.
            var face = Vector3.Cross(b - a, c - a);
            var normal = mesh.Normals[mesh.Indices[3 * t]];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"{name}: triangle {t} is turned against its normal");
            if (centres.Length > 0)
            {
                var middle = (a + b + c) / 3f;
                // The L shape is not convex, so one overall middle could not tell inside from
                // outside; the nearest block centre can.
                var nearest = centres.MinBy(centre => Vector3.DistanceSquared(centre, middle));
                Assert.True(Vector3.Dot(normal, middle - nearest) > 0f, $"{name}: triangle {t} faces into its block");
            }
        }
    }

    public static TheoryData<string, Mesh, Vector3[]> GeneratedMeshes => new()
    {
        { "blocks", BlockMeshes.FromShape(s_lShape), s_lShape.Select(b => new Vector3(b.Item1, b.Item2, b.Item3)).ToArray() },
        { "box", Meshes.Box(new Vector3(2f, 1f, 3f)), [Vector3.Zero] },
        { "plane", Meshes.Plane(3f, 2f), [] },
        { "quad", Meshes.Quad(), [] },
    };

    [Fact]
    public void A_plane_faces_up_and_a_quad_faces_the_viewer()
    {
        Assert.All(Meshes.Plane().Normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.All(Meshes.Quad().Normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Fact]
    public void A_mesh_with_indices_out_of_range_is_refused()
    {
        Vector3[] points = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];
        // Three points allow the indices 0 to 2, so 3 is out of range; the next list has two
        // indices, which make no whole triangle. Assert.Throws wants exactly ArgumentException,
        // not a type derived from it.
        Assert.Throws<ArgumentException>(() => new Mesh(points, points, new Vector2[3], new Rgba[3], [0, 1, 3]));
        Assert.Throws<ArgumentException>(() => new Mesh(points, points, new Vector2[3], new Rgba[3], [0, 1]));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
