/*
 * Checks that LocalWebRequest reads local files, given as plain paths or file addresses, and ends
 * with an error for missing files and remote addresses. In each case the request finishes in the
 * next frame.
 */
using GameFramework.Tests.Support;
using Platform.Net;
using GameFramework.Tests.Storage;

namespace GameFramework.Tests.Bundles;

public sealed class LocalWebRequestTests : HeadlessTest
{
    private readonly TempFolder _temp = new();

    public override void Dispose()
    {
        _temp.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("plain")]
    [InlineData("file://")]
    [InlineData("file:///")]
    public void Plain_paths_and_file_addresses_are_read_into_memory(string form)
    {
        var path = _temp.File("data.bin");
        File.WriteAllBytes(path, [1, 2, 3]);
        // The path is appended as it is, so on a system whose paths start with a slash, the
        // longest form gives four slashes in a row and must still be read.
        var url = form == "plain" ? path : form + path;

        var request = LocalWebRequest.Get(url);
        Assert.False(request.IsDone);
        Host.RunFrame();

        Assert.True(request.IsDone);
        Assert.False(request.IsNetworkError);
        Assert.Equal(new byte[] { 1, 2, 3 }, request.Data);
    }

    /// <summary>
    /// A missing file is reported in the manner of a web server, with 404. In both cases Data stays
    /// null.
    /// </summary>
    [Theory]
    [InlineData("missing", "404")]
    [InlineData("http://127.0.0.1/x", "Cannot connect")]
    public void Missing_files_and_remote_addresses_end_with_an_error(string url, string error)
    {
        var request = LocalWebRequest.Get(url == "missing" ? _temp.File("missing") : url);
        Host.RunFrame();

        Assert.True(request.IsNetworkError);
        Assert.Contains(error, request.Error);
        Assert.Null(request.Data);
    }
}
