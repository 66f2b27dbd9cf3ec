/*
 * Checks that DownloadAsset, given a bundle name and a priority, returns the serial id of a
 * download task, or -1 when it queues nothing. The fixture's folder services decide the case: a
 * written file is on the device, an entry in Remote is known but absent, and any other name is
 * unknown.
 */
using GameFramework.Download;
using Platform.Logging;

namespace GameFramework.Tests.Resources;

public sealed class DownloadAssetTests : ResourcesFixture
{
    [Fact]
    public void A_bundle_already_on_the_device_is_not_downloaded()
    {
        WriteTextBundle("notes/a.txt.gbundle");

        Assert.Equal(-1, Module.DownloadAsset("notes/a.txt.gbundle", 3));
        Assert.Equal(1, Log.Count("不进行资源下载-因为资源已经存在与本地=notes/a.txt.gbundle"));
    }

    [Fact]
    public void A_name_the_services_do_not_know_returns_minus_one_without_throwing()
    {
        Assert.Equal(-1, Module.DownloadAsset("unknown.gbundle", 3));
        Assert.Equal(0, DownloadManager.Instance.WaitingTaskCount);
    }

    [Fact]
    public void A_queued_bundle_returns_its_task_and_takes_the_new_priority()
    {
        // Only the address is registered and no file is written, so the bundle counts as known but
        // not on the device.
        Services.Remote["far.gbundle"] = (Folder.File("cache/far.gbundle"), "http://127.0.0.1:9/far");

        var first = Module.DownloadAsset("far.gbundle", 5);
        // No frame runs between the calls, so the first task is still listed: the second call
        // returns its id and changes its priority from 5 to 7.
        var second = Module.DownloadAsset("far.gbundle", 7);

        Assert.NotEqual(-1, first);
        Assert.Equal(first, second);
        var task = Assert.Single(DownloadManager.Instance.GetAllDownloadInfos());
        Assert.Equal((first, 7), (task.SerialId, task.Priority));
    }

    [Fact]
    public void A_local_path_leaving_its_folder_is_refused()
    {
        // The first parent step cancels "cache" and the second climbs out of the folder.
        Services.Remote["far.gbundle"] = (Folder.File("cache/../../far.gbundle"), "http://127.0.0.1:9/far");

        Assert.Equal(-1, Module.DownloadAsset("far.gbundle", 0));
        Assert.Equal(0, DownloadManager.Instance.WaitingTaskCount);
        Assert.Equal(1, Log.Count("资源下载路径不合法", LogSeverity.Error));
    }
}
