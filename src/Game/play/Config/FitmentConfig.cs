/*
 * Carries one fitment row, found by id through ConfigMgr.GetFitment; a VIPGold above 0 also puts
 * it in VIPLevelList, and car_model supplies the truck's bundle path.
 */
using GameFramework;

namespace Proj_Pelloway;

[Serializable]
public sealed class FitmentConfig : BaseConfig
{
    public int id;
    public int Length;
    public int Width;
    public int Height;
    public string car_model = string.Empty;
    public int star1_score;
    public int star2_score;
    public int SuccessScore;
    public int rewardGold;
    public int level1_reward;
    public int level2_reward;
    public int VIPGold;
    public string[] InCarItemC = [];
    public int[] FitmentItems = [];

    public override object UniqueID => id;
}
