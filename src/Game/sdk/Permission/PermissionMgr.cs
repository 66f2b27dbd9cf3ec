namespace GameFramework;

/// <summary>The registry of the permissions the game has defined.</summary>
public static class PermissionMgr
{
#pragma warning disable CA2211 // state the SDK layer reads and writes directly
    public static bool isDefinedPermission;
#pragma warning restore CA2211

    /// <summary>Forgets every defined permission; the framework's shutdown calls it.</summary>
    public static void Reset() => isDefinedPermission = false;
}
