/*
 * Loads and stores the page's view, switches and text filter as engine preferences under
 * "Reporter_" keys. Initialize reads them once before the page is marked initialised; Shutdown
 * writes them and then saves the preferences. Switches travel as the integers 1 and 0 through
 * ReadFlag and WriteFlag, which must agree on that encoding. A key must be spelled the same in
 * both methods, or the stored value is silently replaced by the fallback at the next start.
 */
using Platform.Files;

namespace GameFramework.Debugger;

public sealed partial class ReporterWindow
{
    private void ReadSettings(EnginePrefs prefs)
    {
        // The fallback 1 is ReportView.Logs. The cast does not check the number, and with any
        // other view OnGUIDraw draws nothing.
        currentView = (ReportView)prefs.GetInt("Reporter_currentView", 1);
        collapse = ReadFlag(prefs, "Reporter_collapse", false);
        clearOnNewSceneLoaded = ReadFlag(prefs, "Reporter_clearOnNewSceneLoaded", false);
        showTime = ReadFlag(prefs, "Reporter_showTime", false);
        showScene = ReadFlag(prefs, "Reporter_showScene", false);
        showMemory = ReadFlag(prefs, "Reporter_showMemory", false);
        showFps = ReadFlag(prefs, "Reporter_showFps", false);
        showGraph = ReadFlag(prefs, "Reporter_showGraph", false);
        // The fallbacks repeat the field initialisers, so without stored settings all types are
        // shown. Change both together.
        showLog = ReadFlag(prefs, "Reporter_showLog", true);
        showWarning = ReadFlag(prefs, "Reporter_showWarning", true);
        showError = ReadFlag(prefs, "Reporter_showError", true);
        // The empty fallback means no filtering, since IsShown skips the text test for a filter of
        // length zero.
        filterText = prefs.GetString("Reporter_filterText", string.Empty);
        showClearOnNewSceneLoadedButton = ReadFlag(prefs, "Reporter_showClearOnNewSceneLoadedButton", true);
        showTimeButton = ReadFlag(prefs, "Reporter_showTimeButton", true);
        showSceneButton = ReadFlag(prefs, "Reporter_showSceneButton", true);
        showMemButton = ReadFlag(prefs, "Reporter_showMemButton", true);
        showFpsButton = ReadFlag(prefs, "Reporter_showFpsButton", true);
        showSearchText = ReadFlag(prefs, "Reporter_showSearchText", true);
        showCopyButton = ReadFlag(prefs, "Reporter_showCopyButton", true);
        showSaveButton = ReadFlag(prefs, "Reporter_showSaveButton", true);
    }

    /// <summary>The settings in their table's order; "Reporter_collapse" and the copy and save buttons' keys are not written.</summary>
    private void WriteSettings(EnginePrefs prefs)
    {
        // Stored as a number, so renumbering ReportView would change the meaning of settings
        // already saved.
        prefs.SetInt("Reporter_currentView", (int)currentView);
        WriteFlag(prefs, "Reporter_show", show);
        WriteFlag(prefs, "Reporter_clearOnNewSceneLoaded", clearOnNewSceneLoaded);
        WriteFlag(prefs, "Reporter_showTime", showTime);
        WriteFlag(prefs, "Reporter_showScene", showScene);
        WriteFlag(prefs, "Reporter_showMemory", showMemory);
        WriteFlag(prefs, "Reporter_showFps", showFps);
        WriteFlag(prefs, "Reporter_showGraph", showGraph);
        WriteFlag(prefs, "Reporter_showLog", showLog);
        WriteFlag(prefs, "Reporter_showWarning", showWarning);
        WriteFlag(prefs, "Reporter_showError", showError);
        prefs.SetString("Reporter_filterText", filterText);
        prefs.SetFloat("Reporter_size", size.X);
        WriteFlag(prefs, "Reporter_showClearOnNewSceneLoadedButton", showClearOnNewSceneLoadedButton);
        WriteFlag(prefs, "Reporter_showTimeButton", showTimeButton);
        WriteFlag(prefs, "Reporter_showSceneButton", showSceneButton);
        WriteFlag(prefs, "Reporter_showMemButton", showMemButton);
        WriteFlag(prefs, "Reporter_showFpsButton", showFpsButton);
        WriteFlag(prefs, "Reporter_showSearchText", showSearchText);
    }

    /// <summary>
    /// Only a stored 1 reads as true; 0 or 2 reads as false even when the fallback is true, which
    /// counts for a missing key alone.
    /// </summary>
    private static bool ReadFlag(EnginePrefs prefs, string key, bool fallback) => prefs.GetInt(key, fallback ? 1 : 0) == 1;

    private static void WriteFlag(EnginePrefs prefs, string key, bool value) => prefs.SetInt(key, value ? 1 : 0);
}
