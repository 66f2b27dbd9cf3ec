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
        GlobalData.LoginUserID = "u2";
        Assert.Equal(1, GlobalData.IsSynLocalData);
        Assert.Equal("u2", UserDataPrefs.GetString(UserDataKey.LoginUserID));
    }

    [Fact]
    public void Settings_persist_through_the_store()
    {
        GlobalData.MusicGameVolume = 0.25f;
        GlobalData.IDFAReceiveAward = 1;
        UserDataPrefs.OnSave();
        UserDataPrefs.ResetForTests();
        UserDataPrefs.OnInit();
        Assert.Equal(0.25f, GlobalData.MusicGameVolume);
        Assert.Equal(1, UserDataPrefs.GetInt("GF_ReceiveAward"));
    }
}
