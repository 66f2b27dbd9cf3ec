using System.Diagnostics.CodeAnalysis;

namespace GameFramework;

/// <summary>One row of the table "VideoBtnConfig": how a reward-video button shows, sounds, asks and reports.</summary>
[Serializable]
public sealed class VideoBtnData : BaseConfig
{
#pragma warning disable CA1051 // table rows carry their JSON keys as public fields
    public int id;

    [SuppressMessage("Style", "IDE1006", Justification = "the table's column name")]
    public VideFlag VideFlag;

    public BtnShowType showType;

    /// <summary>The UI sound of a click; −1 none.</summary>
    public int AudioId = -1;

    public string Video_param1 = string.Empty;

    public string Video_param2 = string.Empty;

    /// <summary>The video name in reports.</summary>
    public string ReportLable = string.Empty;
#pragma warning restore CA1051

    public VideFlag videFlag => VideFlag;

    public override object UniqueID => id;
}
