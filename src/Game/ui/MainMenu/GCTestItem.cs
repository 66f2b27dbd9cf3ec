using GameFramework;
using Platform.UI;

namespace Proj_Pelloway.UI.MainMenu;

/// <summary>A list item of one image that calls back when clicked; nothing in the game makes one.</summary>
public sealed class GCTestItem : BaseItem
{
    private UiImage? _image;

    public Action<GCTestItem>? onClick { get; set; }

    public UiImage? Image => _image;

    public override void InitializeComponent() => _image = Get<UiImage>("Image");

    public override void OnCreate() => sceneObject?.AddClick(() => onClick?.Invoke(this));

    public override void Dispose()
    {
        base.Dispose();
        onClick = null;
        _image = null;
    }
}
