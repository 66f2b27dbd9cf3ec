/*
 * Covers the small static helpers: hashing, ids and numbers, screen conversion, text checks, scene
 * objects and cached SDK switches. Each test calls a helper directly and compares the result,
 * running host frames only where an object is destroyed later. ScreenDpi and the SDK answers are
 * state outside the test class, so the tests set them before relying on them.
 */
using Platform.NativeSdk;
using System.Numerics;
using System.Text;
using Platform.Scene;

namespace GameFramework.Tests.Core;

public sealed class UtilityTests : CoreFixture
{
    /// <summary>
    /// The digest of "363" starts with two zeros, so dropping leading zeros would show up there,
    /// and the Chinese text shows whether UTF-8 is used. Text and byte input must give the same
    /// digest.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("The quick brown fox jumps over the lazy dog", "9e107d9d372bb6826bd81d3542a419d6")]
    [InlineData("中文", "a7bac2239fcdcb3a067903d8077c4a07")]
    [InlineData("363", "00411460f7c92d2124a67ea0f4cb5f85")]
    public void MD5_is_lower_case_hex_of_the_utf8_bytes_with_leading_zeros(string text, string digest)
    {
        Assert.Equal(digest, MD5Utils.MD5(text));
        Assert.Equal(digest, MD5Utils.MD5ByteFile(Encoding.UTF8.GetBytes(text)));
    }

    [Fact]
    public void MD5_of_a_missing_text_logs_and_returns_empty()
    {
        // Missing text must not throw: the helper logs one line and returns an empty string.
        Assert.Equal("", MD5Utils.MD5(null!));
        Assert.Single(LinesContaining("MD5计算发生异常[] ["));
    }

    [Fact]
    public void MD5File_reports_the_length_and_the_digest()
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, "abc");

            Assert.Equal("900150983cd24fb0d6963f7d28e17f72", MD5Utils.MD5File(path, out var length));
            // WriteAllText adds no byte order mark by default, so the file is three bytes long and
            // its digest equals that of the text.
            Assert.Equal(3, length);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Without an underscore the whole text comes back, and with one at the end the result is
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("item_box_12", "12")]
    [InlineData("plain", "plain")]
    [InlineData("trailing_", "")]
    public void Uid_is_the_text_after_the_last_underscore(string text, string uid) => Assert.Equal(uid, Utils.Uid(text));

    [Fact]
    public void RandomId_avoids_the_listed_values()
    {
        for (var i = 0; i < 50; i++)
        {
            // The upper bound is excluded, so with 0 and 1 listed only 2 is left. The loop repeats
            // because the values are random.
            Assert.Equal(2, Utils.RandomId(0, 3, [0, 1]));
            Assert.InRange(Utils.Random(0, 3), 0, 2);
        }
    }

    /// <summary>
    /// 1.005 has no exact binary form and lies just below the tie, so it gives 1.0. 2.125 is an
    /// exact tie and goes to the even digit, 2.12. Strings and integers are accepted too.
    /// </summary>
    [Theory]
    [InlineData(1.005, 1.0f)]
    [InlineData(2.125, 2.12f)]
    [InlineData("3.14159", 3.14f)]
    [InlineData(7, 7f)]
    public void Float_rounds_to_two_decimals(object value, float expected) => Assert.Equal(expected, Utils.Float(value));

    [Fact]
    public void SetVisible_keeps_the_object_active_and_scales_it()
    {
        var obj = new SceneObject("Shown");
        obj.SetActive(false);

        // Hiding switches the inactive object on and sets its scale to zero, so visibility here
        // depends on scale and not on ActiveSelf.
        obj.SetVisible(false);
        Assert.True(obj.ActiveSelf);
        Assert.Equal(Vector3.Zero, obj.Transform.LocalScale);
        Assert.False(obj.IsVisible());

        obj.SetVisible(true);
        Assert.True(obj.IsVisible());
    }

    [Fact]
    public void Screen_conversions_need_the_dpi()
    {
        // Zero stands for "not set" and makes the conversion throw. At 100 DPI, 100 pixels are one
        // inch, or 2.54 cm.
        Utility.Converter.ScreenDpi = 0;
        var error = Assert.Throws<GameFrameworkException>(() => Utility.Converter.GetInchesFromPixels(10));
        Assert.Equal("You must set screen DPI first.", error.Message);

        Utility.Converter.ScreenDpi = 100;
        Assert.Equal(2.54f, Utility.Converter.GetCentimetersFromPixels(100), 4);
        // The setting is static, so it goes back to the unset value for whatever runs next.
        Utility.Converter.ScreenDpi = 0;
    }

    [Fact]
    public void Text_helpers_refuse_missing_input()
    {
        Assert.Equal("Bytes is invalid.", Assert.Throws<GameFrameworkException>(() => Utility.Converter.GetStringFromBytes(null)).Message);
        Assert.Equal("Format is invalid.", Assert.Throws<GameFrameworkException>(() => Utility.Text.Format(null, 1)).Message);
        // The cast passes null as the argument array itself and not as one null argument.
        Assert.Equal("Args is invalid.", Assert.Throws<GameFrameworkException>(() => Utility.Text.Format("{0}", (object?[]?)null)).Message);
        Assert.Equal("1-b-2.5", Utility.Text.Format("{0}-{1}-{2}", 1, "b", 2.5));
        Assert.Equal("GameFramework.Tests.Core.UtilityTests.pool", Utility.Text.GetFullName<UtilityTests>("pool"));
    }

    [Fact]
    public void Scene_helpers_parent_find_and_clear()
    {
        var parent = new SceneObject("Parent");
        // The parent is scaled so that the child's local scale of one is seen to be set without
        // regard to its parent.
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = Utils.NewSceneObject(parent, "Child");
        var sibling = Utils.NewSceneObject(parent, "Sibling");
        var marker = parent.AddComponent<Support.RunOnStart>();

        Assert.Equal(Vector3.One, child.Transform.LocalScale);
        Assert.Same(child, Utils.Child(parent.Transform, "Child"));
        Assert.Same(sibling, Utils.Peer(child, "Sibling"));
        Assert.Same(marker, Utils.FindInParents<Support.RunOnStart>(child));
        Assert.Null(Utils.FindInParents<Support.RunOnStart>(null));

        Utils.ClearChild(parent.Transform);
        // The cleared children are counted only after a frame, which gives their destruction time
        // to take effect.
        Host.RunFrame();
        Assert.Equal(0, parent.Transform.ChildCount);
    }

    [Fact]
    public void A_delayed_destroy_waits_its_game_seconds()
    {
        var obj = new SceneObject("Doomed");

        GlobalEngineAPI.Destroy(obj, 0.5f);
        // Ten frames must stay short of 0.5 s and twenty must pass it, so the test depends on the
        // host's default frame time.
        Host.RunFrames(10);
        Assert.True(SceneObject.IsAlive(obj));

        Host.RunFrames(10);
        Assert.False(SceneObject.IsAlive(obj));
        // Destroying an object that is already gone must not throw.
        GlobalEngineAPI.Destroy(obj);
    }

    [Fact]
    public void A_function_switch_is_cached_until_refreshed()
    {
        // For this switch the answer "0" means open and "1" means closed.
        NativeSdkStandIn.SetAnswer("getDesignModeStatic", "0");

        Assert.True(SDKOpenFunction.DesignMode.IsOpen());
        NativeSdkStandIn.SetAnswer("getDesignModeStatic", "1");
        Assert.True(SDKOpenFunction.DesignMode.IsOpen());
        // The refresh asks again and also replaces the cached value, so four IsOpen calls make two
        // native calls.
        Assert.False(SDKOpenFunction.DesignMode.IsOpen(refresh: true));
        Assert.False(SDKOpenFunction.DesignMode.IsOpen());
        Assert.Equal(2, NativeSdkStandIn.CallsOf("getDesignModeStatic").Count());
    }
}
