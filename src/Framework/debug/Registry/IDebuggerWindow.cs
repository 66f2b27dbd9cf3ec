namespace GameFramework.Debugger;

/// <summary>A page of the debug console.</summary>
public interface IDebuggerWindow
{
    /// <summary>Runs once, right after the page has been inserted into the tree.</summary>
    void Initialize(params object[] args);

    void Shutdown();

    void OnEnter();

    void OnLeave();

    void OnUpdate(float elapseSeconds, float realElapseSeconds);

    void OnDraw();
}
