using System.Numerics;
using Platform.Diagnostics;
using Platform.Geometry;

namespace Platform.Rendering;

/// <summary>
/// Triangles in an object's local space (game frame). A triangle's front is the side its normal points to. Vertex colours
/// carry the baked light and tint the material's colour. Meshes are built once and shared; they do not change.
/// </summary>
public sealed class Mesh : IEngineObject
{
    /// <summary>Most vertices one mesh may have, so every index fits in 16 bits.</summary>
    public const int MaximumVertices = ushort.MaxValue + 1;

    public Mesh(Vector3[] positions, Vector3[] normals, Vector2[] uvs, Rgba[] colours, int[] indices)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length || colours.Length != positions.Length)
        {
            throw new ArgumentException("Every vertex needs a position, a normal, a texture coordinate and a colour.");
        }
        if (positions.Length > MaximumVertices)
        {
            throw new ArgumentException($"A mesh holds at most {MaximumVertices} vertices, not {positions.Length}.");
        }
        if (indices.Length % 3 != 0 || indices.Any(i => i < 0 || i >= positions.Length))
        {
            throw new ArgumentException("Indices must come in threes and name existing vertices.");
        }
        ObjectRegistry.Track(this);
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Colours = colours;
        Indices = indices;
        Bounds = positions.Length == 0
            ? default
            : Bounds.FromMinMax(positions.Aggregate(Vector3.Min), positions.Aggregate(Vector3.Max));
    }

    /// <summary>Bytes of one vertex on the GPU: position, normal, texture coordinate and a byte colour.</summary>
    public const int VertexStride = 12 + 12 + 8 + 4;

    public string Name { get; init; } = nameof(Mesh);

    /// <summary>Vertices times their stride, and two bytes an index.</summary>
    public long RuntimeMemorySize => (long)Positions.Count * VertexStride + (long)Indices.Count * 2;

    public IReadOnlyList<Vector3> Positions { get; }

    public IReadOnlyList<Vector3> Normals { get; }

    public IReadOnlyList<Vector2> Uvs { get; }

    public IReadOnlyList<Rgba> Colours { get; }

    /// <summary>Three vertex indices a triangle.</summary>
    public IReadOnlyList<int> Indices { get; }

    public int TriangleCount => Indices.Count / 3;

    /// <summary>The local box around every vertex.</summary>
    public Bounds Bounds { get; }
}
