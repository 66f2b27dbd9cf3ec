using System.Collections;
using System.Numerics;
using GameFramework;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;

namespace Proj_Pelloway;

/// <summary>
/// The minor-protection banner: one line of health advice that scrolls across the top or bottom of the screen,
/// shown at most once a run and only on a Chinese phone. The user facade makes and drives it.
/// </summary>
public sealed class AntiAddiction : Component, IAntiAddiction
{
    public const string TextName = "AntiAddictionTxt";

    public const string ShortAdvice = "抵制不良游戏,拒绝盗版游戏.注意自我保护,谨防受骗上当.适度游戏益脑,沉迷游戏伤身.合理安排时间,享受健康生活。";

    public const string LongAdvice = ShortAdvice + "本游戏适合8周岁(含)以上的用户使用，为了您的健康，请合理控制游戏时间。";

    private const float ScrollSeconds = 20f;

    /// <summary>The bottom placement keeps the banner this far above the area's lower edge.</summary>
    private const float BottomMargin = 50f;

    private UiRect? _text;
    private Tween? _scrollTween;
    private string? _adviceText;

    /// <summary>The banner was asked to show once in this run.</summary>
    public static bool isShown { get; private set; }

    /// <summary>The banner was closed in this run.</summary>
    public static bool isClosed { get; private set; }

    /// <summary>The text to show: chosen by the player's under-age level when first needed, unless a show gave one.</summary>
    public string adviceText => _adviceText ??= AppUserManager.GetUnderAgeLimitLevelStatic() == 0 ? LongAdvice : ShortAdvice;

    public bool canShow { get; private set; }

    public RectangleF showArea { get; private set; }

    /// <summary>The scroll while it runs; null before the show and after the close.</summary>
    public Tween? scrollTween => _scrollTween;

    /// <summary>The scrolling text's rectangle.</summary>
    public UiRect? AntiAddictionTxt => _text ??= Transform.Find(TextName)?.Owner.GetComponent<UiRect>();

    public void InitAntiAddiction(SceneTransform parent, RectangleF area, bool top, float offsetY)
    {
        if (isShown)
        {
            return;
        }
        showArea = area;
        Transform.SetParent(parent, keepWorldPlacement: false);
        Transform.LocalScale = Vector3.One;
        var width = area.Width + (AppSetting.IsBangs && !AppSetting.IsPortrait ? 2f * AppSetting.BangsPixel : 0f);
        var banner = SceneObject.GetOrAddComponent<UiRect>();
        SetWidth(banner, width);
        banner.AnchoredPosition = top ? new Vector2(0f, offsetY) : new Vector2(0f, -(area.Height - BottomMargin + offsetY));
    }

    public void ShowAntiAddiction(string colour, string text)
    {
        if (isShown)
        {
            CLog.Log("已经显示过防沉迷提示了");
            return;
        }
        isShown = true;
        canShow = LangModule.CheckIsChinaPhone();
        if (SDKToolManager.GetAppInfoPageVersion() == 2)
        {
            CLog.Log("显示防沉迷失败----启用公共信息页");
            canShow = false;
        }
        if (!canShow)
        {
            return;
        }
        var textColour = HtmlColour.TryParse(colour, out var parsed) ? parsed : Rgba.White;
        if (!string.IsNullOrEmpty(text))
        {
            _adviceText = text;
        }
        if (AntiAddictionTxt?.GetComponent<UiText>() is { } label)
        {
            label.Text = adviceText;
            label.Colour = textColour;
        }
        SceneObject.SetActive(true);
        StartRoutine(BannerRoutine());
    }

    public void CloseAntiAddiction()
    {
        if (!isShown || isClosed)
        {
            return;
        }
        if (IsDestroyed)
        {
            CLog.Warning("CloseAntiAddiction, this = null");
            return;
        }
        if (!SceneObject.IsAlive(SceneObject))
        {
            CLog.Warning("CloseAntiAddiction, this.gameobject = null");
            return;
        }
        SceneObject.SetActive(false);
        _scrollTween?.Kill();
        _scrollTween = null;
        isClosed = true;
    }

    internal static void RestoreDefaults() => isShown = isClosed = false;

    // Hidden from the start, so a show in the frame the banner is made is not undone by its start.
    protected override void OnCreated() => SceneObject.SetActive(false);

    /// <summary>After a frame, once the text has its size, scrolls it from where it stands until it has left the area on the left.</summary>
    private IEnumerator BannerRoutine()
    {
        yield return null;
        if (AntiAddictionTxt is not { } rect)
        {
            yield break;
        }
        var textWidth = rect.GetComponent<UiText>()?.PreferredWidth ?? rect.Size.X;
        rect.SizeDelta = new Vector2(textWidth, rect.SizeDelta.Y);
        var end = new Vector3(-textWidth - showArea.Width, 0f, 0f);
        _scrollTween = Tweens.To(
                () => new Vector3(rect.AnchoredPosition, 0f), value => rect.AnchoredPosition = new Vector2(value.X, value.Y), end, ScrollSeconds, rect)
            .SetEase(Ease.Linear)
            .SetLoops(Tween.Endless, LoopType.Restart);
    }

    /// <summary>Sets the rectangle's width along its current anchors.</summary>
    private static void SetWidth(UiRect rect, float width)
    {
        var anchored = (rect.AnchorMax.X - rect.AnchorMin.X) * (rect.ParentRect?.Size.X ?? 0f);
        rect.SizeDelta = new Vector2(width - anchored, rect.SizeDelta.Y);
    }
}
