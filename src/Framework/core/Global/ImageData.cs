namespace GameFramework;

/// <summary>One row of "MLanguageImageConfig": an image key and, per app language in the languages' order, the
/// image entry: the sprite name, then the atlas name.</summary>
[Serializable]
public sealed class ImageData : BaseConfig
{
    public string id = string.Empty;
    public string[]? zh_cn;
    public string[]? zh_tw;
    public string[]? en;
    public string[]? ja;
    public string[]? ko;
    public string[]? ru;
    public string[]? sp;
    public string[]? fr;
    public string[]? po;
    public string[]? ge;
    public string[]? ar;
    public string[]? It;
    public string[]? Ma;
    public string[]? Vi;
    public string[]? In;
    public string[]? Th;
    public string[]? PL;
    public string[]? Tr;
    public string[]? Sv;
    public string[]? Ro;
    public string[]? Nl;
    public string[]? Nb;
    public string[]? Fi;

    public override object UniqueID => id;

    /// <summary>The entry of the language as stored; null for a value that is no language or an empty column.</summary>
    public string[]? Images(ELangType lang)
    {
        string[]?[] columns = [zh_cn, zh_tw, en, ja, ko, ru, sp, fr, po, ge, ar, It, Ma, Vi, In, Th, PL, Tr, Sv, Ro, Nl, Nb, Fi];
        return (uint)lang < (uint)columns.Length ? columns[(int)lang] : null;
    }
}
