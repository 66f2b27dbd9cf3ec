using System.Globalization;
using System.Numerics;
using GameFramework;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;

namespace Proj_Pelloway.UI.MainMenu;

/// <summary>
/// The "×N" label over a tray stack in channel B: it follows the stack's first piece still in the tray, at a
/// height set by the play camera's field of view, and hides when the whole stack is in the hold.
/// </summary>
public sealed class NumItem : BaseItem
{
    public const float SlideSeconds = 0.5f;

    /// <summary>Label heights by the field of view, applied in this order: at 55, above 55, above 65.</summary>
    public const float HeightAt55 = -495f;
    public const float HeightAbove55 = -445f;
    public const float HeightAbove65 = -340f;

    private UiText? _numText;

    public Action<NumItem>? onClick;

    /// <summary>The tray piece the label follows.</summary>
    public ItemEntity? item { get; set; }

    public Vector3 screenPos { get; private set; }

    public SceneTransform? Center { get; private set; }

    public float fieldOfView { get; private set; }

    /// <summary>The screen whose rectangle the label is placed in.</summary>
    public UiRect? ScreenRect { get; set; }

    public override void InitializeComponent() => _numText = Get<UiText>("NumText");

    public override void OnCreate() => sceneObject?.AddClick(() => onClick?.Invoke(this));

    public override void InitializeSkin() { }

    public override void Dispose()
    {
        rectNode?.Transform.KillTweens();
        base.Dispose();
        onClick = null;
    }

    public override void Refresh()
    {
        var move = MoveControl.Instance;
        fieldOfView = move?.main_camera?.FieldOfView ?? 0f;
        if (item is null || move is null || sceneObject is null)
        {
            return;
        }
        if (!move.ModelStacks.TryGetValue(item.ModelName, out var stack) || stack.Count == 0)
        {
            sceneObject.SetActive(false);
            return;
        }
        sceneObject.SetActive(true);
        if (stack.FirstOrDefault(p => p != null && p.SceneObject.ActiveSelf && !p.InGrid) is not { } first)
        {
            sceneObject.SetActive(false);
            return;
        }
        item = first;
        Center = first.GroupItem is { } group ? (group.Transform.Children.Count > 0 ? group.Transform.GetChild(0) : group.Transform) : first.Transform;
        screenPos = move.main_camera?.WorldToScreenPoint(Center.Position) ?? Vector3.Zero;
        if (ScreenRect is { } screen && rectNode is { } rect)
        {
            var local = screen.ScreenToLocal(new Vector2(screenPos.X, screenPos.Y));
            Place(rect, local.X, move.UsedKR);
        }
        if (_numText != null)
        {
            _numText.Text = "×" + stack.Count.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// The height by the field of view. The last matching rule wins; a raised hold slides the label there, and the
    /// slide started before is stopped first, so at most one runs however often the label is refreshed.
    /// </summary>
    private void Place(UiRect rect, float x, bool slide)
    {
        if (fieldOfView == 55f)
        {
            rect.AnchoredPosition = new Vector2(x, HeightAt55);
        }
        if (HeightFor(fieldOfView) is not { } y)
        {
            return;
        }
        rect.Transform.KillTweens();
        if (slide)
        {
            Tweens.To(() => new Vector3(rect.AnchoredPosition, 0f), v => rect.AnchoredPosition = new Vector2(v.X, v.Y), new Vector3(x, y, 0f), SlideSeconds, rect.Transform);
        }
        else
        {
            rect.AnchoredPosition = new Vector2(x, y);
        }
    }

    /// <summary>The height a field of view above 55 takes; none at or below 55.</summary>
    public static float? HeightFor(float fieldOfView) =>
        fieldOfView > 65f ? HeightAbove65 : fieldOfView > 55f ? HeightAbove55 : null;
}
