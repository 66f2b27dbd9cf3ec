/*
 * Starts, looks up and reports on the procedures of one state machine; ProcedureManager implements
 * it by forwarding these calls and reads to that machine.
 */
namespace GameFramework;

public interface IProcedureManager
{
    ProcedureBase? CurrentProcedure { get; }

    /// <summary>Scaled seconds in the current procedure.</summary>
    float CurrentProcedureTime { get; }

    void StartProcedure<T>() where T : ProcedureBase;

    void StartProcedure(Type procedureType);

    bool HasProcedure<T>() where T : ProcedureBase;

    bool HasProcedure(Type procedureType);

    T? GetProcedure<T>() where T : ProcedureBase;

    ProcedureBase? GetProcedure(Type procedureType);
}
