/*
 * Pairs an action name with a handle text, both fixed at construction; UpdateManager stores one
 * per id and returns it from GetUpdateData.
 */
namespace GameFramework;

/// <summary>A description of one registration, for inspection.</summary>
public sealed class UpdateData
{
    public UpdateData(string actionName, string handle)
    {
        this.actionName = actionName;
        this.handle = handle;
    }

#pragma warning disable CA1051 // plain record fields, named as the inspectors read them
    public readonly string actionName;
    public readonly string handle;
#pragma warning restore CA1051
}
