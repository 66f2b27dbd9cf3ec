using System.Collections;
using System.Numerics;
using GameFramework;
using Platform.Routines;
using Platform.Scene;
using Platform.UI;
using Proj_Pelloway.Item;
using Proj_Pelloway.UI.MainMenu;

namespace Proj_Pelloway;

/// <summary>
/// The screen stack as the play sees it, and the money fly: gold icons that spring out of a point, fly to the gold
/// counter and count it up.
/// </summary>
public sealed class UIControl : ControlBase<UIControl>, IControl
{
    public const string MoneyItemTemplate = "MoneyItem";
    public const string MoneyLayer = nameof(EUINode.UIMessage);
    public const int MoneyOrder = 100;
    public const int MaxIcons = 10;
    public const float IconInterval = 0.025f;

    private readonly List<BaseUI> _openWindows = new();
    private readonly Queue<MoneyFlight> _waitingFlights = new();
    private MoneyFlight? _runningFlight;
    private Queue<SceneObject>? _moneyItemPool;
    private SceneTransform? _poolParent;
    private SceneObject? _moneyItemTemplate;
    private bool _isFlying;
    private bool _listening;

    public bool ActiveUpdate { get; set; }

    /// <summary>The top window is the in-level screen.</summary>
    public bool IsMainUITop { get; private set; }

    /// <summary>The star reward pop-up is open.</summary>
    public bool IsRewardUIOpen => LevelControl.IsScreenOpen<RewardUI>();

    /// <summary>A money fly is running.</summary>
    public bool IsFlying => _isFlying;

    /// <summary>The open windows, oldest first; pop-ups and the other layer nodes are not counted.</summary>
    public IReadOnlyList<BaseUI> OpenWindows => _openWindows;

    public void OnInit()
    {
        ActiveUpdate = false;
        ListenToScreens();
        ResLoadHelper.LoadPrefab(MoneyItemTemplate, info =>
        {
            _moneyItemTemplate = info?.Instantiate(false);
            // Loaded before the play scene, it would go with the scene change and every fly after it.
            _moneyItemTemplate?.KeepAcrossScenes();
        });
    }

    /// <summary>Follows the screens' open and close messages from now on (once, however often asked).</summary>
    public void ListenToScreens()
    {
        if (_listening)
        {
            return;
        }
        _listening = true;
        MsgDispatcher.AddEventListener(BaseUI.OpenUIMessage, OnOpenUI);
        MsgDispatcher.AddEventListener(BaseUI.CloseUIMessage, OnCloseUI);
    }

    /// <summary>Puts an icon template in place of the loaded one (none: the template failed to load).</summary>
    internal void UseMoneyItemTemplate(SceneObject? template) => _moneyItemTemplate = template;

    public void Updata(float elapse, float realElapse)
    {
    }

    public void OnDispose()
    {
        _listening = false;
        MsgDispatcher.RemoveEventListener(BaseUI.OpenUIMessage, OnOpenUI);
        MsgDispatcher.RemoveEventListener(BaseUI.CloseUIMessage, OnCloseUI);
        ResetInstance();
    }

    /// <summary>A button of the screens lies under the screen point.</summary>
    public static bool IsPointerOverButton(Vector2 screenPoint) =>
        UiRaycast.All(World.Current, screenPoint).Any(g => g.SceneObject.GetComponentInParent<UiButton>() != null);

    /// <summary>The whole number a gold counter shows, where a fly onto it starts counting; 0 when it shows none.</summary>
    public static int ShownGold(UiText text) =>
        int.TryParse(text.Text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var gold) ? gold : 0;

    /// <summary>Icons made from the template draw above every screen.</summary>
    public void SetMoneyLayer()
    {
        if (_moneyItemTemplate?.GetComponent<UiCanvas>() is { } canvas)
        {
            canvas.OverrideSorting = true;
            canvas.SortingLayerName = MoneyLayer;
            canvas.SortingOrder = MoneyOrder;
        }
    }

    /// <summary>
    /// Flies up to ten icons from <paramref name="centerPos"/> to <paramref name="flyTarget"/>, sharing the reward
    /// among them (the remainder on the last), the text counting up from <paramref name="goldNum"/>. With
    /// <paramref name="addMoney"/> each arrival adds its share of gold, and the gold is saved once all has come;
    /// without, the caller adds the gold in the callback.
    /// The callback always comes: at once for no reward, after the running fly for a second one, and with the
    /// gold granted when no icon can fly.
    /// </summary>
    public void FlyMoney(int rewardNum, Vector2 centerPos, SceneTransform flyTarget, UiText? goldText, int goldNum, bool addMoney, Action? callback)
    {
        SetMoneyLayer();
        var flight = new MoneyFlight(rewardNum, centerPos, flyTarget, goldText, goldNum, addMoney, callback);
        if (rewardNum <= 0)
        {
            callback?.Invoke();
            return;
        }
        if (_isFlying)
        {
            _waitingFlights.Enqueue(flight);
            return;
        }
        Launch(flight);
    }

    /// <summary>
    /// The app is quitting: every fly, running or waiting, brings the rest of its reward now, so that the save
    /// that follows holds all of it.
    /// </summary>
    public void GrantFlyingGold()
    {
        _runningFlight?.GrantRest();
        foreach (var flight in _waitingFlights)
        {
            flight.GrantRest();
        }
    }

    private void Launch(MoneyFlight flight)
    {
        _isFlying = true;
        _runningFlight = flight;
        if (_moneyItemTemplate is null)
        {
            CLog.Error("金币飞行图标模板未加载，直接发放: " + flight.RewardNum);
            GrantAtOnce(flight);
            return;
        }
        UpdateManager.Instance.StartRoutine(Spring(flight));
    }

    private IEnumerator Spring(MoneyFlight flight)
    {
        for (var i = 0; i < flight.CreateNum; i++)
        {
            if (!TryLaunchIcon(flight))
            {
                StopLaunching(flight);
                yield break;
            }
            yield return new WaitForGameSeconds(IconInterval);
        }
    }

    private bool TryLaunchIcon(MoneyFlight flight)
    {
        try
        {
            var icon = TakeIcon(flight.FlyTarget);
            flight.Launched++;
            flight.FlyIcon(icon, () => OnArrive(flight, icon));
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            CLog.Error("金币飞行出错，直接发放: " + e.Message);
            return false;
        }
    }

    private SceneObject TakeIcon(SceneTransform flyTarget)
    {
        _moneyItemPool ??= new Queue<SceneObject>();
        var icon = _moneyItemPool.Count > 0 ? _moneyItemPool.Dequeue() : SceneObject.Instantiate(_moneyItemTemplate!);
        icon.Transform.SetParent(flyTarget, keepWorldPlacement: false);
        icon.Transform.LocalScale = Vector3.One;
        icon.SetActive(true);
        icon.SetVisible(true);
        return icon;
    }

    private void OnArrive(MoneyFlight flight, SceneObject icon)
    {
        var last = true;
        try
        {
            Recycle(icon);
            last = flight.Arrive();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            CLog.Error("金币飞行到达出错，直接发放: " + e.Message);
            flight.GrantRest();
        }
        if (last && !flight.Finished)
        {
            Finish(flight);
        }
    }

    private void Recycle(SceneObject icon)
    {
        if (!SceneObject.IsAlive(icon))
        {
            return;
        }
        _poolParent ??= GameFrameEntry.HaveModule<UIModule>()?.UIRoot is { } root && root.Transform.Children.Count > 0 ? root.Transform.GetChild(0) : null;
        icon.Transform.SetParent(_poolParent, keepWorldPlacement: false);
        icon.SetVisible(false);
        _moneyItemPool!.Enqueue(icon);
    }

    /// <summary>The icons already flying bring the whole reward; with none flying it arrives at once.</summary>
    private void StopLaunching(MoneyFlight flight)
    {
        if (flight.Launched == 0)
        {
            GrantAtOnce(flight);
            return;
        }
        flight.CreateNum = flight.Launched;
    }

    private void GrantAtOnce(MoneyFlight flight)
    {
        flight.GrantRest();
        Finish(flight);
    }

    private void Finish(MoneyFlight flight)
    {
        if (flight.AddMoney)
        {
            ItemManager.Instance?.OnSave();
        }
        flight.Finished = true;
        _isFlying = false;
        _runningFlight = null;
        flight.Callback?.Invoke();
        if (!_isFlying && _waitingFlights.TryDequeue(out var next))
        {
            Launch(next);
        }
    }

    private void OnOpenUI(object?[]? args) => Track(args, screen => _openWindows.Add(screen));

    private void OnCloseUI(object?[]? args) => Track(args, screen => _openWindows.Remove(screen));

    private void Track(object?[]? args, Action<BaseUI> change)
    {
        if (args is [BaseUI { UINode: EUINode.UIWindow } screen, ..])
        {
            change(screen);
        }
        IsMainUITop = _openWindows.Count > 0 && _openWindows[^1] is MainUI;
    }
}
