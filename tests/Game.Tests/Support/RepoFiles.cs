/*
 * Turns a repository-relative path into a full one by testing it against one ancestor folder after
 * another.
 */
namespace GameFramework.Tests.Support;

/// <summary>Files and folders of the repository, found upwards from the test binaries.</summary>
public static class RepoFiles
{
    public static string File(string relative) => Find(relative, System.IO.File.Exists);

    public static string Folder(string relative) => Find(relative, Directory.Exists);

    private static string Find(string relative, Func<string, bool> exists)
    {
        // The nearest match wins, so a copy beside the binaries hides one higher up; above the
        // root Parent is null, which leads to the throw.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, relative);
            if (exists(candidate))
            {
                return candidate;
            }
        }
        throw new FileNotFoundException(relative);
    }
}
