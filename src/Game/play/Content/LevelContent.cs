using System.Globalization;
using GameFramework;

namespace Proj_Pelloway;

/// <summary>
/// The level's generated content, registered under the paths the level load asks the resources module for:
/// piece templates, trucks, truck materials and customer figures. Each bundle holds one text naming what the
/// generator makes; a path no generator knows stays unloadable.
/// </summary>
public static class LevelContent
{
    public const string ItemFolder = "Model/ItemEntity";
    public const string ModelFolder = "3D/Group/Group";
    public const string CarFolder = "Prefabs/3D/Car/";
    public const string NpcFolder = "Prefabs/3D/NPC/";
    public const string BodySuffix = "_01";
    public const string TrimSuffix = "_02";

    public static string ItemPath(int itemId) => ItemFolder + itemId.ToString(CultureInfo.InvariantCulture);

    /// <summary>A piece model's path below the prefab folder, as the piece asks for it.</summary>
    public static string ModelPath(int itemId, string skinSuffix) => ModelFolder + itemId.ToString(CultureInfo.InvariantCulture) + skinSuffix;

    public static string CarPath(string carModel) => CarFolder + carModel;

    public static string MaterialPath(string matName, string suffix) => TruckMaterials.Folder + matName + suffix;

    public static string NpcPath(string prefabName) => NpcFolder + prefabName;

    /// <summary>Registers the content of the shipped tables: every template, fitment truck, colour and figure.</summary>
    public static void RegisterShipped(ItemTemplates templates) =>
        Register(templates, ConfigMgr.Instance.dicFitment.Values.Select(f => f.car_model));

    /// <summary>Registers every template, every fitment's truck, every colour and every figure.</summary>
    public static void Register(ItemTemplates templates, IEnumerable<string> carModels)
    {
        foreach (var id in templates.Ids)
        {
            RegisterOne(ItemPath(id), id.ToString(CultureInfo.InvariantCulture));
            RegisterModels(id);
        }
        foreach (var model in carModels.Distinct())
        {
            RegisterOne(CarPath(model), model);
        }
        foreach (var colour in TruckMaterials.Names)
        {
            RegisterOne(MaterialPath(colour, BodySuffix), colour + BodySuffix);
            RegisterOne(MaterialPath(colour, TrimSuffix), colour + TrimSuffix);
        }
        foreach (var figure in CustomerFigures.Names)
        {
            RegisterOne(NpcPath(figure), figure);
        }
    }

    /// <summary>The item's model in every skin its table rows can reach: the plain one and "_1" up to the highest count less one.</summary>
    private static void RegisterModels(int itemId)
    {
        var skins = ConfigMgr.Instance.dicFitmentItem.TryGetValue(itemId, out var row) ? MostSkins(row.itemSkinCountConds) : 1;
        for (var skin = 1; skin <= skins; skin++)
        {
            var suffix = skin > 1 ? "_" + (skin - 1).ToString(CultureInfo.InvariantCulture) : string.Empty;
            RegisterOne("Prefabs/" + ModelPath(itemId, suffix) + BundleNaming.TemplateExtension, "Group" + itemId + suffix);
        }
    }

    private static int MostSkins(string[] conds) =>
        conds.Select(c => int.TryParse(c.Split('|')[0], out var n) ? n : 1).DefaultIfEmpty(1).Max();

    private static void RegisterOne(string path, string text)
    {
        if (!GeneratedBundles.IsRegistered(BundleNaming.AssetBundle(path)))
        {
            GeneratedBundles.RegisterText(path, Path.GetFileNameWithoutExtension(path), text);
        }
    }
}
