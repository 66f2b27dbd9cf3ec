using Platform.UI;

namespace Platform.Scene;

public sealed partial class World
{
    private UiDrawList? _uiDrawList;

    /// <summary>The UI draw list of this world, kept between frames; <see cref="UiDrawList.Build"/> brings it up to date.</summary>
    public UiDrawList UiDrawList => _uiDrawList ??= new UiDrawList(this);
}
