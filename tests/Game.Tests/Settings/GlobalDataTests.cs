/*
 * Checks that GlobalData's properties read and write the UserDataPrefs store, and that some of
 * them do more on the way. Setting the login id sends a report, the developer video switches are
 * filtered when read, and CheckNewDay compares the stored day with the native side's answer and
 * raises an event. The constructor initialises the store, which has to happen before any property
 * is used. IsolatedStorage keeps the store's files apart for each test.
 */
using Platform.Hosting;
using Platform.NativeSdk;
using GameFramework.Tests.Storage;

namespace GameFramework.Tests.Settings;

public sealed class GlobalDataTests : IDisposable
{
    private readonly IsolatedStorage _storage = new();

    public GlobalDataTests() => UserDataPrefs.OnInit();

    public void Dispose() => _storage.Dispose();

    [Fact]
    public void A_fresh_install_has_the_documented_defaults()
    {
        Assert.Equal(-1, GlobalData.LastShowEvaluateUIDay);
        Assert.Equal(1f, GlobalData.MusicGameVolume);
        Assert.Equal(1f, GlobalData.SoundGameVolume);
        Assert.Equal(0, GlobalData.Vibration);
        Assert.Equal(string.Empty, GlobalData.LoginUserID);
        Assert.Equal("-1", GlobalData.MineAppName);
    }

    [Fact]
    public void The_login_id_and_the_sync_flag_use_separate_slots_of_one_key()
    {
        GlobalData.LoginUserID = "u1";
        GlobalData.IsSynLocalData = 1;
        Assert.Equal("u1", GlobalData.LoginUserID);
        // Rewriting one slot must keep the other, so the flag is still 1 after this.
        GlobalData.LoginUserID = "u2";
        Assert.Equal(1, GlobalData.IsSynLocalData);
        // Reading the key without naming a slot gives the login id.
        Assert.Equal("u2", UserDataPrefs.GetString(UserDataKey.LoginUserID));
    }

    [Fact]
    public void Settings_persist_through_the_store()
    {
        GlobalData.MusicGameVolume = 0.25f;
        GlobalData.IDFAReceiveAward = 1;
        // Save, reset and initialise imitate a restart: the reset clears the values in memory, so
        // what is read afterwards must come from the saved data.
        UserDataPrefs.OnSave();
        UserDataPrefs.RestoreDefaults();
        UserDataPrefs.OnInit();
        Assert.Equal(0.25f, GlobalData.MusicGameVolume);
        // The stored key differs from the property's name; renaming it would lose values that
        // players have already saved.
        Assert.Equal(1, UserDataPrefs.GetInt("GF_ReceiveAward"));
    }

    [Fact]
    public void A_login_change_is_reported_before_it_is_stored()
    {
        GlobalData.LoginUserID = "old";
        GlobalData.LoginUserID = "new";
        // Setting the same id again sends nothing, so three assignments give two reports.
        GlobalData.LoginUserID = "new";
        var changes = IsolatedStorage.SentReports().Where(r => r.StartsWith("login_userid_change")).ToList();
        Assert.Equal(2, changes.Count);
        // The second report names old as the previous id, which works only if the setter reads the
        // stored value before overwriting it.
        Assert.Contains("\"login_lastuid\":\"old\"", changes[1]);
        Assert.Contains("\"login_uid\":\"new\"", changes[1]);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void Developer_video_switches_read_true_only_outside_release_builds(bool debugBuild, bool versionPackage, bool expected)
    {
        SDKToolManager.IsDebugVer = debugBuild;
        AppSetting.IsVersionPackage = versionPackage;
        // Both switches are set to true in each row; the getter decides, and needs a debug build
        // that is not a version package.
        GlobalData.JumpVideo = true;
        GlobalData.HideVideo = true;
        Assert.Equal(expected, GlobalData.JumpVideo);
        Assert.Equal(expected, GlobalData.HideVideo);
    }

    [Fact]
    public void A_new_day_count_is_stored_and_announced_once()
    {
        var sent = new List<object?[]?>();
        MsgDispatcher.AddEventListener("GameEnterNewDay", args => sent.Add(args));
        GlobalData.Day = 3;
        NativeSdkStandIn.SetAnswer("getDaysByFirstLaunch", "5");

        GlobalData.CheckNewDay();
        // By now the stored day is 5 and equals the native answer, so the second check announces
        // nothing.
        GlobalData.CheckNewDay();

        Assert.Equal(5, GlobalData.Day);
        var args = Assert.Single(sent);
        // The new day comes first and the previous one second; listeners rely on this order.
        Assert.Equal(new object?[] { 5, 3 }, args);
    }
}
