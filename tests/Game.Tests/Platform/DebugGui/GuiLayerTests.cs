using GameFramework.Tests.Support;

namespace GameFramework.Tests.Platform.DebugGui;

public sealed class GuiLayerTests : HeadlessTest
{
    [Fact]
    public void Nothing_of_the_toolkit_runs_while_no_callback_is_registered()
    {
        void Draw() { }
        Host.RunFrames(3);
        Assert.Null(Host.World.Gui.Session);

        Host.World.Gui.Register(Draw);
        Host.RunFrames(2);
        Host.World.Gui.Unregister(Draw);
        Host.RunFrames(2);

        Assert.Equal(2, Host.World.Gui.PassCount);
    }
}
