/*
 * Base for states, whose hooks the machine calls in order: OnInit once, then OnEnter, OnUpdate and
 * OnLeave for each stay, and OnDestroy at shutdown. Handlers are kept per state, so an event
 * reaches only those of the current one. Subscriptions outlast OnLeave, so subscribing in OnEnter
 * without unsubscribing adds the handler again on every entry.
 */
namespace GameFramework;

/// <summary>One state of a machine over an owner of type T; one instance per state class and machine.</summary>
public abstract class FsmState<T> where T : class
{
    private readonly Dictionary<int, FsmEventHandler<T>?> _eventHandlers = new();

    protected internal virtual void OnInit(IFsm<T> fsm) { }

    protected internal virtual void OnEnter(IFsm<T> fsm) { }

    protected internal virtual void OnUpdate(IFsm<T> fsm, float elapse, float realElapse) { }

    protected internal virtual void OnLeave(IFsm<T> fsm, bool isShutdown) { }

    /// <summary>
    /// An override must call the base method for the handlers to be dropped.
    /// </summary>
    protected internal virtual void OnDestroy(IFsm<T> fsm) => _eventHandlers.Clear();

    protected void ChangeState<TState>(IFsm<T> fsm) where TState : FsmState<T> => ChangeState(fsm, typeof(TState));

    protected void ChangeState(IFsm<T> fsm, Type stateType)
    {
        if (fsm is not Fsm<T> machine)
        {
            throw new GameFrameworkException("FSM is invalid.");
        }
        // On return the target has already been entered, so code after this call runs in a state
        // that has been left.
        machine.ChangeState(stateType);
    }

    protected void SubscribeEvent(int eventId, FsmEventHandler<T> handler)
    {
        if (handler is null)
        {
            throw new GameFrameworkException("Event handler is invalid.");
        }
        // Handlers for one id are chained and run in subscription order; one added twice runs
        // twice.
        _eventHandlers[eventId] = _eventHandlers.GetValueOrDefault(eventId) + handler;
    }

    /// <summary>Drops the last subscription of this handler; an emptied entry stays and calls nothing.</summary>
    protected void UnsubscribeEvent(int eventId, FsmEventHandler<T> handler)
    {
        if (handler is null)
        {
            throw new GameFrameworkException("Event handler is invalid.");
        }
        if (_eventHandlers.TryGetValue(eventId, out var combined))
        {
            _eventHandlers[eventId] = combined - handler;
        }
    }

    internal void OnEvent(IFsm<T> fsm, object? sender, int eventId, object? userData)
    {
        if (_eventHandlers.TryGetValue(eventId, out var handler))
        {
            handler?.Invoke(fsm, sender, userData);
        }
    }
}
