using ImGuiNET;
using Platform.Gui;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// Draws the debug GUI's last pass: its font atlas uploaded as a texture (again only when the atlas is rebuilt), its
/// draw lists as textured triangles through rlgl, each command cut to its clip rectangle by a scissor; images come
/// from the same GPU copies the UI draws with. The GUI's
/// pixels are the window's. Drawing walks the toolkit's buffers in place and allocates nothing.
/// </summary>
internal sealed unsafe class RaylibGuiRenderer(RaylibResources resources) : IDisposable
{
    /// <summary>Indices sent to one batch at most, a multiple of three well inside the library's batch.</summary>
    private const int IndicesPerBatch = 3 * 1024;

    private Texture2D _atlas;
    private int _atlasGeneration = -1;

    public void Draw(GuiLayer layer)
    {
        if (layer.Session is not { } session || session.FrameBegun)
        {
            return;
        }
        var data = session.DrawData;
        if (data.NativePtr == null || data.CmdListsCount == 0)
        {
            return;
        }
        UploadAtlas(session);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        for (var list = 0; list < data.CmdListsCount; list++)
        {
            DrawList(data.CmdListsRange[list], session);
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        if (_atlas.Id != 0)
        {
            Raylib.UnloadTexture(_atlas);
            _atlas = default;
        }
    }

    private void DrawList(ImDrawListPtr list, GuiSession session)
    {
        var vertices = (ImDrawVert*)list.VtxBuffer.Data;
        var indices = (ushort*)list.IdxBuffer.Data;
        var commands = list.CmdBuffer;
        for (var c = 0; c < commands.Size; c++)
        {
            var command = commands[c];
            if (command.UserCallback != IntPtr.Zero || command.ElemCount == 0 || !Scissor(command.ClipRect))
            {
                continue;
            }
            var texture = TextureOf((long)command.TextureId, session);
            var first = indices + command.IdxOffset;
            var start = vertices + command.VtxOffset;
            for (var done = 0; done < command.ElemCount; done += IndicesPerBatch)
            {
                Emit(first + done, start, (int)Math.Min(IndicesPerBatch, command.ElemCount - done), texture);
            }
        }
    }

    private uint TextureOf(long id, GuiSession session) => id switch
    {
        // A pass right after the atlas was rebuilt has no texture id yet: it is the atlas just uploaded.
        0 => _atlas.Id,
        >= GuiSession.FirstImageId => resources.TextureFor(session.Images[(int)(id - GuiSession.FirstImageId)]).Id,
        _ => (uint)id,
    };

    private static void Emit(ushort* indices, ImDrawVert* vertices, int count, uint texture)
    {
        Rlgl.CheckRenderBatchLimit(count);
        // Texture on both sides of the mode, as the UI renderer does: each switch resets the other.
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture);
        for (var i = 0; i < count; i++)
        {
            var vertex = vertices + indices[i];
            var colour = vertex->col;
            Rlgl.Color4ub((byte)colour, (byte)(colour >> 8), (byte)(colour >> 16), (byte)(colour >> 24));
            Rlgl.TexCoord2f(vertex->uv.X, vertex->uv.Y);
            Rlgl.Vertex2f(vertex->pos.X, vertex->pos.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Cuts drawing to the clip rectangle; false when nothing of it is on the window.</summary>
    private static bool Scissor(System.Numerics.Vector4 clip)
    {
        var x = (int)MathF.Floor(Math.Max(0f, clip.X));
        var y = (int)MathF.Floor(Math.Max(0f, clip.Y));
        var width = (int)MathF.Ceiling(clip.Z) - x;
        var height = (int)MathF.Ceiling(clip.W) - y;
        if (width <= 0 || height <= 0)
        {
            return false;
        }
        // The scissor flushes the batch drawn so far under the last rectangle before it moves.
        Raylib.BeginScissorMode(x, y, width, height);
        return true;
    }

    private void UploadAtlas(GuiSession session)
    {
        if (_atlasGeneration == session.Fonts.Generation && _atlas.Id != 0)
        {
            return;
        }
        Dispose();
        var fonts = ImGui.GetIO().Fonts;
        fonts.GetTexDataAsRGBA32(out IntPtr pixels, out var width, out var height);
        var image = new Image
        {
            Data = (void*)pixels,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        _atlas = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(_atlas, TextureFilter.Bilinear);
        fonts.SetTexID((IntPtr)_atlas.Id);
        _atlasGeneration = session.Fonts.Generation;
    }
}
