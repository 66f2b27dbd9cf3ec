/*
 * Tests SceneObject.Instantiate on a template tree with two children and a PieceStub that refers
 * to things inside and outside the tree. The tests copy the template and check names and
 * placement, where references lead, when OnCreated runs and whether clips are separate. The
 * template starts inactive and a copy takes over that state, so OnCreated waits until a test
 * activates the object. PieceStub records that moment for the asserts.
 */
using System.Numerics;
using GameFramework.Tests.Support;
using Platform.Animation;
using Platform.Physics;
using Platform.Scene;

namespace GameFramework.Tests.PlayPlatform;

public sealed class InstantiateTests : HeadlessTest
{
    private readonly SceneObject _template;
    private readonly SceneObject _outside;

    public InstantiateTests()
    {
        _outside = new SceneObject("Grid");
        _template = new SceneObject("ItemEntity3");
        _template.SetActive(false); // a template waits, unstarted, to be copied
        _template.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        _template.LayerName = "GamePlayer2";
        var deformer = new SceneObject("deformer");
        // False keeps the child's local position at zero; keeping its world place would offset it
        // by the template's (1, 2, 3).
        deformer.Transform.SetParent(_template.Transform, keepWorldPlacement: false);
        deformer.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var collider = deformer.AddComponent<BoxCollider>();
        var hidden = new SceneObject("Collider");
        hidden.Transform.SetParent(_template.Transform, keepWorldPlacement: false);
        hidden.SetActive(false);
        var piece = _template.AddComponent<PieceStub>();
        // These are the cases a copy must tell apart: a component inside the tree, a list, an
        // array and an object outside the tree.
        piece.Deformer = collider;
        piece.Shape = [(0, 0, 0), (1, 0, 0)];
        piece.Offsets = [new Vector3(1f, 0f, 0f)];
        piece.Grid = _outside;
    }

    [Fact]
    public void A_copy_is_a_new_tree_with_the_same_names_layers_placements_and_activity()
    {
        var copy = SceneObject.Instantiate(_template);

        Assert.NotEqual(_template.InstanceId, copy.InstanceId);
        Assert.NotEqual(0, copy.InstanceId);
        Assert.Equal("ItemEntity3", copy.Name);
        Assert.Equal("GamePlayer2", copy.LayerName);
        Assert.Equal(new Vector3(1f, 2f, 3f), copy.Transform.LocalPosition);
        Assert.False(copy.ActiveSelf);
        // The comparison covers the order of the children as well as their names.
        Assert.Equal(["deformer", "Collider"], copy.Transform.Children.Select(c => c.Owner.Name));
        Assert.Equal(new Vector3(2f, 1f, 1f), copy.Transform.Find("deformer")!.LocalScale);
        Assert.False(copy.Transform.Find("Collider")!.Owner.ActiveSelf);
        Assert.NotSame(_template.Transform.Find("deformer"), copy.Transform.Find("deformer"));
    }

    [Fact]
    public void Fields_point_into_the_copy_lists_are_its_own_and_outside_references_stay()
    {
        var copy = SceneObject.Instantiate(_template, _outside.Transform);
        var piece = copy.GetComponent<PieceStub>()!;
        var original = _template.GetComponent<PieceStub>()!;

        // The expected collider is looked up in the copy's own tree, so this fails if the property
        // still points at the template's.
        Assert.Same(copy.Transform.Find("deformer")!.Owner.GetComponent<BoxCollider>(), piece.Deformer);
        Assert.Same(_outside, piece.Grid);
        Assert.Same(_outside.Transform, copy.Transform.Parent);
        // Tuples and vectors are values, so these writes could reach the original only if both
        // pieces shared one list or array.
        piece.Shape[1] = (0, 0, 1);
        piece.Offsets[0] = Vector3.Zero;
        Assert.Equal((1, 0, 0), original.Shape[1]);
        Assert.Equal(Vector3.UnitX, original.Offsets[0]);
    }

    [Fact]
    public void A_copy_wakes_when_activated_and_sees_its_whole_tree_then()
    {
        var copy = SceneObject.Instantiate(_template);
        var piece = copy.GetComponent<PieceStub>()!;
        // Null, because the copy is still inactive and OnCreated has not run.
        Assert.Null(piece.DeformerSeenAtCreation);

        copy.SetActive(true);

        // The child must be in place before OnCreated runs; a copy woken while still being built
        // would have found none.
        Assert.NotNull(piece.DeformerSeenAtCreation);
        Assert.Equal(1, piece.Creations);
        Assert.Equal(0, _template.GetComponent<PieceStub>()!.Creations);
    }

    [Fact]
    public void A_copied_animator_has_its_own_clips_on_its_own_nodes()
    {
        // Activated before copying, so that the copy starts out active and needs no call of its
        // own.
        _template.SetActive(true);
        var animator = _template.AddComponent<ClipAnimator>();
        animator.AddClip(new AnimationClip("open", new ClipTrack("deformer", ClipProperty.LocalPosition, (0f, Vector3.UnitY))));

        var copy = SceneObject.Instantiate(_template).GetComponent<ClipAnimator>()!;
        copy.AddClip(new AnimationClip("close"));
        copy.Play("open");

        Assert.Equal(["open"], animator.ClipNames);
        // The clip's only key is at time 0, so Play alone, with no frame run, moves the copy's
        // node to (0, 1, 0), while the template's node must stay at zero.
        Assert.Equal(Vector3.UnitY, copy.Transform.Find("deformer")!.LocalPosition);
        Assert.Equal(Vector3.Zero, _template.Transform.Find("deformer")!.LocalPosition);
    }

    private sealed class PieceStub : Component
    {
        public BoxCollider? Deformer { get; set; }

        public List<(int X, int Y, int Z)> Shape { get; set; } = new();

        public Vector3[] Offsets { get; set; } = [];

        public SceneObject? Grid { get; set; }

        public BoxCollider? DeformerSeenAtCreation { get; private set; }

        public int Creations { get; private set; }

        protected override void OnCreated()
        {
            Creations++;
            // Looks the child up by name and not through Deformer, so the result tells whether the
            // tree itself was complete; it is null if the child or its collider is missing.
            DeformerSeenAtCreation = SceneObject.Transform.Find("deformer")?.Owner.GetComponent<BoxCollider>();
        }
    }
}
