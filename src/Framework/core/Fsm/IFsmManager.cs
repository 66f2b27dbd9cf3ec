/*
 * Describes a registry that creates, finds, lists and destroys state machines, identified by owner
 * type T and optionally a name. Lookups return null and destruction returns a bool, so callers
 * must check the result.
 */
namespace GameFramework;

public interface IFsmManager
{
    int Count { get; }

    bool HasFsm<T>() where T : class;

    bool HasFsm<T>(string name) where T : class;

    IFsm<T>? GetFsm<T>() where T : class;

    IFsm<T>? GetFsm<T>(string name) where T : class;

    /// <summary>
    /// Uses the non-generic FsmBase because the machines can have different owner types.
    /// </summary>
    FsmBase[] GetAllFsms();

    IFsm<T> CreateFsm<T>(T owner, params FsmState<T>[] states) where T : class;

    IFsm<T> CreateFsm<T>(string name, T owner, params FsmState<T>[] states) where T : class;

    bool DestroyFsm<T>() where T : class;

    bool DestroyFsm<T>(string name) where T : class;

    bool DestroyFsm<T>(IFsm<T> fsm) where T : class;
}
