namespace GameFramework;

/// <summary>One row of the table "EffectConfig".</summary>
[Serializable]
public sealed class EffectData : BaseConfig
{
#pragma warning disable CA1051 // table rows carry their JSON keys as public fields
    public int id;

    /// <summary>An <see cref="EffectType"/> value.</summary>
    public int type;

    /// <summary>The effect's template, inside its kind's folder.</summary>
    public string res = string.Empty;

    /// <summary>Seconds of game time until the effect closes itself; 0 or less keeps it open.</summary>
    public double duration;
#pragma warning restore CA1051

    public override object UniqueID => id;

    /// <summary>The template's asset path: "Effect/", the kind's folder, then <see cref="res"/>.</summary>
    public string TemplatePath => "Effect/" + (EffectType)type switch
    {
        EffectType.Normal => "UI/",
        EffectType.Fly => "Fly/",
        EffectType.Line => "Line/",
        EffectType.Scene => "Scene/",
        _ => string.Empty,
    } + res;

    /// <summary>Tables can be replaced by downloaded patches, so a name may not climb out of its folder.</summary>
    public bool HasSafeRes =>
        res.Length > 0 && !Path.IsPathRooted(res) && !res.StartsWith('\\') && !res.Split('/', '\\').Contains("..");
}
