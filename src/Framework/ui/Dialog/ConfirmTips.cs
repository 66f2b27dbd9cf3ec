using System.Numerics;
using Platform.Resources;
using Platform.Scene;
using Platform.UI;

namespace GameFramework;

/// <summary>
/// The framework's own confirm dialog and loading overlay, cloned from the built-in resources onto the layer node
/// <see cref="EUINode.UIStory"/> on first use and hidden by deactivation. One instance a run.
/// </summary>
public sealed class ConfirmTips
{
    public const string ConfirmTemplate = "UI/ConfirmUI";
    public const string LoadingTemplate = "UI/LoadingUI";

    private static readonly string[] s_buttonNames = ["btnTrue", "btnFalse", "btnReconnect"];
    private static readonly string[] s_buttonRoles = ["确认", "取消", "重连"];
    private const int TrueButton = 0;
    private const int FalseButton = 1;
    private const int ReconnectButton = 2;

    // A slot stays empty for a button the template lacks, so the others keep their places.
    private readonly UiButton?[] _buttons = new UiButton?[s_buttonNames.Length];
    private SceneObject? _dialog;
    private UiText? _content;
    private SceneObject? _loading;
    private Action? _trueAction;
    private Action? _falseAction;
    private Action? _reconnectAction;

    private static ConfirmTips Instance => WorldServices.Current.Get(static () => new ConfirmTips());

    /// <summary>The dialog's object once made; for tests and the screenshot.</summary>
    public static SceneObject? Dialog => Instance._dialog;

    public static SceneObject? LoadingOverlay => Instance._loading;

    public static void ShowLoadingUI()
    {
        var tips = Instance;
        tips._loading ??= tips.CloneOnStory(LoadingTemplate, stretch: true);
        tips._loading?.SetActive(true);
    }

    public static void CloseLoadingUI() => Instance._loading?.SetActive(false);

    /// <summary>Two buttons labelled with the framework's "True" and "Fasle" texts.</summary>
    public static void ShowConfirm(string content, Action? okAction, Action? cancelAction) =>
        ShowConfirm(content, okAction, GameFrameWorkLangKey.True, GameFrameWorkLangKey.Fasle, cancelAction);

    /// <summary>Two buttons labelled with the language module's texts of the keys.</summary>
    public static void ShowConfirm(string content, Action? okAction, string okKey, string cancelKey, Action? cancelAction) =>
        Instance.ShowConfirmWithTexts(content, okAction, cancelAction, LangText(okKey), LangText(cancelKey));

    /// <summary>Two buttons labelled with the framework texts of the keys.</summary>
    public static void ShowConfirm(string content, Action? okAction, GameFrameWorkLangKey okKey, GameFrameWorkLangKey cancelKey, Action? cancelAction) =>
        Instance.ShowConfirmWithTexts(content, okAction, cancelAction, GameFrameWorkLang.Get(okKey), GameFrameWorkLang.Get(cancelKey));

    /// <summary>One reconnect button labelled with the framework text of the key.</summary>
    public static void ShowConfirm(string content, GameFrameWorkLangKey key, Action? reconnectAction) =>
        Instance.ShowReconnect(content, GameFrameWorkLang.Get(key), reconnectAction);

    /// <summary>One reconnect button labelled with the language module's text of the key.</summary>
    public static void ShowConfirm(string content, string key, Action? reconnectAction) =>
        Instance.ShowReconnect(content, LangText(key), reconnectAction);

    /// <summary>Drops the ok and cancel actions (the reconnect action stays) and hides the dialog.</summary>
    public static void CloseConfirm()
    {
        var tips = Instance;
        tips._trueAction = null;
        tips._falseAction = null;
        tips._dialog?.SetActive(false);
    }

    private static string LangText(string key) => GameFrameEntry.GetModule<LangModule>().Get(key);

    private void ShowConfirmWithTexts(string content, Action? okAction, Action? cancelAction, string okText, string cancelText)
    {
        PrepareDialog(content);
        ShowButton(TrueButton, okText);
        ShowButton(FalseButton, cancelText);
        _trueAction = okAction;
        _falseAction = cancelAction;
        _dialog?.SetActive(true);
    }

    private void ShowReconnect(string content, string buttonText, Action? reconnectAction)
    {
        PrepareDialog(content);
        ShowButton(ReconnectButton, buttonText);
        _reconnectAction = reconnectAction;
        _dialog?.SetActive(true);
    }

    /// <summary>Makes the dialog if needed, hides every button and sets the content.</summary>
    private void PrepareDialog(string content)
    {
        if (!SceneObject.IsAlive(_dialog))
        {
            CreateDialog();
        }
        foreach (var button in _buttons)
        {
            button?.SceneObject.SetActive(false);
        }
        if (_content is not null)
        {
            _content.Text = content;
        }
    }

    private void CreateDialog()
    {
        Array.Clear(_buttons);
        _dialog = CloneOnStory(ConfirmTemplate, stretch: false);
        if (_dialog is null)
        {
            return;
        }
        var outlets = _dialog.GetComponent<IUIoutlet>() is { } outlet ? OutletMap.Build(outlet) : new Dictionary<string, SceneObject?>();
        Action[] clicks = [OnTrueClick, OnFalseClick, OnReconnectClick];
        for (var i = 0; i < s_buttonNames.Length; i++)
        {
            _buttons[i] = OutletMap.GetOutletComponent<UiButton>(outlets, s_buttonNames[i]);
            if (_buttons[i] is { } button)
            {
                button.OnClick.AddListener(clicks[i]);
            }
            else
            {
                CLog.Error("确认框的" + s_buttonRoles[i] + "按钮未找到");
            }
        }
        _content = OutletMap.GetOutletComponent<UiText>(outlets, "content");
        _dialog.SetActive(false);
    }

    private void ShowButton(int index, string text)
    {
        if (_buttons[index] is not { } button)
        {
            return;
        }
        button.SceneObject.SetActive(true);
        if (button.SceneObject.GetComponentInChildren<UiText>(includeInactive: true) is { } label)
        {
            label.Text = text;
        }
    }

    private void OnTrueClick() => RunAndHide(_trueAction);

    private void OnFalseClick() => RunAndHide(_falseAction);

    private void OnReconnectClick() => RunAndHide(_reconnectAction);

    private void RunAndHide(Action? action)
    {
        action?.Invoke();
        _dialog?.SetActive(false);
    }

    /// <summary>A built-in template's clone on the story node, inactive; null (logged by the reader) when missing.</summary>
    private SceneObject? CloneOnStory(string template, bool stretch)
    {
        var node = GameFrameEntry.GetModule<UIModule>()._GetUINode(nameof(EUINode.UIStory));
        if (BuiltinResources.Default.Instantiate(template, node)?.Root is not { } clone)
        {
            CLog.Error("内置界面未找到：" + template);
            return null;
        }
        clone.SetActive(false);
        clone.Transform.LocalScale = Vector3.One;
        if (stretch)
        {
            clone.GetOrAddComponent<UiRect>().Stretch();
        }
        else
        {
            clone.Transform.LocalPosition = Vector3.Zero;
        }
        return clone;
    }
}
