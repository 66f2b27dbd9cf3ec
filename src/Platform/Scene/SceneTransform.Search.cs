namespace Platform.Scene;

public sealed partial class SceneTransform
{
    /// <summary>The first descendant with this name, depth first, inactive ones included.</summary>
    public SceneTransform? FindInDescendants(string name)
    {
        foreach (var child in _children)
        {
            if (child.Owner.Name == name)
            {
                return child;
            }
            var below = child.FindInDescendants(name);
            if (below is not null)
            {
                return below;
            }
        }
        return null;
    }
}
