using Platform.Scene;

namespace Platform.UI;

/// <summary>Fades, disables or makes click-through every graphic below its object.</summary>
public sealed class UiGroup : Component
{
    private float _alpha = 1f;
    private bool _ignoreParentGroups;

    public float Alpha { get => _alpha; set => UiDrawList.Change(ref _alpha, value, SceneObject); }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Stops the groups above this one from applying below it.</summary>
    public bool IgnoreParentGroups { get => _ignoreParentGroups; set => UiDrawList.Change(ref _ignoreParentGroups, value, SceneObject); }

    /// <summary>The product of the alphas of the enabled groups on and above an object.</summary>
    public static float AlphaAt(SceneObject obj) => Fold(obj, 1f, static (a, g) => a * g.Alpha);

    public static bool BlocksRaycastsAt(SceneObject obj) => Fold(obj, true, static (b, g) => b && g.BlocksRaycasts);

    public static bool InteractableAt(SceneObject obj) => Fold(obj, true, static (b, g) => b && g.Interactable);

    private static T Fold<T>(SceneObject obj, T seed, Func<T, UiGroup, T> step)
    {
        var value = seed;
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            if (t.Owner.GetComponent<UiGroup>() is { Enabled: true } group)
            {
                value = step(value, group);
                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }
        return value;
    }
}
