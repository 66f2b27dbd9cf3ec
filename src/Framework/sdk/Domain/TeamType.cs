namespace GameFramework;

/// <summary>The team whose folder holds a game's files on the CDN.</summary>
public enum TeamType
{
    Team3 = 0,
    Team4 = 1,
    Team5 = 2,
}
