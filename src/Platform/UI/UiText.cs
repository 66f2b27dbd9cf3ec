using System.Numerics;
using Platform.Bundles;
using Platform.Rendering;
using Platform.Text;

namespace Platform.UI;

/// <summary>
/// A text drawn from a composite font: six vertices a glyph (top left, top right, bottom right, bottom right,
/// bottom left, top left), placed by one of nine alignments inside the rectangle, wrapped at its width when
/// asked, coloured by rich-text marks. Whitespace takes room but no vertices. With best fit on, a text too big for
/// its rectangle is drawn smaller, down to a least size, until it fits.
/// </summary>
public sealed class UiText : UiGraphic
{
    private string _text = string.Empty;
    private CompositeFont? _font;
    private int _fontSize = 14;
    private TextAlignment _alignment;
    private bool _wrap = true;
    private bool _richText = true;
    private float _lineSpacing = 1f;
    private bool _bestFit;
    private int _minFontSize = 10;
    private int _builtGeneration = -1;
    private int _builtPixelSize;
    private (float Width, float Height) _builtFor;
    private (LayoutInputs Inputs, (TextLayout Layout, int PixelSize) Fitted)? _fitted;

    public string Text { get => _text; set => Set(ref _text, value ?? string.Empty); }

    /// <summary>The font; the system font set when none is given.</summary>
    public CompositeFont Font { get => _font ?? SystemFontSet.Default; set => Set(ref _font, value); }

    /// <summary>Whether a font was given, rather than the system font set standing in.</summary>
    public bool HasFont => _font is not null;

    /// <summary>Size in canvas units (the height from the font's ascent to its descent).</summary>
    public int FontSize { get => _fontSize; set => Set(ref _fontSize, Math.Max(1, value)); }

    public TextAlignment Alignment { get => _alignment; set => Set(ref _alignment, value); }

    /// <summary>Wraps lines at the rectangle's width; otherwise lines run past it.</summary>
    public bool Wrap { get => _wrap; set => Set(ref _wrap, value); }

    public bool RichText { get => _richText; set => Set(ref _richText, value); }

    public float LineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, value); }

    /// <summary>Shrinks a text wider than the rectangle (or, wrapped, taller) until it fits, down to <see cref="MinFontSize"/>.</summary>
    public bool BestFit { get => _bestFit; set => Set(ref _bestFit, value); }

    /// <summary>The least size best fit goes down to, in canvas units.</summary>
    public int MinFontSize { get => _minFontSize; set => Set(ref _minFontSize, Math.Max(1, value)); }

    /// <summary>The size the text is drawn at, in canvas units: <see cref="FontSize"/>, or less after best fit.</summary>
    public float ShownFontSize => FittedLayout().PixelSize / Scale;

    public override TextureImage? MainTexture => Font.AtlasTexture;

    /// <summary>The width the text needs on one line per paragraph, in canvas units.</summary>
    public float PreferredWidth => Layout(maxWidth: null).Width;

    /// <summary>The height the text needs at the rectangle's width.</summary>
    public float PreferredHeight => Layout(WrapWidth).Height;

    protected override bool HasOutdatedMesh() =>
        _builtGeneration != Font.AtlasGeneration || _builtPixelSize != PixelSize || _bestFit && _builtFor != (Rect.Rect.Width, Rect.Rect.Height);

    protected override void OnFillMesh(UiMeshBuilder mesh)
    {
        var layout = FittedLayout().Layout;
        var font = Font;
        _builtGeneration = font.AtlasGeneration;
        _builtPixelSize = PixelSize;
        _builtFor = (Rect.Rect.Width, Rect.Rect.Height);
        var rect = Rect.Rect;
        var (column, row) = ((int)Alignment % 3 / 2f, (int)Alignment / 3 / 2f);
        var top = rect.Top - (rect.Height - layout.Height) * row;
        mesh.AddGlyphs(layout, font.AtlasTexture, rect.X, rect.Width, top, column, 1f / Scale);
    }

    private float Scale => Canvas?.ScaleFactor is > 0f and var s ? s : 1f;

    private int PixelSize => Math.Max(1, (int)MathF.Round(_fontSize * Scale));

    private float? WrapWidth => _wrap ? Rect.Rect.Width : null;

    private TextLayout Layout(float? maxWidth, int? pixelSize = null) =>
        TextLayout.Build(Font, Platform.Text.RichText.Parse(_text, Rgba32.From(Colour), _richText), pixelSize ?? PixelSize, 1f / Scale, maxWidth, _lineSpacing);

    /// <summary>
    /// The fitted layout, made again only when what it depends on changed: a screen rebuilds its vertices far more
    /// often than its texts change, and parsing and laying out every text on each rebuild was most of its cost.
    /// </summary>
    private (TextLayout Layout, int PixelSize) FittedLayout()
    {
        if (_fitted is { } fitted && fitted.Inputs == Inputs())
        {
            return fitted.Fitted;
        }
        var layout = FitLayout();
        _fitted = (Inputs(), layout); // after the layout, whose new characters may have grown the atlas
        return layout;
    }

    private LayoutInputs Inputs() => new(_text, Colour, _richText, PixelSize, Scale, WrapWidth, _lineSpacing, _bestFit, _minFontSize,
        _bestFit ? (Rect.Rect.Width, Rect.Rect.Height) : default, Font, Font.AtlasGeneration);

    /// <summary>The layout at the font size, or with best fit at the largest size from there down that fits the rectangle.</summary>
    private (TextLayout Layout, int PixelSize) FitLayout()
    {
        var size = PixelSize;
        var layout = Layout(WrapWidth, size);
        if (!_bestFit)
        {
            return (layout, size);
        }
        var box = Rect.Rect;
        var least = Math.Min(size, Math.Max(1, (int)MathF.Round(_minFontSize * Scale)));
        while (size > least && (layout.Width > box.Width || _wrap && layout.Height > box.Height))
        {
            size = Math.Max(least, size - Math.Max(1, size / 20));
            layout = Layout(WrapWidth, size);
        }
        return (layout, size);
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetVerticesDirty();
        }
    }

    private readonly record struct LayoutInputs(
        string Text, Rgba Colour, bool RichText, int PixelSize, float Scale, float? WrapWidth, float LineSpacing, bool BestFit,
        int MinFontSize, (float Width, float Height) Box, CompositeFont Font, int AtlasGeneration);
}
