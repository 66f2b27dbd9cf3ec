using Platform.Hosting;

namespace Platform.Diagnostics;

/// <summary>
/// Three stored levels; there is no quality system behind them. Switching applies the level's vsync count as a
/// target frame rate (60 over the count), the only setting our drawing layer can change while running.
/// </summary>
public sealed class StandInQualitySettings : IQualitySettings
{
    private const int RefreshRate = 60;

    private readonly QualityLevel[] _levels =
    [
        new("Low") { ShadowCascades = 1, ParticleRaycastBudget = 16 },
        new("Medium") { PixelLightCount = 1, AnisotropicFiltering = AnisotropicFiltering.Enable, ShadowQuality = ShadowQuality.HardOnly, VSyncCount = 1 },
        new("High")
        {
            PixelLightCount = 2, AnisotropicFiltering = AnisotropicFiltering.Enable, AntiAliasing = 2, SoftParticles = true,
            ShadowQuality = ShadowQuality.All, ShadowResolution = ShadowResolution.Medium, ShadowDistance = 40f, ShadowCascades = 2,
            VSyncCount = 1, ParticleRaycastBudget = 256, SkinWeights = SkinWeights.FourBones,
        },
    ];

    public StandInQualitySettings() => Names = _levels.Select(static level => level.Name).ToArray();

    public IReadOnlyList<string> Names { get; }

    public int Level { get; private set; } = 2;

    public QualityLevel Current => _levels[Level];

    public void SetQualityLevel(int index, bool applyExpensiveChanges)
    {
        Level = Math.Clamp(index, 0, _levels.Length - 1);
        if (Current.VSyncCount > 0)
        {
            DisplaySettings.TargetFrameRate = RefreshRate / Current.VSyncCount;
        }
    }
}
