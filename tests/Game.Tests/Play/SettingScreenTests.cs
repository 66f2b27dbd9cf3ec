/*
 * Plays the settings panel in the headless game, opened over the first level after Start has
 * brought play to where touches are taken. Each test sets the stored state or the SDK's open
 * functions first, since the panel is opened on them, then calls OpenSettings and presses buttons
 * through Click, which runs one frame. Results are read back from GlobalData, the buttons' active
 * states, the dispatched messages, the log and the recorded native calls.
 */
using Platform.NativeSdk;
using System.Globalization;
using Proj_Pelloway;
using Proj_Pelloway.UI.MainMenu;
using Xunit;

namespace GameFramework.Tests.Play;

/// <summary>The settings panel over the shipped game: its switches, the messages they send, its SDK pages and its close.</summary>
public sealed class SettingScreenTests : ShippedGameFixture
{
    private readonly List<(VoiceType Type, float Volume)> _volumes = new();

    /// <summary>
    /// Listens from before the game starts, so the list may already hold messages when a test
    /// reaches its click.
    /// </summary>
    public SettingScreenTests() =>
        MsgDispatcher.AddEventListener(GameFramework.GlobalEventType.GlobalVolumeChange, args => _volumes.Add(((VoiceType)args![0]!, (float)args[1]!)));

    /// <summary>
    /// A button is named for the state it shows, so clicking btnVoiceOff at volume 0.005 turns the
    /// sound on and stores 1.
    /// </summary>
    public static TheoryData<float, int, string, float, int, bool> Switches => new()
    {
        // Sound volume and vibration at the open, the button clicked, then the volume, the vibration and whether it vibrated.
        { 1f, 0, "btnVoiceOn", 0f, 0, false },
        { 0.005f, 0, "btnVoiceOff", 1f, 0, false },
        { 1f, 1, "btnShakeOn", 1f, 0, false },
        { 1f, 0, "btnShakeOff", 1f, 1, true },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Each_switch_shows_the_stored_state_and_writes_and_announces_the_other(float volume, int vibration, string button, float volumeAfter, int vibrationAfter, bool vibrated)
    {
        Start();
        // Stored after Start, because a first start switches the vibration on and would overwrite
        // the row's value.
        GlobalData.MusicGameVolume = GlobalData.SoundGameVolume = volume;
        GlobalData.Vibration = vibration;
        var setting = OpenSettings();
        AssertFaces(setting, soundOn: volume >= SettingUI.SoundOffBelow, shakeOn: vibration == 1);
        // Leaves only what the click itself announces.
        _volumes.Clear();

        Click(setting, button);

        AssertFaces(setting, soundOn: volumeAfter >= SettingUI.SoundOffBelow, shakeOn: vibrationAfter == 1);
        Assert.Equal((volumeAfter, volumeAfter, vibrationAfter), (GlobalData.MusicGameVolume, GlobalData.SoundGameVolume, GlobalData.Vibration));
        // A voice button announces music first, then sound; a shake button must announce no
        // volume.
        Assert.Equal(button.StartsWith("btnVoice", StringComparison.Ordinal) ? [(VoiceType.Music, volumeAfter), (VoiceType.Sound, volumeAfter)] : [], _volumes);
        Assert.Equal(vibrated ? [SettingUI.ShakeMilliseconds.ToString(CultureInfo.InvariantCulture)] : [], NativeSdkStandIn.CallsOf("vibrateStatic").Select(c => c.Args[0]));
    }

    [Fact]
    public void A_fresh_install_shows_sound_on_and_the_vibration_its_first_start_switched_on()
    {
        Start();
        AssertFaces(OpenSettings(), soundOn: true, shakeOn: true);
    }

    [Fact]
    public void A_second_close_while_the_panel_slides_out_does_nothing()
    {
        Start();
        var closes = 0;
        // Counts closes of the settings panel alone, as other screens send the same message.
        MsgDispatcher.AddEventListener(BaseUI.CloseUIMessage, args => closes += args![0] is SettingUI ? 1 : 0);
        var setting = OpenSettings();

        Click(setting, "btnClose");
        Click(setting, "btnClose");
        RunUntil(() => closes > 0);
        // Gives a second close time to arrive; the wait above ends at the first.
        Host.RunFrames(60);

        Assert.Equal(1, closes);
        Assert.Null(Screens.GetUI<SettingUI>());
        Assert.True(UIControl.I.IsMainUITop);
    }

    [Fact]
    public void Only_the_functions_the_sdk_opens_show_their_buttons_and_the_share_asks_for_the_app_share()
    {
        Start();
        var open = new HashSet<SDKOpenFunction> { SDKOpenFunction.ShowShare, SDKOpenFunction.ShowPolicy };
        foreach (var (_, function) in SettingUI.SdkButtons)
        {
            VLQSDKManager.Instance.SetSDKFunctionState(function, open.Contains(function));
        }
        var setting = OpenSettings();

        Assert.Equal(SettingUI.SdkButtons.Select(b => open.Contains(b.Function)), SettingUI.SdkButtons.Select(b => setting.Get(b.Button)!.ActiveSelf));
        Click(setting, "btnShare");
        Assert.Equal(1, Log.Count("调用安卓shareApp: Sharetype[0]title[]content[]"));
    }

    private SettingUI OpenSettings()
    {
        Screens.Show<SettingUI>();
        var setting = Shown<SettingUI>();
        // Being bound is not enough: the panel must also be listed among the open windows before
        // the main screen stops being the top one.
        RunUntil(() => Screens.GetUI<SettingUI>() is { } s && UIControl.I.OpenWindows.Contains(s));
        Assert.False(UIControl.I.IsMainUITop);
        return setting;
    }

    /// <summary>
    /// Exactly one face of each pair is active: sound on with vibration off reads true, false,
    /// false, true.
    /// </summary>
    private static void AssertFaces(SettingUI setting, bool soundOn, bool shakeOn) =>
        Assert.Equal([soundOn, !soundOn, shakeOn, !shakeOn], new[] { "btnVoiceOn", "btnVoiceOff", "btnShakeOn", "btnShakeOff" }.Select(b => setting.Get(b)!.ActiveSelf));
}
