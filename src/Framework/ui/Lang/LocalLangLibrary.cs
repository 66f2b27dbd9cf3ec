using Platform.Logging;
using Platform.Scene;

namespace GameFramework;

/// <summary>A scene note of the languages a build carries; it only tells the engine log each frame whether
/// English is among them.</summary>
public sealed class LocalLangLibrary : Component
{
    public LocalELangLibrary localLibrary { get; set; } = LocalELangLibrary.ZH_CN;

    protected override void OnUpdate() => EngineLog.Info("LocalLangLibrary EN=" + localLibrary.HasFlag(LocalELangLibrary.EN));
}
