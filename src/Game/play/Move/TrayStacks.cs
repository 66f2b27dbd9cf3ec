using System.Numerics;
using Platform.Scene;

namespace Proj_Pelloway;

/// <summary>
/// Channel B's tray: identical pieces (same model) share one slot as a stack whose last piece is the one shown;
/// the others wait hidden far from the view.
/// </summary>
public static class TrayStacks
{
    public static readonly Vector3 HiddenPosition = new(1000f, 1000f, 1000f);

    /// <summary>The piece becomes the top of its model's stack.</summary>
    public static void Push(Dictionary<string, List<ItemEntity>> stacks, ItemEntity piece)
    {
        if (!stacks.TryGetValue(piece.ModelName, out var stack))
        {
            stacks[piece.ModelName] = stack = new List<ItemEntity>();
        }
        stack.Remove(piece);
        stack.Add(piece);
    }

    /// <summary>Every stacked piece hidden, then each stack's top shown; destroyed pieces leave their stacks.</summary>
    public static void UpdateTempModel(Dictionary<string, List<ItemEntity>> stacks)
    {
        foreach (var stack in stacks.Values)
        {
            stack.RemoveAll(p => !SceneObject.IsAlive(p.SceneObject));
            foreach (var piece in stack)
            {
                piece.SceneObject.SetActive(false);
            }
            if (stack.Count > 0)
            {
                stack[^1].SceneObject.SetActive(true);
            }
        }
    }

    /// <summary>
    /// The piece leaves its stack; the next copy, turned as the piece is, takes its tray slot and place.
    /// Gives the copy now shown, or none.
    /// </summary>
    public static ItemEntity? TakeFromStack(Dictionary<string, List<ItemEntity>> stacks, ItemEntity piece)
    {
        if (!stacks.TryGetValue(piece.ModelName, out var stack) || !stack.Remove(piece))
        {
            return null;
        }
        stack.RemoveAll(p => !SceneObject.IsAlive(p.SceneObject));
        if (stack.Count == 0)
        {
            return null;
        }
        var next = stack[^1];
        for (var turns = 0; turns < 4 && next.RotCount != piece.RotCount; turns++)
        {
            next.RotateListAgain(false);
        }
        next.SceneObject.SetActive(true);
        if (piece.Transform.Parent == next.Transform.Parent)
        {
            next.Transform.SetSiblingIndex(piece.Transform.SiblingIndex);
        }
        next.OffsetX = piece.OffsetX;
        next.SetLocalPosition(false);
        return next;
    }

    /// <summary>How many copies wait in the piece's stack, the shown one included.</summary>
    public static int CountOf(Dictionary<string, List<ItemEntity>> stacks, ItemEntity piece) =>
        stacks.TryGetValue(piece.ModelName, out var stack) ? stack.Count : 0;
}
