using GameFramework;

namespace CommonGameModule;

/// <summary>A shop of the common store; declared for the tables, no table of it is loaded.</summary>
[Serializable]
public sealed class PubStoreConfig : BaseConfig
{
    public int id;
    public int[] groupID = [];
    public string icon = string.Empty;
    public Lang name = new();
    public int type;
    public int param;
    public int refreshPeriod;
    public int[] refreshParams = [];
    public int capacity;
    public int freeRefreshTimes;
    public int[] ExtraConditionArray = [];
    public int[] ExtraRefreshTimeArray = [];
    public string[] ExtraParamArray = [];

    public override object UniqueID => id;
}
