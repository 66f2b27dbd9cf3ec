using System.Runtime.CompilerServices;
using Platform.Routines;

namespace Platform.Scene;

/// <summary>A scene load in progress: its progress from 0 to 1, and awaitable or yieldable until it is done.</summary>
public sealed class SceneLoadOperation : IRoutineWait
{
    private readonly TaskCompletionSource<bool> _done = new();

    internal SceneLoadOperation(string sceneName, int framesToWait)
    {
        SceneName = sceneName;
        FramesToWait = framesToWait;
    }

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool IsDone => _done.Task.IsCompleted;

    public bool Succeeded => IsDone && _done.Task.Result;

    public Task<bool> Task => _done.Task;

    bool IRoutineWait.KeepWaiting => !IsDone;

    internal int FramesToWait { get; set; }

    public TaskAwaiter<bool> GetAwaiter() => _done.Task.GetAwaiter();

    internal void Complete(bool succeeded)
    {
        Progress = 1f;
        _done.TrySetResult(succeeded);
    }
}
