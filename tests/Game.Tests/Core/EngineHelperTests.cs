/*
 * Checks small engine helpers against real scene objects on the headless host. Instantiate and
 * SetParent act at once, while ReleaseVerSwitch and the SDK click actions need Host.RunFrame
 * before their effect shows. The SDK tests script native answers through NativeSdkStandIn, and the
 * touch test scripts both the input and the UI hit test.
 */
using GameFramework.Tests.Support;
using Platform.NativeSdk;
using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace GameFramework.Tests.Core;

/// <summary>Object copies, parenting, the release-only switch and buttons bound to SDK function switches.</summary>
public sealed class EngineHelperTests : CoreFixture
{
    [Fact]
    public void Instantiate_copies_the_subtree_and_ignores_a_missing_object()
    {
        var original = new SceneObject("Crate");
        Utils.NewSceneObject(original, "Lid");

        var copy = GlobalEngineAPI.Instantiate(original)!;

        Assert.NotSame(original, copy);
        Assert.Equal("Lid", Utils.Child(copy.Transform, "Lid")?.Name);
        Assert.Null(GlobalEngineAPI.Instantiate((SceneObject?)null));
        // After this, original is still a non-null C# reference, but Instantiate must treat the
        // destroyed object as missing.
        SceneObject.DestroyImmediate(original);
        Assert.Null(GlobalEngineAPI.Instantiate(original));
    }

    [Fact]
    public void Instantiate_of_a_component_returns_its_own_copy_placed_in_the_world()
    {
        var original = new SceneObject("Crate");
        original.AddComponent<Tag>().Value = 1;
        // Two components of the same type with different values show that the copy returned
        // matches the one passed in, not the first on the object.
        var second = original.AddComponent<Tag>();
        second.Value = 2;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

        var copy = GlobalEngineAPI.Instantiate(second, new Vector3(3, 4, 5), turn)!;

        Assert.NotSame(second, copy);
        Assert.NotSame(original, copy.SceneObject);
        Assert.Equal(2, copy.Value);
        Assert.Equal(new Vector3(3, 4, 5), copy.Transform.Position);
        // The dot product of two unit quaternions is 1 for the same rotation; the margin allows
        // for float rounding.
        Assert.True(Quaternion.Dot(turn, copy.Transform.Rotation) > 0.9999f);
        Assert.Null(GlobalEngineAPI.Instantiate((Tag?)null, Vector3.Zero, Quaternion.Identity));
    }

    /// <summary>
    /// The child starts on layer 0 and the parent is on 5. Parenting happens in both cases, and
    /// only the layer depends on reset.
    /// </summary>
    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 0)]
    public void SetParent_takes_the_parents_layer_only_when_resetting(bool reset, int childLayer)
    {
        var parent = new SceneObject("Parent") { Layer = 5 };
        var child = new SceneObject("Child");

        Utils.SetParent(parent, child, reset);

        Assert.Same(parent.Transform, child.Transform.Parent);
        Assert.Equal(childLayer, child.Layer);
    }

    /// <summary>
    /// The object stays visible only when the build is not a version package and the debug flag is
    /// set; a version package hides it even with the flag on.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void ReleaseVerSwitch_shows_its_object_only_outside_release_builds(bool versionPackage, bool debugVer, bool shown)
    {
        AppSetting.IsVersionPackage = versionPackage;
        SDKToolManager.IsDebugVer = debugVer;
        var obj = new SceneObject("GM");
        obj.AddComponent<ReleaseVerSwitch>();

        Host.RunFrame();

        Assert.Equal(shown, obj.ActiveSelf);
    }

    [Fact]
    public void Bound_buttons_follow_the_cached_switch_and_get_the_switch_click_action_once_it_is_registered()
    {
        NativeSdkStandIn.SetAnswer("getGameBanHaoType", "1");
        VLQSDKManager.InitSDK();
        var early = Button("Early");
        // No frame has run since InitSDK, so the click action is not registered yet. The button
        // gets no listener, and registering the action later does not add one.
        SDKOpenFunction.ShowGameBanHao.BindFunctionBtn([early]);
        Host.RunFrame();

        var hidden = Button("Hidden");
        // The answer is still "1", which counts as closed, so this button is switched off.
        SDKOpenFunction.ShowGameBanHao.BindFunctionBtn([hidden]);
        NativeSdkStandIn.SetAnswer("getGameBanHaoType", "0");
        // Binding uses the cached answer, so the new "0" takes effect only after this refresh.
        SDKOpenFunction.ShowGameBanHao.IsOpen(refresh: true);
        var shown = Button("Shown");
        SDKOpenFunction.ShowGameBanHao.BindFunctionBtn(shown, "unused");
        // Binding twice adds a second listener instead of replacing the first, so the single click
        // below reaches the SDK twice.
        SDKOpenFunction.ShowGameBanHao.BindFunctionBtn(shown, "unused");
        shown.Click();

        Assert.Equal(0, early.OnClick.ListenerCount);
        Assert.False(hidden.SceneObject.ActiveSelf);
        Assert.True(shown.SceneObject.ActiveSelf);
        Assert.Equal(2, NativeSdkStandIn.CallsOf("showGameBanHao").Count());
    }

    [Fact]
    public void A_switch_without_a_click_action_binds_no_listener()
    {
        VLQSDKManager.InitSDK();
        // Running the frame first rules out late registration as the reason for the missing
        // listener.
        Host.RunFrame();
        var button = Button("Plain");

        SDKOpenFunction.ShowRealName.BindFunctionBtn([button]);

        Assert.Equal(0, button.OnClick.ListenerCount);
        Assert.False(button.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_click_is_on_the_UI_only_while_a_touch_is_over_it()
    {
        var asked = new List<Vector2>();
        // The scripted test says yes to every point, so the first false can only come from there
        // being no touch. The recorded list confirms that (10, 20) was never asked about.
        ScriptedUiHitTest.Use((x, y) =>
        {
            asked.Add(new Vector2(x, y));
            return true;
        });
        Host.Input.MoveTo(new Vector2(10, 20));
        Host.RunFrame();
        Assert.False(Utils.IsClickOnUI());

        Host.Input.Press(new Vector2(30, 40));
        Host.RunFrame();
        Assert.True(Utils.IsClickOnUI());
        Assert.Equal([new Vector2(30, 40)], asked);
    }

    private static UiButton Button(string name) => new SceneObject(name).AddComponent<UiButton>();

    private sealed class Tag : Component
    {
#pragma warning disable CA1051 // copied as a field by the engine
        public int Value;
#pragma warning restore CA1051
    }
}
