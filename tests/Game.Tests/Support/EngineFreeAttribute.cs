namespace GameFramework.Tests.Support;

/// <summary>
/// Marks a test class that never uses the engine in the test process (pure code, or programs it starts), so its
/// tests run beside the others without the <see cref="EngineLease"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class EngineFreeAttribute : Attribute;
