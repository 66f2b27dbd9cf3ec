using System.Collections;
using System.Security.Cryptography;

namespace GameFramework;

public static partial class KeywordEncryption
{
    /// <summary>Reads the keyword file once; a missing or undecipherable file leaves every name as it is.</summary>
    public static IEnumerator LoadKeywords()
    {
        yield return null;
        string text;
        try
        {
            text = FileManager.Instance.DecryptString(File.ReadAllBytes(KeywordFilePath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException)
        {
            CLog.Log(LogTAG.GameTAG1, "关键字：" + e.Message);
            yield break;
        }
        AddLines(text);
    }
}
