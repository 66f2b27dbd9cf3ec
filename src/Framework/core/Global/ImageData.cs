namespace GameFramework;

/// <summary>A row of "MLanguageImageConfig": an image key and its sprite names per language.</summary>
public sealed class ImageData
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
}
