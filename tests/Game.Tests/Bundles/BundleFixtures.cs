/*
 * Supplies the bundle tests with a tiny PNG, a UTF-8 helper and one sample bundle with an asset of
 * each kind these tests decode. SampleBundle builds fresh bytes on each call, so a test may cut or
 * change its copy.
 */
using System.Text;
using Platform.Bundles;

namespace GameFramework.Tests.Bundles;

/// <summary>Small assets of every kind, and a bundle holding them.</summary>
public static class BundleFixtures
{
    /// <summary>A 4×4 RGBA PNG; pixel (0,0) is (0,128,255,255), pixel (1,0) is (255,128,195,255).</summary>
    public static readonly byte[] Png = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAQAAAAECAYAAACp8Z5+AAAAJ0lEQVR4nGNgaPj//3/D4f8MDe1A2vs/w3+gAANQ4D9QgAEkQFAFAKGjKjkshhERAAAAAElFTkSuQmCC");

    public static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Same names in the same order as the Add calls in SampleBundle; tests compare this list with
    /// the opened bundle's AssetNames, so change both together.
    /// </summary>
    public static readonly string[] SampleNames = ["LevelConfig", "Checker", "MainUI", "Icons", "Wood", "Click", "Main", "Sans"];

    public static byte[] SampleBundle() => new BundleWriter("sample.gbundle")
        .Add("LevelConfig", BundleAssetKind.Text, Utf8("[{\"id\":1}]"))
        .Add("Checker", BundleAssetKind.Texture, Png)
        .Add("MainUI", BundleAssetKind.Template, Utf8("{\"name\":\"MainUI\"}"))
        .Add("Icons", BundleAssetKind.SpriteAtlas, SpriteSheet.Encode(Png, [new SpriteFrame("star", 0, 2, 2, 2)]))
        .Add("Wood", BundleAssetKind.Material, Utf8("{\"shader\":\"lit\",\"colour\":\"#FF800040\",\"texture\":\"Checker\"}"))
        .Add("Click", BundleAssetKind.AudioClip, Utf8("RIFF....WAVE"))
        .Add("Main", BundleAssetKind.Scene, Utf8("{\"objects\":[]}"))
        .Add("Sans", BundleAssetKind.Font, [0, 1, 0, 0])
        .ToBytes();
}
