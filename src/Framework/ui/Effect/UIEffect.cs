using System.Numerics;
using Platform.Scene;

namespace GameFramework;

/// <summary>An effect shown on the UI.</summary>
public class UIEffect(EffectData config, Vector3 pos, Vector3 rot, SceneTransform? parent, bool flag)
    : BaseEffect(config, pos, rot, parent, flag);
