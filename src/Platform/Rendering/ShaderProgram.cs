using Platform.Diagnostics;

namespace Platform.Rendering;

/// <summary>A compiled GPU program, counted in the memory pages by the size of its sources.</summary>
public sealed class ShaderProgram : IEngineObject
{
    public ShaderProgram(string name, long sourceLength)
    {
        Name = name;
        RuntimeMemorySize = sourceLength;
        ObjectRegistry.Track(this);
    }

    public string Name { get; }

    public long RuntimeMemorySize { get; }
}
