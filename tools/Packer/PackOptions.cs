namespace Pelloway.Packer;

/// <summary>What to pack and how the packed files are protected.</summary>
public sealed record PackOptions
{
    public required string ContentDir { get; init; }

    /// <summary>The folder the stored bundles and "ABFiles.txt" are written to.</summary>
    public required string OutputDir { get; init; }

    /// <summary>The folder of atlases built from content/art (by "packer art"); none packs no art.</summary>
    public string? ArtDir { get; init; }

    /// <summary>Name of the bundle that holds the build manifest; the game's name.</summary>
    public string GameName { get; init; } = "Proj_Pelloway";

    public string BundleExtension { get; init; } = ".gbundle";

    public int ResourceVersion { get; init; } = 1;

    public string ResourceVersionData { get; init; } = "build";

    /// <summary>Masks bundles and enciphers "data/" bundles with <see cref="Key"/>; the manifest header then carries the key.</summary>
    public bool IsEncrypAB { get; init; } = true;

    public string Key { get; init; } = "PomTakVeru";

    /// <summary>Enciphers "ABFiles.txt" itself with <see cref="DataFileKey"/>.</summary>
    public bool IsReleaseAB { get; init; } = true;

    public string DataFileKey { get; init; } = "Rv3nTq8w";
}
