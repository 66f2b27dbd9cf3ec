using System.Numerics;
using GameFramework;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;
using GuideType = Proj_Pelloway.UI.MainMenu.MainUI.GuideType;

namespace Proj_Pelloway.UI.MainMenu;

/// <summary>
/// The first level's hand guide: drag a piece up, tap one to turn it, slide the tray; the drag-down hint that
/// interrupts it; and the hand bobbing over the tray while a prop is used the first time.
/// </summary>
public sealed class GuideHand
{
    public const float StartSeconds = 0.5f;
    public const float DragDownDelaySeconds = 1f;
    public const float ClickGuideDelaySeconds = 1f;
    public const float PopUpHandSeconds = 0.8f;

    private readonly MainUI _screen;
    private readonly SceneObject? _hand;
    private readonly SceneObject? _rotateArrow;
    private readonly UpdateManager.UpdateHandle _followClickGuide;

    // The step the drag-down hint interrupted, resumed once a piece is taken out of the hold.
    private GuideType _saved;
    private bool _clickGuideStarted;
    private int _timerId = -1;

    public GuideHand(MainUI screen)
    {
        _screen = screen;
        _hand = screen.Get("guide");
        _rotateArrow = screen.Get("rotateArrow");
        _followClickGuide = FollowClickGuide;
    }

    /// <summary>The step of the hand guide.</summary>
    public GuideType Current { get; private set; }

    public GuideType Saved => _saved;

    /// <summary>Told when the guide is done: the buttons it kept back may show.</summary>
    public event Action? Finished;

    private static LevelControl Level => LevelControl.I;

    private static bool AtFirstLevel => Level.CurrentLevel <= 1;

    private UiRect? HandRect => _hand?.GetComponent<UiRect>();

    /// <summary>Level 1 starts the drag-up step; any other level puts a guide still running away.</summary>
    public void StartForLevel()
    {
        if (Level.CurrentLevel == 1)
        {
            StartDragUpGuide();
        }
        else if (Current != GuideType.None)
        {
            Current = GuideType.None;
            StopHand();
        }
    }

    public void StopHand()
    {
        _hand?.Transform.KillTweens();
        _hand?.SetActive(false);
    }

    /// <summary>Hides the hand, and the turn arrow with it when asked.</summary>
    public void Hide(bool withArrow)
    {
        _hand?.SetActive(false);
        if (withArrow)
        {
            _rotateArrow?.SetActive(false);
        }
    }

    /// <summary>A restart: no hand, no arrow, no waiting step, and the tap hint may start again.</summary>
    public void Restart()
    {
        StopHand();
        _rotateArrow?.SetActive(false);
        CancelTimer();
        _clickGuideStarted = false;
    }

    /// <summary>A passed level: the hand and the arrow go and nothing waits.</summary>
    public void EndLevel()
    {
        _hand?.SetActive(false);
        CancelTimer();
        _clickGuideStarted = false;
        _rotateArrow?.SetActive(false);
    }

    /// <summary>The slide step ends its hand once at most two pieces are left in the tray.</summary>
    public void OnScoreBar()
    {
        if (Current == GuideType.SliderGuide && PiecesOutOfGrid() <= 2)
        {
            Hide(withArrow: true);
        }
    }

    public void OnDragItemInGrid(object?[]? args)
    {
        if (Current != GuideType.DragUpGuide)
        {
            return;
        }
        _hand?.Transform.KillTweens();
        if (AtFirstLevel)
        {
            Current = GuideType.ClickGuide;
            Hide(withArrow: true);
        }
    }

    public void OnGameTouchEnd(object?[]? args)
    {
        if (Current == GuideType.ClickGuide)
        {
            StartClickGuide();
        }
    }

    public void OnClickItemEntity(object?[]? args)
    {
        if (Current == GuideType.ClickGuide)
        {
            StartSliderGuide();
        }
    }

    public void OnControlItemsSlide(object?[]? args)
    {
        if (Current == GuideType.SliderGuide)
        {
            Finish();
        }
    }

    public void OnShowDragDownGuide(object?[]? args)
    {
        CancelTimer();
        _timerId = ModuleHelp.TimeModule.AddEngineTimer(DragDownDelaySeconds, true, StartDragDownGuide);
    }

    /// <summary>A piece was taken out of the hold: the drag-down hint ends and the step it interrupted resumes.</summary>
    public void EndDragDownGuide()
    {
        if (Current != GuideType.DragDownGuide)
        {
            return;
        }
        _hand?.SetActive(false);
        Current = GuideType.None;
        if (_saved == GuideType.SliderGuide)
        {
            _hand?.SetActive(true);
            StartSliderGuide();
        }
        else if (_saved == GuideType.ClickGuide)
        {
            _hand?.SetActive(true);
            FollowClickGuide();
            StartClickGuide();
        }
    }

    /// <summary>The guide is done: no hand, no arrow, no following.</summary>
    public void Finish()
    {
        Current = GuideType.None;
        StopHand();
        Finished?.Invoke();
        UpdateManager.RemoveHandle(_followClickGuide);
        _rotateArrow?.SetActive(false);
    }

    /// <summary>The hand bobbing over the tray while a prop is used the first time.</summary>
    public void BobOverTray()
    {
        if (_hand is null || HandRect is not { } rect)
        {
            return;
        }
        _hand.SetActive(true);
        var t = _hand.Transform;
        t.KillTweens();
        rect.AnchoredPosition = new Vector2(0f, -320f);
        t.LocalEulerAngles = new Vector3(0f, 0f, -180f);
        t.TweenLocalMoveY(-200f, PopUpHandSeconds).SetLoops(Tween.Endless, LoopType.Yoyo).SetEase(Ease.Linear);
    }

    public void Dispose()
    {
        UpdateManager.RemoveHandle(_followClickGuide);
        CancelTimer();
    }

    private static int PiecesOutOfGrid() => Level.gridEntity?.CurItemEntities.Count(p => p != null && !p.InGrid) ?? 0;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private void StartDragUpGuide() => TimeHelper.Delay(StartSeconds, () =>
    {
        if (_hand is null || _screen.IsDisposed)
        {
            return;
        }
        Current = GuideType.DragUpGuide;
        _hand.SetActive(true);
        if (PlaceAtGuidePiece() is { } at && HandRect is { } rect)
        {
            MainUI.TweenAnchored(rect, at + new Vector2(0f, 300f), 1.5f).SetLoops(Tween.Endless);
        }
    });

    /// <summary>Puts the hand over the tray's first piece; its local point, or none when there is none.</summary>
    private Vector2? PlaceAtGuidePiece()
    {
        if (MoveControl.Instance is not { } move || !_screen.TryScreenToLocal(Flat(move.GetGuideScreenPos(true, 0)), out var local))
        {
            return null;
        }
        if (HandRect is { } rect)
        {
            rect.AnchoredPosition = local;
        }
        return local;
    }

    private void StartClickGuide()
    {
        if (!AtFirstLevel)
        {
            UpdateManager.RemoveHandle(_followClickGuide);
            return;
        }
        if (_clickGuideStarted)
        {
            return;
        }
        RegisterFollowClickGuide();
        _clickGuideStarted = true;
        CancelTimer();
        _timerId = ModuleHelp.TimeModule.AddEngineTimer(ClickGuideDelaySeconds, true, PulseClickGuide);
    }

    /// <summary>Once however often asked, so a restart never makes the hand follow twice.</summary>
    private void RegisterFollowClickGuide()
    {
        if (!UpdateManager.Instance.HandleList.Contains(_followClickGuide))
        {
            UpdateManager.AddHandle(_followClickGuide);
        }
    }

    private void PulseClickGuide()
    {
        _timerId = -1;
        if (_hand is null || _screen.IsDisposed)
        {
            return;
        }
        _hand.SetActive(true);
        _rotateArrow?.SetActive(true);
        var t = _hand.Transform;
        t.KillTweens();
        t.LocalScale = Vector3.One;
        t.TweenScale(new Vector3(1.4f, 1.4f, 1f), 0.8f).SetLoops(Tween.Endless, LoopType.Yoyo).SetEase(Ease.Linear);
    }

    private void FollowClickGuide()
    {
        if (!AtFirstLevel || !(Current == GuideType.ClickGuide || (Current == GuideType.None && _saved == GuideType.ClickGuide)))
        {
            return;
        }
        _saved = GuideType.None;
        Current = GuideType.ClickGuide;
        if (MoveControl.Instance is not { guideItemEntity.GroupItem: { } group } move
            || !_screen.TryScreenToLocal(Flat(move.GetGuideScreenPos(false, 0)), out var at))
        {
            return;
        }
        var size = group.GetComponentInChildren<MeshRenderer>()?.Bounds.Size ?? Vector3.Zero;
        if (_rotateArrow?.GetComponent<UiRect>() is { } arrow)
        {
            arrow.AnchoredPosition = new Vector2(at.X - 50f * size.X, at.Y + 50f * size.Z + 100f);
        }
        if (HandRect is { } hand)
        {
            hand.AnchoredPosition = at;
        }
    }

    private void StartSliderGuide()
    {
        if (!AtFirstLevel || _hand is null)
        {
            return;
        }
        _rotateArrow?.SetActive(false);
        _hand.SetActive(true);
        Current = GuideType.SliderGuide;
        var y = MoveControl.Instance?.GetGuideScreenPos(false, 0).Y ?? 0f;
        var at = Vector2.Zero;
        if (_screen.TryScreenToLocal(new Vector2(ScreenInfo.Width * 0.5f, y), out var local) && HandRect is { } placed)
        {
            placed.AnchoredPosition = at = local;
        }
        _hand.Transform.KillTweens();
        _hand.Transform.LocalScale = Vector3.One;
        if (HandRect is { } rect)
        {
            MainUI.TweenAnchored(rect, at - new Vector2(200f, 0f), 1f).SetLoops(Tween.Endless);
        }
    }

    private void StartDragDownGuide()
    {
        _timerId = -1;
        if (_hand is null || _screen.IsDisposed)
        {
            return;
        }
        _saved = Current;
        Finish();
        _clickGuideStarted = false;
        _rotateArrow?.SetActive(false);
        PlayerControl.I.GetPlayeeData().showDragDownGuide = true;
        Current = GuideType.DragDownGuide;
        _hand.SetActive(true);
        var t = _hand.Transform;
        t.LocalPosition = Vector3.Zero;
        t.LocalEulerAngles = Vector3.Zero;
        t.TweenLocalMoveY(-600f, 1.5f).SetLoops(Tween.Endless);
    }

    private void CancelTimer()
    {
        if (_timerId > 0)
        {
            ModuleHelp.TimeModule.RemoveEngineTimer(_timerId);
        }
        _timerId = -1;
    }
}
