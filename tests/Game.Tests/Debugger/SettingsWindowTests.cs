/*
 * Follows the console layout between the preference store and the settings page. Each layout test
 * prepares the store, starts the console, and calls the page's OnUpdate by hand to give it the
 * pass in which changes would be written. The last test swaps the host to show that a stored float
 * survives on disk.
 */
using GameFramework.Debugger;
using Platform.Files;
using Platform.Gui;
using Platform.Hosting;
using Xunit;

namespace GameFramework.Tests.Debugger;

public sealed class SettingsWindowTests : ConsoleFixture
{
    private static readonly string[] s_keys =
    [
        SettingsWindow.IconXKey, SettingsWindow.IconYKey, SettingsWindow.WindowXKey, SettingsWindow.WindowYKey,
        SettingsWindow.WindowWidthKey, SettingsWindow.WindowHeightKey, SettingsWindow.WindowScaleKey,
    ];

    public SettingsWindowTests() => SDKToolManager.IsDebugVer = true;

    [Fact]
    public void An_empty_store_lays_the_console_out_from_its_defaults_and_writes_nothing()
    {
        var system = StartConsole();
        // One update gives the page its chance to write, so the missing keys below prove that
        // unchanged defaults are not saved.
        system.Manager!.GetDebuggerWindow("Other/Settings")!.OnUpdate(0f, 0f);

        Assert.Equal(new GuiRect(10f, 320f, 100f, 100f), system.IconRect);
        Assert.Equal(new GuiRect(0f, 0f, 720f, 1280f), system.WindowRect);
        Assert.Equal(1f, system.WindowScale);
        Assert.All(s_keys, key => Assert.False(EnginePrefs.Current.HasKey(key)));
    }

    [Fact]
    public void A_stored_oversize_width_is_applied_as_stored_and_after_reset_layout_the_changed_defaults_are_written()
    {
        // These must be stored before StartConsole, since the stored layout is expected to be in
        // force as soon as it returns.
        EnginePrefs.Current.SetFloat(SettingsWindow.WindowWidthKey, 5000f);
        EnginePrefs.Current.SetFloat(SettingsWindow.IconXKey, 33f);
        EnginePrefs.Current.SetFloat(SettingsWindow.WindowScaleKey, 2f);
        var system = StartConsole();
        var page = system.Manager!.GetDebuggerWindow("Other/Settings")!;
        Assert.Equal(5000f, system.WindowRect.Width);
        Assert.Equal(33f, system.IconRect.X);

        system.ResetLayout();
        page.OnUpdate(0f, 0f);

        Assert.Equal(10f, EnginePrefs.Current.GetFloat(SettingsWindow.IconXKey));
        Assert.Equal(720f, EnginePrefs.Current.GetFloat(SettingsWindow.WindowWidthKey));
        Assert.Equal(1f, EnginePrefs.Current.GetFloat(SettingsWindow.WindowScaleKey));
        // Height was never stored and the reset left it at its default, so no key appears for it.
        Assert.False(EnginePrefs.Current.HasKey(SettingsWindow.WindowHeightKey));
    }

    [Fact]
    public void A_float_key_outlives_a_quit_and_a_restart()
    {
        EnginePrefs.Current.SetFloat(SettingsWindow.WindowScaleKey, 1.25f);

        Host.Quit();
        Host.Dispose();
        // The second host has to find the same folder as the first, so the override is set before
        // it is constructed.
        AppFolders.PersistentDataOverride = Home;
        using var next = new HeadlessHost();

        Assert.Equal(1.25f, EnginePrefs.Current.GetFloat(SettingsWindow.WindowScaleKey));
    }
}
