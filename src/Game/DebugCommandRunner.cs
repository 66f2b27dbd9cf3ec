using GameFramework;
using Platform.Scene;
using Proj_Pelloway.UI.MainMenu;

namespace Proj_Pelloway;

/// <summary>
/// Runs developer-panel commands given on the command line ("--gm NAME=TEXT"), in order, once the game has
/// registered them and the in-level screen has its first customer, as a developer pressing them would. Debug builds
/// only, as the panel is.
/// </summary>
public sealed class DebugCommandRunner : Component
{
    private readonly Queue<(string Name, string Text)> _commands = new();

    public static void RunAfterStart(IEnumerable<(string Name, string Text)> commands)
    {
        var obj = new SceneObject(nameof(DebugCommandRunner));
        obj.KeepAcrossScenes();
        var runner = obj.AddComponent<DebugCommandRunner>();
        foreach (var command in commands)
        {
            runner._commands.Enqueue(command);
        }
    }

    protected override void OnUpdate()
    {
        if (GameFrameEntry.HaveModule<UIModule>()?.GetUI<MainUI>() is not { IsInstance: true, NpcReady: true })
        {
            return;
        }
        while (_commands.TryDequeue(out var command))
        {
            var ran = DebugCostomControl.Invoke(command.Name, command.Text);
            CLog.Log((ran ? "GM命令: " : "GM命令未执行: ") + command.Name + " " + command.Text);
        }
        SceneObject.Destroy(SceneObject);
    }
}
