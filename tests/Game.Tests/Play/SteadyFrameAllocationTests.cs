using Proj_Pelloway.UI.MainMenu;

namespace GameFramework.Tests.Play;

/// <summary>
/// Steady frames of the shipped game allocate nothing, so a long play never wakes the collector: counted in bytes on
/// the frame's own thread, in a level with the in-level screen alone and with the settings, success and reward
/// screens opened over it.
/// </summary>
public sealed class SteadyFrameAllocationTests : ShippedGameFixture
{
    private const int SettleFrames = 120;
    private const int CountedFrames = 300;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Three_hundred_steady_frames_allocate_no_byte(bool screensOver)
    {
        Start();
        if (screensOver)
        {
            Screens.Show<SettingUI>();
            Screens.Show<SuccessUI>(3);
            Screens.Show<RewardUI>(1);
        }
        Host.RunFrames(SettleFrames);
        if (screensOver)
        {
            Assert.True(Screens.GetUI<SettingUI>() is { IsInstance: true } && Screens.GetUI<SuccessUI>() is { IsInstance: true }
                && Screens.GetUI<RewardUI>() is { IsInstance: true }, "a screen is not up");
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(CountedFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
