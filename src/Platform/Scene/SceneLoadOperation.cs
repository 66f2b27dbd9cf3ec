using System.Runtime.CompilerServices;
using Platform.Routines;

namespace Platform.Scene;

/// <summary>A scene load in progress: its progress from 0 to 1, and awaitable or yieldable until it is done.</summary>
public sealed class SceneLoadOperation : IRoutineWait
{
    private readonly TaskCompletionSource<bool> _done = new();

    internal SceneLoadOperation(string sceneName, int framesToWait, bool isAdditive = false)
    {
        SceneName = sceneName;
        FramesToWait = framesToWait;
        IsAdditive = isAdditive;
    }

    public string SceneName { get; }

    /// <summary>Whether the scene is added to the open ones instead of replacing them.</summary>
    public bool IsAdditive { get; }

    /// <summary>While false the loaded scene waits at 0.9 progress instead of switching in.</summary>
    public bool AllowSceneActivation { get; set; } = true;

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
