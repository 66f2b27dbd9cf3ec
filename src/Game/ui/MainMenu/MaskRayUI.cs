using GameFramework;
using Platform.Scene;

namespace Proj_Pelloway.UI.MainMenu;

/// <summary>
/// The invisible cover that swallows touches while the level locks input. A switch thrown before the screen has
/// opened is kept and applied when it opens.
/// </summary>
public sealed class MaskRayUI : BaseUI
{
    private SceneObject? _maskRay;

    public MaskRayUI() => UINode = EUINode.UIPopup;

    /// <summary>The open cover; none before it opens and after it closes.</summary>
    public static MaskRayUI? Instance => WorldServices.Current.Find<MaskRayUI>();

    /// <summary>Whether touches are to be swallowed, whether or not the cover has opened yet.</summary>
    public static bool IsShown => WorldServices.Current.Get<Switch>().Shown;

    public static void Show() => Throw(true);

    public static void Hide() => Throw(false);

    public override void InitializeComponent() => _maskRay = Get("MaskRay");

    public override void OnCreate()
    {
        WorldServices.Current.Set(this);
        Apply(IsShown);
    }

    public override void Dispose()
    {
        base.Dispose();
        WorldServices.Current.Forget(this);
        _maskRay = null;
    }

    private static void Throw(bool shown)
    {
        WorldServices.Current.Get<Switch>().Shown = shown;
        Instance?.Apply(shown);
    }

    private void Apply(bool shown) => _maskRay?.SetActive(shown);

    private sealed class Switch
    {
        public bool Shown { get; set; }
    }
}
