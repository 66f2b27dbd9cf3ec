namespace GameFramework;

/// <summary>Marks a data manager of a mini-game; <see cref="AutoSyn"/> puts its data in the user's cloud save.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ModelRegister : Attribute
{
    public ModelRegister(string gameName, bool autoSyn)
    {
        GameName = gameName;
        AutoSyn = autoSyn;
    }

    public string GameName { get; }

    public bool AutoSyn { get; }
}
