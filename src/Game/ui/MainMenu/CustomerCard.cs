using System.Globalization;
using System.Numerics;
using GameFramework;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;

namespace Proj_Pelloway.UI.MainMenu;

/// <summary>The home state's customer: one walks in, shows what the load holds and pays, and is changed or chosen.</summary>
public sealed class CustomerCard
{
    public const float WalkSeconds = 0.5f;

    /// <summary>Logged, with the figure's name, when a customer stands ready to be chosen.</summary>
    public const string ReadyLine = "顾客就位: ";

    /// <summary>Free changes before the advert change is offered as well.</summary>
    public const int FreeChanges = 3;

    public const float LeaveX = -8f;

    public static readonly Vector3 ArrivePos = new(-1.16f, -8.36f, 5f);
    public static readonly Vector3 EnterPos = new(5f, -8.36f, 5f);
    public static readonly Vector3 Euler = new(0f, -180f, 0f);

    private readonly Action _writeLevelTitle;
    private readonly SceneObject? _infoBg;
    private readonly UiText? _itemCount;
    private readonly UiText? _goldCount;
    private readonly UiRawImage? _picture;
    private readonly SceneObject? _btnChange;
    private readonly UIVideoBtn? _btnChangeByAD;
    private readonly SceneObject? _btnChoose;
    private readonly UIVideoBtn? _btnChooseByAD;
    private readonly SceneObject? _changeADMark;
    private readonly SceneObject? _chooseADMark;
    private readonly SceneObject? _vipBg;

    private SceneObject? _camera;
    private bool _vipPicked;

    // Whether the customer on show brings a level: with no usable fitment there is nothing to accept.
    private bool _levelOffered;
    private int _currentId;

    /// <summary>Takes the card's widgets; its picture shows what the customer camera sees.</summary>
    public CustomerCard(UIObject screen, Action writeLevelTitle)
    {
        _writeLevelTitle = writeLevelTitle;
        _infoBg = screen.Get("imgInfoBg");
        _itemCount = screen.Get<UiText>("textItemCount");
        _goldCount = screen.Get<UiText>("textGoldCount");
        _picture = screen.Get<UiRawImage>("imgNpc");
        _btnChange = screen.Get("btnChanage");
        _btnChangeByAD = screen.Get<UIVideoBtn>("btnChangeByAD");
        _btnChoose = screen.Get("btnChose");
        _btnChooseByAD = screen.Get<UIVideoBtn>("btnChoseByAD");
        _changeADMark = screen.Get("imgChangeAD");
        _chooseADMark = screen.Get("imgChoseAD");
        _vipBg = screen.Get("VIPBg");
        if (_picture != null)
        {
            _picture.Target = MoveControl.Instance?.NPC_CameraObj?.GetComponentInChildren<ViewCamera>()?.TargetTexture;
        }
    }

    /// <summary>False while a customer walks in; change and choose wait for it.</summary>
    public bool Ready { get; private set; } = true;

    /// <summary>The free changes since the last reset.</summary>
    public int ChangeCount { get; private set; }

    /// <summary>The customer on show.</summary>
    public SceneObject? Current { get; private set; }

    private static LevelControl Level => LevelControl.I;

    /// <summary>The screen is made: the figures walk under the customer camera, and no change is counted yet.</summary>
    public void OnCreate()
    {
        _camera = MoveControl.Instance?.NPC_CameraObj;
        ChangeCount = 0;
    }

    public void BindButtons()
    {
        _btnChoose?.AddClick(OnChooseClick);
        _btnChange?.AddClick(OnChangeClick);
        _btnChangeByAD?.AddVideoPlayCallBack(OnChangeByAD);
        _btnChooseByAD?.AddVideoPlayCallBack(OnChooseByAD);
    }

    /// <summary>
    /// Draws another customer (a VIP once per home state when one may come) and walks it in while the one on show
    /// walks off. With no other figure to draw, the one on show stays.
    /// </summary>
    public void Change()
    {
        Ready = false;
        RefreshInfo();
        Current?.SetActive(true);
        if (Draw() is not { } drawn || _camera is null)
        {
            CLog.Error("没有可换的顾客，保留当前顾客");
            Arrived(Current);
            return;
        }
        _currentId = drawn.Id;
        var next = drawn.Figure.Transform;
        next.SetParent(_camera.Transform, keepWorldPlacement: false);
        next.LocalPosition = EnterPos;
        next.LocalEulerAngles = Euler;
        drawn.Figure.SetActive(true);
        Current?.Transform.TweenLocalMoveX(LeaveX, WalkSeconds);
        next.TweenLocalMoveX(ArrivePos.X, WalkSeconds).OnComplete(() => Arrived(drawn.Figure));
    }

    /// <summary>The home state shows the card (a VIP may come again), the level hides it.</summary>
    public void ShowHome(bool home)
    {
        MainUI.SetActive(home, _infoBg, _picture?.SceneObject, _btnChange, _btnChoose);
        _vipPicked = false;
    }

    public void OnSetVIPStartByAD(object?[]? args) => MainUI.SetActive(args is [true, ..], _chooseADMark, _btnChooseByAD?.SceneObject);

    private (int Id, SceneObject Figure)? Draw()
    {
        if (Level.IsCanRandomVIP() && !_vipPicked && DrawFrom(Level.VIPNPCPrefabs, Level.GetVIPNPCPrefab) is { } vip)
        {
            _vipPicked = true;
            return vip;
        }
        // The very first customer may be a VIP figure when there is no normal one; later ones keep the one on show.
        return DrawFrom(Level.NPCPrefabs, Level.GetNPCPrefab)
            ?? (Current is null ? DrawFrom(Level.VIPNPCPrefabs, Level.GetVIPNPCPrefab) : null);
    }

    private (int Id, SceneObject Figure)? DrawFrom(Dictionary<int, SceneObject> figures, Func<int, SceneObject?> get)
    {
        var ids = figures.Keys.Where(id => id != _currentId).ToList();
        if (ids.Count == 0)
        {
            return null;
        }
        var id = RandomHelper.Random(ids);
        return get(id) is { } figure ? (id, figure) : null;
    }

    private void Arrived(SceneObject? figure)
    {
        if (Current != null && Current != figure)
        {
            Current.SetActive(false);
        }
        Ready = true;
        Current = figure;
        MainUI.SetActive(true, _infoBg, _btnChange);
        MainUI.SetActive(_levelOffered, _btnChoose);
        CLog.UILog(ReadyLine + (figure?.Name ?? string.Empty));
    }

    /// <summary>The next level's fitment for this customer: its piece count, its pay and whether it is a VIP.</summary>
    private void RefreshInfo()
    {
        _levelOffered = Level.RandomLevelId(out var vip) is not null;
        if (!_levelOffered)
        {
            CLog.Error("没有可玩的关卡布局（FitmentConfig中没有可用的行），顾客不提供关卡");
        }
        _writeLevelTitle();
        _vipBg?.SetActive(vip);
        if (_itemCount != null)
        {
            _itemCount.Text = Level.CurLevelItemCount.ToString(CultureInfo.InvariantCulture);
        }
        _infoBg?.SetActive(false);
        if (_goldCount != null)
        {
            _goldCount.Text = Level.CurLevelGold.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void OnChangeClick()
    {
        if (!Ready)
        {
            return;
        }
        AudioHelp.PlayClickAudio();
        ChangeCount++;
        if (ChangeCount > FreeChanges && GameHelp.isVideoReady())
        {
            MainUI.SetActive(true, _btnChangeByAD?.SceneObject, _changeADMark);
        }
        Change();
    }

    private void OnChangeByAD(bool watched)
    {
        if (!watched)
        {
            return;
        }
        Change();
        MainUI.SetActive(false, _btnChangeByAD?.SceneObject, _changeADMark);
        ChangeCount = 0;
    }

    private void OnChooseClick()
    {
        if (!Ready)
        {
            return;
        }
        AudioHelp.PlayClickAudio();
        StartChosenLevel();
    }

    private void OnChooseByAD(bool watched)
    {
        if (!watched)
        {
            return;
        }
        StartChosenLevel();
        _btnChooseByAD?.SceneObject.SetActive(false);
    }

    private void StartChosenLevel()
    {
        if (!_levelOffered)
        {
            return;
        }
        MainUI.SetActive(false, _btnChange, _btnChoose, _btnChooseByAD?.SceneObject, _btnChangeByAD?.SceneObject, _infoBg, _picture?.SceneObject, _changeADMark);
        ChangeCount = 0;
        CLog.UILog("选定顾客，开始第" + Level.CurrentLevel + "关");
        Level.StartGame();
    }
}
