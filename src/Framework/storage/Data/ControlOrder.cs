namespace GameFramework;

/// <summary>Orders a logic controller class among the others.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ControlOrder : Attribute
{
    public ControlOrder(int order)
    {
        Order = order;
    }

    public int Order { get; }

    public Type? ControlType { get; set; }
}
