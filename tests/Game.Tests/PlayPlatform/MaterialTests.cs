/*
 * Checks that Material.From carries the name, colour and texture of bundle content over unchanged,
 * and marks the material see-through if either its shader or its alpha calls for it.
 */
using Platform.Bundles;
using Platform.Rendering;

namespace GameFramework.Tests.PlayPlatform;

public sealed class MaterialTests
{
    /// <summary>
    /// Alpha 0.4 is enough with the standard shader, and Unlit/Transparent is enough at alpha 1.
    /// </summary>
    [Theory]
    [InlineData("standard", 1f, false)]
    [InlineData("standard", 0.4f, true)]
    [InlineData("Unlit/Transparent", 1f, true)]
    public void A_bundle_material_is_see_through_when_its_shader_or_colour_says_so(string shader, float alpha, bool transparent)
    {
        var texture = new TextureImage("skin", 1, 1, [255, 255, 255, 255]);
        var material = Material.From(new MaterialContent("Materials/3D/blue_01", shader, new Rgba(0.2f, 0.4f, 0.9f, alpha), "skin"), texture);

        Assert.Equal(transparent, material.Transparent);
        Assert.Equal(new Rgba(0.2f, 0.4f, 0.9f, alpha), material.Colour);
        Assert.Same(texture, material.Texture);
        Assert.Equal("Materials/3D/blue_01", material.Name);
    }
}
