namespace Proj_Pelloway.UI.Guide;

/// <summary>A rectangular hole of the size, in a mask of the alpha.</summary>
public readonly record struct RectMask(float width, float height, float maskAphaV);
