/*
 * Describes a state machine bound to one owner of type T, with its states, its run status and a
 * store of named data. States are addressed by their type, through a generic argument or a Type
 * value. Data is addressed by string name and held in Variable boxes.
 */
namespace GameFramework;

public interface IFsm<T> where T : class
{
    string Name { get; }

    string FullName { get; }

    T Owner { get; }

    int FsmStateCount { get; }

    bool IsRunning { get; }

    bool IsDestroyed { get; }

    /// <summary>
    /// Nullable, so a caller has to handle the case of no current state before using it.
    /// </summary>
    FsmState<T>? CurrentState { get; }

    float CurrentStateTime { get; }

    void Start<TState>() where TState : FsmState<T>;

    /// <summary>
    /// The Type overloads have no compile-time check that the type derives from FsmState&lt;T&gt;;
    /// the generic ones do.
    /// </summary>
    void Start(Type stateType);

    bool HasState<TState>() where TState : FsmState<T>;

    bool HasState(Type stateType);

    TState? GetState<TState>() where TState : FsmState<T>;

    FsmState<T>? GetState(Type stateType);

    void FireEvent(object? sender, int eventId);

    void FireEvent(object? sender, int eventId, object? userData);

    bool HasData(string name);

    Variable? GetData(string name);

    TData? GetData<TData>(string name) where TData : Variable;

    /// <summary>
    /// TData must be a Variable, so a plain number goes in wrapped, for example as a
    /// Variable&lt;int&gt;.
    /// </summary>
    void SetData<TData>(string name, TData data) where TData : Variable;

    bool RemoveData(string name);
}
