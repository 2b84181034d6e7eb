/*
 * Builds the seven short interface effects as one-bar scores and registers them by name with the
 * sound bank. Register walks Names and hands over a delegate for each; running it calls Score,
 * which picks tempo, root, scale and lines, and Make packs those into a score. A new effect needs
 * a constant, an entry in Names and a case in Score: without the entry it is not registered,
 * without the case its delegate throws.
 */
using Caseboard.Engine.Audio;

namespace Caseboard;

/// The interface's little sounds, played once on the same synthesiser as the themes.
public static class InterfaceSounds
{
    public const string Press = "press", Page = "page", Unlock = "unlock", Hint = "hint", Right = "right", Wrong = "wrong", Sponsor = "sponsor";

    public static readonly string[] Names = [Press, Page, Unlock, Hint, Right, Wrong, Sponsor];

    /// <summary>
    /// Sustain is 0, so the note dies away once attack and decay are over, however long its step
    /// lasts.
    /// </summary>
    private static readonly Instrument Click = new()
    {
        Wave1 = Wave.Sine, Wave2 = Wave.Triangle, Ratio2 = 1.5f, Mix2 = 0.3f, NoiseMix = 0.1f,
        Attack = 0.0008f, Decay = 0.025f, Sustain = 0, Release = 0.02f, Cutoff = 6000, KeyTrack = 0, Gain = 0.6f,
    };

    private static readonly Instrument Paper = new()
    {
        Wave1 = Wave.Noise, Attack = 0.03f, Decay = 0.07f, Sustain = 0, Release = 0.06f,
        Filter = FilterMode.BandPass, Cutoff = 1200, Resonance = 0.3f, FilterEnv = 3, FilterDecay = 0.05f, KeyTrack = 0, Gain = 0.8f,
    };

    /// <summary>
    /// The with expression copies Bell, so the shared instrument keeps its own envelope and gain.
    /// </summary>
    private static readonly Instrument Chime = Instruments.Bell with { Decay = 0.5f, Release = 0.4f, Gain = 0.5f };

    /// <summary>
    /// Parts and patterns are joined by part name: two lines sharing a name would add two parts,
    /// but the later pattern would replace the earlier one.
    /// </summary>
    private static Score Make(string name, float bpm, int root, int[] scale, params (Part Part, string Pattern)[] lines)
    {
        var section = new Section { Bars = 1 };
        // Form must spell the key the section is stored under below, here "A".
        var score = new Score { Name = name, Bpm = bpm, Root = root, Scale = scale, Gain = 0.35f, RoomSize = 0.6f, EchoBeats = 0.5f, EchoFeedback = 0.2f, Form = "A" };
        foreach (var (part, pattern) in lines)
        {
            score.Parts.Add(part);
            section.Patterns[part.Name] = pattern;
        }
        score.Sections["A"] = section;
        return score;
    }

    /// <summary>
    /// At four beats a bar an effect's bar lasts 240 / bpm seconds: Unlock at 160 takes 1.5 s, so
    /// each of its 16 steps is about 0.094 s.
    /// </summary>
    private static Score Score(string name) => name switch
    {
        // bpm 240 makes a bar one second long.
        Press => Make(name, 240, 76, Scales.Minor, (new Part("c", Click, Reverb: 0.05f), "0 . . . . . . . . . . . . . . .")),
        Page => Make(name, 240, 60, Scales.Minor, (new Part("p", Paper, Reverb: 0.1f), "x . . . . . . .")),
        Unlock => Make(name, 160, 69, Scales.Dorian,
            (new Part("b", Chime, Reverb: 0.3f, Delay: 0.15f), "0 2 4 7 . . . . . . . . . . . .")),
        Hint => Make(name, 180, 74, Scales.Minor,
            (new Part("b", Chime, Reverb: 0.4f, Delay: 0.3f), "4 . 7 . . . . .")),
        Right => Make(name, 140, 60, Scales.Chromatic,
            (new Part("p", Instruments.Piano with { Decay = 0.6f }, Octave: 1, Level: 0.55f, Reverb: 0.3f), "0 4 7 . 12+16+19 - - - . . . . . . . ."),
            (new Part("b", Chime, Octave: 2, Level: 0.5f, Reverb: 0.4f), ". . . . 0 - - - . . . . . . . .")),
        Wrong => Make(name, 150, 45, Scales.Chromatic,
            (new Part("h", Instruments.Brass with { Cutoff = 500 }, Octave: 0, Reverb: 0.2f), "6 - 0 - - - . ."),
            (new Part("l", Instruments.UprightBass, Octave: -1, Reverb: 0.1f), "6 . 0 . . . . .")),
        Sponsor => Make(name, 120, 67, Scales.Chromatic,
            (new Part("b", Chime, Reverb: 0.4f, Delay: 0.2f), "0+4+7 . . . 12 - - ."),
            (new Part("p", Instruments.SoftPad with { Attack = 0.1f, Release = 0.4f }, Octave: -1, Level: 1.5f, Reverb: 0.3f), "0+7+16 - - - . . . .")),
        _ => throw new ArgumentException(name),
    };

    /// Hands every effect to the synthesiser; it renders each one the first time it plays.
    public static void Register()
    {
        foreach (var name in Names) SoundBank.RegisterEffect(name, () => Score(name));
    }
}
