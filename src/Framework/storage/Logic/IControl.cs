namespace GameFramework;

/// <summary>A plain logic object updated every frame by <see cref="MineGameLogicModule"/>.</summary>
public interface IControl
{
    /// <summary>The controller's own switch; the module does not read it.</summary>
    bool ActiveUpdate { get; set; }

    void OnInit();

    /// <param name="elapse">Scaled frame time in seconds.</param>
    /// <param name="realElapse">Unscaled frame time in seconds.</param>
    void Updata(float elapse, float realElapse);

    void OnDispose();
}
