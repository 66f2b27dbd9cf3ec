using Platform.Bundles;
using Platform.Scene;

namespace GameFramework.Tests.Support;

/// <summary>Builds the run's bundle scenes with a test's action.</summary>
internal sealed class SceneBuilderFake(Action<SceneContent> build) : ISceneContentBuilder
{
    public void Build(SceneContent scene) => build(scene);

    public static void Use(Action<SceneContent> build) => WorldServices.Current.Set<ISceneContentBuilder>(new SceneBuilderFake(build));
}
