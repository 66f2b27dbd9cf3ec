using System.Numerics;
using GameFramework;
using Platform.Rendering;
using Platform.Scene;
using Platform.Text;
using Platform.UI;
using Proj_Pelloway.UI.MainMenu;

using static Proj_Pelloway.Showcase.ShowcaseLayout;

namespace Proj_Pelloway.Showcase;

/// <summary>
/// The forced guide over a prop button of the UI root, as a prop's unlock level shows it: the screen darkened but
/// for a round hole over the button, the hand pulsing on it. A click in the hole opens the button's pop-up; a tap
/// on the hand closes the guide.
/// </summary>
public static class GuideScene
{
    public const string Name = "guide";
    public const string ReadyLine = "强制引导已显示";
    public const string PopupLine = "道具弹窗已打开";
    public const string ClosedLine = "强制引导已关闭";

    /// <summary>The tip the guide shows beyond its hand.</summary>
    public const string TipText = "新道具“打包”：点一下托盘里的家具，把它装进箱子！";

    /// <summary>The button's centre, in design units below the top of the 720 × 1280 canvas, and its size.</summary>
    public const float ButtonCentreFromTop = 1000f;
    public const float ButtonSize = 112f;

    public static readonly Rgba Backdrop = Rgba.FromBytes(0xFF, 0xF4, 0xDE);
    public static readonly Rgba Ink = Rgba.FromBytes(0x3A, 0x24, 0x49);

    public static void Build()
    {
        GameUICanvas.Build();
        new SceneObject(nameof(GuideDirector)).AddComponent<GuideDirector>();
    }

    public sealed class GuideDirector : ShippedConfigDirector
    {
        private SceneObject? _popup;

        protected override void OnTablesLoaded() => StartBundlesAndScreens(Lay);

        private void Lay()
        {
            var node = GameFrameEntry.GetModule<UIModule>()._GetUINode(nameof(EUINode.UIMain))!;
            var backdrop = Child(node, "Backdrop", Vector2.Zero, 0f);
            backdrop.GetComponent<UiRect>()!.Stretch();
            backdrop.AddComponent<UiImage>().Colour = Backdrop;
            _popup = Popup(node);
            var button = Child(node, "btnDB", new Vector2(ButtonSize), ButtonCentreFromTop);
            button.AddComponent<UiImage>().SetSprite("Pelloway_dj_db2", UIAtlas.MainUIPanel);
            button.AddComponent<UiButton>().AddClick(OpenPopup);
            // The canvas lays the button out in this frame; the guide reads where it ended.
            TimeHelper.Delay(0.1f, () => ShowGuide(button.GetComponent<UiRect>()!));
        }

        private static void ShowGuide(UiRect button)
        {
            PropRow.RingWithUnlockGuide(button, TipText, () => CLog.Log(ClosedLine));
            CLog.Log(ReadyLine);
        }

        private void OpenPopup()
        {
            _popup?.SetActive(true);
            CLog.Log(PopupLine);
        }

        private static SceneObject Popup(SceneTransform node)
        {
            var popup = Child(node, "imgItemPopUp", new Vector2(560f, 360f), 520f);
            var frame = popup.AddComponent<UiImage>();
            frame.SetSprite("popup_frame", GameFramework.UIAtlas.PublickBg);
            frame.Type = ImageType.Sliced;
            var title = Child(popup.Transform, "textTitle", new Vector2(500f, 70f), 44f).AddComponent<UiText>();
            (title.Text, title.FontSize, title.Colour, title.Alignment, title.RaycastTarget) = ("打包道具", 44, Rgba.White, TextAlignment.MiddleCenter, false);
            var outline = title.SceneObject.AddComponent<UiOutline>();
            (outline.EffectColour, outline.EffectDistance) = (Ink, new Vector2(3f));
            var icon = Child(popup.Transform, "imgItemInfo", new Vector2(ButtonSize * 1.5f), 210f).AddComponent<UiImage>();
            icon.RaycastTarget = false;
            icon.SetSprite("Pelloway_dj_db2", UIAtlas.MainUIPanel);
            popup.SetActive(false);
            return popup;
        }
    }
}
