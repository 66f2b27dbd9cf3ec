namespace GameFramework;

public enum LogMode
{
    All = 0,
    JustErrors = 1,
}
