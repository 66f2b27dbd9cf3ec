/*
 * Turns edge-based layout values into the minimum and maximum pairs a UiRect stores, and reads its
 * placement back in world space. The setters write straight to the rectangle and keep nothing
 * themselves: left and bottom go to the minimum pair as given, while right and top go to the
 * maximum pair, negated for offsets and subtracted from 1 for anchors. The world getters go
 * through Corners, which refills one static array per call, and they hand out only values copied
 * from it.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.UI;

namespace GameFramework;

/// <summary>
/// Edge insets, position, size and anchors of a widget rectangle, each setter leaving the other component as it
/// was; and its world edges and corners, read afresh into one reused buffer (so main thread only, and valid only
/// while the rectangle is not rotated).
/// </summary>
public static class UtilsExtensions
{
    /// <summary>
    /// These indices must match the order in which GetWorldCorners fills the buffer; a wrong number
    /// would return another corner without any error.
    /// </summary>
    private const int BottomLeft = 0;
    private const int TopLeft = 1;
    private const int TopRight = 2;
    private const int BottomRight = 3;

    private static readonly Vector2[] s_corners = new Vector2[4];

    public static void SetLeft(this UiRect rect, float left) => rect.OffsetMin = rect.OffsetMin with { X = left };

    /// <summary>
    /// The inset counts inward from the right, so 20 is stored as X = -20, and -5 as X = 5.
    /// </summary>
    public static void SetRight(this UiRect rect, float right) => rect.OffsetMax = rect.OffsetMax with { X = -right };

    public static void SetTop(this UiRect rect, float top) => rect.OffsetMax = rect.OffsetMax with { Y = -top };

    public static void SetBottom(this UiRect rect, float bottom) => rect.OffsetMin = rect.OffsetMin with { Y = bottom };

    public static void SetLeftTopRightBottom(this UiRect rect, float left, float top, float right, float bottom)
    {
        rect.OffsetMin = new Vector2(left, bottom);
        rect.OffsetMax = new Vector2(-right, -top);
    }

    public static void SetPosX(this UiRect rect, float x) => rect.AnchoredPosition = rect.AnchoredPosition with { X = x };

    public static void SetPosY(this UiRect rect, float y) => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y };

    public static void SetPosXY(this UiRect rect, float x, float y) => rect.AnchoredPosition = new Vector2(x, y);

    public static void SetWidth(this UiRect rect, float width) => rect.SizeDelta = rect.SizeDelta with { X = width };

    public static void SetHeight(this UiRect rect, float height) => rect.SizeDelta = rect.SizeDelta with { Y = height };

    public static void SetWidthHeight(this UiRect rect, float width, float height) => rect.SizeDelta = new Vector2(width, height);

    public static void SetPosAndSize(this UiRect rect, float x, float y, float width, float height)
    {
        rect.SetPosXY(x, y);
        rect.SetWidthHeight(width, height);
    }

    /// <summary>
    /// Reads the resolved Rect, not the SizeDelta that SetWidth writes, so the result need not
    /// equal the width last set.
    /// </summary>
    public static float GetWidth(this UiRect rect) => rect.Rect.Width;

    public static float GetHeight(this UiRect rect) => rect.Rect.Height;

    public static void SetLeftAnchorOffset(this UiRect rect, float left) => rect.AnchorMin = rect.AnchorMin with { X = left };

    /// <summary>
    /// The offset is a fraction counted back from the far side: 0.25 stores 1 - 0.25 = 0.75, and 0
    /// stores 1.
    /// </summary>
    public static void SetRightAnchorOffset(this UiRect rect, float right) => rect.AnchorMax = rect.AnchorMax with { X = 1f - right };

    public static void SetTopAnchorOffset(this UiRect rect, float top) => rect.AnchorMax = rect.AnchorMax with { Y = 1f - top };

    public static void SetBottomAnchorOffset(this UiRect rect, float bottom) => rect.AnchorMin = rect.AnchorMin with { Y = bottom };

    public static void SetAnchorOffset(this UiRect rect, float left, float top, float right, float bottom)
    {
        rect.AnchorMin = new Vector2(left, bottom);
        rect.AnchorMax = new Vector2(1f - right, 1f - top);
    }

    public static Vector2 GetWorldCenter(this UiRect rect)
    {
        var c = Corners(rect);
        // Midpoint of the bottom edge in X and of the left edge in Y: corners at (10, 20), (110,
        // 20) and (10, 70) give (60, 45).
        return new Vector2((c[BottomLeft].X + c[BottomRight].X) / 2f, (c[BottomLeft].Y + c[TopLeft].Y) / 2f);
    }

    public static float GetWorldLeft(this UiRect rect) => Corners(rect)[BottomLeft].X;

    public static float GetWorldRight(this UiRect rect) => Corners(rect)[TopRight].X;

    public static float GetWorldTop(this UiRect rect) => Corners(rect)[TopLeft].Y;

    public static float GetWorldBottom(this UiRect rect) => Corners(rect)[BottomLeft].Y;

    public static Vector2 GetWorldTopLeft(this UiRect rect)
    {
        var c = Corners(rect);
        return new Vector2(c[BottomLeft].X, c[TopLeft].Y);
    }

    public static Vector2 GetWorldTopRight(this UiRect rect)
    {
        var c = Corners(rect);
        return new Vector2(c[TopRight].X, c[TopLeft].Y);
    }

    public static Vector2 GetWorldBottomLeft(this UiRect rect) => Corners(rect)[BottomLeft];

    public static Vector2 GetWorldBottomRight(this UiRect rect)
    {
        var c = Corners(rect);
        return new Vector2(c[TopRight].X, c[BottomLeft].Y);
    }

    public static RectangleF GetWorldRect(this UiRect rect)
    {
        var c = Corners(rect);
        // The origin is the bottom-left corner, not the top-left; Abs keeps the size from going
        // negative when a mirrored rectangle swaps its corners.
        return new RectangleF(c[BottomLeft].X, c[BottomLeft].Y, MathF.Abs(c[BottomRight].X - c[BottomLeft].X), MathF.Abs(c[TopLeft].Y - c[BottomLeft].Y));
    }

    /// <summary>
    /// The returned array is the shared buffer itself, so a caller must finish with one rectangle's
    /// corners before asking for another's.
    /// </summary>
    private static Vector2[] Corners(UiRect rect)
    {
        rect.GetWorldCorners(s_corners);
        return s_corners;
    }
}
