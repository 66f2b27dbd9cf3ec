/*
 * Holds the priority given to requests whose caller names none.
 */
namespace GameFramework.WebRequest;

public static class WebRequestDefine
{
    public const int DefaultPriority = 0;
}
