/*
 * Machine categories held by SystemFacts, which defaults to Desktop, Linux and an Unknown battery
 * status.
 */
namespace Platform.Diagnostics;

public enum DeviceType
{
    Unknown,
    Handheld,
    Console,
    Desktop,
}

public enum OperatingSystemFamily
{
    Other,
    MacOSX,
    Windows,
    Linux,
}

public enum BatteryStatus
{
    Unknown,
    Charging,
    Discharging,
    NotCharging,
    Full,
}
