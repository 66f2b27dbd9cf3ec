/*
 * Checks which graphics a screen point hits, and in what order, across two overlapping canvases.
 * Layered builds the shared scene, and Names lists the hits by name with the topmost first.
 */
using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace GameFramework.Tests.UI;

public sealed class RaycastTests : UiFixture
{
    private static readonly Vector2 s_centre = new(360f, 640f);

    private UiCanvas _canvas = null!;

    /// <summary>
    /// All three images are centred on (360, 640), with sides of 400, 200 and 50. Moving right by
    /// 150 therefore leaves Front and Popup but stays on Back, and moving by 250 leaves all of
    /// them.
    /// </summary>
    private UiImage Layered()
    {
        _canvas = Canvas();
        _canvas.AddComponent<UiRaycaster>();
        var back = Widget<UiImage>("Back", _canvas.SceneObject, new Vector2(400f));
        Widget<UiImage>("Front", back.SceneObject, new Vector2(200f));
        var window = Canvas("Window");
        window.SortingLayerName = SortingLayers.UiWindow;
        window.AddComponent<UiRaycaster>();
        Widget<UiImage>("Popup", window.SceneObject, new Vector2(50f));
        return back;
    }

    private static List<string> Names(Vector2 point) => UiRaycast.All(World.Current, point).Select(g => g.Name).ToList();

    [Fact]
    public void Hits_come_topmost_first_across_canvases()
    {
        Layered();

        Assert.Equal(["Popup", "Front", "Back"], Names(s_centre));
        Assert.Equal(["Back"], Names(s_centre + new Vector2(150f, 0f)));
        Assert.Empty(Names(s_centre + new Vector2(250f, 0f)));
    }

    [Fact]
    public void Disabled_raycasters_targets_off_groups_that_let_rays_through_and_clips_remove_hits()
    {
        var back = Layered();
        // Popup and Front are taken out in different ways, through the raycaster and through the
        // target flag, so that Back alone remains for the steps below.
        World.Current.Find("Window")!.GetComponent<UiRaycaster>()!.Enabled = false;
        World.Current.Find("Canvas/Back/Front")!.GetComponent<UiImage>()!.RaycastTarget = false;
        Assert.Equal(["Back"], Names(s_centre));

        back.AddComponent<UiGroup>().BlocksRaycasts = false;
        Assert.Empty(Names(s_centre));

        back.GetComponent<UiGroup>()!.BlocksRaycasts = true;
        var clip = Widget<UiRectClip>("Clip", _canvas.SceneObject, new Vector2(100f));
        back.Transform.SetParent(clip.Transform, keepWorldPlacement: false);
        // The clip reaches 50 from the centre, so 40 still hits; 150 lies on Back but outside the
        // clip.
        Assert.Equal(["Back"], Names(s_centre + new Vector2(40f, 0f)));
        Assert.Empty(Names(s_centre + new Vector2(150f, 0f)));
    }
}
