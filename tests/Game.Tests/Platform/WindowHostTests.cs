using System.Diagnostics;
using GameFramework.Tests.Support;
using StbImageSharp;

namespace GameFramework.Tests.Platform;

public sealed class WindowHostTests
{
    [WindowFact]
    public void The_program_draws_its_start_scene_in_a_window()
    {
        var shot = Path.Combine(Path.GetTempPath(), $"pelloway-shot-{Guid.NewGuid():N}.png");
        var program = Path.Combine(AppContext.BaseDirectory, "Game.dll");
        using var process = Process.Start(new ProcessStartInfo("dotnet", ["exec", program, "--screenshot", shot, "--frames", "10"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(60_000), "the program did not exit");
        Assert.True(process.ExitCode == 0, errors.Result);

        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        File.Delete(shot);
        var colours = new HashSet<int>();
        for (var i = 0; i < image.Data.Length; i += 3)
        {
            colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        }
        Assert.True(colours.Count > 1, "the screen holds one colour");
        Assert.Contains(230 << 16 | 140 << 8 | 51, colours); // the box
        Assert.Contains(0xFFFFFF, colours); // the frame-rate text
    }
}
