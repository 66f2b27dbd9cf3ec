namespace GameFramework;

/// <summary>One row of the multi-game table "GADConfig": which store asset pack holds a game's resources.</summary>
public sealed class GameInfo
{
    public int GameIndex;
    public string GameName = string.Empty;
    public GPAssetPackType GPAssetPackType;
    public string GPAssetPackName = string.Empty;
}
