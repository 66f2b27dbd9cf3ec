/*
 * Tests the confirm dialog and loading overlay that ConfirmTips keeps in static state and shows
 * over the story node. Each button action adds a word to _ran, so a test can tell which actions
 * were replaced, dropped or kept. The helpers at the end find the dialog's parts by outlet name,
 * reading ConfirmTips.Dialog anew on each call.
 */
using GameFramework.Tests.Storage;
using Platform.Logging;
using Platform.Resources;
using Platform.Scene;
using Platform.UI;

namespace GameFramework.Tests.Screens;

public sealed class ConfirmTipsTests : ScreenFixture
{
    private readonly List<string> _ran = new();

    public ConfirmTipsTests()
    {
        // The language table is loaded before a dialog is shown, because button labels are looked
        // up from language keys and the tests compare the Chinese texts.
        new LangModule().SetLocalLangLibrary(LocalELangLibrary.ZH_CN, ELangType.ZH_CN);
        StartUI();
    }

    [Fact]
    public void A_second_confirm_replaces_the_texts_and_actions_of_the_first()
    {
        ConfirmTips.ShowConfirm("first", () => _ran.Add("ok1"), () => _ran.Add("cancel1"));
        ConfirmTips.ShowConfirm("second", () => _ran.Add("ok2"), GameFrameWorkLangKey.Login_Reconnect, GameFrameWorkLangKey.Login_GoLogin, () => _ran.Add("cancel2"));

        Assert.Equal("second", Text("content"));
        Assert.Equal(("重新连接", "去登陆"), (Label("btnTrue"), Label("btnFalse")));
        // The two-button form hides the reconnect button.
        Assert.False(Button("btnReconnect").SceneObject.ActiveSelf);
        Assert.Same(UI._GetUINode(nameof(EUINode.UIStory)), ConfirmTips.Dialog!.Transform.Parent);
        Button("btnTrue").Click();
        // Only "ok2" ran, so the second call replaced the first call's actions instead of adding
        // to them.
        Assert.Equal(["ok2"], _ran);
        Assert.False(ConfirmTips.Dialog!.ActiveSelf);
    }

    [Fact]
    public void Closing_the_confirm_drops_ok_and_cancel_but_keeps_the_reconnect_action()
    {
        // This overload sets only the reconnect action, which the two-button call after it leaves
        // in place.
        ConfirmTips.ShowConfirm("lost", GameFrameWorkLangKey.Login_Reconnect, () => _ran.Add("reconnect"));
        ConfirmTips.ShowConfirm("ask", () => _ran.Add("ok"), () => _ran.Add("cancel"));
        Assert.Equal(("确认", "取消"), (Label("btnTrue"), Label("btnFalse")));

        ConfirmTips.CloseConfirm();
        // The dialog is hidden: run what each button would run.
        Button("btnTrue").OnClick.Invoke();
        Button("btnFalse").OnClick.Invoke();
        Button("btnReconnect").OnClick.Invoke();

        // Closing cleared ok and cancel, so invoking them adds nothing; the reconnect action set
        // two calls earlier still runs.
        Assert.Equal(["reconnect"], _ran);
        Assert.False(ConfirmTips.Dialog!.ActiveSelf);
    }

    [Fact]
    public void A_dialog_without_a_cancel_button_logs_it_and_still_shows_the_others_in_their_places()
    {
        using var folder = new TempFolder();
        var shipped = BuiltinResources.Default;
        var template = File.ReadAllText(Path.Combine(shipped.Root, ConfirmTips.ConfirmTemplate + BuiltinResources.TemplateExtension));
        Directory.CreateDirectory(folder.File("UI"));
        // Renaming the outlet in a copy of the shipped template makes the lookup of btnFalse fail
        // while the rest of the dialog stays as shipped.
        File.WriteAllText(folder.File(ConfirmTips.ConfirmTemplate + BuiltinResources.TemplateExtension), template.Replace("\"btnFalse\"", "\"btnGone\""));
        BuiltinResources.Default = new BuiltinResources(folder.Path);
        try
        {
            ConfirmTips.ShowConfirm("ask", () => _ran.Add("ok"), () => _ran.Add("cancel"));
            ConfirmTips.ShowConfirm("lost", "Reconnect", () => _ran.Add("reconnect"));
        }
        finally
        {
            // Default is static, so it is put back even if a call throws; otherwise later tests
            // would read from the deleted temporary folder.
            BuiltinResources.Default = shipped;
        }

        // Two shows log a single error, and the missing button does not keep the other actions
        // from being wired.
        Assert.Equal(1, Log.Count("确认框的取消按钮未找到", LogSeverity.Error));
        Assert.Equal("Reconnect", Label("btnReconnect"));
        Button("btnReconnect").Click();
        Assert.Equal(["reconnect"], _ran);
    }

    [Fact]
    public void The_loading_overlay_is_made_once_over_the_story_node_and_hidden_by_deactivation()
    {
        ConfirmTips.ShowLoadingUI();
        var overlay = ConfirmTips.LoadingOverlay!;
        ConfirmTips.CloseLoadingUI();
        ConfirmTips.ShowLoadingUI();

        // Closing only deactivates the overlay, so showing it again reuses the same object.
        Assert.Same(overlay, ConfirmTips.LoadingOverlay);
        Assert.True(overlay.ActiveSelf);
        Assert.Same(UI._GetUINode(nameof(EUINode.UIStory)), overlay.Transform.Parent);
    }

    private static UiButton Button(string name) => Outlet(name).GetComponent<UiButton>()!;

    /// <summary>
    /// Inactive objects are included so that a label can be read even while it is hidden.
    /// </summary>
    private static string Label(string button) => Outlet(button).GetComponentInChildren<UiText>(includeInactive: true)!.Text;

    private static string Text(string name) => Outlet(name).GetComponent<UiText>()!.Text;

    /// <summary>
    /// Throws on a missing outlet, so a test fails with the outlet's name rather than a null
    /// reference.
    /// </summary>
    private static SceneObject Outlet(string name) =>
        new OutletObjects(ConfirmTips.Dialog).GetSceneObject(name) ?? throw new InvalidOperationException("no outlet " + name);
}
