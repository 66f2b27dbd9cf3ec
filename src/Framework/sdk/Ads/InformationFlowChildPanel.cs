/*
 * Drives a feed placeholder whose parts hang under the panel by name. The constructor looks each
 * part up once and keeps the result, so a part that is missing stays null and every later step
 * passes over it. Prepare hides the text and snowflake before a status is known, then Apply
 * switches the parts by the shared status table in the base class.
 */
using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace GameFramework;

/// <summary>
/// The first layout: the parts are children of the panel found by name, switched by enabling their images (the
/// objects stay active); the picture gets a stretched mask when it has none, and its placeholder text shows only
/// with status 3.
/// </summary>
internal sealed class InformationFlowChildPanel : InformationFlowPanel
{
    private readonly UiImage? _picture;
    private readonly UiImage? _footer;
    private readonly SceneObject? _mask;
    private readonly SceneObject? _snowflake;
    private readonly UiText? _text;

    public InformationFlowChildPanel(UiRect root) : base(root)
    {
        _picture = root.Transform.Find(PictureName)?.Owner.GetComponent<UiImage>();
        _footer = root.Transform.Find(FooterName)?.Owner.GetComponent<UiImage>();
        _snowflake = root.Transform.Find(SnowflakeName)?.Owner;
        if (_picture is not null)
        {
            // Looked for under the picture, so a panel without a picture gets neither mask nor
            // text.
            _mask = _picture.Transform.Find(MaskName)?.Owner ?? CreateMask(_picture);
            _text = _picture.SceneObject.GetComponentInChildren<UiText>(includeInactive: true);
        }
    }

    public override UiRect? Picture => _picture?.Rect;

    public override UiRect? Footer => _footer?.Rect;

    public override void Prepare()
    {
        SetTextAlpha(0f);
        HideSnowflake();
    }

    public override void Apply(int status)
    {
        // A status outside 0 to 3 returns here, leaving the text as it was too.
        if (Parts(status) is not { } parts)
        {
            return;
        }
        if (_picture is not null)
        {
            // Only the image is disabled: the mask is a child of this object and must still show
            // in status 1, where the picture is off and the mask on.
            _picture.Enabled = parts.Picture;
        }
        _mask?.SetActive(parts.Mask);
        if (_footer is not null)
        {
            _footer.Enabled = parts.Footer;
        }
        SetTextAlpha(status == 3 ? 1f : 0f);
    }

    public override void HideSnowflake() => _snowflake?.SetActive(false);

    private void SetTextAlpha(float alpha) => _text?.SetAlpha(alpha);

    private static SceneObject CreateMask(UiImage picture)
    {
        // Parented before it is scaled and stretched, so that both apply relative to the picture.
        var mask = new SceneObject(picture.SceneObject.World, MaskName);
        mask.Transform.SetParent(picture.Transform, keepWorldPlacement: false);
        var rect = mask.GetOrAddComponent<UiImage>().Rect;
        mask.Transform.LocalScale = Vector3.One;
        rect.Stretch();
        return mask;
    }
}
