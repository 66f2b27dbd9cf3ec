using Platform.Hosting;

namespace GameFramework.Tests.Statics;

/// <summary>
/// Plants another value in each static, runs <see cref="ProcessState.Reset"/> and reads it again: a static that
/// still holds the planted value is not restored, and a new run would inherit it. Each member gets its own value
/// back afterwards, so a fault found does not leak into later tests.
/// </summary>
internal static class RestoreCheck
{
    public static List<string> Unrestored(IEnumerable<StaticMember> members)
    {
        ProcessState.Reset();
        var faults = new List<string>();
        foreach (var member in members)
        {
            if (Check(member) is { } fault)
            {
                faults.Add($"{member.Name}: {fault}");
            }
        }
        return faults;
    }

    private static string? Check(StaticMember member)
    {
        object? initial;
        try
        {
            initial = member.Read();
        }
        catch (Exception e)
        {
            return "cannot be read (" + e.GetBaseException().Message + ")";
        }
        if (!PlantedValue.TryMake(member.Type, initial, out var planted))
        {
            return "no other value can be planted";
        }
        try
        {
            member.Write(planted);
            ProcessState.Reset();
            var after = member.Read();
            // Restored means the planted value is gone: a reset may set a fresh value (a clock's start) rather than the first one.
            var restored = member.Type.IsValueType || member.Type == typeof(string)
                ? !PlantedValue.Same(member.Type, after, planted)
                : !ReferenceEquals(after, planted);
            return restored ? null : $"keeps {planted ?? "null"} after the reset";
        }
        catch (Exception e)
        {
            return "fails when planted (" + e.GetBaseException().Message + ")";
        }
        finally
        {
            PutBack(member, initial);
        }
    }

    private static void PutBack(StaticMember member, object? initial)
    {
        try
        {
            member.Write(initial);
            ProcessState.Reset();
        }
        catch (Exception)
        {
            // A member its own setter refuses to take back has been reported already.
        }
    }
}
