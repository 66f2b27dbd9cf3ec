using System.Globalization;
using System.Numerics;
using Platform.Resources;
using Platform.Scene;
using Platform.UI;

namespace GameFramework;

/// <summary>
/// The in-game rating dialog on the UI's message layer, one a run: its version is fixed at the first showing and
/// its root is reactivated at later ones. The variant "Old" asks like, dislike or later; "XunWenpingjia" asks
/// first; "New" asks for stars and sends a good rating to the store page and a poor one to the feedback page.
/// </summary>
public sealed class EvaluateUI
{
    public const string TemplatePath = "UI/EvaluateUI";

    /// <summary>Showings after which the player is not asked again.</summary>
    public const int MostShowings = 3;

    private const string OldTitlePath = "Panel/Title";
    private const string MissingOutlet = "请在UIOutlet组件中设置该对象：";
    private const float PortraitReferenceWidth = 720f;
    private const float PortraitSmallScale = 0.66f;
    private const float LandscapeFullHeight = 950f;

    private static readonly string[] s_groups = ["Old", "New", "XunWenpingjia"];

    private readonly string? _eventId;
    private readonly List<UiImage> _choiseImages = new();
    private readonly List<UiButton> _starButtons = new();
    private Dictionary<string, SceneObject?> _outlets = new(StringComparer.Ordinal);
    private SceneObject? _root;
    private Action? _closeBackCall;
    private SceneObject? _noChoise;
    private SceneObject? _choise;
    private SceneObject? _btnNext;
    private SceneObject? _btnNo;
    private SceneObject? _btnYes;
    private bool _answered;

    private EvaluateUI(EvaluateVersion version)
    {
        Version = version;
        _eventId = EvaluateVersions.EventId(version);
    }

    /// <summary>The run's dialog once shown; null before.</summary>
    public static EvaluateUI? Current => WorldServices.Current.Find<EvaluateUI>();

    public EvaluateVersion Version { get; }

    /// <summary>The dialog's root once built.</summary>
    public SceneObject? Root => _root;

    /// <summary>The star images under "Choise", in hierarchy order.</summary>
    public IReadOnlyList<UiImage> ChoiseImages => _choiseImages;

    /// <summary>The star buttons under "NoChoise".</summary>
    public IReadOnlyList<UiButton> StarButtons => _starButtons;

    /// <summary>
    /// Shows the dialog (built from <paramref name="root"/>, or the default template when null, at the first
    /// showing), counts the showing and saves the counters.
    /// </summary>
    public static void Show(string? param, SceneObject? root, Action? closeBackCall) =>
        WorldServices.Current.Get(() => new EvaluateUI(EvaluateVersions.ForDialog(param))).ShowDialog(root, closeBackCall);

    /// <summary>Hides the dialog and calls the close callback, which stays set for the next close.</summary>
    public void Close()
    {
        _root?.SetActive(false);
        _closeBackCall?.Invoke();
    }

    /// <summary>A named outlet of the dialog; null, with an error, when the outlet list lacks it.</summary>
    public SceneObject? Outlet(string name)
    {
        if (_outlets.TryGetValue(name, out var obj))
        {
            return obj;
        }
        CLog.Error(MissingOutlet + name);
        return null;
    }

    private void ShowDialog(SceneObject? root, Action? closeBackCall)
    {
        if (SceneObject.IsAlive(_root))
        {
            _root!.SetActive(true);
        }
        else
        {
            Build(root);
        }
        _closeBackCall = closeBackCall;
        _answered = false;
        GlobalData.CheckNewDay();
        GlobalData.LastShowEvaluateUIDay = GlobalData.Day;
        var count = ++GlobalData.ShowEvaluateUICount;
        Report("open" + count.ToString(CultureInfo.InvariantCulture));
        if (count >= MostShowings)
        {
            GlobalData.IsShowEvaluate = 1;
        }
        UserDataPrefs.OnSave();
    }

    private void Build(SceneObject? root)
    {
        _root = root ?? BuiltinResources.Default.Instantiate(TemplatePath)?.Root;
        if (_root is null)
        {
            CLog.Error("内置界面未找到：" + TemplatePath);
            return;
        }
        Place(_root);
        _outlets = _root.GetComponent<IUIoutlet>() is { } outlet ? OutletMap.Build(outlet) : new(StringComparer.Ordinal);
        foreach (var group in s_groups)
        {
            Outlet(group)?.SetActive(false);
        }
        switch (Version)
        {
            case EvaluateVersion.new2Point51:
                BuildAskFirst();
                break;
            case EvaluateVersion.old:
                BuildOld();
                break;
            default:
                BuildStars();
                break;
        }
        _root.SetActive(true);
    }

    /// <summary>On the message layer, stretched over it at the scale of the canvas.</summary>
    private static void Place(SceneObject root)
    {
        var ui = GameFrameEntry.HaveModule<UIModule>();
        if (ui?._GetUINode(nameof(EUINode.UIMessage)) is { } layer)
        {
            root.Transform.SetParent(layer, false);
        }
        var scale = Scale(ui);
        root.Transform.LocalScale = new Vector3(scale);
        root.GetOrAddComponent<UiRect>().Stretch();
    }

    /// <summary>0.66 on a portrait canvas of reference width 720, and a landscape canvas lower than 950 shrinks with it.</summary>
    private static float Scale(UIModule? ui)
    {
        if (ui?.canvas?.GetComponent<UiScaler>() is not { } scaler)
        {
            return 1f;
        }
        if (AppSetting.IsPortrait)
        {
            return scaler.ReferenceResolution.X == PortraitReferenceWidth ? PortraitSmallScale : 1f;
        }
        var height = ui.canvas.GetComponent<UiRect>()?.Size.Y ?? LandscapeFullHeight;
        return height < LandscapeFullHeight ? 1f - (LandscapeFullHeight - height) / LandscapeFullHeight : 1f;
    }

    private void BuildAskFirst()
    {
        Outlet("XunWenpingjia")?.SetActive(true);
        SetText(Outlet("XwTitle"), GameFrameWorkLang.Get("EvaluateUI.xunwenTitle"));
        _btnNo = LabelledButton("btnXwNo", "EvaluateUI.xunwenNo", Close);
        _btnYes = LabelledButton("btnXwGoEvaluate", "EvaluateUI.xunwenYes", OnAskFirstYes);
    }

    /// <summary>The like-dislike variant, labelled with the framework's built-in texts (its title has no outlet).</summary>
    private void BuildOld()
    {
        var group = Outlet("Old");
        group?.SetActive(true);
        SetText(group?.Transform.Find(OldTitlePath)?.Owner, GameFrameWorkLang.Get(GameFrameWorkLangKey.Evaluate_Title));
        OldButton("btnUnLike", GameFrameWorkLangKey.Evaluate_unLike, OnOldUnLike);
        OldButton("btnWait", GameFrameWorkLangKey.Evaluate_wait, OnOldWait);
        OldButton("btnGoEvaluate", GameFrameWorkLangKey.Evaluate_GoEvaluate, OnOldGoEvaluate);
    }

    private void OldButton(string name, GameFrameWorkLangKey key, Action click) => Labelled(Outlet(name), GameFrameWorkLang.Get(key), click);

    private void BuildStars()
    {
        Outlet("New")?.SetActive(true);
        SetText(Outlet("New_title"), GameFrameWorkLang.Get("EvaluateUI.Title"));
        SetText(Outlet("New_Des"), GameFrameWorkLang.Get("EvaluateUI.Des"));
        _btnNo = LabelledButton("NewBtnFasle", "EvaluateUI.False", Close);
        _btnYes = LabelledButton("NewBtnTrue", "EvaluateUI.True", OnNewYes);
        _btnNext = LabelledButton("NewBtnNext", "EvaluateUI.Ignore", OnNewNext);
        _btnYes?.SetActive(false);
        _btnNo?.SetActive(false);
        _noChoise = Outlet("NoChoise");
        foreach (var button in _noChoise?.GetComponentsInChildren<UiButton>(includeInactive: true) ?? [])
        {
            var name = button.SceneObject.Name;
            button.OnClick.AddListener(() => OnStarClick(name));
            _starButtons.Add(button);
        }
        _choise = Outlet("Choise");
        _choiseImages.AddRange(_choise?.GetComponentsInChildren<UiImage>(includeInactive: true).Where(i => i.SceneObject != _choise) ?? []);
        _choise?.SetActive(false);
    }

    private SceneObject? LabelledButton(string name, string textKey, Action click) => Labelled(Outlet(name), GameFrameWorkLang.Get(textKey), click);

    /// <summary>The button's child text set and its click bound, which also sends the button-click message.</summary>
    private static SceneObject? Labelled(SceneObject? button, string label, Action click)
    {
        SetText(button?.GetComponentInChildren<UiText>(includeInactive: true)?.SceneObject, label);
        button?.GetComponent<UiButton>()?.AddClick(click);
        return button;
    }

    private static void SetText(SceneObject? obj, string value)
    {
        if (obj?.GetComponent<UiText>() is { } text)
        {
            text.Text = value;
        }
    }

    /// <summary>
    /// A star choice, once a showing: the third showing has already marked the player as asked, so the stored
    /// flag cannot tell whether this showing was answered.
    /// </summary>
    private void OnStarClick(string name)
    {
        if (_answered)
        {
            return;
        }
        _answered = true;
        var stars = int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        MarkRated();
        Report("click" + stars.ToString(CultureInfo.InvariantCulture));
        if (stars >= EvaluateVersions.StarThreshold(Version))
        {
            AppUserManager.ShowEvaluate();
            Close();
            return;
        }
        for (var i = _choiseImages.Count - 1; i >= Math.Max(stars, 0); i--)
        {
            _choiseImages[i].SceneObject.SetActive(false);
        }
        _choise?.SetActive(true);
        _btnYes?.SetActive(true);
        _btnNo?.SetActive(true);
        _btnNext?.SetActive(false);
    }

    private void OnOldGoEvaluate()
    {
        Report("like");
        AppUserManager.ShowEvaluate();
        MarkRated();
        Close();
    }

    private void OnOldUnLike()
    {
        Report("feedback");
        AppUserManager.ShowFeedback();
        MarkRated();
        Close();
    }

    private void OnOldWait()
    {
        Report("close");
        Close();
    }

    private void OnAskFirstYes()
    {
        MarkRated();
        AppUserManager.ShowEvaluate();
        Close();
    }

    private void OnNewNext()
    {
        Report("close");
        Close();
    }

    private void OnNewYes()
    {
        AppUserManager.ShowFeedback();
        Close();
    }

    private static void MarkRated()
    {
        GlobalData.IsShowEvaluate = 1;
        UserDataPrefs.OnSave();
    }

    private void Report(string label)
    {
        if (_eventId is not null)
        {
            ReportManager.Instance.ReportEvent(_eventId, label, 0);
        }
    }
}
