using Platform.UI;

namespace GameFramework;

/// <summary>
/// The game's placeholder panel for a native feed advert, in one of its two layouts: its parts switched to match the
/// advert's status (0 to 3; any other status leaves them), and the picture and footer areas the advert covers.
/// </summary>
internal abstract class InformationFlowPanel(UiRect root)
{
    public const string PictureName = "PictureRect";
    public const string FooterName = "FooterRect";
    public const string SnowflakeName = "SnowflakeImg";
    public const string MaskName = "PictureMask";

    public UiRect Root { get; } = root;

    /// <summary>The picture area; null when the panel lacks it.</summary>
    public abstract UiRect? Picture { get; }

    /// <summary>The footer area; null when the panel lacks it.</summary>
    public abstract UiRect? Footer { get; }

    /// <summary>Readies the panel before the status is asked.</summary>
    public abstract void Prepare();

    public abstract void Apply(int status);

    public abstract void HideSnowflake();

    /// <summary>The advert closed: the panel as with no advert.</summary>
    public void ShowClosed() => Apply(0);

    /// <summary>Picture, mask and footer on or off for the statuses 0 to 3; null for any other.</summary>
    protected static (bool Picture, bool Mask, bool Footer)? Parts(int status) => status switch
    {
        0 => (true, false, false),
        1 => (false, true, false),
        2 => (false, true, true),
        3 => (true, false, true),
        _ => null,
    };
}
