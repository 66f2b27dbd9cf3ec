using System.Numerics;
using Platform.Input;

namespace Platform.Diagnostics;

/// <summary>Keys, mouse, typing and text composition of this frame; positions from the bottom-left corner.</summary>
public sealed record InputSummaryFacts
{
    /// <summary>No system back button on a desktop: Escape is the back key.</summary>
    public bool BackButtonLeavesApp { get; init; }

    public ScreenOrientation DeviceOrientation { get; init; } = ScreenOrientation.Unknown;

    public bool MousePresent { get; init; }

    public Vector3 MousePosition { get; init; }

    public Vector2 MouseScrollDelta { get; init; }

    public bool AnyKey { get; init; }

    public bool AnyKeyDown { get; init; }

    public string InputString { get; init; } = string.Empty;

    public bool ImeIsSelected { get; init; }

    public ImeCompositionMode ImeCompositionMode { get; init; } = ImeCompositionMode.Auto;

    public bool CompensateSensors { get; init; } = true;

    public Vector2 CompositionCursorPosition { get; init; }

    public string CompositionString { get; init; } = string.Empty;
}

/// <summary>The touch screen and the fingers on it.</summary>
public sealed record TouchFacts
{
    public bool TouchSupported { get; init; }

    public bool TouchPressureSupported { get; init; }

    public bool StylusTouchSupported { get; init; }

    public bool SimulateMouseWithTouches { get; init; } = true;

    public bool MultiTouchEnabled { get; init; }

    public IReadOnlyList<TouchReading> Touches { get; init; } = [];
}

/// <summary>One finger: position, movement since the last frame, raw position, pressure and phase.</summary>
public readonly record struct TouchReading(Vector2 Position, Vector2 DeltaPosition, Vector2 RawPosition, float Pressure, TouchPhase Phase);

public sealed record AccelerationFacts
{
    public Vector3 Acceleration { get; init; }

    public IReadOnlyList<AccelerationEvent> Events { get; init; } = [];
}

/// <summary>One accelerometer measurement of the last frame and the time it covers.</summary>
public readonly record struct AccelerationEvent(Vector3 Acceleration, float DeltaTime);

public enum ImeCompositionMode
{
    Auto,
    On,
    Off,
}
