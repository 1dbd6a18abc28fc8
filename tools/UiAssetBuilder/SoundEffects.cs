namespace Quorvel.Tools.UiAssetBuilder;

/// <summary>
/// The game's sounds, made from sine tones with soft edges: a light pop for a right tile, a low
/// muffled bump for a wrong one, a two-note chime for a finished colour and a rising four-note
/// chord for a finished picture. Written as 16-bit mono WAV; the same code always gives the same bytes.
/// </summary>
internal static class SoundEffects
{
    private const int Rate = 22050;

    /// <summary>Each sound by its path under the interface folder.</summary>
    public static IReadOnlyList<KeyValuePair<string, byte[]>> Make() =>
    [
        new("sounds/right.wav", Wav(Render(0.09, t => Tone(t, 0, 880, 1320, 0.06, 0.26)))),
        new("sounds/wrong.wav", Wav(Render(0.16, t => Tone(t, 0, 196, 160, 0.09, 0.30) + 0.35 * Tone(t, 0, 392, 320, 0.05, 0.30)))),
        new("sounds/colour-done.wav", Wav(Render(0.55, t => Bell(t, 0, 1046.5) + Bell(t, 0.11, 1318.5)))),
        new("sounds/picture-done.wav", Wav(Render(1.3, t => Bell(t, 0, 523.25) + Bell(t, 0.13, 659.25) + Bell(t, 0.26, 783.99) + Bell(t, 0.39, 1046.5, 0.6)))),
    ];

    /// <summary>A tone gliding from one pitch to another, rising in 4 ms and dying away with the time constant given.</summary>
    private static double Tone(double t, double start, double fromHz, double toHz, double decay, double level)
    {
        double u = t - start;
        if (u < 0)
        {
            return 0;
        }
        // The phase is the integral of a linear glide, so the pitch moves without clicks.
        double glide = (toHz - fromHz) / (2 * 0.1);
        double phase = 2 * Math.PI * (fromHz * u + glide * u * u);
        return level * Math.Min(1, u / 0.004) * Math.Exp(-u / decay) * Math.Sin(phase);
    }

    /// <summary>A bell-like note: the tone with a quieter octave above, ringing for about half a second.</summary>
    private static double Bell(double t, double start, double hz, double decay = 0.25) =>
        Tone(t, start, hz, hz, decay, 0.16) + Tone(t, start, 2 * hz, 2 * hz, decay / 2, 0.05);

    private static short[] Render(double seconds, Func<double, double> wave)
    {
        int n = (int)(seconds * Rate);
        var samples = new short[n];
        for (int i = 0; i < n; i++)
        {
            // The last 20 ms fade to silence, so no sound ends on a click.
            double fade = Math.Min(1, (n - i) / (0.02 * Rate));
            samples[i] = (short)Math.Round(Math.Clamp(wave(i / (double)Rate) * fade, -1, 1) * 32000);
        }
        return samples;
    }

    private static byte[] Wav(short[] samples)
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream))
        {
            int data = samples.Length * 2;
            w.Write("RIFF"u8);
            w.Write(36 + data);
            w.Write("WAVE"u8);
            w.Write("fmt "u8);
            w.Write(16);
            w.Write((short)1);
            w.Write((short)1);
            w.Write(Rate);
            w.Write(Rate * 2);
            w.Write((short)2);
            w.Write((short)16);
            w.Write("data"u8);
            w.Write(data);
            foreach (short s in samples)
            {
                w.Write(s);
            }
        }
        return stream.ToArray();
    }
}
