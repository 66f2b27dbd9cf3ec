namespace Proj_Pelloway.Item;

/// <summary>What a package item row's type2 means.</summary>
public enum PackageItem
{
    OpenAuto = 1,
    OepnManual = 2,
}
