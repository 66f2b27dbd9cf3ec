namespace GameFramework;

/// <summary>The framework's general helpers, grouped by topic in the nested classes.</summary>
public static partial class Utility
{
}
