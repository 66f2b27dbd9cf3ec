namespace Platform.Diagnostics;

/// <summary>Every loaded engine object, for the memory pages; measured only when a sample is asked for.</summary>
public interface IObjectRegistry
{
    void Add(IEngineObject engineObject);

    /// <summary>The loaded objects that are a <typeparamref name="T"/> (<see cref="object"/>: all), in the order they were made.</summary>
    IReadOnlyList<ObjectSample> Sample<T>() where T : class;
}

/// <summary>One object at the moment of a sample: its name, the short name of its type and its estimated size.</summary>
public readonly record struct ObjectSample(string Name, string Type, long Size);
