namespace Pelloway.Packer.Art;

/// <summary>The atlases an art build wrote, how many sprites they hold, what failed, and how long it took.</summary>
public sealed record ArtBuildResult(IReadOnlyList<string> Atlases, int SpriteCount, IReadOnlyList<string> Errors, TimeSpan Elapsed)
{
    public bool Succeeded => Errors.Count == 0;
}
