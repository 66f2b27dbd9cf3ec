/*
 * Signature of the handlers a state subscribes per event id.
 */
namespace GameFramework;

public delegate void FsmEventHandler<T>(IFsm<T> fsm, object? sender, object? userData) where T : class;
