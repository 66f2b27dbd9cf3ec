namespace Proj_Pelloway.UI.Guide;

/// <summary>A round hole of the radius, in a mask of the alpha.</summary>
public readonly record struct CircleMask(float radius, float maskAphaV);
