namespace GameFramework;

/// <summary>Keys of the framework's own texts in "Config/GFLanguageConfig".</summary>
public static class GFLangKey
{
    public const string Sdk_UserProtocol = "Sdk_UserProtocol";
    public const string Sdk_Policy = "Sdk_Policy";
    public const string Sdk_And = "Sdk_And";
}
