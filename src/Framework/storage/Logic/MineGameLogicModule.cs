using Platform.Logging;

namespace GameFramework;

/// <summary>
/// Holds the game's logic controllers in order of registration, starts the data-manager pool before them,
/// updates them every frame and saves and disposes them at shutdown.
/// </summary>
public sealed class MineGameLogicModule : GameFrameModule
{
    private List<IControl> _controls = new();

    public override int Priority => ModulePriority.GameModuleLogicModule;

    public IReadOnlyList<IControl> Controls => _controls;

    public override void Init()
    {
        _controls = new List<IControl>();
        CompleteInit();
    }

    public override void Start()
    {
    }

    public void RegisterLogicCtr(IControl control, bool initNow)
    {
        if (_controls.Contains(control))
        {
            EngineLog.Warning("逻辑控制类[" + control.GetType().Name + "]已经被注册");
            return;
        }
        _controls.Add(control);
        if (initNow)
        {
            InitGuarded(control);
        }
    }

    /// <summary>Starts the data managers, then the controllers; in fast mode neither managers nor controllers start.</summary>
    public void InitCtrl(bool normal)
    {
        DataManagerPool.Instance.AutoRegister = normal;
        DataManagerPool.Instance.OnInit();
        if (!normal)
        {
            CLog.Log("框架急速模式启动");
            return;
        }
        for (var i = 0; i < _controls.Count; i++)
        {
            InitGuarded(_controls[i]);
        }
    }

    /// <summary>One controller that fails to start is logged; the others, and the start, go on.</summary>
    private static void InitGuarded(IControl control)
    {
        try
        {
            control.OnInit();
        }
        catch (Exception e)
        {
            EngineLog.Error("逻辑控制类[" + control.GetType().Name + "]初始化失败：" + e);
        }
    }

    public override void Update(float elapse, float realElapse)
    {
        // By index: a controller registered during the walk must not break it.
        for (var i = 0; i < _controls.Count; i++)
        {
            _controls[i].Updata(elapse, realElapse);
        }
    }

    public override void Shutdown()
    {
        DataManagerPool.Instance.OnRelease();
        for (var i = 0; i < _controls.Count; i++)
        {
            _controls[i].OnDispose();
        }
        _controls.Clear();
    }
}
