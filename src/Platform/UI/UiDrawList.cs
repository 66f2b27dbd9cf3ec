using Platform.Scene;
using Platform.Text;

namespace Platform.UI;

/// <summary>
/// Everything the UI draws this frame, in order: canvases that sort on their own by (camera before overlay,
/// sorting layer, sorting order, hierarchy), and within each the graphics in hierarchy order. The world keeps
/// one between frames: a change of the hierarchy finds and sorts the canvases again, a canvas whose output or
/// scale changed is laid out again, a canvas with a changed graphic, rectangle, group or mask below it is rebuilt
/// alone, and moved transforms only refresh matrices and clips; meshes are rebuilt only when dirty. The event
/// system hit-tests in the reverse of this order.
/// </summary>
public sealed class UiDrawList
{
    private readonly World _world;
    private readonly List<UiCanvasDraws> _draws = new();
    private readonly List<UiCanvasDraws> _previous = new();
    private readonly List<UiCanvas> _canvases = new();
    private readonly List<UiDrawCommand> _commands = new();
    private int _structureVersion = -1;
    private int _placementVersion = -1;
    private int _atlasResizes;

    internal UiDrawList(World world) => _world = world;

    public IReadOnlyList<UiDrawCommand> Commands => _commands;

    /// <summary>The canvases that sort on their own, in drawing order.</summary>
    public IReadOnlyList<UiCanvas> Canvases => _canvases;

    /// <summary>Each sorting canvas's draws, in drawing order.</summary>
    internal IReadOnlyList<UiCanvasDraws> CanvasDraws => _draws;

    /// <summary>The world's draw list, brought up to date.</summary>
    public static UiDrawList Build(World world) => world.UiDrawList.Update();

    /// <summary>Asks for the canvas that draws an object to be rebuilt at the next update.</summary>
    internal static void MarkChanged(SceneObject? obj)
    {
        for (var t = obj?.Transform; t is not null; t = t.Parent)
        {
            if (t.Owner.GetComponent<UiCanvas>() is { Enabled: true, SortsOnItsOwn: true } canvas)
            {
                canvas.DrawsChanged = true;
                return;
            }
        }
    }

    /// <summary>Sets a field that shapes what its object draws; a real change marks the canvas drawing it.</summary>
    internal static void Change<T>(ref T field, T value, SceneObject? obj)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            MarkChanged(obj);
        }
    }

    /// <summary>Times a canvas's draws were rebuilt from its hierarchy (for tests); 0 for a canvas not drawn.</summary>
    internal int RebuildsOf(UiCanvas canvas)
    {
        foreach (var draws in _draws)
        {
            if (draws.Canvas == canvas)
            {
                return draws.Rebuilds;
            }
        }
        return 0;
    }

    public UiDrawList Update()
    {
        var rebuiltAny = false;
        if (_world.StructureVersion != _structureVersion)
        {
            FindCanvases();
            rebuiltAny = true;
        }
        LayOutChangedCanvases();
        foreach (var draws in _draws)
        {
            if (draws.Canvas.DrawsChanged)
            {
                draws.Rebuild();
                rebuiltAny = true;
            }
        }
        if (rebuiltAny)
        {
            Flatten();
        }
        if (_world.PlacementVersion != _placementVersion)
        {
            foreach (var draws in _draws)
            {
                draws.FollowPlacement();
            }
        }
        if (rebuiltAny || GlyphAtlas.Resizes != _atlasResizes)
        {
            EnsureMeshes();
            _atlasResizes = GlyphAtlas.Resizes;
        }
        _structureVersion = _world.StructureVersion;
        _placementVersion = _world.PlacementVersion;
        return this;
    }

    private void FindCanvases()
    {
        _canvases.Clear();
        var roots = _world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            FindSortingCanvases(roots[i], _canvases);
        }
        SortForDrawing(_canvases);
        _previous.AddRange(_draws);
        _draws.Clear();
        foreach (var canvas in _canvases)
        {
            var draws = TakePrevious(canvas) ?? new UiCanvasDraws(canvas);
            canvas.DrawsChanged = true;
            // A new hierarchy may have moved rectangles under new parents: lay every root out again.
            draws.LaidOutFor = default;
            _draws.Add(draws);
        }
        _previous.Clear();
    }

    private UiCanvasDraws? TakePrevious(UiCanvas canvas)
    {
        for (var i = 0; i < _previous.Count; i++)
        {
            if (_previous[i].Canvas == canvas)
            {
                var draws = _previous[i];
                _previous.RemoveAt(i);
                return draws;
            }
        }
        return null;
    }

    private void LayOutChangedCanvases()
    {
        foreach (var draws in _draws)
        {
            var canvas = draws.Canvas;
            if (!canvas.IsRootCanvas)
            {
                continue;
            }
            var key = (canvas.OutputSize, canvas.ScaleFactor);
            if (key != draws.LaidOutFor)
            {
                draws.LaidOutFor = key;
                canvas.UpdateLayout();
                MarkCanvasesBelow(canvas);
            }
        }
    }

    /// <summary>A root's layout reaches the canvases nested in it that sort apart.</summary>
    private void MarkCanvasesBelow(UiCanvas root)
    {
        foreach (var draws in _draws)
        {
            if (draws.Canvas.RootCanvas == root)
            {
                draws.Canvas.DrawsChanged = true;
            }
        }
    }

    private void Flatten()
    {
        _commands.Clear();
        foreach (var draws in _draws)
        {
            for (var i = 0; i < draws.CommandCount; i++)
            {
                _commands.Add(draws.Commands[i]);
            }
        }
    }

    /// <summary>A text that grew its font's atlas moved the coordinates of texts built before it.</summary>
    private void EnsureMeshes()
    {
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
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            FindSortingCanvases(children[i].Owner, found);
        }
    }

    /// <summary>An insertion sort, stable so that hierarchy order breaks ties, and free of allocation.</summary>
    private static void SortForDrawing(List<UiCanvas> canvases)
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var j = i - 1;
            for (; j >= 0 && DrawsAfter(canvases[j], canvas); j--)
            {
                canvases[j + 1] = canvases[j];
            }
            canvases[j + 1] = canvas;
        }
    }

    private static bool DrawsAfter(UiCanvas a, UiCanvas b) => Key(a).CompareTo(Key(b)) > 0;

    private static (int Overlay, int Layer, int Order) Key(UiCanvas canvas) =>
        (canvas.RootCanvas.Mode == CanvasMode.Overlay ? 1 : 0, canvas.SortingLayerIndex, canvas.EffectiveSortingOrder);
}
