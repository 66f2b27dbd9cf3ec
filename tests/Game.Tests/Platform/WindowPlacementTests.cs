/*
 * Checks that a window placement survives a save and reload through the prefs file, and that it is
 * fitted onto the screen it opens on. The constructor points the persistent data folder at a
 * temporary one, so the prefs path must be read after that. The fitting tests only do arithmetic
 * on placements.
 */
using GameFramework.Tests.Storage;
using GameFramework.Tests.Support;
using Platform.Desktop;
using Platform.Files;

namespace GameFramework.Tests.Platform;

public sealed class WindowPlacementTests : HeadlessTest
{
    private readonly TempFolder _home = new();

    public WindowPlacementTests() => AppFolders.PersistentDataOverride = _home.Path;

    public override void Dispose()
    {
        // The base class is torn down while the temporary folder still exists; the folder goes
        // last.
        base.Dispose();
        _home.Dispose();
    }

    [Fact]
    public void A_kept_placement_comes_back_from_the_prefs_file_of_the_next_run()
    {
        var prefs = new EnginePrefs();
        new WindowPlacement(-40, 25, 540, 960, Fullscreen: true).Write(prefs);
        prefs.Save();

        // A new EnginePrefs instance has to load the file, so the values cannot come from the
        // memory of the one that saved them.
        Assert.Equal(new WindowPlacement(-40, 25, 540, 960, true), WindowPlacement.Read(new EnginePrefs()));
        Assert.Contains("\"Window.Width\":\"540\"", File.ReadAllText(EnginePrefs.FilePath));
    }

    /// <summary>
    /// The cases are an empty file, a zero width, a size without a position, and a width that is
    /// not a number.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"Window.X\":\"1\",\"Window.Y\":\"2\",\"Window.Width\":\"0\",\"Window.Height\":\"700\"}")]
    [InlineData("{\"Window.Width\":\"500\",\"Window.Height\":\"700\"}")]
    [InlineData("{\"Window.X\":\"1\",\"Window.Y\":\"2\",\"Window.Width\":\"wide\",\"Window.Height\":\"700\"}")]
    public void No_placement_is_kept_without_a_size_and_a_position(string file)
    {
        File.WriteAllText(EnginePrefs.FilePath, file);

        Assert.Null(WindowPlacement.Read(new EnginePrefs()));
    }

    public static TheoryData<WindowPlacement, WindowPlacement> Screens => new()
    {
        // screen 0,0 1280 x 1024: what fits stays.
        { new(100, 50, 720, 900, false), new(100, 50, 720, 900, false) },
        // kept on a bigger screen: shrunk to the screen and moved onto it.
        { new(1500, 900, 1600, 1200, true), new(0, 0, 1280, 1024, true) },
        // partly off to the left and bottom: moved in, size kept.
        { new(-300, 800, 600, 400, false), new(0, 624, 600, 400, false) },
        // a sliver grows to the smallest side.
        { new(10, 10, 20, 30, false), new(10, 10, WindowPlacement.SmallestSide, WindowPlacement.SmallestSide, false) },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_placement_is_fitted_whole_onto_the_screen_it_opens_on(WindowPlacement kept, WindowPlacement placed)
    {
        // In the third case the bottom edge would be at 800 + 400 = 1200, so y drops to 1024 - 400
        // = 624, while x rises from -300 to 0.
        Assert.Equal(placed, kept.ClampedTo(0, 0, 1280, 1024));
    }

    [Fact]
    public void A_second_monitor_counts_from_its_own_origin()
    {
        // The screen spans x 1920 to 3200, so x 100 moves up to its left edge, while y 100 already
        // fits and stays.
        Assert.Equal(new WindowPlacement(1920, 100, 800, 600, false), new WindowPlacement(100, 100, 800, 600, false).ClampedTo(1920, 0, 1280, 1024));
    }
}
