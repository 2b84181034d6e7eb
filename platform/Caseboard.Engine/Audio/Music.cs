using System.Collections.Concurrent;

namespace Caseboard.Engine.Audio;

/// A stream of mono samples at <see cref="SoundBank.SampleRate"/>, produced ahead of the audio device's need.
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

    // Parsing a score is cheap but not free; a switch of theme should only pay for fresh voices.
    private static readonly ConcurrentDictionary<string, CompiledScore> compiled = new();
    private static readonly ConcurrentDictionary<string, float[]> effects = new();

    /// A theme from its first sample.
    public static ISampleSource Theme(string name) => new ThemePlayer(Compiled(name));

    internal static CompiledScore Compiled(string name)
    {
        if (Array.IndexOf(Themes, name) < 0) throw new ArgumentException($"no theme named \"{name}\"", nameof(name));
        return compiled.GetOrAdd(name, n => CompiledScore.Compile(Audio.Themes.Get(n)));
    }

    /// A short effect, or null when the name is unknown. The caller owns the array.
    public static float[]? Effect(string name)
    {
        if (Array.IndexOf(InterfaceSounds.Names, name) < 0) return null;
        return (float[])effects.GetOrAdd(name, InterfaceSounds.Render).Clone();
    }
}
