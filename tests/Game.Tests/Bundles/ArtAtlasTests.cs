/*
 * Builds sprite atlases from small SVG files in a temp folder and checks the sheets that come out,
 * then what the packer and the package step make of them. A test writes its sources under
 * content/art with Art, where the first folder of the path names the atlas. It then runs
 * ArtAtlasBuilder.Build or ArtCommand.Run to fill the art folder. The packing tests call Pack only
 * after that, since the packer gets the same art folder as ArtDir. Dispose resets the process
 * state and removes the folder after each test.
 */
using System.Numerics;
using GameFramework.Tests.Storage;
using Pelloway.Packer;
using Pelloway.Packer.Art;
using Platform.Bundles;
using Platform.Hosting;
using Platform.Rendering;

namespace GameFramework.Tests.Bundles;

public sealed class ArtAtlasTests : IDisposable
{
    /// <summary>40 x 30: green over its top half, red below; a nine-slice panel with its pivot at the bottom middle.</summary>
    private const string Panel = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="30" viewBox="0 0 40 30" data-border="8 6 8 5" data-pivot="0.5 0">
          <rect width="40" height="15" fill="#00FF00"/>
          <rect y="15" width="40" height="15" fill="#FF0000"/>
        </svg>
        """;

    private const string Dot = """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><circle cx="5" cy="5" r="5" fill="#0000FF"/></svg>""";

    private readonly TempFolder _temp = new();

    public void Dispose()
    {
        ProcessState.Reset();
        _temp.Dispose();
    }

    [Fact]
    public void An_svg_with_a_nine_slice_mark_gives_its_rectangle_pivot_and_borders_at_1x_and_2x()
    {
        Art("Icons/panel.svg", Panel);
        Art("Icons/dot.svg", Dot);

        var result = ArtAtlasBuilder.Build(_temp.File("content"), _temp.File("art"));
        var sheet = SpriteSheet.Decode("Icons", File.ReadAllBytes(_temp.File("art/Icons.spriteatlas")));

        Assert.True(result.Succeeded, string.Join("\n", result.Errors));
        // Both SVGs lie under Icons, so two sprites make one atlas.
        Assert.Equal((2, 1), (result.SpriteCount, result.Atlases.Count));
        // The sheet itself is the 1x level and its Detail the 2x one. Sizes and borders are
        // multiplied by the scale, so at 2 the panel must be 80 x 60 with borders 16, 12, 16, 10.
        // The pivot is a fraction of the size and stays the same.
        foreach (var (level, scale) in new[] { (sheet, 1), (sheet.Detail!, 2) })
        {
            var panel = level.GetSprite("panel")!;
            Assert.Equal((40 * scale, 30 * scale, (float)scale), (panel.Width, panel.Height, level.Scale));
            Assert.Equal((new Vector4(8f, 6f, 8f, 5f) * scale, new Vector2(0.5f, 0f)), (panel.Border, panel.Pivot));
            // The rectangle counts from the texture's bottom left: its upper quarter is the SVG's green top.
            Assert.Equal(new Rgba32(0, 255, 0, 255), level.Texture.GetPixel(panel.X + panel.Width / 2, panel.Y + panel.Height * 3 / 4));
            Assert.Equal(new Rgba32(255, 0, 0, 255), level.Texture.GetPixel(panel.X + panel.Width / 2, panel.Y + panel.Height / 4));
            var dot = level.GetSprite("dot")!;
            Assert.Equal(new Rgba32(0, 0, 255, 255), level.Texture.GetPixel(dot.X + dot.Width / 2, dot.Y + dot.Height / 2));
            Assert.Null(dot.Border);
        }
    }

    /// <summary>
    /// Each row pairs an SVG with words its error must contain. In the "no middle" row the first
    /// and third borders take 5 + 5 of a 10 pixel side, which leaves nothing to stretch. The last
    /// row is well-formed but paints nothing.
    /// </summary>
    public static TheoryData<string, string> BrokenArt => new()
    {
        { "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"><rect", "not well-formed" },
        { "<html width=\"10\" height=\"10\"/>", "not <svg>" },
        { "<svg xmlns=\"http://www.w3.org/2000/svg\" height=\"10\"><rect width=\"5\" height=\"5\"/></svg>", "width" },
        { "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\" data-border=\"5 1 5 1\"><rect width=\"5\" height=\"5\"/></svg>", "no middle" },
        { "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\" data-border=\"1 1 1\"><rect width=\"5\" height=\"5\"/></svg>", "4 numbers" },
        { "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"><rect width=\"5\" height=\"5\" fill=\"none\"/></svg>", "nothing visible" },
    };

    [Theory]
    [MemberData(nameof(BrokenArt))]
    public void Broken_art_fails_its_atlas_naming_the_file_and_writes_no_blank_sprite(string svg, string problem)
    {
        // The sound dot beside the broken file shows that one bad source holds back its whole
        // atlas, while the one under Other shows that the build goes on with the remaining
        // atlases.
        Art("Icons/dot.svg", Dot);
        Art("Icons/broken.svg", svg);
        Art("Other/dot.svg", Dot);

        var result = ArtAtlasBuilder.Build(_temp.File("content"), _temp.File("art"));

        var error = Assert.Single(result.Errors);
        Assert.Contains(_temp.File("content/art/Icons/broken.svg"), error);
        Assert.Contains(problem, error);
        Assert.False(File.Exists(_temp.File("art/Icons.spriteatlas")));
        Assert.Equal(["Other"], result.Atlases);
        // The command runs the same sources again and must turn the error into a non-zero exit
        // code, so that a calling build stops.
        Assert.NotEqual(0, ArtCommand.Run(["--content", _temp.File("content"), "--out", _temp.File("art")]));
    }

    [Fact]
    public void Two_sprites_of_one_name_in_an_atlas_fail_it_naming_both_files()
    {
        // Names are compared without folder or case, so star and more/Star collide. The subfolder
        // lets both files exist even on a file system that ignores case.
        Art("Icons/star.svg", Dot);
        Art("Icons/more/Star.svg", Dot);

        var error = Assert.Single(ArtAtlasBuilder.Build(_temp.File("content"), _temp.File("art")).Errors);

        Assert.Contains(_temp.File("content/art/Icons/more/Star.svg"), error);
        Assert.Contains(_temp.File("content/art/Icons/star.svg"), error);
    }

    [Fact]
    public void The_pack_puts_each_art_atlas_in_its_ui_atlas_bundle_with_both_levels()
    {
        Art("PublickIcon/dot.svg", Dot);
        ArtAtlasBuilder.Build(_temp.File("content"), _temp.File("art"));

        var result = Pack();
        var bundle = ContentBundle.OpenFromMemory(File.ReadAllBytes(_temp.File("out/" + BundlePacker.ObfuscatorName("uiatlas/publickicon.spriteatlas.gbundle"))))!;
        var dot = SpriteAtlas.FromSheet(bundle.LoadAsset<SpriteSheet>("PublickIcon")!).GetSprite("dot")!;

        Assert.True(result.Succeeded, string.Join("\n", result.Errors));
        // The SVG sources lie inside the content folder, and the packer must not report them as
        // files it does not know.
        Assert.DoesNotContain(result.Warnings, w => w.Contains(".svg"));
        // Both levels give the size in 1x units, so the detail sprite is also 10 x 10; only its
        // Scale of 2 tells of the denser pixels.
        Assert.Equal((new Vector2(10f), new Vector2(10f), 2f), (dot.Size, dot.Detail!.Size, dot.Detail.Scale));
    }

    [Fact]
    public void A_template_asking_an_art_atlas_for_a_sprite_without_an_svg_fails_the_pack_naming_the_missing_file()
    {
        Art("PublickIcon/dot.svg", Dot);
        Directory.CreateDirectory(_temp.File("content/ui"));
        // Of the three references only the second is an error: dot has its SVG, coin has none in
        // PublickIcon, and Elsewhere has no art folder, so it is not checked against one.
        File.WriteAllText(_temp.File("content/ui/Shop.object"),
            """{"components": [{"type": "UiImage", "fields": {"Sprite": {"atlas": "PublickIcon", "sprite": "dot"}}}, {"type": "UiImage", "fields": {"Sprite": {"atlas": "PublickIcon", "sprite": "coin"}}}, {"type": "UiImage", "fields": {"Sprite": {"atlas": "Elsewhere", "sprite": "coin"}}}]}""");
        ArtAtlasBuilder.Build(_temp.File("content"), _temp.File("art"));

        var error = Assert.Single(Pack().Errors);

        Assert.Contains(_temp.File("content/ui/Shop.object"), error);
        Assert.Contains(Path.Combine(_temp.File("content"), "art", "PublickIcon", "coin.svg"), error);
    }

    [Fact]
    public void The_icon_beside_the_atlas_folders_is_drawn_square_into_no_atlas_and_the_package_carries_it_with_the_desktop_entry()
    {
        Art(AppIcon.SourceName, Dot);
        Art("Icons/dot.svg", Dot);
        Directory.CreateDirectory(_temp.File("content/package"));
        File.WriteAllText(_temp.File("content/package/" + PackageFiles.DesktopEntryFile), "[Desktop Entry]\nIcon=pelloway\n");

        Assert.Equal(0, ArtCommand.Run(["--content", _temp.File("content"), "--out", _temp.File("art")]));
        var packed = Pack();
        PackageFiles.Write(new PackOptions { ContentDir = _temp.File("content"), OutputDir = _temp.File("out"), ArtDir = _temp.File("art") }, _temp.File("streaming"), "Android");

        var icon = TextureImage.Decode("icon", File.ReadAllBytes(_temp.File("streaming/" + AppIcon.FileName)));
        Assert.Equal((AppIcon.Pixels, AppIcon.Pixels), (icon.Width, icon.Height));
        Assert.Equal(new Rgba32(0, 0, 255, 255), icon.GetPixel(AppIcon.Pixels / 2, AppIcon.Pixels / 2));
        // Only the Icons folder may give an atlas bundle; the icon source lies directly under
        // content/art and must add none.
        Assert.Equal(["uiatlas/icons.spriteatlas.gbundle"], packed.Bundles.Select(b => b.EName).Where(name => name.StartsWith("uiatlas/", StringComparison.Ordinal)));
        Assert.Equal("[Desktop Entry]\nIcon=pelloway\n", File.ReadAllText(_temp.File("streaming/" + PackageFiles.DesktopEntryFile)));
    }

    private PackResult Pack() => new BundlePacker(new PackOptions
    {
        ContentDir = _temp.File("content"),
        OutputDir = _temp.File("out"),
        ArtDir = _temp.File("art"),
        IsEncrypAB = false,
        IsReleaseAB = false,
    }).Pack();

    /// <summary>
    /// Writes one source below content/art, making its folders first because WriteAllText does not
    /// create them.
    /// </summary>
    private void Art(string relative, string svg)
    {
        var path = _temp.File("content/art/" + relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, svg);
    }
}
