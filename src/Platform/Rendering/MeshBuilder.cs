using System.Numerics;

namespace Platform.Rendering;

/// <summary>Collects vertices and triangles; triangles are turned so their front faces along their normals.</summary>
public sealed class MeshBuilder
{
    private static readonly Vector3 s_lightDirection = Vector3.Normalize(new Vector3(0.35f, 1f, -0.55f));

    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<Rgba> _colours = new();
    private readonly List<int> _indices = new();

    /// <summary>Bakes a fixed light from above and in front into the vertex colours; otherwise they are white.</summary>
    public bool BakeLight { get; init; } = true;

    public int VertexCount => _positions.Count;

    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        var first = AddVertex(a, normal, Vector2.Zero);
        var second = AddVertex(b, normal, Vector2.UnitX);
        var third = AddVertex(c, normal, Vector2.One);
        AddFacing(first, second, third, normal);
    }

    /// <summary>A flat quad with corners in order around its edge; texture coordinates run (0,0) to (1,1) from the first corner.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        var first = AddVertex(a, normal, new Vector2(0f, 0f));
        var second = AddVertex(b, normal, new Vector2(1f, 0f));
        var third = AddVertex(c, normal, new Vector2(1f, 1f));
        var fourth = AddVertex(d, normal, new Vector2(0f, 1f));
        AddFacing(first, second, third, normal);
        AddFacing(first, third, fourth, normal);
    }

    public Mesh Build() => new(_positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), _colours.ToArray(), _indices.ToArray());

    private int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        var light = BakeLight ? 0.62f + 0.38f * MathF.Max(0f, Vector3.Dot(normal, s_lightDirection)) : 1f;
        _colours.Add(new Rgba(light, light, light));
        return _positions.Count - 1;
    }

    private void AddFacing(int a, int b, int c, Vector3 normal)
    {
        var face = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        _indices.Add(a);
        if (Vector3.Dot(face, normal) >= 0f)
        {
            _indices.Add(b);
            _indices.Add(c);
        }
        else
        {
            _indices.Add(c);
            _indices.Add(b);
        }
    }
}
