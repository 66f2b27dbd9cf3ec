using Platform.Scene;

namespace GameFramework.Tests.Support;

/// <summary>Answers the run's UI hit tests with a test's function.</summary>
internal sealed class ScriptedUiHitTest(Func<float, float, bool> isOverUI) : IUiHitTest
{
    public bool IsOverUI(float x, float y) => isOverUI(x, y);

    public static void Use(Func<float, float, bool> isOverUI) => WorldServices.Current.Set<IUiHitTest>(new ScriptedUiHitTest(isOverUI));
}
