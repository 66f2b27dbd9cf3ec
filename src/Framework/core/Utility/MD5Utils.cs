/*
 * Hashes text, files and byte arrays with MD5; text goes as UTF-8 bytes through MD5ByteFile, and
 * all three end in ToHex.
 */
using System.Text;
using Platform.Crypto;

namespace GameFramework;

/// <summary>MD5 digests written as 32 lower-case hexadecimal characters.</summary>
public static class MD5Utils
{
    public static string MD5(string text)
    {
        // Null text makes GetBytes throw, which is logged and answered with an empty string;
        // MD5File lets its exceptions reach the caller.
        try
        {
            return MD5ByteFile(Encoding.UTF8.GetBytes(text));
        }
        catch (Exception e)
        {
            CLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "MD5计算发生异常[{0}] [{1}]", text, e));
            return string.Empty;
        }
    }

    public static string MD5File(string path, out long length)
    {
        using var stream = File.OpenRead(path);
        length = stream.Length;
        return ToHex(Md5.HashData(stream));
    }

    public static string MD5ByteFile(byte[] bytes) => ToHex(Md5.HashData(bytes));

    private static string ToHex(byte[] digest) => Convert.ToHexStringLower(digest);
}
