namespace GameFramework;

/// <summary>A typed event record: its class name is the event key, its filled properties the event's JSON object.</summary>
public interface NewReportJsonProperties
{
    string? game_name { get; set; }

    /// <summary>Empties every property but the game name: texts become empty, numbers lose their value.</summary>
    void ClearProperties();

    string GetEventKey();

    /// <summary>The flat JSON object of the filled properties, or "" when none is filled.</summary>
    string ToJson();
}
