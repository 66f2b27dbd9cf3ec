namespace GameFramework.Net.Http;

public enum UserType
{
    local = 0,
    Server = 1,
}
