using System.Reflection;

namespace GameFramework;

/// <summary>Base of the new-style analytics records: the record's type names the event, its public fields are the properties.</summary>
public abstract class ReportJsonData
{
    public string? game_name;

    public string EventName => GetType().Name;

    /// <summary>Resets every property of the record, keeping the game name.</summary>
    public void ClearProperties()
    {
        foreach (var field in GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.Name != nameof(game_name))
            {
                field.SetValue(this, null);
            }
        }
    }
}
