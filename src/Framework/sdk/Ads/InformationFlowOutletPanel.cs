/*
 * Drives a feed placeholder whose parts are registered as named outlets of the panel. The
 * constructor reads them once and keeps the objects; Prepare hides the after-advert part and
 * snowflake, and Apply then turns whole objects on or off by the base class's status table. A null
 * part is skipped.
 */
using Platform.Scene;
using Platform.UI;

namespace GameFramework;

/// <summary>
/// The outlet layout: the parts are named outlets of the panel, switched by turning their objects on and off, and
/// the after-advert part shows only with status 3.
/// </summary>
internal sealed class InformationFlowOutletPanel : InformationFlowPanel
{
    public const string AfterAdName = "afterAd";

    private readonly SceneObject? _afterAd;
    private readonly SceneObject? _picture;
    private readonly SceneObject? _footer;
    private readonly SceneObject? _mask;
    private readonly SceneObject? _snowflake;

    public InformationFlowOutletPanel(UiRect root) : base(root)
    {
        // The outlet reader is needed only for these lookups and is disposed when the constructor
        // ends; the objects found are kept.
        using var outlets = new OutletObjects(root.SceneObject);
        _afterAd = outlets.GetSceneObject(AfterAdName);
        _picture = outlets.GetSceneObject(PictureName);
        _footer = outlets.GetSceneObject(FooterName);
        _mask = outlets.GetSceneObject(MaskName);
        _snowflake = outlets.GetSceneObject(SnowflakeName);
    }

    public override UiRect? Picture => _picture?.GetComponent<UiRect>();

    public override UiRect? Footer => _footer?.GetComponent<UiRect>();

    public override void Prepare()
    {
        _afterAd?.SetActive(false);
        HideSnowflake();
    }

    public override void Apply(int status)
    {
        // Set before the status is checked, so status 7, say, hides this part while picture, mask
        // and footer stay as they were.
        _afterAd?.SetActive(status == 3);
        if (Parts(status) is not { } parts)
        {
            return;
        }
        _picture?.SetActive(parts.Picture);
        _mask?.SetActive(parts.Mask);
        _footer?.SetActive(parts.Footer);
    }

    public override void HideSnowflake() => _snowflake?.SetActive(false);
}
