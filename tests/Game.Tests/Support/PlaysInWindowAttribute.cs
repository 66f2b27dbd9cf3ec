namespace GameFramework.Tests.Support;

/// <summary>
/// Marks a test class that scripts a play on the engine, gives the engine back and plays the script in a real
/// window: its tests take the <see cref="EngineLease"/> before the others waiting, so their long plays start early.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class PlaysInWindowAttribute : Attribute;
