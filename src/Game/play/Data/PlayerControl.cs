using GameFramework;

namespace Proj_Pelloway;

/// <summary>Hands the player's saved record to the game.</summary>
public sealed class PlayerControl : ControlBase<PlayerControl>, IControl
{
    private static readonly PlayerData s_Defaults = new();

    private PlayerDataManager? m_Manager;

    public bool ActiveUpdate { get; set; }

    public void OnInit() => m_Manager = DataManagerPool.Instance.GetModel<PlayerDataManager>();

    /// <summary>The record; a fresh one until the manager exists, so early callers read the defaults.</summary>
    public PlayerData GetPlayeeData() => m_Manager?.GetPlayerData() ?? s_Defaults;

    public void Updata(float elapse, float realElapse)
    {
    }

    public void OnDispose() => ResetInstance();
}
