/*
 * Fixes the numbers of the purchase restriction kinds; an unset field reads None.
 */
namespace ItemModule;

public enum ProductRestrictType
{
    None = 0,
    Daily = 1,
    Forever = 2,
    FixedCycle = 3,
    DailyMoment = 4,
    WeekDays = 5,
}
