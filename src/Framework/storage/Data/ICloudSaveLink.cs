namespace GameFramework;

/// <summary>
/// Where the data managers hand their cloud-save work: the account service registers itself in the run's
/// services once it is set up. Until it does, nothing is raised or queued.
/// </summary>
public interface ICloudSaveLink
{
    /// <summary>Raises a data key's local version after its file was written.</summary>
    void AddGameVer(string key);

    /// <summary>Queues a data key's text for the cloud save; a later text for the key replaces a queued one.</summary>
    void QueueDataUpload(string key, string text);

    /// <summary>Asks the cloud save for the stored texts of the keys.</summary>
    void RequestPrivateData(string[] keys);
}
