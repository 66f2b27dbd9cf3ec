namespace GameFramework;

/// <summary>Decides whether the badges of one red-dot type show.</summary>
public class RedDotTriggerBase
{
    public virtual bool ShowRedDot(RedDotArgsBase? args) => false;
}
