using System.Globalization;
using System.Numerics;
using GameFramework.Debugger;
using Platform.Files;
using Platform.Gui;
using Platform.Hosting;
using Platform.Logging;
using Platform.Scene;
using Platform.Rendering;
using Platform.Text;
using Platform.UI.Events;

namespace GameFramework;

/// <summary>
/// The GM overlay: a "GM" switch at the top of the screen that opens a small window to add gold, add or take score,
/// see the score figures and set the easy-level test. It shows only while the debug console is active, so a release
/// build without test mode has no cheat switch. While open the game's UI takes no pointer events.
/// </summary>
public sealed class GMWindow : Component
{
    public const string AbTestKey = "ABProcess_IsEasyLevel";
    public const float GuiScale = 2f;
    public const string ScoreChangeEvent = "ScoreChange";

    private const string SwitchCaption = "<color=#00ff00>GM</color>";
    private const int SwitchWindowId = 2;
    private const int GmWindowId = 1;

    // The toolkit's check box sets a square as high as a line beside its caption, too wide for the switch's
    // 50 x 25: the switch is a box that flips and shows its state by its fill. Captions print marks, so the
    // caption's green is the style's.
    private static readonly GuiStyle s_switchStyle = new()
    {
        FontSize = 20f,
        TextColour = new Rgba(0f, 1f, 0f),
        WordWrap = false,
        Alignment = GuiAlignment.MiddleCenter,
        Padding = 1f,
    };

    private static readonly GuiStyle s_switchOnStyle = s_switchStyle with { Background = new Rgba(0f, 0.3f, 0f) };

    private static readonly GuiRect s_switchRect = new(0f, 0f, 50f, 25f);

    private static readonly GuiSize s_fieldSize = GuiSize.OfWidth(120f);

    private PointerEventSystem? _pointerEvents;
    private bool _gmOn;

    public string GoldText { get; private set; } = "100";

    public string ScoreText { get; private set; } = "10";

    public string LevelText { get; private set; } = "1";

    public string ScoreInfo { get; private set; } = string.Empty;

    public bool IsOpen => _gmOn;

    /// <summary>Whether the console is active, and so the GM window may show.</summary>
    public static bool MayShow => DebuggerSystem.I is { ActiveWindow: true };

    public void OpenGM()
    {
        _gmOn = true;
        SetPointerEvents(false);
        RefreshScoreInfo(null);
        MsgDispatcher.AddEventListener(ScoreChangeEvent, RefreshScoreInfo);
    }

    public void CloseGM()
    {
        _gmOn = false;
        SetPointerEvents(true);
        MsgDispatcher.RemoveEventListener(ScoreChangeEvent, RefreshScoreInfo);
    }

    public void RefreshScoreInfo(object?[]? args)
    {
        if (Game?.Score is not { } score)
        {
            EngineLog.Warning("GMWindow: no level, no score line");
            return;
        }
        ScoreInfo = string.Create(CultureInfo.InvariantCulture, $"当前分数:{score.Current}目标分:{score.Target}最大:{score.Max}");
    }

    /// <summary>An edit that is not a whole number is refused; one that is becomes its plain decimal form.</summary>
    public static string AcceptInt(string previous, string typed) =>
        int.TryParse(typed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value.ToString(CultureInfo.InvariantCulture) : previous;

    /// <summary>"加或减分": a positive number adds score at the screen's centre, a negative one takes it away.</summary>
    public void ChangeScore()
    {
        var n = int.Parse(ScoreText, CultureInfo.InvariantCulture);
        var game = Game;
        var done = n switch
        {
            > 0 => game?.AddScore(n, new Vector2(ScreenInfo.Width * 0.5f, ScreenInfo.Height * 0.5f)),
            < 0 => game?.ReduceScore(-n),
            _ => true,
        };
        if (done != true)
        {
            EngineLog.Warning("GMWindow: no level to change the score of");
        }
    }

    public void AddGold()
    {
        if (Game?.AddGold(int.Parse(GoldText, CultureInfo.InvariantCulture)) != true)
        {
            EngineLog.Warning("GMWindow: no item manager to add gold to");
        }
    }

    /// <summary>"ABTest" stores 1 on any change, whichever way it turns.</summary>
    public static void OnAbTestToggled() => EnginePrefs.Current.SetInt(AbTestKey, 1);

    public void SetTexts(string level, string gold, string score)
    {
        LevelText = AcceptInt(LevelText, level);
        GoldText = AcceptInt(GoldText, gold);
        ScoreText = AcceptInt(ScoreText, score);
    }

    protected override void OnStart() => SceneObject.World.Gui.Register(OnGui, static () => MayShow);

    protected override void OnDestroyed()
    {
        SceneObject.World.Gui.Unregister(OnGui);
        if (_gmOn)
        {
            CloseGM();
        }
    }

    private static IGmGame? Game => WorldServices.Current.Find<IGmGame>();

    private void SetPointerEvents(bool enabled)
    {
        _pointerEvents ??= PointerEventSystem.Current;
        if (_pointerEvents is null)
        {
            EngineLog.Warning("GMWindow: no pointer-event system to switch");
            return;
        }
        _pointerEvents.Enabled = enabled;
    }

    /// <summary>The GUI scale on a screen this wide: 2 on a phone's 1080 pixels, less on a narrower window, so the
    /// switch keeps to the corner and leaves the game's own buttons below it free.</summary>
    public static float ScaleFor(float screenWidth) => GuiScale * PhoneWidth.Factor(screenWidth);

    private void OnGui()
    {
        if (!MayShow)
        {
            return;
        }
        var scale = ScaleFor(ScreenInfo.Width);
        Gui.Scale = scale;
        try
        {
            // The screen in GUI units: half of it at the phone's scale of 2.
            var width = ScreenInfo.Width / scale;
            var height = ScreenInfo.Height / scale;
            // The switch is only its control, so the game keeps every touch beside it.
            Gui.BareWindow(SwitchWindowId, new GuiRect(width - 50f, 0f, 50f, 25f), DrawSwitch);
            if (_gmOn)
            {
                Gui.Window(GmWindowId, new GuiRect(0f, 25f, width, height - 25f), DrawGMWindow, "GMWindow");
            }
        }
        finally
        {
            Gui.Scale = 1f;
        }
    }

    private void DrawSwitch(int windowId)
    {
        if (!Gui.Button(s_switchRect, RichText.Strip(SwitchCaption), _gmOn ? s_switchOnStyle : s_switchStyle))
        {
            return;
        }
        if (!_gmOn)
        {
            OpenGM();
        }
        else
        {
            CloseGM();
        }
    }

    private void DrawGMWindow(int windowId)
    {
        Gui.BeginHorizontal();
        LevelText = AcceptInt(LevelText, Gui.TextField(LevelText, s_fieldSize));
        var closes = Gui.Button("设置关卡") | Gui.Button("下一关");
        Gui.EndHorizontal();
        Gui.BeginHorizontal();
        GoldText = AcceptInt(GoldText, Gui.TextField(GoldText, s_fieldSize));
        if (Gui.Button("添加金币"))
        {
            AddGold();
        }
        Gui.EndHorizontal();
        Gui.BeginHorizontal();
        ScoreText = AcceptInt(ScoreText, Gui.TextField(ScoreText, s_fieldSize));
        if (Gui.Button("加或减分"))
        {
            ChangeScore();
        }
        Gui.EndHorizontal();
        Gui.Label(ScoreInfo);
        var easy = EnginePrefs.Current.GetInt(AbTestKey, 0) == 0;
        if (Gui.Toggle(easy, "ABTest") != easy)
        {
            OnAbTestToggled();
        }
        if (closes)
        {
            CloseGM();
        }
    }
}
