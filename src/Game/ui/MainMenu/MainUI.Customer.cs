using System.Globalization;
using System.Numerics;
using GameFramework;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;

namespace Proj_Pelloway.UI.MainMenu;

/// <summary>The home state: a customer walks in, shows what the load holds and pays, and is changed or chosen.</summary>
public partial class MainUI
{
    public const float NpcWalkSeconds = 0.5f;

    /// <summary>Logged, with the figure's name, when a customer stands ready to be chosen.</summary>
    public const string CustomerReadyLine = "顾客就位: ";

    /// <summary>Free changes before the advert change is offered as well.</summary>
    public const int FreeChanges = 3;

    public static readonly Vector3 NpcArrivePos = new(-1.16f, -8.36f, 5f);
    public static readonly Vector3 NpcEnterPos = new(5f, -8.36f, 5f);
    public const float NpcLeaveX = -8f;
    public static readonly Vector3 NpcEuler = new(0f, -180f, 0f);

    private SceneObject? _npcCamera;
    private bool _npcReady = true;
    private int _changeCount;
    private bool _vipPicked;

    // Whether the customer on show brings a level: with no usable fitment there is nothing to accept.
    private bool _levelOffered;
    private int _currentNpcId;
    private SceneObject? _currentNpc;
    private SceneObject? _nextNpc;

    private SceneObject? _imgInfoBg;
    private UiText? _textItemCount;
    private UiText? _textGoldCount;
    private UiRawImage? _imgNpc;
    private SceneObject? _btnChanage;
    private UIVideoBtn? _btnChangeByAD;
    private SceneObject? _btnChose;
    private UIVideoBtn? _btnChoseByAD;
    private SceneObject? _imgChangeAD;
    private SceneObject? _imgChoseAD;
    private SceneObject? _vipBg;

    /// <summary>False while a customer walks in; change and choose wait for it.</summary>
    public bool NpcReady => _npcReady;

    /// <summary>The free changes since the last reset.</summary>
    public int ChangeCount => _changeCount;

    /// <summary>The customer on show.</summary>
    public SceneObject? CurrentNpc => _currentNpc;

    private void InitializeCustomer()
    {
        _imgInfoBg = Get("imgInfoBg");
        _textItemCount = Get<UiText>("textItemCount");
        _textGoldCount = Get<UiText>("textGoldCount");
        _imgNpc = Get<UiRawImage>("imgNpc");
        _btnChanage = Get("btnChanage");
        _btnChangeByAD = Get<UIVideoBtn>("btnChangeByAD");
        _btnChose = Get("btnChose");
        _btnChoseByAD = Get<UIVideoBtn>("btnChoseByAD");
        _imgChangeAD = Get("imgChangeAD");
        _imgChoseAD = Get("imgChoseAD");
        _vipBg = Get("VIPBg");
        if (_imgNpc != null)
        {
            _imgNpc.Target = MoveControl.Instance?.NPC_CameraObj?.GetComponentInChildren<ViewCamera>()?.TargetTexture;
        }
    }

    /// <summary>
    /// Draws another customer (a VIP once per home state when one may come) and walks it in while the one on show
    /// walks off. With no other figure to draw, the one on show stays.
    /// </summary>
    public void ChangeNpc()
    {
        _npcReady = false;
        RefreshNpcInfo();
        _currentNpc?.SetActive(true);
        if (DrawNpc() is not { } drawn || _npcCamera is null)
        {
            CLog.Error("没有可换的顾客，保留当前顾客");
            Arrived(_currentNpc);
            return;
        }
        _currentNpcId = drawn.Id;
        _nextNpc = drawn.Figure;
        var next = drawn.Figure.Transform;
        next.SetParent(_npcCamera.Transform, keepWorldPlacement: false);
        next.LocalPosition = NpcEnterPos;
        next.LocalEulerAngles = NpcEuler;
        drawn.Figure.SetActive(true);
        _currentNpc?.Transform.TweenLocalMoveX(NpcLeaveX, NpcWalkSeconds);
        next.TweenLocalMoveX(NpcArrivePos.X, NpcWalkSeconds).OnComplete(() => Arrived(drawn.Figure));
    }

    private (int Id, SceneObject Figure)? DrawNpc()
    {
        if (Level.IsCanRandomVIP() && !_vipPicked && DrawFrom(Level.VIPNPCPrefabs, Level.GetVIPNPCPrefab) is { } vip)
        {
            _vipPicked = true;
            return vip;
        }
        // The very first customer may be a VIP figure when there is no normal one; later ones keep the one on show.
        return DrawFrom(Level.NPCPrefabs, Level.GetNPCPrefab)
            ?? (_currentNpc is null ? DrawFrom(Level.VIPNPCPrefabs, Level.GetVIPNPCPrefab) : null);
    }

    private (int Id, SceneObject Figure)? DrawFrom(Dictionary<int, SceneObject> figures, Func<int, SceneObject?> get)
    {
        var ids = figures.Keys.Where(id => id != _currentNpcId).ToList();
        if (ids.Count == 0)
        {
            return null;
        }
        var id = RandomHelper.Random(ids);
        return get(id) is { } figure ? (id, figure) : null;
    }

    private void Arrived(SceneObject? figure)
    {
        if (_currentNpc != null && _currentNpc != figure)
        {
            _currentNpc.SetActive(false);
        }
        _npcReady = true;
        _currentNpc = figure;
        SetActive(true, _imgInfoBg, _btnChanage);
        SetActive(_levelOffered, _btnChose);
        CLog.UILog(CustomerReadyLine + (figure?.Name ?? string.Empty));
    }

    /// <summary>The next level's fitment for this customer: its piece count, its pay and whether it is a VIP.</summary>
    private void RefreshNpcInfo()
    {
        _levelOffered = Level.RandomLevelId(out var vip) is not null;
        if (!_levelOffered)
        {
            CLog.Error("没有可玩的关卡布局（FitmentConfig中没有可用的行），顾客不提供关卡");
        }
        WriteLevelTitle();
        _vipBg?.SetActive(vip);
        if (_textItemCount != null)
        {
            _textItemCount.Text = Level.CurLevelItemCount.ToString(CultureInfo.InvariantCulture);
        }
        _imgInfoBg?.SetActive(false);
        if (_textGoldCount != null)
        {
            _textGoldCount.Text = Level.CurLevelGold.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void OnChangeClick()
    {
        if (!_npcReady)
        {
            return;
        }
        AudioHelp.PlayClickAudio();
        _changeCount++;
        if (_changeCount > FreeChanges && GameHelp.isVideoReady())
        {
            SetActive(true, _btnChangeByAD?.SceneObject, _imgChangeAD);
        }
        ChangeNpc();
    }

    private void OnChangeByAD(bool watched)
    {
        if (!watched)
        {
            return;
        }
        ChangeNpc();
        SetActive(false, _btnChangeByAD?.SceneObject, _imgChangeAD);
        _changeCount = 0;
    }

    private void OnChoseClick()
    {
        if (!_npcReady)
        {
            return;
        }
        AudioHelp.PlayClickAudio();
        StartChosenLevel();
    }

    private void OnChoseByAD(bool watched)
    {
        if (!watched)
        {
            return;
        }
        StartChosenLevel();
        _btnChoseByAD?.SceneObject.SetActive(false);
    }

    private void StartChosenLevel()
    {
        if (!_levelOffered)
        {
            return;
        }
        SetActive(false, _btnChanage, _btnChose, _btnChoseByAD?.SceneObject, _btnChangeByAD?.SceneObject, _imgInfoBg, _imgNpc?.SceneObject, _imgChangeAD);
        _changeCount = 0;
        CLog.UILog("选定顾客，开始第" + Level.CurrentLevel + "关");
        Level.StartGame();
    }

    private void OnSetVIPStartByAD(object?[]? args) => SetActive(args is [true, ..], _imgChoseAD, _btnChoseByAD?.SceneObject);

    private void OnSetHomeUI(object?[]? args)
    {
        var home = args is [true, ..];
        SetActive(!home, _btnReStartLevel, _btnNextLevel, _btnNextLevelByAD?.SceneObject, _scoreSlider?.SceneObject);
        SetActive(home, _imgInfoBg, _imgNpc?.SceneObject, _btnChanage, _btnChose);
        _vipPicked = false;
        WriteGold();
        ChangeNpc();
    }
}
