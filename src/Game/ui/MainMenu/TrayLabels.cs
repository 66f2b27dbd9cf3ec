using GameFramework;
using Platform.Scene;

namespace Proj_Pelloway.UI.MainMenu;

/// <summary>The tray's count labels: one per stack in channel B, refreshed each frame, and the pack box's in any channel.</summary>
public sealed class TrayLabels
{
    private readonly List<NumItem> _labels = new();
    private readonly UIObject _screen;
    private readonly UIOutlet? _outlet;
    private readonly UpdateManager.UpdateHandle _refresh;

    /// <summary>Takes the label outlet and their parent, which stays hidden until a level's doors open.</summary>
    public TrayLabels(UIObject screen)
    {
        _screen = screen;
        _outlet = screen.Get<UIOutlet>("NumItem");
        Parent = screen.Get("NumPos");
        _refresh = RefreshAll;
    }

    /// <summary>The parent of the labels.</summary>
    public SceneObject? Parent { get; }

    /// <summary>The labels of the level so far.</summary>
    public IReadOnlyList<NumItem> Labels => _labels;

    /// <summary>A label for each stack of the tray, then their refresh each frame (once however many levels ran).</summary>
    public void CreateForStacks()
    {
        if (MoveControl.Instance is not { } move)
        {
            return;
        }
        foreach (var stack in move.ModelStacks.Values)
        {
            if (stack.Count > 0)
            {
                Add(stack[0])?.Refresh();
            }
        }
        if (!UpdateManager.Instance.HandleList.Contains(_refresh))
        {
            UpdateManager.AddHandle(_refresh);
        }
    }

    /// <summary>One label for the pack box a level; a second box adds none.</summary>
    public void OnUpdatePackItem(object?[]? args)
    {
        if (_labels.Any(l => l.item?.ModelName == PackBox.ModelName)
            || MoveControl.Instance is not { } move
            || !move.ModelStacks.TryGetValue(PackBox.ModelName, out var stack) || stack.Count == 0)
        {
            return;
        }
        if (Add(stack[0]) is { } label)
        {
            label.sceneObject?.SetActive(false);
            label.Refresh();
        }
    }

    public void StopRefreshing() => UpdateManager.RemoveHandle(_refresh);

    /// <summary>A passed level: the labels go with it; they are forgotten when the next level's come.</summary>
    public void DisposeAll()
    {
        StopRefreshing();
        foreach (var label in _labels)
        {
            label.Dispose();
        }
    }

    /// <summary>Forgets the labels of the last level.</summary>
    public void Forget() => _labels.Clear();

    /// <summary>Destroys every label at once and forgets them.</summary>
    public void Destroy()
    {
        foreach (var label in _labels)
        {
            label.Dispose();
        }
        _labels.Clear();
    }

    private NumItem? Add(ItemEntity piece)
    {
        if (_outlet is null || Parent is null)
        {
            return null;
        }
        var label = new NumItem { item = piece, ScreenRect = _screen.rectNode };
        label.Instantiate(_outlet, Parent.Transform);
        _labels.Add(label);
        return label;
    }

    private void RefreshAll()
    {
        foreach (var label in _labels)
        {
            if (SceneObject.IsAlive(label.sceneObject))
            {
                label.Refresh();
            }
        }
    }
}
