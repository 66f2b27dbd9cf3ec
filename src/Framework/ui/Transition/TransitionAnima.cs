using System.Numerics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;

namespace GameFramework;

/// <summary>
/// The full-screen black cover on the persistent object "TransitionAnimaView", over every other canvas. <see cref="Hide"/>
/// fades it in and leaves it blocking touches; <see cref="Show"/> fades it out and switches it off.
/// </summary>
public sealed class TransitionAnima : Component
{
    public const string ObjectName = "TransitionAnimaView";
    public const string CoverName = "imgObj";
    public const int CanvasOrder = 9999;
    public const float FadeSeconds = 0.5f;

    private UiImage? _cover;
    private UiRaycaster? _raycaster;
    private int _fades;

    public static TransitionAnima I => PersistentComponent.Get<TransitionAnima>(ObjectName);

    /// <summary>The state of the live cover; <see cref="TransitionAnimaType.None"/> before it is first used.</summary>
    public static TransitionAnimaType State => PersistentComponent.Find<TransitionAnima>()?.CurrentState ?? TransitionAnimaType.None;

    /// <summary>Changes the moment <see cref="Show"/> or <see cref="Hide"/> is called, not when its fade ends.</summary>
    public TransitionAnimaType CurrentState { get; private set; }

    /// <summary>Fades the cover out, then stops it blocking; calls back at once when it is already shown.</summary>
    public void Show(Action? callback = null) => Play(TransitionAnimaType.Show, callback);

    /// <summary>Fades the cover in and leaves it covering the screen; calls back at once when it is already hidden.</summary>
    public void Hide(Action? callback = null) => Play(TransitionAnimaType.Hide, callback);

    protected override void OnCreated() => BuildView();

    private void Play(TransitionAnimaType state, Action? callback)
    {
        if (CurrentState == state)
        {
            callback?.Invoke();
            return;
        }
        CurrentState = state;
        PlayFade(state == TransitionAnimaType.Show, callback);
    }

    /// <summary>
    /// A later fade takes the colour over from one still running; the earlier still calls back at its end, but
    /// only the latest may switch the cover off, so an old reveal cannot uncover a newer hide.
    /// </summary>
    private void PlayFade(bool isShow, Action? callback)
    {
        var cover = _cover!;
        var fade = ++_fades;
        _raycaster!.Enabled = true;
        cover.Enabled = true;
        cover.Colour = Rgba.Black with { A = isShow ? 1f : 0f };
        Tweens.To(() => cover.Colour, colour =>
            {
                if (fade == _fades)
                {
                    cover.Colour = colour;
                }
            }, Rgba.Black with { A = isShow ? 0f : 1f }, FadeSeconds, cover)
            .SetUnscaled()
            .OnComplete(() =>
            {
                callback?.Invoke();
                if (isShow && fade == _fades)
                {
                    _raycaster.Enabled = false;
                    cover.Enabled = false;
                }
            });
    }

    /// <summary>The ray-caster sits with the canvas, where the hit test looks for it.</summary>
    private void BuildView()
    {
        var canvas = SceneObject.GetOrAddComponent<UiCanvas>();
        canvas.Mode = CanvasMode.Overlay;
        canvas.SortingOrder = CanvasOrder;
        _raycaster = SceneObject.GetOrAddComponent<UiRaycaster>();
        var obj = new SceneObject(CoverName);
        obj.SetActive(false);
        obj.Transform.SetParent(Transform, keepWorldPlacement: false);
        obj.Transform.LocalScale = Vector3.One;
        var rect = obj.AddComponent<UiRect>();
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(4000f);
        _cover = obj.AddComponent<UiImage>();
        _cover.Colour = Rgba.Black with { A = 0f };
        obj.SetActive(true);
    }
}
