namespace Platform.Diagnostics;

/// <summary>Named quality levels, the current one, and the switch between them.</summary>
public interface IQualitySettings
{
    IReadOnlyList<string> Names { get; }

    int Level { get; }

    /// <summary>The settings of the current level.</summary>
    QualityLevel Current { get; }

    void SetQualityLevel(int index, bool applyExpensiveChanges);
}
