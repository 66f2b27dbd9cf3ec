namespace GameFramework;

/// <summary>Argument lists handed to loads and screens.</summary>
public static class OpenArgs
{
    /// <summary>The first argument that is a T; the default of T when none is.</summary>
    public static T? FirstOf<T>(object?[] args)
    {
        foreach (var arg in args)
        {
            if (arg is T found)
            {
                return found;
            }
        }
        return default;
    }
}
