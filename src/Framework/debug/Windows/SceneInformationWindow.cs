/*
 * Lists the scene counts and the state of the active scene as debugger rows. ReadRows is an
 * iterator, so it reads nothing until the caller enumerates it, and each value is read when its
 * row is asked for.
 */
using Platform.Scene;

namespace GameFramework.Debugger;

/// <summary>The scene table and the active scene. Scenes are built in code, so none has a file path or unsaved changes.</summary>
public sealed class SceneInformationWindow : InformationWindowBase
{
    protected override string Title => "<b>Scene Information</b>";

    public override IEnumerable<DebuggerRow> ReadRows()
    {
        var scenes = World.Current.Scenes;
        // Kept in a local so that the name, build index, validity and root count rows all ask
        // about the same scene.
        var active = scenes.ActiveScene;
        yield return new("Scene Count", DebuggerValue.Of(scenes.LoadedSceneCount));
        yield return new("Scene Count In Build Settings", DebuggerValue.Of(scenes.Registered.Count));
        yield return new("Active Scene Name", active);
        yield return new("Active Scene Path", string.Empty);
        yield return new("Active Scene Build Index", DebuggerValue.Of(scenes.BuildIndex(active)));
        yield return new("Active Scene Is Dirty", DebuggerValue.Of(false));
        yield return new("Active Scene Is Loaded", DebuggerValue.Of(scenes.ActiveSceneIsLoaded));
        yield return new("Active Scene Is Valid", DebuggerValue.Of(scenes.IsRegistered(active)));
        yield return new("Active Scene Root Count", DebuggerValue.Of(scenes.RootCount(active)));
    }
}
