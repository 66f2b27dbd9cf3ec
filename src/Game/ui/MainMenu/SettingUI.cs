using System.Collections;
using System.Numerics;
using GameFramework;
using Platform.Routines;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;

namespace Proj_Pelloway.UI.MainMenu;

/// <summary>
/// The settings panel, sliding in from the left: sound (music and effects together) and vibration on or off, and
/// the SDK's pages (share, feedback, data-protection consent, privacy policy, user agreement), each shown only
/// while the SDK offers it.
/// </summary>
public sealed class SettingUI : BaseUI
{
    public const float HiddenX = -1080f;
    public const float OvershootX = 100f;
    public const float SoundOffBelow = 0.01f;
    public const long ShakeMilliseconds = 10;
    public const int ShakeLevel = 1;
    public const float OpenSeconds = 1.2f;
    public const float CloseSeconds = 1f;

    /// <summary>The SDK's buttons and the functions that show them and open their pages.</summary>
    public static readonly (string Button, SDKOpenFunction Function)[] SdkButtons =
    [
        ("btnShare", SDKOpenFunction.ShowShare),
        ("btnFeedback", SDKOpenFunction.ShowFeedback),
        ("btnGDPR", SDKOpenFunction.GDPRUser),
        ("PrivacyBtn", SDKOpenFunction.ShowPolicy),
        ("UserAgreenmentBtn", SDKOpenFunction.ShowUserProtocol),
    ];

    private UiRect? _obj;
    private SceneObject? _btnVoiceOn;
    private SceneObject? _btnVoiceOff;
    private SceneObject? _btnShakeOn;
    private SceneObject? _btnShakeOff;
    private bool _isClick;

    public SettingUI()
    {
        OpenAnim = EUIAnim.Customize;
        CloseAnim = EUIAnim.Customize;
    }

    public override void InitializeComponent()
    {
        _obj = Get<UiRect>("obj");
        _btnVoiceOn = Get("btnVoiceOn");
        _btnVoiceOff = Get("btnVoiceOff");
        _btnShakeOn = Get("btnShakeOn");
        _btnShakeOff = Get("btnShakeOff");
    }

    public override void OnCreate()
    {
        _isClick = false;
        ShowSound(GlobalData.SoundGameVolume >= SoundOffBelow);
        ShowShake(GlobalData.Vibration == 1);
        Bind("btnClose", Close);
        Bind("btnVoiceOn", () => SetSound(false));
        Bind("btnVoiceOff", () => SetSound(true));
        Bind("btnShakeOn", () => SetShake(false));
        Bind("btnShakeOff", () => SetShake(true));
        foreach (var (name, function) in SdkButtons)
        {
            if (Bind(name, name == "btnShare" ? Share : AudioHelp.PlayClickAudio) is { } button)
            {
                function.BindFunctionBtn(button);
            }
        }
    }

    public override IEnumerator OpenAnimCustomize()
    {
        if (_obj is { } panel)
        {
            panel.AnchoredPosition = new Vector2(HiddenX, 0f);
            Slide(panel, (OvershootX, 0.3f, Ease.Linear), (0f, 0.8f, Ease.OutBounce));
        }
        yield return new WaitForGameSeconds(OpenSeconds);
    }

    public override IEnumerator CloseAnimCustomize()
    {
        if (_obj is { } panel)
        {
            Slide(panel, (OvershootX, 0.5f, Ease.InBounce), (HiddenX, 0.3f, Ease.Linear));
        }
        yield return new WaitForGameSeconds(CloseSeconds);
    }

    public override void Dispose()
    {
        if (_obj != null)
        {
            Tweens.Kill(_obj);
        }
        base.Dispose();
        _obj = null;
        _btnVoiceOn = null;
        _btnVoiceOff = null;
        _btnShakeOn = null;
        _btnShakeOff = null;
    }

    /// <summary>One close per opening: a second click while the panel slides out does nothing.</summary>
    private void Close()
    {
        if (_isClick)
        {
            return;
        }
        _isClick = true;
        CloseSelf();
        AudioHelp.PlayClickAudio();
    }

    /// <summary>Both volumes to 0 or 1, then the audio hears of each, music first, with the value as stored.</summary>
    private void SetSound(bool on)
    {
        var volume = on ? 1f : 0f;
        GlobalData.MusicGameVolume = volume;
        GlobalData.SoundGameVolume = volume;
        MsgDispatcher.SendMessage(GameFramework.GlobalEventType.GlobalVolumeChange, VoiceType.Music, GlobalData.MusicGameVolume);
        MsgDispatcher.SendMessage(GameFramework.GlobalEventType.GlobalVolumeChange, VoiceType.Sound, GlobalData.SoundGameVolume);
        ShowSound(on);
        AudioHelp.PlayClickAudio();
    }

    /// <summary>Turning vibration on vibrates once; the setting is written first, as the SDK vibrates only while it is on.</summary>
    private void SetShake(bool on)
    {
        GlobalData.Vibration = on ? 1 : 0;
        if (on)
        {
            SDKToolManager.VibrateStatic_Override(ShakeMilliseconds, ShakeLevel);
        }
        ShowShake(on);
        AudioHelp.PlayClickAudio();
    }

    private static void Share()
    {
        AudioHelp.PlayClickAudio();
        AppUserManager.ShowShareApp(0, string.Empty, string.Empty);
    }

    private void ShowSound(bool on) => ShowSwitch(_btnVoiceOn, _btnVoiceOff, on);

    private void ShowShake(bool on) => ShowSwitch(_btnShakeOn, _btnShakeOff, on);

    private static void ShowSwitch(SceneObject? onButton, SceneObject? offButton, bool on)
    {
        onButton?.SetActive(on);
        offButton?.SetActive(!on);
    }

    private UiButton? Bind(string name, Action click)
    {
        var button = Get<UiButton>(name);
        button?.AddClick(click);
        return button;
    }

    /// <summary>The panel's x through each step in turn.</summary>
    private static void Slide(UiRect panel, params (float X, float Seconds, Ease Ease)[] steps)
    {
        var sequence = Tweens.Sequence().SetTarget(panel);
        foreach (var (x, seconds, ease) in steps)
        {
            sequence.Append(Tweens.To(() => panel.AnchoredPosition.X, value => panel.AnchoredPosition = panel.AnchoredPosition with { X = value }, x, seconds).SetEase(ease));
        }
    }
}
