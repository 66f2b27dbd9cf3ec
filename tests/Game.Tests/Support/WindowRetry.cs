using Xunit.Abstractions;
using Xunit.Sdk;

namespace GameFramework.Tests.Support;

/// <summary>
/// Plays a long mouse play-through once more when a step of it failed. On a loaded machine a click can land while the
/// game is still locked for an animation, which a person answers by playing on. The first failure goes to the test's
/// output, so a fault that fails both runs still shows what went wrong first.
/// </summary>
public static class WindowRetry
{
    public static void Twice(ITestOutputHelper output, Action playThrough)
    {
        try
        {
            playThrough();
        }
        catch (XunitException first)
        {
            output.WriteLine("The first play-through failed and was played again: " + first.Message);
            playThrough();
        }
    }
}
