using System.Numerics;
using GameFramework.Tests.Support;
using Platform.Input;
using Platform.NativeSdk;
using Platform.Scene;

namespace GameFramework.Tests.Platform;

public sealed class NativeExitDialogTests : HeadlessTest
{
    private const string Common = "com.common.game.GameActHelper";

    private readonly KeyWatcher _game;

    public NativeExitDialogTests()
    {
        NativeSdkStandIn.ShowsOverlays = true;
        _game = new SceneObject("Game").AddComponent<KeyWatcher>();
    }

    [Theory]
    [InlineData(Key.Y, true)]
    [InlineData(Key.Enter, true)]
    [InlineData(Key.N, false)]
    [InlineData(Key.Back, false)]
    public void The_dialog_takes_its_own_keys_and_quits_only_through_the_engine_on_yes(Key key, bool quits)
    {
        new StandInClass(Common).CallStatic(NativeSdkStandIn.ExitDialogMethod);
        Assert.True(NativeSdkStandIn.ExitDialog.IsOpen);

        Press(key);

        Assert.False(NativeSdkStandIn.ExitDialog.IsOpen);
        Assert.Equal(quits, Host.QuitRequested);
        Assert.Empty(_game.Keys);
    }

    [Fact]
    public void Clicks_on_its_buttons_choose_and_a_click_elsewhere_reaches_neither_the_dialog_nor_the_game()
    {
        new StandInClass(Common).CallStatic(NativeSdkStandIn.ExitDialogMethod);

        // The first point misses both buttons and leaves the dialog open, (200, 520) closes it
        // without quitting, and (520, 520) on a reopened dialog quits. The watcher counts none of
        // the three clicks.
        Click(new Vector2(360f, 900f));
        Assert.True(NativeSdkStandIn.ExitDialog.IsOpen);
        Click(new Vector2(200f, 520f));
        Assert.False(NativeSdkStandIn.ExitDialog.IsOpen);
        Assert.False(Host.QuitRequested);

        new StandInClass(Common).CallStatic(NativeSdkStandIn.ExitDialogMethod);
        Click(new Vector2(520f, 520f));
        Assert.True(Host.QuitRequested);
        Assert.Equal(0, _game.Presses);
    }

    [Fact]
    public void Without_a_window_the_dialog_is_only_logged_and_the_game_keeps_its_keys()
    {
        // Undoes the constructor's setting before the call, so no dialog opens and N reaches the
        // watcher.
        NativeSdkStandIn.ShowsOverlays = false;

        new StandInClass(Common).CallStatic(NativeSdkStandIn.ExitDialogMethod);
        Press(Key.N);

        Assert.False(NativeSdkStandIn.ExitDialog.IsOpen);
        Assert.Equal([Key.N], _game.Keys);
    }

    /// <summary>
    /// Callers assert straight afterwards without running a frame, so PressKey itself has to run
    /// the one in which OnUpdate sees the key.
    /// </summary>
    private void Press(Key key) => Host.PressKey(key);

    private void Click(Vector2 at) => Host.Tap(at);

    private sealed class KeyWatcher : Component
    {
        public List<Key> Keys { get; } = new();

        public int Presses { get; private set; }

        protected override void OnUpdate()
        {
            // Only these four keys are polled, so an empty Keys list says nothing about others; a
            // new dialog key must be added here too.
            foreach (var key in new[] { Key.Y, Key.N, Key.Enter, Key.Back })
            {
                if (EngineInput.GetKeyDown(key))
                {
                    Keys.Add(key);
                }
            }
            Presses += EngineInput.GetMouseButtonDown(0) ? 1 : 0;
        }
    }
}
