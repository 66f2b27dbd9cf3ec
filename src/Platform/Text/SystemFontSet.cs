namespace Platform.Text;

/// <summary>The composite of the installed system fonts that covers the game's languages, made once on first use.</summary>
public static class SystemFontSet
{
    /// <summary>Latin, Cyrillic, Greek and Arabic first, then Chinese and Japanese, Korean, Thai.</summary>
    public static readonly IReadOnlyList<string> Families = ["DejaVu Sans", "Droid Sans Fallback", "NanumGothic", "Garuda"];

    private static CompositeFont? s_default;

    public static CompositeFont Default => s_default ??= CompositeFont.FromFamilies("Default", Families);
}
