namespace GameFramework;

/// <summary>The system permissions the game may ask for.</summary>
public enum PermissionType
{
    Push = 0,
    IDFA = 1,
}
