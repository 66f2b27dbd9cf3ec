using System.Globalization;

namespace GameFramework;

/// <summary>
/// The map from logical bundle names to stored files ("ABFiles.txt"): a header "version|data|…|key" (a fourth
/// field marks the bundles enciphered under that key), then one "EName|ObfuscatorName|MD5|Size[|Version]" line a bundle.
/// </summary>
public sealed class PatchManifest
{
    public bool IsEncrypAB;
    public int ResourceVersion;
    public string ResourceVersionData = string.Empty;
    private string? _randomSeed;

    public PatchManifest(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            CLog.AssetBundleLog("清单文件为空");
            return;
        }
        var lines = text.Split('\n');
        ReadHeader(TrimReturn(lines[0]));
        for (var i = 1; i < lines.Length; i++)
        {
            ReadElement(TrimReturn(lines[i]), i + 1);
        }
    }

    /// <summary>The key of the enciphered bundles; null when the manifest is not enciphered.</summary>
    public string? RandomSeed => _randomSeed;

    public Dictionary<string, PatchElement> DicPatchInfo { get; set; } = new(StringComparer.Ordinal);

    public bool TryGetValue(string name, out PatchElement? element) => DicPatchInfo.TryGetValue(name, out element);

    public bool ContainsByBundleName(string name) => DicPatchInfo.ContainsKey(name);

    public bool ContainsByMD5(PatchElement element) =>
        DicPatchInfo.TryGetValue(element.EName, out var stored) && string.Equals(stored.MD5, element.MD5, StringComparison.Ordinal);

    /// <summary>1 when the element is new or newer than the stored one, 0 when equal, 2 when older.</summary>
    public int CheckVer(PatchElement element)
    {
        if (!DicPatchInfo.TryGetValue(element.EName, out var stored) || element.Version > stored.Version)
        {
            return 1;
        }
        return element.Version == stored.Version ? 0 : 2;
    }

    // Manifests written on Windows end their lines in "\r\n"; the key field must not keep the "\r".
    private static string TrimReturn(string line) => line.EndsWith('\r') ? line[..^1] : line;

    private void ReadHeader(string header)
    {
        var fields = header.Split('|');
        if (fields.Length < 2 || !TryParseInt(fields[0], out ResourceVersion))
        {
            CLog.Warning("清单文件头格式错误：[" + header + "]");
        }
        ResourceVersionData = fields.Length > 1 ? fields[1] : string.Empty;
        if (fields.Length >= 4)
        {
            IsEncrypAB = true;
            _randomSeed = fields[3];
        }
    }

    private void ReadElement(string line, int lineNumber)
    {
        var fields = line.Split('|');
        if (fields.Length <= 3)
        {
            return;
        }
        var version = ResourceVersion;
        if (!ulong.TryParse(fields[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out var size)
            || (fields.Length == 5 && !TryParseInt(fields[4], out version)))
        {
            CLog.Warning("清单文件第" + lineNumber + "行格式错误，已跳过：[" + FilePathHelper.Printable(line) + "]");
            return;
        }
        if (!FilePathHelper.StaysUnderRoot(fields[0]) || !FilePathHelper.StaysUnderRoot(fields[1]))
        {
            CLog.Error("清单文件第" + lineNumber + "行的名称会离开资源目录，已跳过：[" + FilePathHelper.Printable(line) + "]");
            return;
        }
        var element = new PatchElement { EName = fields[0], ObfuscatorName = fields[1], MD5 = fields[2], Size = size, Version = version };
        if (!DicPatchInfo.TryAdd(element.EName, element))
        {
            CLog.Warning("清单文件中有重复的资源包[" + element.EName + "]，已跳过第" + lineNumber + "行");
        }
    }

    private static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
