using Platform.Scene;

namespace GameFramework;

/// <summary>The named objects of a UI template, and the object that carries the list.</summary>
public interface IUIoutlet
{
    List<OutletInfo> OutletInfos { get; }

    SceneObject MsceneObject { get; }
}
