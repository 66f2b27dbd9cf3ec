namespace GameFramework;

/// <summary>One row of the table "EffectConfig".</summary>
public sealed class EffectData : BaseConfig
{
#pragma warning disable CA1051 // table rows carry their JSON keys as public fields
    public int id;

    /// <summary>0 a UI effect, 1 a fly effect, 2 a line effect, anything else a scene effect.</summary>
    public int type;

    /// <summary>The effect's template.</summary>
    public string res = string.Empty;

    public double duration;
#pragma warning restore CA1051

    public override object UniqueID => id;
}
