namespace GameFramework;

/// <summary>Base of the typed event records: records add only text and optional whole-number properties.</summary>
public abstract class NewReportJsonPropertiesBase : NewReportJsonProperties
{
    public virtual string? game_name { get; set; }

    public virtual void ClearProperties() => ReportJsonWriter.Clear(this);

    public virtual string GetEventKey() => GetType().Name;

    /// <summary>Own properties in declaration order, then the game name; empty texts and numbers without value are left out.</summary>
    public virtual string ToJson() => ReportJsonWriter.ToJson(this);
}
