using System.Runtime.CompilerServices;

namespace GameFramework.Tests.Support;

/// <summary>
/// Clears the machine's LANG for the tests and the programs they start: the device language is each test's own
/// choice, and a machine's "C.UTF-8" (which reads as English) must not decide what the others see.
/// </summary>
internal static class TestLocale
{
    [ModuleInitializer]
    internal static void ClearDeviceLanguage() => Environment.SetEnvironmentVariable("LANG", null);
}
