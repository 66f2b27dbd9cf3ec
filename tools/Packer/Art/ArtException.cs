namespace Pelloway.Packer.Art;

/// <summary>A piece of art that cannot be built, with the file at fault.</summary>
public sealed class ArtException(string path, string problem) : Exception($"'{path}': {problem}")
{
    public string SourcePath { get; } = path;
}
