using Platform.Rendering;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// Everything the UI draws this frame, in order: canvases that sort on their own by (camera before overlay,
/// sorting layer, sorting order, hierarchy), and within each the graphics in hierarchy order. Building it lays
/// out the canvases and rebuilds only the meshes that are dirty. The event system hit-tests in the reverse of
/// this order.
/// </summary>
public sealed class UiDrawList
{
    private readonly List<UiDrawCommand> _commands = new();
    private readonly List<UiCanvas> _canvases = new();

    public IReadOnlyList<UiDrawCommand> Commands => _commands;

    /// <summary>The canvases that sort on their own, in drawing order.</summary>
    public IReadOnlyList<UiCanvas> Canvases => _canvases;

    public static UiDrawList Build(World world)
    {
        var list = new UiDrawList();
        list.Collect(world);
        return list;
    }

    /// <summary>The sorting canvases of a world in drawing order, root canvases laid out.</summary>
    public static List<UiCanvas> SortedCanvases(World world)
    {
        var found = new List<UiCanvas>();
        foreach (var root in world.Roots)
        {
            FindSortingCanvases(root, found);
        }
        foreach (var canvas in found.Where(c => c.IsRootCanvas))
        {
            canvas.UpdateLayout();
        }
        return found
            .Select((canvas, index) => (canvas, index))
            .OrderBy(p => p.canvas.RootCanvas.Mode == CanvasMode.Overlay ? 1 : 0)
            .ThenBy(p => p.canvas.SortingLayerIndex)
            .ThenBy(p => p.canvas.EffectiveSortingOrder)
            .ThenBy(p => p.index)
            .Select(p => p.canvas)
            .ToList();
    }

    private void Collect(World world)
    {
        _canvases.AddRange(SortedCanvases(world));
        foreach (var canvas in _canvases)
        {
            Walk(canvas.SceneObject, canvas, clip: null, maskDepth: 0, alpha: 1f);
        }
        // A text that grew its font's atlas moved the coordinates of texts built before it this frame.
        foreach (var command in _commands)
        {
            command.Graphic.EnsureMesh();
        }
    }

    private static void FindSortingCanvases(SceneObject obj, List<UiCanvas> found)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }
        if (obj.GetComponent<UiCanvas>() is { Enabled: true } canvas && canvas.SortsOnItsOwn)
        {
            found.Add(canvas);
        }
        foreach (var child in obj.Transform.Children)
        {
            FindSortingCanvases(child.Owner, found);
        }
    }

    private void Walk(SceneObject obj, UiCanvas canvas, RectangleF? clip, int maskDepth, float alpha)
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
            var own = clipper.Rect.ScreenRect;
            clip = clip is { } outer ? outer.Intersect(own) : own;
        }
        var graphic = obj.GetComponent<UiGraphic>();
        var mask = obj.GetComponent<UiStencilMask>() is { Enabled: true } m && maskDepth < UiStencilMask.MaxDepth ? m : null;
        var drawable = graphic is { Enabled: true } && alpha > 0f;
        if (mask is not null && drawable)
        {
            maskDepth++;
            Add(graphic!, canvas, clip, StencilState.MaskWrite(maskDepth, mask.ShowMaskGraphic), alpha);
        }
        else if (drawable)
        {
            Add(graphic!, canvas, clip, graphic!.GetStencilForRendering(maskDepth), alpha);
        }
        foreach (var child in obj.Transform.Children)
        {
            if (child.Owner.GetComponent<UiCanvas>() is { Enabled: true } nested && nested.SortsOnItsOwn && child.Owner.ActiveInHierarchy)
            {
                continue;
            }
            Walk(child.Owner, canvas, clip, maskDepth, alpha);
        }
        if (mask is not null && drawable)
        {
            Add(graphic!, canvas, clip, StencilState.MaskErase(maskDepth), alpha);
        }
    }

    private void Add(UiGraphic graphic, UiCanvas canvas, RectangleF? clip, StencilState stencil, float alpha)
    {
        var tint = graphic.TintMultiplier;
        _commands.Add(new UiDrawCommand(
            graphic,
            canvas,
            graphic.Vertices,
            graphic.Transform.WorldMatrix,
            graphic.MainTexture,
            graphic.MainTarget,
            graphic.GetMaterialForRendering(),
            clip,
            stencil,
            tint with { A = tint.A * alpha }));
    }
}
