namespace Platform.NativeSdk;

/// <summary>Makes handles on native classes: the stand-in's, unless the run registers another factory.</summary>
public interface INativeClassFactory
{
    INativeClass Create(string className);
}
