using System.Collections;
using System.Numerics;
using Platform.Routines;
using Platform.Scene;
using Platform.Tweening;
using Platform.UI;

namespace GameFramework;

/// <summary>The stock open and close animations of screens, and the pairing of list items with data.</summary>
public static class UIUtils
{
    /// <summary>
    /// Starts the animation of the kind on the target and waits the given seconds; the tweens run on by themselves.
    /// A fade drives the target's own canvas group when it has one, else every active graphic below it.
    /// </summary>
    public static IEnumerator ObjectAnim(SceneObject? target, EUIAnim kind, float time)
    {
        if (target is null || target.IsDestroyed || !StartTween(target, kind, time))
        {
            yield break;
        }
        yield return new WaitForGameSeconds(time);
    }

    /// <summary>
    /// Refreshes and shows an item for each datum, hides the items beyond the data, and hands the data beyond the
    /// items to <paramref name="onExtraData"/>, where the caller makes the missing items.
    /// </summary>
    public static void RefreshList<T, D>(List<T> items, List<D> data, Action<T, D>? onRefresh, Action<D>? onExtraData) where T : UIObject
    {
        for (var i = 0; i < items.Count; i++)
        {
            var shown = i < data.Count;
            if (shown)
            {
                onRefresh?.Invoke(items[i], data[i]);
            }
            items[i].sceneObject?.SetActive(shown);
        }
        for (var j = items.Count; j < data.Count; j++)
        {
            onExtraData?.Invoke(data[j]);
        }
    }

    private static bool StartTween(SceneObject target, EUIAnim kind, float time)
    {
        switch (kind)
        {
            case EUIAnim.FadeIn or EUIAnim.FadeOut:
                Fade(target, kind == EUIAnim.FadeIn, time);
                return true;
            case EUIAnim.ScaleIn or EUIAnim.ScaleOut:
                Scale(target.Transform, kind == EUIAnim.ScaleIn, time);
                return true;
            default:
                return false;
        }
    }

    private static void Fade(SceneObject target, bool fadeIn, float time)
    {
        if (target.GetComponent<UiGroup>() is { } group)
        {
            CLog.UILog(string.Format(System.Globalization.CultureInfo.CurrentCulture, "target[{0}]找到了CanvasGroup，优先使用CanvasGroup控制UI渐隐", target));
            group.Alpha = fadeIn ? 0f : 1f;
            Tweens.To(() => group.Alpha, a => group.Alpha = a, fadeIn ? 1f : 0f, time, group);
            return;
        }
        var graphics = target.GetComponentsInChildren<UiGraphic>();
        for (var i = graphics.Count - 1; i >= 0; i--)
        {
            var graphic = graphics[i];
            var end = fadeIn ? graphic.Colour.A : 0f;
            if (fadeIn)
            {
                graphic.Colour = graphic.Colour with { A = 0f };
            }
            Tweens.To(() => graphic.Colour.A, a => graphic.Colour = graphic.Colour with { A = a }, end, time, graphic);
        }
    }

    private static void Scale(SceneTransform transform, bool scaleIn, float time)
    {
        var present = transform.LocalScale.X;
        if (scaleIn)
        {
            transform.LocalScale = Vector3.Zero;
        }
        transform.TweenScale(scaleIn ? present : 0f, time).SetEase(scaleIn ? Ease.OutBack : Ease.InBack);
    }
}
