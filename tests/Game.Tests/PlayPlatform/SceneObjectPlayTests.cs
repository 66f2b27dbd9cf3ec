/*
 * Checks the lifetime, identity and layers of scene objects. After destruction an object compares
 * equal to null through its operators, while Equals and list lookups still go by reference. The
 * layer tests cover a change down a subtree and the mapping between names, indices and mask bits.
 */
using GameFramework.Tests.Support;
using Platform.Scene;

namespace GameFramework.Tests.PlayPlatform;

public sealed class SceneObjectPlayTests : HeadlessTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_destroyed_object_and_its_components_compare_as_missing(bool immediately)
    {
        var piece = new SceneObject("Piece");
        var recorder = piece.AddComponent<CallRecorder>();
        SceneObject? held = piece;

        if (immediately)
        {
            SceneObject.DestroyImmediate(piece);
        }
        else
        {
            SceneObject.Destroy(piece);
            Assert.True(held != null); // still there until the end of the frame
            Host.RunFrame();
        }

        Assert.True(held == null);
        // The recorder was never destroyed by itself; it goes missing together with the object
        // that holds it.
        Assert.True(recorder == null);
        Assert.False(SceneObject.IsAlive(held));
        Assert.False(held!.Equals(null)); // identity is kept, so lists still find it
        Assert.Contains(piece, new List<SceneObject> { piece });
    }

    [Fact]
    public void Live_objects_compare_by_identity()
    {
        var first = new SceneObject("Same");
        var second = new SceneObject("Same");
        var again = first;

        Assert.True(first != second);
        Assert.True(first == again);
        Assert.True(first != null);
    }

    [Fact]
    public void A_layer_set_on_a_subtree_reaches_inactive_children()
    {
        var piece = new SceneObject("Piece");
        var model = new SceneObject("Model");
        model.Transform.SetParent(piece.Transform);
        var hidden = new SceneObject("Hidden");
        hidden.Transform.SetParent(model.Transform);
        // Hidden is inactive and two levels below the piece, so the walk has to go past direct
        // children and must not skip inactive ones.
        hidden.SetActive(false);

        piece.SetLayerRecursively(SceneLayers.IndexOf("Scenes11"));

        Assert.All([piece, model, hidden], o => Assert.Equal("Scenes11", o.LayerName));
        Assert.Same(hidden.Transform, piece.Transform.FindInDescendants("Hidden"));
    }

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("Scenes6", 6)]
    [InlineData("GamePlayer1", 8)]
    [InlineData("GamePlayer2", 9)]
    [InlineData("Scenes11", 11)]
    [InlineData("NoSuchLayer", -1)]
    public void Layers_are_found_by_name(string name, int index)
    {
        Assert.Equal(index, SceneLayers.IndexOf(name));
        // Index 6 becomes the bit 1 << 6, or 64. An unknown name adds no bit, so the mask is 0 and
        // nothing is thrown, unlike setting LayerName to it.
        Assert.Equal(index < 0 ? 0 : 1 << index, LayerMask.FromNames(name).Bits);
    }

    [Fact]
    public void Unknown_layer_names_and_indices_are_refused()
    {
        var piece = new SceneObject("Piece");

        Assert.Throws<ArgumentException>(() => piece.LayerName = "NoSuchLayer");
        Assert.Throws<ArgumentOutOfRangeException>(() => piece.Layer = 32);
        // Index 11 already belongs to Scenes11, so Define returns false, whereas index 20 is free
        // and takes the name.
        Assert.False(SceneLayers.Define(11, "Taken"));
        Assert.True(SceneLayers.Define(20, "Trucks"));
        Assert.Equal(20, SceneLayers.IndexOf("Trucks"));
        // Both refused assignments leave the piece on layer 0, where it started.
        Assert.Equal(0, piece.Layer);
    }
}
