namespace GameFramework;

/// <summary>The envelope of a table in the engine JSON form: {"Datas": [rows]}.</summary>
[Serializable]
public class UnSerialization<T>
{
    public List<T>? Datas;

    public void Add(T row) => (Datas ??= new List<T>()).Add(row);
}
