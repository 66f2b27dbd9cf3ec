namespace Proj_Pelloway;

/// <summary>A named version and its channel elements.</summary>
public sealed class ABVersionInfo
{
    public ABVersionInfo(string versionName) => this.versionName = versionName;

    public string versionName;

    public ABData data = new();
}
