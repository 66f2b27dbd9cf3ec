using System.Numerics;
using ImGuiNET;
using Platform.Bundles;

namespace Platform.Gui;

/// <summary>An image drawn left of a label's or box's text, a line high, its width by its aspect; none takes no room.</summary>
internal readonly record struct GuiImage(TextureImage? Image, IntPtr Id)
{
    public static GuiImage Of(TextureImage? image, GuiSession session) => new(image, image is null ? IntPtr.Zero : session.ImageId(image));

    /// <summary>The room the image takes before the text, the spacing after it included.</summary>
    public float Width(float lineHeight, float spacing) =>
        Image is { Height: > 0 } image ? lineHeight * image.Width / image.Height + spacing : 0f;

    public void Draw(Vector2 at, float lineHeight)
    {
        if (Image is not { Height: > 0 } image)
        {
            return;
        }
        var size = new Vector2(lineHeight * image.Width / image.Height, lineHeight);
        ImGui.GetWindowDrawList().AddImage(Id, at, at + size);
    }
}
