/*
 * Gives UI tests a 720 by 1280 screen and builders for canvases and widgets. Canvas makes the
 * root, Widget hangs sized children under it, and Screen changes the resolution for tests that
 * need another shape.
 */
using System.Numerics;
using GameFramework.Tests.Support;
using Platform.Hosting;
using Platform.Scene;
using Platform.UI;

namespace GameFramework.Tests.UI;

/// <summary>A headless host with a screen size and helpers to build canvases and widgets.</summary>
public abstract class UiFixture : HeadlessTest
{
    protected UiFixture()
    {
        Screen(720, 1280);
    }

    public override void Dispose()
    {
        // ScreenInfo is static and outlives the host, so it is set back for the tests that follow.
        base.Dispose();
        ScreenInfo.Set(720, 1280, 96f);
    }

    protected void Screen(int width, int height)
    {
        // The host and ScreenInfo hold the size separately and must agree.
        Host.ScreenWidth = width;
        Host.ScreenHeight = height;
        ScreenInfo.Set(width, height, 96f);
    }

    protected static UiCanvas Canvas(string name = "Canvas", bool scaled = true, float match = 0f)
    {
        var obj = new SceneObject(name);
        var canvas = obj.AddComponent<UiCanvas>();
        if (scaled)
        {
            obj.AddComponent<UiScaler>().MatchWidthOrHeight = match;
        }
        // Layout runs now, so the canvas has its size before children are added.
        canvas.UpdateLayout();
        return canvas;
    }

    protected static T Widget<T>(string name, SceneObject parent, Vector2? size = null) where T : Component, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        var rect = obj.AddComponent<UiRect>();
        rect.SizeDelta = size ?? new Vector2(100f);
        // When T is UiRect the lookup finds the one just added, so no second is made.
        return obj.GetComponent<T>() ?? obj.AddComponent<T>();
    }

    protected static void AssertClose(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
