using System.Text.RegularExpressions;

namespace GameFramework;

/// <summary>Keeps login tokens and passwords out of log lines: masks header values and JSON members that carry them.</summary>
public static partial class SecretMask
{
    public const string Masked = "******";

    public static bool IsSecretName(string? name) =>
        name != null && (name.Equals("token", StringComparison.OrdinalIgnoreCase)
                         || name.Contains("password", StringComparison.OrdinalIgnoreCase)
                         || name.Equals("authorization", StringComparison.OrdinalIgnoreCase));

    /// <summary>The value, or the mask when the name marks it secret.</summary>
    public static string MaskValue(string name, string? value) => IsSecretName(name) ? Masked : value ?? string.Empty;

    /// <summary>The text with every secret JSON member's value and every secret header value masked.</summary>
    public static string Redact(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return text ?? string.Empty;
        }
        var redacted = SecretJsonMember().Replace(text, match => match.Groups[1].Value + Masked + "\"");
        return SecretHeader().Replace(redacted, match => match.Groups[1].Value + Masked);
    }

    [GeneratedRegex("(\"(?:token|[A-Za-z_]*password|authorization)\"\\s*:\\s*\")(?:[^\"\\\\]|\\\\.)*\"", RegexOptions.IgnoreCase)]
    private static partial Regex SecretJsonMember();

    [GeneratedRegex("((?:token|password|authorization)\\]?\\s*[:：=]\\s*)(?!\\s*\")[^\\s,;\"'\\]\\}]+", RegexOptions.IgnoreCase)]
    private static partial Regex SecretHeader();
}
