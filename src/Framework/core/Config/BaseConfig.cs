namespace GameFramework;

/// <summary>Base of every table row. Row types are plain records whose public fields carry the JSON keys' names;
/// rows read through the engine JSON form must also be marked [Serializable].</summary>
public abstract class BaseConfig
{
    /// <summary>The row's key in a keyed table; every row type overrides it.</summary>
    public virtual object UniqueID => throw new NotImplementedException();

    /// <summary>A cell holding one array of integers, so a column can hold a list of arrays.</summary>
    [Serializable]
    public class ListArrayInt
    {
        public int[] datas = [];
    }

    [Serializable]
    public class ListArrayString
    {
        public string[] datas = [];
    }
}
