using GameFramework.Login;
using Platform.Files;
using Platform.Scene;

namespace GameFramework;

/// <summary>
/// Owns one piece of the player's saved state and keeps it in one enciphered file named by <see cref="DataKey"/>.
/// Unchanged texts are not written again while a login procedure is idle; the text's MD5 is remembered only
/// once the file was written.
/// </summary>
public abstract class DataManagerBase
{
    private string _lastSavedMd5 = string.Empty;

    /// <summary>Cleared only while the pool re-saves this manager for the cloud queue alone.</summary>
    internal bool WriteLocal { get; set; } = true;

    /// <summary>Whether the data belongs to the logged-in user and takes part in the cloud save.</summary>
    public bool AutoSyn { get; internal set; } = true;

    /// <summary>Names the save file and the cloud-save entry.</summary>
    public virtual string DataKey => GetType().Name;

    private static ICloudSaveLink? CloudSave => WorldServices.Current.Find<ICloudSaveLink>();

    /// <summary>Reads the text with <see cref="ReadLocalData"/> and builds the record (a default one for empty text).</summary>
    public abstract void OnInit();

    /// <summary>Turns the record into text and passes it to <see cref="SaveLocalData"/>.</summary>
    public abstract void OnSave();

    public abstract void OnRelease();

    public virtual void SaveLocalData(string text)
    {
        var md5 = ChangedTextMd5(text);
        if (md5 == null && WriteLocal)
        {
            CLog.Log(LogTAG.GameTAG1, "[" + DataKey + "]数据没有发生变化，不存储");
            return;
        }
        var syncsToCloud = Provided.Get<IAccount>().UsesServer && AutoSyn;
        if (WriteLocal && SaveToLocalFile(text))
        {
            if (md5 is { Length: > 0 })
            {
                _lastSavedMd5 = md5;
            }
            if (syncsToCloud)
            {
                CloudSave?.AddGameVer(DataKey);
            }
        }
        if (syncsToCloud)
        {
            CloudSave?.QueueDataUpload(DataKey, text);
        }
    }

    /// <summary>
    /// The saved text; empty when the file is missing or cannot be read, so the manager starts from defaults.
    /// The file holds exactly this text, so saving it unchanged later needs no write.
    /// </summary>
    public virtual string ReadLocalData()
    {
        var text = LocalFileCrypto.ReadLocalDataFile(DataKey, AutoSyn, IsReadable);
        if (text.Length > 0)
        {
            _lastSavedMd5 = MD5Utils.MD5(text);
        }
        return text;
    }

    public virtual void UpdataData(bool fromServer)
    {
        if (fromServer && Provided.Get<IAccount>().UsesServer && AutoSyn)
        {
            CloudSave?.RequestPrivateData([DataKey]);
            return;
        }
        UpdateDataCallBack(ReadLocalData());
    }

    /// <summary>
    /// Whether the text reads as this manager's data. A file it refuses is moved aside and its backup read in
    /// its place; server text it refuses is not taken. Every text is readable for the base.
    /// </summary>
    protected virtual bool IsReadable(string text) => true;

    /// <summary>
    /// Tells that the saved file read but its field held a value the manager cannot take, which then reads as its
    /// default: a line names the file and the field, and a copy of the file is kept aside as damaged data.
    /// </summary>
    protected void ReportDamagedField(string field)
    {
        var path = LocalFileCrypto.LocalDataPath(DataKey, AutoSyn);
        CLog.Error("存档[" + (path ?? DataKey) + "]的字段[" + field + "]无法使用，按默认值处理");
        if (path is not null && File.Exists(path))
        {
            DamagedFiles.CopyAside(path);
        }
    }

    /// <summary>Rebuilds the record from text the server sent; nothing in the base.</summary>
    public virtual void UpdateDataCallBack(string text)
    {
    }

    public virtual void SynServerTime(long serverTime)
    {
    }

    public void OnServerTimeSync(long serverTime) => SynServerTime(serverTime);

    /// <summary>Writes the file for account types from <see cref="AccountType.None"/> up; false when nothing was written.</summary>
    public bool SaveToLocalFile(string text) =>
        ILoginProcedure.accountType >= AccountType.None && LocalFileCrypto.WriteLocalDataFile(DataKey, text, AutoSyn);

    /// <summary>
    /// Takes the server's text: rebuilds the record and writes the file, leaving version and MD5 alone. Text
    /// that does not read as this manager's data is refused, so it never replaces a good local save.
    /// </summary>
    public void ApplyServerData(string text)
    {
        if (!IsReadable(text))
        {
            CLog.Error("[" + DataKey + "]服务器数据无法解析，保留本地数据：" + TextSummary.Of(text));
            return;
        }
        UpdateDataCallBack(text);
        SaveToLocalFile(text);
    }

    /// <summary>
    /// The text's MD5 when it differs from the last one written, null when unchanged; the empty text when no
    /// comparison applies (no login procedure, or one in the middle of a login).
    /// </summary>
    private string? ChangedTextMd5(string text)
    {
        var procedure = Provided.Get<IAccount>().LoginProcedure;
        if (procedure == null || procedure.IsLogining)
        {
            return string.Empty;
        }
        var md5 = MD5Utils.MD5(text);
        return md5 == _lastSavedMd5 ? null : md5;
    }
}
