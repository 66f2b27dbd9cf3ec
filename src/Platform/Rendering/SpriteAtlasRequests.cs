namespace Platform.Rendering;

/// <summary>
/// The late request for a sprite atlas: raised when a template names an atlas that its asset source does not
/// hold. A handler answers through the callback, at once or frames later, with the atlas or with none.
/// </summary>
public static class SpriteAtlasRequests
{
    /// <summary>A handler of requests: the atlas tag, and the callback that receives the atlas.</summary>
    public delegate void Handler(string tag, Action<SpriteAtlas?> answer);

    private static readonly List<Handler> s_handlers = new();

    /// <summary>Whether anyone answers requests now.</summary>
    public static bool HasHandler => s_handlers.Count > 0;

    public static event Handler AtlasRequested
    {
        add => s_handlers.Add(value);
        remove => s_handlers.Remove(value);
    }

    /// <summary>Asks the latest handler for the atlas of the tag; false when no one listens.</summary>
    public static bool Request(string tag, Action<SpriteAtlas?> answer)
    {
        if (s_handlers.Count == 0)
        {
            return false;
        }
        s_handlers[^1](tag, answer);
        return true;
    }
}
