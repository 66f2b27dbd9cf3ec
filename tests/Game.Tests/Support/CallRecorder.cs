/*
 * Turns the lifecycle callbacks a component receives into text entries, in the order they arrive.
 * Each override passes its name to Record, which puts Tag in front and appends to Calls; focus and
 * pause also add their flag, as in "FocusTrue".
 */
using Platform.Scene;

namespace GameFramework.Tests.Support;

/// <summary>A component that writes each lifecycle call it receives into a shared list.</summary>
public sealed class CallRecorder : Component
{
    /// <summary>
    /// Settable so that several recorders can share one list and show the order across components,
    /// told apart by Tag.
    /// </summary>
    public List<string> Calls { get; set; } = new();

    public string Tag { get; set; } = "";

    private void Record(string call) => Calls.Add(Tag + call);

    protected override void OnCreated() => Record("Created");
    protected override void OnEnabled() => Record("Enabled");
    protected override void OnStart() => Record("Start");
    protected override void OnFixedStep() => Record("Fixed");
    protected override void OnUpdate() => Record("Update");
    protected override void OnLateUpdate() => Record("Late");
    protected override void OnDisabled() => Record("Disabled");
    protected override void OnDestroyed() => Record("Destroyed");
    protected override void OnApplicationFocus(bool hasFocus) => Record("Focus" + hasFocus);
    protected override void OnApplicationPause(bool paused) => Record("Pause" + paused);
    protected override void OnApplicationQuit() => Record("Quit");
}
