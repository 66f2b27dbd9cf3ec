using Platform.Hosting;

namespace Platform.Diagnostics;

/// <summary>The configured screen of a run without a window: no monitor, so no resolution or density.</summary>
public sealed class HeadlessScreenInfo : IScreenInfo
{
    public ScreenFacts Read() => ScreenFacts.OfWindow(ScreenInfo.Width, ScreenInfo.Height);
}
