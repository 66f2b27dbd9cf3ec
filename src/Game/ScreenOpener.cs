using GameFramework;
using Platform.Scene;
using Platform.UI.Events;

namespace Proj_Pelloway;

/// <summary>
/// Opens one screen, or one of the framework's built-in dialogs, over the game once its start chain has run and the
/// in-level screen stands: the program's "--open NAME". A screen is named by its full class name, or by its class
/// name when one registered screen has it. "Level" starts the first customer's level instead, as a tap on its start
/// button would, so a screenshot shows play.
/// </summary>
public sealed class ScreenOpener : Component
{
    public const string ConfirmDialog = "ConfirmUI";
    public const string LoadingOverlay = "LoadingUI";
    public const string AntiAddictionBanner = AppUserManager.AntiAddictionTemplate;
    public const string FirstLevel = "Level";
    public const string RatingDialog = nameof(EvaluateUI);

    public static readonly string[] BuiltinDialogs = [ConfirmDialog, LoadingOverlay, AntiAddictionBanner, FirstLevel, RatingDialog];

    public string ScreenName { get; set; } = string.Empty;

    /// <summary>The first customer has been seen walking in: once it stands, its start button works.</summary>
    private bool _customerCame;

    /// <summary>Waits on a persistent object for the start chain, then opens the screen and goes.</summary>
    public static void OpenAfterStart(string name)
    {
        var obj = new SceneObject(nameof(ScreenOpener));
        obj.KeepAcrossScenes();
        obj.AddComponent<ScreenOpener>().ScreenName = name;
    }

    protected override void OnUpdate()
    {
        if (!StartChainEnded() || ScreenName == FirstLevel && !CustomerStands())
        {
            return;
        }
        Open(ScreenName);
        SceneObject.Destroy(SceneObject);
    }

    public static void Open(string name)
    {
        switch (name)
        {
            case ConfirmDialog:
                ConfirmTips.ShowConfirm(GameFrameWorkLang.Get("GF.SaveDataError"), okAction: null, cancelAction: null);
                break;
            case LoadingOverlay:
                ConfirmTips.ShowLoadingUI();
                break;
            case AntiAddictionBanner:
                AppUserManager.ShowAntiAddiction(true, 0f, string.Empty, string.Empty);
                break;
            case RatingDialog:
                AppUserManager.ShowEvaluate_M(null);
                break;
            case FirstLevel:
                if (InLevelScreen?.Get("btnChose") is { } start)
                {
                    EventListener.Get(start).onClick?.Invoke(new PointerEventData(PointerEventSystem.Ensure()));
                }
                break;
            default:
                OpenScreen(name);
                break;
        }
    }

    /// <summary>Whether the name is a built-in dialog or names exactly one of the game's screens.</summary>
    public static bool Knows(string name)
    {
        GameScreens.Register();
        return BuiltinDialogs.Contains(name) || FullNameOf(name) is not null;
    }

    private static string? FullNameOf(string name) =>
        UIFactory.IsRegistered(name) ? name : UIFactory.FullNamesOf(name).Take(2).ToList() is [var only] ? only : null;

    private static void OpenScreen(string name)
    {
        var fullName = FullNameOf(name) ?? name;
        var dot = fullName.LastIndexOf('.');
        GameFrameEntry.GetModule<UIModule>().Open(dot < 0 ? string.Empty : fullName[..dot], fullName[(dot + 1)..]);
    }

    private bool CustomerStands()
    {
        var ready = InLevelScreen is { NpcReady: true };
        _customerCame |= !ready;
        return ready && _customerCame;
    }

    private static UI.MainMenu.MainUI? InLevelScreen => GameFrameEntry.HaveModule<UIModule>()?.GetUI<UI.MainMenu.MainUI>();

    /// <summary>The start chain has run and the in-level screen stands, so the screen opens above it.</summary>
    private static bool StartChainEnded() =>
        World.Current.FindComponents<MineGameMain>().Any(main => main.isGameUpdate)
        && GameFrameEntry.HaveModule<UIModule>() is { IsInitialized: true } ui
        && ui.GetUI<UI.MainMenu.MainUI>() is { IsInstance: true };
}
