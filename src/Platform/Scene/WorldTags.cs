/*
 * Looks objects up by tag, walking the tree with an explicit stack and passing over inactive
 * subtrees.
 */
namespace Platform.Scene;

public sealed partial class World
{
    /// <summary>The first active object carrying a tag, depth first from the roots.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        var pending = new Stack<SceneTransform>(Roots.Reverse().Select(r => r.Transform));
        while (pending.Count > 0)
        {
            var t = pending.Pop();
            if (!t.Owner.ActiveInHierarchy)
            {
                continue;
            }
            if (t.Owner.Tag == tag)
            {
                return t.Owner;
            }
            // Pushed last to first so the first child is popped next: children A, B go on as B, A.
            for (var i = t.Children.Count - 1; i >= 0; i--)
            {
                pending.Push(t.Children[i]);
            }
        }
        return null;
    }
}
