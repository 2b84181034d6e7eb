namespace Caseboard.Engine.Audio;

/// A stream of mono samples at <see cref="SampleRate"/>, produced ahead of the audio device's need.
public interface ISampleSource
{
    /// Fills the buffer with samples from -1 to 1 and moves on; a theme never ends, it loops.
    void Read(Span<float> buffer);
}

/// Makes the sound of each theme and interface effect in code.
public static class SoundBank
{
    public const int SampleRate = 44100;

    /// Every theme the game can play, in the order of the music director's fields.
    public static readonly string[] Themes =
        ["MainTheme", "MissingPerson", "MexicanDrugCartel", "MexicanDrugCartel_Intense", "Unsettling", "Demons", "ElYoro", "Volkov", "Mastermind", "DrumsOfWar"];

    /// A theme from its first sample.
    public static ISampleSource Theme(string name) => new ToneTheme(Array.IndexOf(Themes, name));

    /// A short effect, or null when the name is unknown.
    public static float[]? Effect(string name)
    {
        float freq = name switch
        {
            "press" => 660, "page" => 520, "unlock" => 880, "hint" => 990, "right" => 784, "wrong" => 220, "sponsor" => 700,
            _ => 0,
        };
        if (freq == 0) return null;
        int n = SampleRate / 12;
        var s = new float[n];
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleRate;
            s[i] = 0.18f * MathF.Sin(2 * MathF.PI * freq * t) * MathF.Exp(-t * 40);
        }
        return s;
    }

    /// A plain arpeggio whose root and pace tell the themes apart.
    private sealed class ToneTheme(int id) : ISampleSource
    {
        private long position;
        private readonly float root = 110f * MathF.Pow(2, Math.Max(0, id) / 12f);
        private readonly float noteSeconds = 0.25f + 0.03f * Math.Max(0, id);
        private static readonly int[] Steps = [0, 3, 7, 10, 7, 3];

        public void Read(Span<float> buffer)
        {
            for (int i = 0; i < buffer.Length; i++, position++)
            {
                double t = position / (double)SampleRate;
                int note = (int)(t / noteSeconds);
                double inNote = t - note * noteSeconds;
                double f = root * Math.Pow(2, Steps[note % Steps.Length] / 12.0);
                double env = Math.Min(1, inNote * 200) * Math.Exp(-inNote * 4);
                buffer[i] = (float)(0.12 * env * Math.Sin(2 * Math.PI * f * t));
            }
        }
    }
}
