using GameFramework;

namespace Proj_Pelloway;

/// <summary>Hands the player's saved record to the game.</summary>
public sealed class PlayerControl : ControlBase<PlayerControl>, IControl
{
    private static readonly PlayerData s_defaults = new();

    private PlayerDataManager? _manager;

    public bool ActiveUpdate { get; set; }

    public void OnInit() => _manager = DataManagerPool.Instance.GetModel<PlayerDataManager>();

    /// <summary>The record; a fresh one until the manager exists, so early callers read the defaults.</summary>
    public PlayerData GetPlayeeData() => _manager?.GetPlayerData() ?? s_defaults;

    public void Updata(float elapse, float realElapse)
    {
    }

    public void OnDispose() => ResetInstance();
}
