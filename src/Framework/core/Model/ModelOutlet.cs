using Platform.Scene;

namespace GameFramework;

/// <summary>Names child nodes of a model for code. The name map is built once, on first use.</summary>
public sealed class ModelOutlet : Component
{
    public List<ModelOutletInfo> OutletInfos = new();

    private Dictionary<string, SceneTransform?>? _dicOutletInfo;

    /// <summary>The rows by name; a repeated name is logged and the first row kept.</summary>
    public Dictionary<string, SceneTransform?> dicOutletInfo => _dicOutletInfo ??= BuildMap();

    public SceneTransform? GetNode(string name) => dicOutletInfo.GetValueOrDefault(name);

    public T? GetComponent<T>(string name) where T : class => GetNode(name)?.Owner.GetComponent<T>();

    private Dictionary<string, SceneTransform?> BuildMap()
    {
        var map = new Dictionary<string, SceneTransform?>(StringComparer.Ordinal);
        foreach (var info in OutletInfos)
        {
            if (!map.TryAdd(info.NodeName, info.transform))
            {
                CLog.Error("模型节点名重复：[" + info.NodeName + "]  对象[" + SceneObject.Name + "]");
            }
        }
        return map;
    }
}
