/*
 * Each late update copies the size of the target's stack in MoveControl into a WorldLabel and
 * moves this object to the target's centre.
 */
using Platform.Rendering;
using Platform.Scene;

namespace Proj_Pelloway;

/// <summary>The "×N" label over a tray stack of identical pieces.</summary>
public sealed class ModelNum : Component
{
    public ItemEntity? target { get; set; }

    protected override void OnLateUpdate()
    {
        if (target == null || target.IsDestroyed || target.Center == null || MoveControl.Instance is not { } ctrl)
        {
            return;
        }
        // Stacks are keyed by model name; with none for the target, the label keeps its last text
        // and position.
        if (!ctrl.ModelStacks.TryGetValue(target.ModelName, out var stack))
        {
            return;
        }
        var label = SceneObject.GetOrAddComponent<WorldLabel>();
        label.Text = "×" + stack.Count;
        Transform.Position = target.Center.Position;
    }
}
