using System.Numerics;
using Platform.Scene;

namespace GameFramework;

/// <summary>An effect on the UI layer, under the UI effect root unless given a parent.</summary>
public class UIEffect(EffectData config, Vector3 pos, Vector3 rot, SceneTransform? parent, bool autoSortOrder)
    : BaseEffect(config, pos, rot, parent, autoSortOrder);
