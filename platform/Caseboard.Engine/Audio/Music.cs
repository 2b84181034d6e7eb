using System.Collections.Concurrent;

namespace Caseboard.Engine.Audio;

/// A stream of mono samples at <see cref="SoundBank.SampleRate"/>, produced ahead of the audio device's need.
public interface ISampleSource
{
    /// Fills the buffer with samples from -1 to 1 and moves on; a theme never ends, it loops.
    void Read(Span<float> buffer);
}

/// Makes the sound of the themes and effects a game registers, in code.
public static class SoundBank
{
    public const int SampleRate = 44100;

    private static readonly object gate = new();
    private static readonly Dictionary<string, Func<Score>> themeScores = new();
    private static readonly Dictionary<string, Func<Score>> effectScores = new();
    private static string[] themes = [];

    // Parsing a score is cheap but not free; a switch of theme should only pay for fresh voices.
    private static readonly ConcurrentDictionary<string, CompiledScore> compiled = new();
    private static readonly ConcurrentDictionary<string, float[]> effects = new();

    /// Every registered theme, in the order of registration.
    public static IReadOnlyList<string> Themes => themes;

    /// Adds a looping theme. Registering a name again keeps the first score: content is fixed for the process.
    public static void RegisterTheme(string name, Func<Score> score)
    {
        lock (gate)
        {
            if (!themeScores.TryAdd(name, score)) return;
            themes = [.. themes, name];
        }
    }

    /// Adds a one-shot effect, rendered once on first use.
    public static void RegisterEffect(string name, Func<Score> score)
    {
        lock (gate) effectScores.TryAdd(name, score);
    }

    public static bool IsTheme(string name)
    {
        lock (gate) return themeScores.ContainsKey(name);
    }

    /// A theme from its first sample.
    public static ISampleSource Theme(string name) => new ThemePlayer(Compiled(name));

    internal static CompiledScore Compiled(string name)
    {
        Func<Score>? score;
        lock (gate) themeScores.TryGetValue(name, out score);
        if (score == null) throw new ArgumentException($"no theme named \"{name}\"", nameof(name));
        return compiled.GetOrAdd(name, _ => CompiledScore.Compile(score()));
    }

    /// A short effect, or null when the name is unknown. The caller owns the array.
    public static float[]? Effect(string name)
    {
        Func<Score>? score;
        lock (gate) effectScores.TryGetValue(name, out score);
        if (score == null) return null;
        return (float[])effects.GetOrAdd(name, _ => Render(score())).Clone();
    }

    private static float[] Render(Score score)
    {
        var player = new ThemePlayer(CompiledScore.Compile(score), loop: false);
        var buf = new float[(int)player.LoopSamples + SampleRate * 2];
        player.Read(buf);
        // Cut the silent end, then fade the last few milliseconds so the cut cannot click.
        int end = buf.Length;
        while (end > 0 && MathF.Abs(buf[end - 1]) < 0.0005f) end--;
        end = Math.Min(buf.Length, end + 64);
        int fade = Math.Min(end, SampleRate / 100);
        for (int i = 0; i < fade; i++) buf[end - 1 - i] *= i / (float)fade;
        return buf.AsSpan(0, end).ToArray();
    }
}
