using GameFramework;

namespace ItemModule;

/// <summary>An item: the module reads its id, its two kinds and its analytics name; the rest is for screens.</summary>
[Serializable]
public sealed class GameItemConfig : BaseConfig
{
    public int id;
    public int type1;
    public int type2;
    public string icon = string.Empty;
    public int quality;
    public Lang name = new();
    public Lang detail = new();
    public string item_game = string.Empty;
    public int paramInt;
    public string paramString = string.Empty;
    public int activeParam;
    public string useParam1 = string.Empty;
    public string useParam2 = string.Empty;
    public string useParam3 = string.Empty;
    public string useFeatureParam = string.Empty;
    public int effectHours;

    public override object UniqueID => id;
}
