/*
 * Checks how long a RunSettings record lives. One put in place before a HeadlessHost is created
 * serves that host's run, and the run after it starts from the defaults. The static settings
 * classes read and write through the current record.
 */
using Platform.Hosting;

namespace GameFramework.Tests.Settings;

public sealed class RunSettingsTests
{
    [Fact]
    public void A_record_a_test_builds_before_its_host_is_the_run_s_and_the_next_run_starts_from_the_defaults()
    {
        using (new HeadlessHost())
        {
            // Put in place while a host is running, so it must end with that host. IsLookVideo is
            // set only here, to show below that nothing of this record is left.
            RunSettings.Use(new RunSettings { AccountServiceUrl = "https://accounts.test", MineGameName = "Built", IsVersionPackage = true, IsLookVideo = true });
        }
        RunSettings.Use(new RunSettings { AccountServiceUrl = "https://accounts.test", MineGameName = "Built", IsVersionPackage = true });
        using (new HeadlessHost())
        {
            Assert.Equal("https://accounts.test", NetSetting.AccountServiceUrl);
            Assert.Equal("Built", AppSetting.MineGameName);
            Assert.True(AppSetting.IsVersionPackage);
            Assert.False(GlobalData.IsLookVideo);
            // Setting the static property changes the current record itself, so both views agree.
            AppSetting.GameId = 7;
            Assert.Equal(7, RunSettings.Current.GameId);
        }
        // No new record was put in place, so neither the built values nor the 7 may carry over.
        using (new HeadlessHost())
        {
            Assert.Equal(string.Empty, NetSetting.AccountServiceUrl);
            Assert.False(AppSetting.IsVersionPackage);
            Assert.Equal(0, AppSetting.GameId);
            Assert.Equal(RunSettings.DefaultMaxResponseBytes, NetSetting.MaxResponseBytes);
        }
    }
}
