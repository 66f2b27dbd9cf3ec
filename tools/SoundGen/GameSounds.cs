using static Pelloway.SoundGen.Synth;

namespace Pelloway.SoundGen;

/// <summary>The game's six sounds, by file name: short, bright and soft-edged, as a casual game's sounds are.</summary>
public static class GameSounds
{
    /// <summary>File name → samples at <see cref="Synth.SampleRate"/>.</summary>
    public static IReadOnlyList<(string file, Func<float[]> make)> All { get; } =
    [
        ("Click.wav", Click),
        ("PickUp.wav", PickUp),
        ("SpringBack.wav", SpringBack),
        ("DropIn.wav", DropIn),
        ("Success.wav", Success),
        ("TruckLeave.wav", TruckLeave),
    ];

    /// <summary>A button: a short high blip on a tick of noise.</summary>
    public static float[] Click() => Normalise(Mix(
        (0, 0.8, Pluck(Tone(0.05, 1600, Sine), 0.002)),
        (0, 0.35, Pluck(Noise(0.012, 0.2, 1), 0.0005))), 0.6f);

    /// <summary>A piece lifted: a quick rising "bloop".</summary>
    public static float[] PickUp() => Normalise(Swell(Mix(
        (0, 1.0, Glide(0.14, 420, 980, Triangle)),
        (0, 0.25, Glide(0.14, 840, 1960, Sine))), 0.01, 0.06), 0.5f);

    /// <summary>A piece springing back to the tray: a falling "boing" whose wobble dies away.</summary>
    public static float[] SpringBack() => Normalise(Pluck(
        Sweep(0.35, t => (520 - 260 * t) * (1 + 0.18 * Math.Sin(2 * Math.PI * 5.6 * t) * Math.Exp(-4 * t)), Sine), 0.004), 0.7f);

    /// <summary>A piece set into the hold: a soft low thud with a little rattle.</summary>
    public static float[] DropIn() => Normalise(Mix(
        (0, 1.0, Pluck(Glide(0.25, 150, 60, Sine), 0.003)),
        (0, 0.5, Pluck(Noise(0.12, 0.85, 7), 0.001)),
        (0.05, 0.25, Pluck(Noise(0.08, 0.5, 11), 0.001))), 0.8f);

    /// <summary>A level passed: a rising major arpeggio, its last note held.</summary>
    public static float[] Success() => Normalise(Mix(
        (0.00, 1.0, Note(523.25, 0.2)),
        (0.11, 1.0, Note(659.25, 0.2)),
        (0.22, 1.0, Note(783.99, 0.2)),
        (0.33, 1.1, Note(1046.50, 0.65))), 0.75f);

    /// <summary>The truck drives off: an engine that revs up and fades into the distance.</summary>
    public static float[] TruckLeave() => Normalise(Shape(Mix(
        (0, 1.0, Glide(1.8, 48, 85, Triangle)),
        (0, 0.3, Glide(1.8, 48, 85, Saw)),
        (0, 0.6, Noise(1.8, 0.97, 23))),
        t => Math.Min(1, t / 0.08) * Math.Pow(1 - t, 1.5) * (0.75 + 0.25 * Math.Sin(2 * Math.PI * 21.6 * t))), 0.7f);

    private static float[] Note(double hz, double seconds) => Pluck(Mix(
        (0, 1.0, Tone(seconds, hz, Triangle)),
        (0, 0.3, Tone(seconds, 2 * hz, Sine))), 0.005);
}
