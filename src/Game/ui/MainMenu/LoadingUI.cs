/*
 * Drives the loading bar: InitializeComponent finds the slider and label, OnCreate keeps the bar
 * hidden, and OpenLater shows it and starts the tween that moves both and ends by setting
 * SliderFinished.
 */
using System.Globalization;
using GameFramework;
using Platform.Tweening;
using Platform.UI;

namespace Proj_Pelloway.UI.MainMenu;

/// <summary>The loading screen of the start: a bar that fills in one second, its percentage beside it.</summary>
public sealed class LoadingUI : BaseUI
{
    public const float FillSeconds = 1f;

    private UiSlider? _levelSlider;
    private UiText? _percetageText;

    /// <summary>The bar has run to its end; it never goes back.</summary>
    public bool SliderFinished { get; private set; }

    public override void InitializeComponent()
    {
        _levelSlider = Get<UiSlider>("LevelSlider");
        _percetageText = Get<UiText>("PercetageText");
    }

    public override void OnCreate() => _levelSlider?.SceneObject.SetActive(false);

    public override void OpenLater()
    {
        base.OpenLater();
        if (_levelSlider is not { } slider)
        {
            // Without a slider no tween runs to set the flag, so it is set here at once.
            SliderFinished = true;
            return;
        }
        slider.SceneObject.SetActive(true);
        ShowValue(slider.Value = 0f);
        Tweens.To(() => slider.Value, value =>
        {
            slider.Value = value;
            ShowValue(value);
        }, 1f, FillSeconds, slider).OnComplete(() => SliderFinished = true);
    }

    public override void Dispose()
    {
        if (_levelSlider is { } slider)
        {
            // The slider was passed to Tweens.To as its last argument, so it identifies the
            // running tween here.
            Tweens.Kill(slider);
        }
        base.Dispose();
        _levelSlider = null;
        _percetageText = null;
    }

    private void ShowValue(float value)
    {
        if (_percetageText != null)
        {
            // A fraction becomes a whole percentage: 0.256 shows as "26%".
            _percetageText.Text = (value * 100f).ToString("0", CultureInfo.InvariantCulture) + "%";
        }
    }
}
