namespace GameFramework;

/// <summary>
/// Where the data managers hand their cloud-save work: the version sync and the upload queue install their
/// operations here. Until they do, nothing is raised or queued.
/// </summary>
public static class CloudSaveLink
{
    /// <summary>Raises a data key's local version after its file was written.</summary>
    public static Action<string>? AddGameVer { get; set; }

    /// <summary>Queues a data key's text for the cloud save; a later text for the key replaces a queued one.</summary>
    public static Action<string, string>? QueueDataUpload { get; set; }

    /// <summary>Asks the cloud save for the stored texts of the keys.</summary>
    public static Action<string[]>? RequestPrivateData { get; set; }

    internal static void RestoreDefaults()
    {
        AddGameVer = null;
        QueueDataUpload = null;
        RequestPrivateData = null;
    }
}
