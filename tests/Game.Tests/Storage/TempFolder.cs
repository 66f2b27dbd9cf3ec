/*
 * Gives a test a uniquely named folder: the constructor creates it, File only builds a path inside
 * it, and Dispose deletes it with all its contents.
 */
namespace GameFramework.Tests.Storage;

/// <summary>A fresh folder under the system temp folder, removed on dispose. Paths use "/".</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "pelloway-test-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string relative) => Path + "/" + relative;

    public void Dispose()
    {
        if (Directory.Exists(Path))
        {
            // A read-only file makes the recursive delete fail on Windows, so attributes are reset
            // first.
            foreach (var file in Directory.GetFiles(Path, "*", SearchOption.AllDirectories))
            {
                System.IO.File.SetAttributes(file, FileAttributes.Normal);
            }
            Directory.Delete(Path, true);
        }
    }
}
