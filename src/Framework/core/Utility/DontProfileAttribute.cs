namespace GameFramework;

/// <summary>Marks code the profiler leaves out.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class DontProfileAttribute : Attribute
{
}
