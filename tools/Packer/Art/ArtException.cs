namespace Pelloway.Packer.Art;

/// <summary>A piece of art that cannot be built; the message starts with the file at fault.</summary>
public sealed class ArtException(string path, string problem) : Exception($"'{path}': {problem}");
