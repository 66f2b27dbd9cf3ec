/*
 * Turns integer cell offsets into one mesh by adding a bevelled cube per block to a shared
 * MeshBuilder. Each cube is built from six faces, twelve edge strips and eight corner triangles,
 * all placed by two distances from its centre: half, the outer reach, and inner, where the bevel
 * starts. Signs mirror the corner order, so the code relies on the builder to turn triangles along
 * the normals passed in.
 */
using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Models made of unit blocks: one bevelled cube centred on each block's cell offset, so a shape whose origin block
/// is (0, 0, 0) has its origin at that block's centre.
/// </summary>
public static class BlockMeshes
{
    public const float DefaultBevel = 0.09f;
    public const float DefaultGap = 0.015f;

    internal static readonly Vector3[] s_axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
    internal static readonly float[] s_signs = [-1f, 1f];

    /// <summary>The mesh of a block shape given as integer cell offsets.</summary>
    public static Mesh FromShape(IEnumerable<(int X, int Y, int Z)> blocks, float bevel = DefaultBevel, float gap = DefaultGap)
    {
        var builder = new MeshBuilder();
        foreach (var (x, y, z) in blocks)
        {
            // A cube adds 96 vertices (24 for faces, 48 for edges, 24 for corners), so 682 blocks
            // fit under the mesh limit and one more makes Build throw. Repeated offsets add
            // overlapping cubes.
            AddBevelledCube(builder, new Vector3(x, y, z), 0.5f - gap, bevel);
        }
        return builder.Build();
    }

    public static void AddBevelledCube(MeshBuilder builder, Vector3 centre, float half, float bevel)
    {
        // With the defaults, half is 0.485 and inner 0.395. A bevel of 0 flattens edges and
        // corners to zero area; one of half or more shrinks the faces to points. A negative half
        // makes Clamp throw.
        var inner = half - Math.Clamp(bevel, 0f, half);
        AddFaces(builder, centre, half, inner);
        AddEdges(builder, centre, half, inner);
        AddCorners(builder, centre, half, inner);
    }

    /// <summary>The two unit axes across a face whose normal lies along <paramref name="axis"/>.</summary>
    internal static (Vector3 U, Vector3 V) Across(Vector3 axis) =>
        axis == Vector3.UnitX ? (Vector3.UnitY, Vector3.UnitZ) : axis == Vector3.UnitY ? (Vector3.UnitZ, Vector3.UnitX) : (Vector3.UnitX, Vector3.UnitY);

    private static void AddFaces(MeshBuilder builder, Vector3 centre, float half, float inner)
    {
        foreach (var axis in s_axes)
        {
            var (u, v) = Across(axis);
            foreach (var sign in s_signs)
            {
                var middle = centre + axis * sign * half;
                builder.AddQuad(
                    middle - u * inner - v * inner, middle + u * inner - v * inner,
                    middle + u * inner + v * inner, middle - u * inner + v * inner, axis * sign);
            }
        }
    }

    private static void AddEdges(MeshBuilder builder, Vector3 centre, float half, float inner)
    {
        foreach (var along in s_axes)
        {
            var (first, second) = Across(along);
            foreach (var s1 in s_signs)
            {
                foreach (var s2 in s_signs)
                {
                    // The strip joins the borders of two neighbouring faces: onFirst lies on the
                    // face along first, onSecond on the face along second. Both must match the
                    // corners in AddFaces, or gaps open.
                    var onFirst = centre + first * s1 * half + second * s2 * inner;
                    var onSecond = centre + first * s1 * inner + second * s2 * half;
                    builder.AddQuad(
                        onFirst - along * inner, onFirst + along * inner,
                        onSecond + along * inner, onSecond - along * inner,
                        Vector3.Normalize(first * s1 + second * s2));
                }
            }
        }
    }

    private static void AddCorners(MeshBuilder builder, Vector3 centre, float half, float inner)
    {
        foreach (var sx in s_signs)
        {
            foreach (var sy in s_signs)
            {
                foreach (var sz in s_signs)
                {
                    // One vertex from each of the three faces meeting here closes the hole between
                    // three edge strips.
                    builder.AddTriangle(
                        centre + new Vector3(sx * half, sy * inner, sz * inner),
                        centre + new Vector3(sx * inner, sy * half, sz * inner),
                        centre + new Vector3(sx * inner, sy * inner, sz * half),
                        Vector3.Normalize(new Vector3(sx, sy, sz)));
                }
            }
        }
    }
}
