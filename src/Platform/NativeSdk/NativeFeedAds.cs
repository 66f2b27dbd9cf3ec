using System.Numerics;
using Platform.Logging;
using Platform.Rendering;

namespace Platform.NativeSdk;

/// <summary>
/// The native side's feed advert widgets: each placed one gets the next id (1, 2, …) and keeps the rectangles it
/// was given (x, y, width, height in screen pixels from the top left; picture and footer relative to the panel).
/// The visible ones are outlined over the game.
/// </summary>
public sealed class NativeFeedAds : IScreenDrawable
{
    private const float Line = 3f;

    private static readonly Rgba s_panel = Rgba.FromBytes(0x3D, 0xA5, 0xF4);
    private static readonly Rgba s_part = Rgba.FromBytes(0xF0, 0x50, 0x5A);

    private readonly SortedDictionary<int, FeedAdWidget> _widgets = new();
    private int _lastId;

    public IReadOnlyDictionary<int, FeedAdWidget> Widgets => _widgets;

    public int Place(int[] rootRect, int[] pictureRect, int[] footerRect)
    {
        var id = ++_lastId;
        _widgets[id] = new FeedAdWidget(rootRect, pictureRect, footerRect, Visible: true);
        EngineLog.Info($"[DesktopSDK] showAdsStatic: feed advert {id} at [{string.Join(",", rootRect)}]");
        return id;
    }

    public void Remove(int id) => _widgets.Remove(id);

    public void SetVisible(int id, bool visible)
    {
        if (_widgets.TryGetValue(id, out var widget))
        {
            _widgets[id] = widget with { Visible = visible };
        }
    }

    /// <summary>Forgets every widget and starts the ids again (a new run).</summary>
    public void Clear()
    {
        _widgets.Clear();
        _lastId = 0;
    }

    public void Draw(IScreenPainter painter)
    {
        foreach (var widget in _widgets.Values.Where(w => w.Visible))
        {
            var (x, y) = (widget.RootRect[0], widget.RootRect[1]);
            Outline(painter, widget.RootRect, 0, 0, s_panel);
            Outline(painter, widget.PictureRect, x, y, s_part);
            Outline(painter, widget.FooterRect, x, y, s_part);
        }
    }

    /// <summary>A rectangle from the top left, shifted by the panel's corner, as four thin bars.</summary>
    private static void Outline(IScreenPainter painter, int[] rect, int shiftX, int shiftY, Rgba colour)
    {
        var size = new Vector2(rect[2], rect[3]);
        var bottomLeft = new Vector2(rect[0] + shiftX, painter.Height - (rect[1] + shiftY) - size.Y);
        painter.FillRectangle(bottomLeft, new Vector2(size.X, Line), colour);
        painter.FillRectangle(bottomLeft + new Vector2(0f, size.Y - Line), new Vector2(size.X, Line), colour);
        painter.FillRectangle(bottomLeft, new Vector2(Line, size.Y), colour);
        painter.FillRectangle(bottomLeft + new Vector2(size.X - Line, 0f), new Vector2(Line, size.Y), colour);
    }
}
