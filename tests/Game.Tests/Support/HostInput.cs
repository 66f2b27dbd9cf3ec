using System.Numerics;
using Platform.Hosting;
using Platform.Input;

namespace GameFramework.Tests.Support;

/// <summary>Input a person gives over two frames: down in one, up in the next.</summary>
internal static class HostInput
{
    public static void Tap(this HeadlessHost host, Vector2 at)
    {
        host.Input.Press(at);
        host.RunFrame();
        host.Input.Release();
        host.RunFrame();
    }

    public static void PressKey(this HeadlessHost host, Key key)
    {
        host.Input.KeyDown(key);
        host.RunFrame();
        host.Input.KeyUp(key);
        host.RunFrame();
    }
}
