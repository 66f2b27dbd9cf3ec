namespace GameFramework;

/// <summary>Reads a video flag from its member name ("Flag2") or its number ("1"), as callers and the SDK send it.</summary>
public static class VideFlagText
{
    public static bool TryRead(string? text, out VideFlag flag) =>
        Enum.TryParse(text, ignoreCase: false, out flag) && Enum.IsDefined(flag);
}
