using GameFramework;

namespace Proj_Pelloway.UI.MainMenu;

/// <summary>The tray's count labels: one per stack in channel B, refreshed each frame, and the pack box's in any channel.</summary>
public partial class MainUI
{
    private readonly List<NumItem> _numItems = new();
    private UIOutlet? _numItemOutlet;
    private UpdateManager.UpdateHandle? _updateNumItem;

    /// <summary>The labels of the level so far.</summary>
    public IReadOnlyList<NumItem> NumItems => _numItems;

    private void CreateStackLabels()
    {
        if (MoveControl.Instance is not { } move)
        {
            return;
        }
        foreach (var stack in move.ModelStacks.Values)
        {
            if (stack.Count > 0)
            {
                AddLabel(stack[0])?.Refresh();
            }
        }
        _updateNumItem ??= UpdateNumItem;
        UpdateManager.AddHandle(_updateNumItem);
    }

    private NumItem? AddLabel(ItemEntity piece)
    {
        if (_numItemOutlet is null || _numPos is null)
        {
            return null;
        }
        var label = new NumItem { item = piece, ScreenRect = rectNode };
        label.Instantiate(_numItemOutlet, _numPos.Transform);
        _numItems.Add(label);
        return label;
    }

    private void UpdateNumItem()
    {
        foreach (var label in _numItems)
        {
            if (Platform.Scene.SceneObject.IsAlive(label.sceneObject))
            {
                label.Refresh();
            }
        }
    }

    /// <summary>One label for the pack box a level; a second box adds none.</summary>
    private void OnUpdatePackItem(object?[]? args)
    {
        if (_numItems.Any(l => l.item?.ModelName == PackBox.ModelName)
            || MoveControl.Instance is not { } move
            || !move.ModelStacks.TryGetValue(PackBox.ModelName, out var stack) || stack.Count == 0)
        {
            return;
        }
        if (AddLabel(stack[0]) is { } label)
        {
            label.sceneObject?.SetActive(false);
            label.Refresh();
        }
    }

    private void RemoveLabelsHandle()
    {
        if (_updateNumItem != null)
        {
            UpdateManager.RemoveHandle(_updateNumItem);
        }
    }

    /// <summary>Destroys every label at once and forgets them.</summary>
    private void DestroyLabels()
    {
        foreach (var label in _numItems)
        {
            label.Dispose();
        }
        _numItems.Clear();
    }
}
