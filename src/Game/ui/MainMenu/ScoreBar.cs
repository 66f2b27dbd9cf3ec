using System.Globalization;
using System.Numerics;
using GameFramework;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;

namespace Proj_Pelloway.UI.MainMenu;

/// <summary>
/// The level's score bar: its fill, the pass mark behind it, the three star marks along it, the stars' state and the
/// "+N" that rises where a piece scored.
/// </summary>
public sealed class ScoreBar
{
    public const float FillSeconds = 0.5f;
    public const float GainRise = 150f;

    private readonly MainUI _screen;
    private readonly UiSlider? _slider;
    private readonly UiText? _gainText;
    private readonly UiRect? _passMark;
    private readonly UiRect?[] _starMarks;
    private readonly StateComponent? _stars;
    private float _passMarkWidth;

    public ScoreBar(MainUI screen)
    {
        _screen = screen;
        _slider = screen.Get<UiSlider>("Score_Slider");
        _gainText = screen.Get<UiText>("ScoreChange_Text");
        _passMark = screen.Get<UiRect>("AimScoreBg");
        _starMarks = [screen.Get<UiRect>("startLevel1"), screen.Get<UiRect>("startLevel2"), screen.Get<UiRect>("startLevel3")];
        _stars = screen.Get<StateComponent>("FillArea");
    }

    /// <summary>The bar's own object, shown in a level and hidden at home.</summary>
    public SceneObject? Bar => _slider?.SceneObject;

    private static LevelControl Level => LevelControl.I;

    public static string StarState(int star) => "star" + star.ToString(CultureInfo.InvariantCulture);

    /// <summary>The pass mark's full width is the bar's; it starts empty.</summary>
    public void MeasurePassMark()
    {
        if (_passMark != null)
        {
            _passMarkWidth = _passMark.Size.X;
            SetWidth(_passMark, 0f);
        }
    }

    /// <summary>The pass mark reaches as far along the bar as the level's pass score.</summary>
    public void ShowPassMark()
    {
        if (_passMark != null)
        {
            SetWidth(_passMark, Level.GetPercentageCanPassLevel() * _passMarkWidth);
        }
    }

    /// <summary>The star marks stand where their scores are on the bar.</summary>
    public void PlaceStarMarks()
    {
        var width = _slider?.SceneObject.GetComponent<UiRect>()?.Size.X ?? 0f;
        for (var i = 0; i < _starMarks.Length; i++)
        {
            if (_starMarks[i] is { } mark)
            {
                mark.AnchoredPosition = new Vector2(Level.GetStarLevelPercentageScore(Level.StarScores[i]) * width, 0f);
            }
        }
    }

    /// <summary>The fill glides to the share given; none without a bar.</summary>
    public ValueTween<float>? FillTo(float share, float seconds)
    {
        if (_slider is not { } slider)
        {
            return null;
        }
        return Tweens.To(() => slider.Value, v => slider.Value = v, share, seconds, slider);
    }

    public void ShowStars(int star) => _stars?.SetState(StarState(star));

    /// <summary>The bar empties, and its stars with it.</summary>
    public void Empty(float seconds)
    {
        FillTo(0f, seconds);
        ShowStars(0);
    }

    /// <summary>"+N" swells at the screen point, rises and goes.</summary>
    public void ShowGain(int gain, Vector2 screen)
    {
        if (_gainText is not { } text || text.SceneObject.GetComponent<UiRect>() is not { } rect)
        {
            return;
        }
        var t = text.Transform;
        t.KillTweens();
        text.SceneObject.SetActive(true);
        text.Text = "+" + gain.ToString(CultureInfo.InvariantCulture);
        var from = Vector2.Zero;
        if (_screen.TryScreenToLocal(screen, out var point))
        {
            rect.AnchoredPosition = from = point;
        }
        t.LocalScale = Vector3.Zero;
        Tweens.Sequence()
            .Insert(0f, t.TweenScale(1f, FillSeconds))
            .Insert(FillSeconds, MainUI.TweenAnchored(rect, from + new Vector2(0f, GainRise), FillSeconds))
            .SetTarget(t)
            .OnComplete(() => text.SceneObject.SetActive(false));
    }

    /// <summary>The width along the current anchors.</summary>
    private static void SetWidth(UiRect rect, float width) =>
        rect.SizeDelta = new Vector2(rect.SizeDelta.X + width - rect.Size.X, rect.SizeDelta.Y);
}
