/*
 * Runs the hand guide as a state machine in _guideType: drag up, click, slide, then None. Game
 * event handlers move it on only when the current step matches, so events that come out of turn
 * are ignored. The drag-down hint can cut in: it saves the current step in _savedGuideType, and
 * EndDragDownGuide resumes a saved click or slide step. The click pulse and the hint share one
 * timer id, while FollowClickGuide, registered with UpdateManager, keeps the hand over the piece.
 * InitializeGuide must run first, since it sets the hand, the arrow and that handle.
 */
using System.Numerics;
using GameFramework;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;

namespace Proj_Pelloway.UI.MainMenu;

/// <summary>The first level's hand guide: drag a piece up, tap one to turn it, slide the tray; and the drag-down hint.</summary>
public partial class MainUI
{
    public enum GuideType
    {
        None = 0,
        DragUpGuide = 1,
        ClickGuide = 2,
        SliderGuide = 3,
        DragDownGuide = 4,
    }

    public const float GuideStartSeconds = 0.5f;
    public const float DragDownDelaySeconds = 1f;
    public const float ClickGuideDelaySeconds = 1f;

    private GuideType _guideType;
    /// <summary>
    /// The step the drag-down hint interrupted; FollowClickGuide resets it to None once it takes
    /// the click step back up.
    /// </summary>
    private GuideType _savedGuideType;
    private bool _clickGuideStarted;
    /// <summary>
    /// -1 means no timer is pending; both callbacks reset it when they fire.
    /// </summary>
    private int _guideTimerId = -1;
    private SceneObject? _guide;
    private SceneObject? _rotateArrow;
    private UpdateManager.UpdateHandle _followClickGuide = null!;

    /// <summary>The step of the hand guide.</summary>
    public GuideType CurrentGuide => _guideType;

    public GuideType SavedGuide => _savedGuideType;

    private static bool AtFirstLevel => Level.CurrentLevel <= 1;

    private void InitializeGuide()
    {
        _guide = Get("guide");
        _rotateArrow = Get("rotateArrow");
        _followClickGuide = FollowClickGuide;
    }

    private void StartLevelGuide()
    {
        if (Level.CurrentLevel == 1)
        {
            StartDragUpGuide();
        }
        else if (_guideType != GuideType.None)
        {
            // On other levels a step left over from before is dropped and its hand hidden.
            _guideType = GuideType.None;
            StopGuideHand();
        }
    }

    private void StopGuideHand()
    {
        _guide?.Transform.KillTweens();
        _guide?.SetActive(false);
    }

    private void StartDragUpGuide() => TimeHelper.Delay(GuideStartSeconds, () =>
    {
        // The screen may have been disposed during the delay, so this is checked when the callback
        // runs.
        if (_guide is null || IsDisposed)
        {
            return;
        }
        _guideType = GuideType.DragUpGuide;
        _guide.SetActive(true);
        if (PlaceAtGuidePiece(_guide, useGivenIndex: true) is { } at && GuideRect is { } rect)
        {
            // The hand glides 300 units up from the piece and starts over; if the piece could not
            // be placed, the hand shows without moving.
            TweenAnchored(rect, at + new Vector2(0f, 300f), 1.5f).SetLoops(Tween.Endless);
        }
    });

    private UiRect? GuideRect => _guide?.GetComponent<UiRect>();

    /// <summary>Puts the object over the guide piece of the tray; its local point, or none when there is none.</summary>
    private Vector2? PlaceAtGuidePiece(SceneObject obj, bool useGivenIndex)
    {
        // Null comes back when there is no MoveControl or the screen point does not convert, and
        // the caller then skips the motion.
        if (MoveControl.Instance is not { } move || !TryScreenToLocal(Flat(move.GetGuideScreenPos(useGivenIndex, 0)), out var local))
        {
            return null;
        }
        if (obj.GetComponent<UiRect>() is { } rect)
        {
            rect.AnchoredPosition = local;
        }
        return local;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private void OnDragItemInGrid(object?[]? args)
    {
        if (_guideType != GuideType.DragUpGuide)
        {
            return;
        }
        _guide?.Transform.KillTweens();
        if (AtFirstLevel)
        {
            // The click step begins with the hand hidden; it waits for the touch to end, and
            // StartClickGuide then arms the pulse.
            _guideType = GuideType.ClickGuide;
            SetActive(false, _guide, _rotateArrow);
        }
    }

    private void OnGameTouchEnd(object?[]? args)
    {
        if (_guideType == GuideType.ClickGuide)
        {
            StartClickGuide();
        }
    }

    private void OnClickItemEntity(object?[]? args)
    {
        if (_guideType == GuideType.ClickGuide)
        {
            StartSliderGuide();
        }
    }

    private void OnControlItemsSlide(object?[]? args)
    {
        if (_guideType == GuideType.SliderGuide)
        {
            FinishGuide();
        }
    }

    private void StartClickGuide()
    {
        if (!AtFirstLevel)
        {
            UpdateManager.RemoveHandle(_followClickGuide);
            return;
        }
        // Every touch end during the click step leads here, so only the first one may arm the
        // timer; later ones would keep pushing the pulse back.
        if (_clickGuideStarted)
        {
            return;
        }
        RegisterFollowClickGuide();
        _clickGuideStarted = true;
        CancelGuideTimer();
        _guideTimerId = ModuleHelp.TimeModule.AddEngineTimer(ClickGuideDelaySeconds, true, PulseClickGuide);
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
        // The timer has fired, so its id is forgotten before CancelGuideTimer could try to remove
        // it.
        _guideTimerId = -1;
        if (_guide is null || IsDisposed)
        {
            return;
        }
        SetActive(true, _guide, _rotateArrow);
        var t = _guide.Transform;
        // The old tween is killed and the scale reset so that the pulse swings between 1 and 1.4,
        // not from wherever the last one stopped.
        t.KillTweens();
        t.LocalScale = Vector3.One;
        t.TweenScale(new Vector3(1.4f, 1.4f, 1f), 0.8f).SetLoops(Tween.Endless, LoopType.Yoyo).SetEase(Ease.Linear);
    }

    private void FollowClickGuide()
    {
        // None with a saved click step is the state EndDragDownGuide leaves behind, so that case
        // counts as the click step too and is turned back into it below.
        if (!AtFirstLevel || !(_guideType == GuideType.ClickGuide || (_guideType == GuideType.None && _savedGuideType == GuideType.ClickGuide)))
        {
            return;
        }
        _savedGuideType = GuideType.None;
        _guideType = GuideType.ClickGuide;
        if (MoveControl.Instance is not { guideItemEntity.GroupItem: { } group } move
            || !TryScreenToLocal(Flat(move.GetGuideScreenPos(false, 0)), out var at))
        {
            return;
        }
        var size = group.GetComponentInChildren<MeshRenderer>()?.Bounds.Size ?? Vector3.Zero;
        if (_rotateArrow?.GetComponent<UiRect>() is { } arrow)
        {
            // The arrow sits up and to the left of the hand, further out for bigger pieces: a size
            // of X 2 and Z 1 puts it 100 left and 150 up. With no renderer the size is zero and it
            // sits 100 straight above.
            arrow.AnchoredPosition = new Vector2(at.X - 50f * size.X, at.Y + 50f * size.Z + 100f);
        }
        if (GuideRect is { } hand)
        {
            hand.AnchoredPosition = at;
        }
    }

    private void StartSliderGuide()
    {
        if (!AtFirstLevel || _guide is null)
        {
            return;
        }
        _rotateArrow?.SetActive(false);
        _guide.SetActive(true);
        _guideType = GuideType.SliderGuide;
        // Only the height comes from the guide piece; the hand starts at the middle of the
        // screen's width.
        var y = MoveControl.Instance?.GetGuideScreenPos(false, 0).Y ?? 0f;
        var at = Vector2.Zero;
        if (TryScreenToLocal(new Vector2(ScreenInfo.Width * 0.5f, y), out var local) && GuideRect is { } placed)
        {
            placed.AnchoredPosition = at = local;
        }
        // The click pulse may still be scaling this same object, so it is stopped and the scale
        // restored before the slide starts.
        _guide.Transform.KillTweens();
        _guide.Transform.LocalScale = Vector3.One;
        if (GuideRect is { } rect)
        {
            TweenAnchored(rect, at - new Vector2(200f, 0f), 1f).SetLoops(Tween.Endless);
        }
    }

    private void FinishGuide()
    {
        _guideType = GuideType.None;
        StopGuideHand();
        _btnReStartLevel?.SetActive(true);
        ShowNextLevelByAD();
        // Unregistering stops FollowClickGuide; a resumed click step registers it again through
        // StartClickGuide.
        UpdateManager.RemoveHandle(_followClickGuide);
        _rotateArrow?.SetActive(false);
    }

    private void OnShowDragDownGuide(object?[]? args)
    {
        // A pending click pulse or an earlier hint request is dropped, so the delay starts anew.
        CancelGuideTimer();
        _guideTimerId = ModuleHelp.TimeModule.AddEngineTimer(DragDownDelaySeconds, true, StartDragDownGuide);
    }

    private void StartDragDownGuide()
    {
        _guideTimerId = -1;
        if (_guide is null || IsDisposed)
        {
            return;
        }
        // Saved before FinishGuide, which sets the step to None.
        _savedGuideType = _guideType;
        FinishGuide();
        // Cleared so that StartClickGuide can arm the pulse again when the click step resumes.
        _clickGuideStarted = false;
        _rotateArrow?.SetActive(false);
        PlayerControl.I.GetPlayeeData().showDragDownGuide = true;
        _guideType = GuideType.DragDownGuide;
        _guide.SetActive(true);
        var t = _guide.Transform;
        // The hint starts from the parent's origin, not from a piece, and runs down to -600.
        t.LocalPosition = Vector3.Zero;
        t.LocalEulerAngles = Vector3.Zero;
        t.TweenLocalMoveY(-600f, 1.5f).SetLoops(Tween.Endless);
    }

    /// <summary>A piece was taken out of the hold: the drag-down hint ends and the step it interrupted resumes.</summary>
    private void EndDragDownGuide()
    {
        if (_guideType != GuideType.DragDownGuide)
        {
            return;
        }
        // The hand stays hidden unless a slide or click step was saved; an interrupted drag-up
        // step is not resumed.
        _guide?.SetActive(false);
        _guideType = GuideType.None;
        if (_savedGuideType == GuideType.SliderGuide)
        {
            _guide?.SetActive(true);
            StartSliderGuide();
        }
        else if (_savedGuideType == GuideType.ClickGuide)
        {
            _guide?.SetActive(true);
            // Called directly first, because it restores the click step from the saved one and
            // places the hand; StartClickGuide then registers the following and arms the pulse.
            FollowClickGuide();
            StartClickGuide();
        }
    }

    private void CancelGuideTimer()
    {
        if (_guideTimerId > 0)
        {
            ModuleHelp.TimeModule.RemoveEngineTimer(_guideTimerId);
        }
        _guideTimerId = -1;
    }
}
