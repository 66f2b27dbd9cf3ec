using System.Collections;
using System.Globalization;
using System.Numerics;
using GameFramework;
using Platform.Rendering;
using Platform.Routines;
using Platform.Scene;
using Platform.Text;
using Platform.Timing;
using Platform.UI;

namespace Proj_Pelloway.Showcase;

/// <summary>
/// One reward-video button of the shipped table over the UI root, with the rewards it has paid: a click asks the
/// ads manager for a video, the native stand-in plays it, and each rewarded video counts one up.
/// </summary>
public static class RewardVideoScene
{
    public const string Name = "rewardvideo";

    /// <summary>The table's "ClaimADBtn" row: shown at once, a reward video.</summary>
    public const int ClaimVideoId = 7;

    public const string ReadyLine = "奖励视频按钮已就绪";
    public const string RewardLine = "奖励发放：";

    /// <summary>The button's centre, in design units below the top of the 720 × 1280 canvas.</summary>
    public const float ButtonCentreFromTop = 760f;

    /// <summary>Seconds of game time after which a run with nobody to click presses the button itself.</summary>
    public const double SelfPressDelay = 1d;

    public static readonly Vector2 ButtonSize = new(420f, 150f);
    public static readonly Rgba Backdrop = Rgba.FromBytes(0xE8, 0xF1, 0xFB);
    public static readonly Rgba ButtonFace = Rgba.FromBytes(0x4C, 0xC3, 0x5A);
    public static readonly Rgba Ink = Rgba.FromBytes(0x26, 0x2E, 0x40);

    /// <summary>Set for a headless run: with nobody to click, the scene presses its button once by itself.</summary>
    public static bool PressesItself { get; set; }

    public static void Build()
    {
        GameUICanvas.Build();
        VLQSDKManager.InitSDK();
        new SceneObject(nameof(RewardVideoDirector)).AddComponent<RewardVideoDirector>();
    }

    public sealed class RewardVideoDirector : ShippedConfigDirector
    {
        private UiText? _count;
        private int _rewards;

        protected override void OnTablesLoaded() => GameFrameEntry.Initialize(GameFrameEntry.GetModule<UIModule>(), Lay);

        private void Lay()
        {
            var node = GameFrameEntry.GetModule<UIModule>()._GetUINode(nameof(EUINode.UIMain))!;
            var backdrop = Child(node, "Backdrop", Vector2.Zero, 0f);
            backdrop.GetComponent<UiRect>()!.Stretch();
            backdrop.AddComponent<UiImage>().Colour = Backdrop;
            _count = Label(node, "Rewards", 420f, 56);
            ShowCount();
            var button = VideoButton(node);
            Label(button.SceneObject.Transform, "看视频领奖励", 0f, 44).Colour = Rgba.White;
            button.AddVideoPlayCallBack(OnVideoResult);
            CLog.Log(ReadyLine);
            if (PressesItself)
            {
                StartRoutine(PressLater(button));
            }
        }

        private static IEnumerator PressLater(UIVideoBtn button)
        {
            yield return new WaitForGameSeconds(SelfPressDelay);
            button.Click();
        }

        private static UIVideoBtn VideoButton(SceneTransform node)
        {
            var obj = Child(node, "ClaimADBtn", ButtonSize, ButtonCentreFromTop);
            obj.SetActive(false); // bound to its row before it wakes, as a template's button is
            obj.AddComponent<UiImage>().Colour = ButtonFace;
            var button = obj.AddComponent<UIVideoBtn>();
            button.videoID = ClaimVideoId;
            obj.SetActive(true);
            return button;
        }

        private void OnVideoResult(bool rewarded)
        {
            if (!rewarded)
            {
                return;
            }
            _rewards++;
            CLog.Log(RewardLine + _rewards.ToString(CultureInfo.InvariantCulture));
            ShowCount();
        }

        private void ShowCount() => _count!.Text = "奖励 × " + _rewards.ToString(CultureInfo.InvariantCulture);

        private static UiText Label(SceneTransform parent, string text, float centreFromTop, int size)
        {
            var label = Child(parent, text, new Vector2(600f, 80f), centreFromTop).AddComponent<UiText>();
            (label.Text, label.FontSize, label.Colour, label.Alignment) = (text, size, Ink, TextAlignment.MiddleCenter);
            label.RaycastTarget = false;
            return label;
        }

        /// <summary>A child centred across its parent at a height below the parent's top (0: at its centre).</summary>
        private static SceneObject Child(SceneTransform parent, string name, Vector2 size, float centreFromTop)
        {
            var obj = new SceneObject(name);
            obj.Transform.SetParent(parent, keepWorldPlacement: false);
            var rect = obj.AddComponent<UiRect>();
            if (centreFromTop != 0f)
            {
                rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
                rect.AnchoredPosition = new Vector2(0f, -centreFromTop);
            }
            rect.SizeDelta = size;
            return obj;
        }
    }
}
