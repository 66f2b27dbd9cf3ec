using System.Reflection;
using Platform.Logging;

namespace Platform.Hosting;

/// <summary>Runs the start-up hooks an assembly declares, in declaration order; a failing hook is logged and the rest still run.</summary>
public static class StartupHooks
{
    public static void Run(Assembly assembly)
    {
        foreach (var hook in assembly.GetCustomAttributes<StartupHookAttribute>())
        {
            var method = hook.Type.GetMethod(hook.Method, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static, Type.EmptyTypes);
            if (method is null)
            {
                EngineLog.Error($"Start-up hook {hook.Type.Name}.{hook.Method} is not a static method without arguments.");
                continue;
            }
            try
            {
                method.Invoke(null, null);
            }
            catch (TargetInvocationException e)
            {
                EngineLog.Error($"Start-up hook {hook.Type.Name}.{hook.Method} failed: {e.InnerException}");
            }
        }
    }
}
