/*
 * Resolves code assemblies by simple name and keeps each success in one static dictionary shared
 * by all threads, so later requests for that name skip the search. LoadGameAssembly takes the same
 * path with the configurable game name, but turns a failure into a log entry and null.
 */
using System.Reflection;

namespace GameFramework;

public static partial class Utility
{
    /// <summary>Code assemblies by name, loaded on first request.</summary>
    public static class AssemblyUtility
    {
        private static readonly Dictionary<string, Assembly> s_loaded = new(StringComparer.Ordinal);

        /// <summary>Name of the game's own code assembly.</summary>
        public const string DefaultGameAssemblyName = "Game";

        public static string GameAssemblyName { get; set; } = DefaultGameAssemblyName;

        public static Assembly LoadAssembly(string assemblyName)
        {
            lock (s_loaded)
            {
                if (!s_loaded.TryGetValue(assemblyName, out var assembly))
                {
                    // An assembly already in the domain is preferred, and Assembly.Load runs only
                    // when none matches. If it throws, nothing is stored, so a later call tries
                    // again.
                    assembly = FindLoaded(assemblyName) ?? Assembly.Load(assemblyName);
                    s_loaded[assemblyName] = assembly;
                }
                return assembly;
            }
        }

        public static Assembly? LoadGameAssembly()
        {
            try
            {
                return LoadAssembly(GameAssemblyName);
            }
            catch (Exception e)
            {
                Platform.Logging.EngineLog.Error($"加载游戏程序集[{GameAssemblyName}]失败: {e.Message}");
                return null;
            }
        }

        private static Assembly? FindLoaded(string assemblyName) =>
            AppDomain.CurrentDomain.GetAssemblies().FirstOrDefault(a => a.GetName().Name == assemblyName);
    }
}
