using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// The draws of one canvas that sorts on its own, kept between frames: its graphics in hierarchy order as
/// commands, every enabled graphic in that order for hit tests (faded ones too), and the rectangle clips they
/// lie in. Rebuilt when something under the canvas changed; otherwise only its matrices and clips follow moves.
/// </summary>
internal sealed class UiCanvasDraws
{
    private readonly List<UiDrawCommand> _commands = new();
    private readonly List<UiGraphic> _graphics = new();
    private readonly List<(UiRectClip Clipper, int Outer, RectangleF Rect)> _clips = new();

    public UiCanvasDraws(UiCanvas canvas) => Canvas = canvas;

    public UiCanvas Canvas { get; }

    /// <summary>Commands in use; the list holds spare ones beyond this for later rebuilds.</summary>
    public int CommandCount { get; private set; }

    public IReadOnlyList<UiDrawCommand> Commands => _commands;

    /// <summary>Every enabled graphic under the canvas in drawing order, whatever its alpha.</summary>
    public IReadOnlyList<UiGraphic> Graphics => _graphics;

    /// <summary>The output size and scale the root canvas was last laid out for.</summary>
    public (Vector2 Output, float Scale) LaidOutFor { get; set; }

    /// <summary>Times the draws were rebuilt from the hierarchy (for tests).</summary>
    public int Rebuilds { get; private set; }

    public void Rebuild()
    {
        Canvas.DrawsChanged = false;
        CommandCount = 0;
        _graphics.Clear();
        _clips.Clear();
        Walk(Canvas.SceneObject, clipRegion: -1, maskDepth: 0, alpha: 1f);
        Rebuilds++;
    }

    /// <summary>Follows moved transforms: the matrices of the commands and the clip rectangles.</summary>
    public void FollowPlacement()
    {
        for (var i = 0; i < _clips.Count; i++)
        {
            var (clipper, outer, _) = _clips[i];
            _clips[i] = (clipper, outer, ClipRect(clipper, outer));
        }
        for (var i = 0; i < CommandCount; i++)
        {
            var command = _commands[i];
            command.World = command.Graphic.Transform.WorldMatrix;
            command.Clip = command.ClipRegion < 0 ? null : _clips[command.ClipRegion].Rect;
        }
    }

    private void Walk(SceneObject obj, int clipRegion, int maskDepth, float alpha)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }
        if (obj.GetComponent<UiGroup>() is { Enabled: true } group)
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        }
        if (obj.GetComponent<UiRectClip>() is { Enabled: true } clipper)
        {
            _clips.Add((clipper, clipRegion, ClipRect(clipper, clipRegion)));
            clipRegion = _clips.Count - 1;
        }
        var graphic = obj.GetComponent<UiGraphic>();
        if (graphic is { Enabled: true })
        {
            _graphics.Add(graphic);
        }
        var mask = obj.GetComponent<UiStencilMask>() is { Enabled: true } m && maskDepth < UiStencilMask.MaxDepth ? m : null;
        var drawable = graphic is { Enabled: true } && alpha > 0f;
        if (mask is not null && drawable)
        {
            maskDepth++;
            Add(graphic!, clipRegion, StencilState.MaskWrite(maskDepth, mask.ShowMaskGraphic), alpha);
        }
        else if (drawable)
        {
            Add(graphic!, clipRegion, graphic!.GetStencilForRendering(maskDepth), alpha);
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].Owner;
            if (!StartsOwnDraws(child))
            {
                Walk(child, clipRegion, maskDepth, alpha);
            }
        }
        if (mask is not null && drawable)
        {
            Add(graphic!, clipRegion, StencilState.MaskErase(maskDepth), alpha);
        }
    }

    /// <summary>Whether an object below the canvas holds a canvas of its own that sorts apart.</summary>
    private static bool StartsOwnDraws(SceneObject child) =>
        child.GetComponent<UiCanvas>() is { Enabled: true, SortsOnItsOwn: true } && child.ActiveInHierarchy;

    private void Add(UiGraphic graphic, int clipRegion, StencilState stencil, float alpha)
    {
        if (CommandCount == _commands.Count)
        {
            _commands.Add(new UiDrawCommand());
        }
        var clip = clipRegion < 0 ? (RectangleF?)null : _clips[clipRegion].Rect;
        _commands[CommandCount++].Fill(graphic, Canvas, clipRegion, clip, stencil, alpha);
    }

    private RectangleF ClipRect(UiRectClip clipper, int outer)
    {
        var own = clipper.Rect.ScreenRect;
        return outer < 0 ? own : _clips[outer].Rect.Intersect(own);
    }
}
