using System.Numerics;

namespace Platform.Rendering;

/// <summary>Simple generated meshes: quads, planes and boxes, unlit unless asked.</summary>
public static class Meshes
{
    /// <summary>A unit quad in the x-y plane, centred on the origin, facing −z (towards the viewer).</summary>
    public static Mesh Quad(float width = 1f, float height = 1f)
    {
        var builder = new MeshBuilder { BakeLight = false };
        var (x, y) = (width * 0.5f, height * 0.5f);
        builder.AddQuad(new(-x, -y, 0f), new(x, -y, 0f), new(x, y, 0f), new(-x, y, 0f), -Vector3.UnitZ);
        return builder.Build();
    }

    /// <summary>A flat rectangle in the x-z plane facing up, from (0, 0, 0) to (width, 0, length).</summary>
    public static Mesh Plane(float width = 1f, float length = 1f)
    {
        var builder = new MeshBuilder { BakeLight = false };
        builder.AddQuad(new(0f, 0f, 0f), new(width, 0f, 0f), new(width, 0f, length), new(0f, 0f, length), Vector3.UnitY);
        return builder.Build();
    }

    /// <summary>
    /// The lines between the cells of a columns × rows floor in the x-z plane, from (0, 0, 0) to (columns, 0, rows),
    /// outer edges included: thin strips of the given width facing up.
    /// </summary>
    public static Mesh GridLines(int columns, int rows, float lineWidth)
    {
        var builder = new MeshBuilder { BakeLight = false };
        var half = lineWidth * 0.5f;
        for (var x = 0; x <= columns; x++)
        {
            builder.AddQuad(new(x - half, 0f, 0f), new(x + half, 0f, 0f), new(x + half, 0f, rows), new(x - half, 0f, rows), Vector3.UnitY);
        }
        for (var z = 0; z <= rows; z++)
        {
            builder.AddQuad(new(0f, 0f, z - half), new(columns, 0f, z - half), new(columns, 0f, z + half), new(0f, 0f, z + half), Vector3.UnitY);
        }
        return builder.Build();
    }

    /// <summary>A box centred on the origin with light baked into its faces.</summary>
    public static Mesh Box(Vector3 size)
    {
        var builder = new MeshBuilder();
        var half = size * 0.5f;
        foreach (var axis in BlockMeshes.s_axes)
        {
            foreach (var sign in BlockMeshes.s_signs)
            {
                var (u, v) = BlockMeshes.Across(axis);
                var normal = axis * sign;
                var centre = normal * half;
                var du = u * half;
                var dv = v * half;
                builder.AddQuad(centre - du - dv, centre + du - dv, centre + du + dv, centre - du + dv, normal);
            }
        }
        return builder.Build();
    }
}
