namespace Platform.Bundles;

/// <summary>One resolution of a sprite sheet: its PNG, texels per reference pixel, and its rectangles in that PNG.</summary>
public sealed record SheetLevel(byte[] Png, float Scale, IReadOnlyList<SpriteFrame> Sprites);
