namespace GameFramework;

/// <summary>The account facts of the running mini program and its plugin.</summary>
public sealed class WXAccountInfo
{
    public MiniProgram? miniProgram;
    public Plugin? plugin;
}
