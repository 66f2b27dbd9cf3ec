/*
 * Loads a gold counter under the main UI node and sends coins to it in an endless routine. The
 * chain runs from the loaded tables through bundles and screens to ShowCounter, which fills the
 * counter and coin fields before FlyCoins starts. Each finished flight calls Land, which raises
 * the total and shows the burst.
 */
using System.Collections;
using System.Numerics;
using GameFramework;
using Platform.Rendering;
using Platform.Scene;
using Platform.Timing;
using Platform.UI;

namespace Proj_Pelloway.Showcase;

/// <summary>
/// The effect module over the UI root: a gold counter in the top corner and gold coins flying to it from the
/// middle of the screen, one after another; each landing counts up and bursts a star on the counter.
/// </summary>
public static class EffectsScene
{
    public const string Name = "effects";
    public const string CounterTemplate = "UI/Showcase/GoldCounter";
    public const int StarBurstId = 1;
    public const int GoldFlyId = 2;
    public const float FlyTime = 0.8f;
    /// <summary>
    /// Shorter than FlyTime, so flights overlap: coins leave at 0 and 0.5 seconds, and the first
    /// lands at 0.8.
    /// </summary>
    public const float FlyInterval = 0.5f;
    public const int GoldPerCoin = 10;

    public static readonly Rgba Backdrop = Rgba.FromBytes(0xFC, 0xE7, 0xC8);

    public static void Build()
    {
        GameUICanvas.Build();
        new SceneObject(nameof(EffectsDirector)).AddComponent<EffectsDirector>();
    }

    public sealed class EffectsDirector : ShippedConfigDirector
    {
        private UiText? _count;
        private SceneTransform? _coin;
        private int _gold;

        protected override void OnTablesLoaded() => StartBundlesAndScreens(() => _ = ShowCounter());

        private async Task ShowCounter()
        {
            GameFrameEntry.Initialize(GameFrameEntry.GetModule<EffectModule>(), null);
            var ui = GameFrameEntry.GetModule<UIModule>();
            var counter = await GameFrameEntry.GetModule<AssetbundleModule>().LoadPrefab(CounterTemplate);
            // Added before the counter is parented, so the backdrop is the earlier sibling and
            // lies behind it.
            AddBackdrop(ui._GetUINode(nameof(EUINode.UIMain))!);
            var rect = counter.GetComponent<UiRect>()!;
            // Read before SetParent, since reparenting can change the anchored position laid down
            // in the template.
            var anchored = rect.AnchoredPosition;
            counter.Transform.SetParent(ui._GetUINode(nameof(EUINode.UIMain)), keepWorldPlacement: false);
            rect.AnchoredPosition = anchored; // placed again against the node it now hangs under
            _count = counter.Transform.Find("Count")!.Owner.GetComponent<UiText>();
            _coin = counter.Transform.Find("Coin");
            // Started last, because the routine and its landings use _count and _coin without null
            // checks.
            _ = StartRoutine(FlyCoins());
        }

        private static void AddBackdrop(SceneTransform node)
        {
            var backdrop = new SceneObject("Backdrop");
            backdrop.Transform.SetParent(node, keepWorldPlacement: false);
            backdrop.AddComponent<UiRect>().Stretch();
            var image = backdrop.AddComponent<UiImage>();
            image.Colour = Backdrop;
            // The backdrop is only a fill, so pointer hits pass through it.
            image.RaycastTarget = false;
        }

        private IEnumerator FlyCoins()
        {
            var effects = GameFrameEntry.GetModule<EffectModule>();
            while (true)
            {
                var root = effects.GetUIEffectRoot();
                var middle = GameFrameEntry.GetModule<UIModule>().UIRoot!.Transform.Position;
                // The start point is converted into the effect root's local space, while the
                // target is the coin icon's Position.
                var fly = effects.CreateEffect<FlyEffect>(GoldFlyId, root.InverseTransformPoint(middle), Vector3.Zero, _coin!.Position, FlyTime, null,
                    EffectModule.TopLayerId, BaseEffect.ParentCanvasOrder);
                // When no effect is created, this coin adds no gold and the loop tries again after
                // the interval.
                if (fly is not null)
                {
                    fly.OnComplete += _ => Land(effects);
                }
                yield return new Platform.Routines.WaitForGameSeconds(FlyInterval);
            }
        }

        private void Land(EffectModule effects)
        {
            // The counter keeps the template's own text until the first landing, then reads 10,
            // 20, 30.
            _gold += GoldPerCoin;
            _count!.Text = _gold.ToString(System.Globalization.CultureInfo.InvariantCulture);
            effects.Show(StarBurstId, _coin);
        }
    }
}
