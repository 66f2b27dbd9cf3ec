using System.Numerics;

namespace Platform.Rendering;

/// <summary>A world label to draw over the cameras' pictures, centred on where <see cref="Camera"/> projects it (pixels, bottom left).</summary>
public readonly record struct WorldLabelDraw(WorldLabel Label, ViewCamera Camera, Vector2 ScreenPoint);
