using Platform.Scene;

namespace GameFramework;

/// <summary>The CDN keys the native SDK maps to hosts, and the teams' folder words, for the run.</summary>
public sealed class CdnSettings
{
    /// <summary>The running world's settings, the defaults until a test or the game sets others.</summary>
    public static CdnSettings Current => WorldServices.Current.Get<CdnSettings>();

    /// <summary>The key every device outside the mainland asks with.</summary>
    public string OverseasKey { get; init; } = "cdn_overseas";

    /// <summary>The old storage bucket's key.</summary>
    public string OldKey { get; init; } = "cdn_oss";

    /// <summary>The current mainland CDN's key.</summary>
    public string NewKey { get; init; } = "cdn_mainland";

    public string Team3Folder { get; init; } = "team3";

    public string Team4Folder { get; init; } = "team4";

    public string Team5Folder { get; init; } = "team5";

    /// <summary>The team's folder word; a value outside the three is the third team's.</summary>
    public string FolderOf(TeamType team) => team switch
    {
        TeamType.Team4 => Team4Folder,
        TeamType.Team5 => Team5Folder,
        _ => Team3Folder,
    };
}
