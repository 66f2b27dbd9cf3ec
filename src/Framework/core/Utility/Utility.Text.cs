/*
 * Formats strings through a builder kept per thread, and makes names from types. The overloads
 * with fixed arguments wrap them in an array and end in the params overload, which does the checks
 * and the work.
 */
using System.Text;

namespace GameFramework;

public static partial class Utility
{
    /// <summary>Formatting through one reused builder per thread.</summary>
    public static class Text
    {
        private const int BuilderCapacity = 1024;

        /// <summary>
        /// A ThreadStatic initializer would run on one thread only, so the field starts null and
        /// Format makes the builder on a thread's first call.
        /// </summary>
        [ThreadStatic]
        private static StringBuilder? s_builder;

        public static string Format(string? format, object? arg0) => Format(format, new[] { arg0 });

        public static string Format(string? format, object? arg0, object? arg1) => Format(format, new[] { arg0, arg1 });

        public static string Format(string? format, object? arg0, object? arg1, object? arg2) =>
            Format(format, new[] { arg0, arg1, arg2 });

        public static string Format(string? format, params object?[]? args)
        {
            if (format is null)
            {
                throw new GameFrameworkException("Format is invalid.");
            }
            if (args is null)
            {
                throw new GameFrameworkException("Args is invalid.");
            }
            var builder = s_builder ??= new StringBuilder(BuilderCapacity);
            // Removes the text of the last call, including any left by one that threw midway.
            builder.Clear();
            builder.AppendFormat(format, args);
            return builder.ToString();
        }

        /// <summary>"{type full name}" or "{type full name}.{name}" when a name is given.</summary>
        public static string GetFullName<T>(string? name) => GetFullName(typeof(T), name);

        public static string GetFullName(Type type, string? name) =>
            string.IsNullOrEmpty(name) ? type.FullName ?? type.Name : $"{type.FullName}.{name}";
    }
}
