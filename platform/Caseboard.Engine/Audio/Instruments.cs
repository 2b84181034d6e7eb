/*
 * Presets for the synthesiser, each a set of numbers that a Voice reads sample by sample while a
 * note sounds. A score's Part points at one of these objects, and since their properties are
 * init-only, many parts and voices can share it. Whatever a preset leaves out takes the default in
 * Instrument, such as a low-pass filter and a Resonance of 0.1. Those with Sustain 0 die away by
 * themselves and free their voice even if the note is still held; the others sound until the
 * note's length runs out and then release.
 */
namespace Caseboard.Engine.Audio;

/// The house band: every theme and interface sound is played on these.
public static class Instruments
{
    /// <summary>
    /// The filter opens at 1800 * (1 + 2.5) = 6300 Hz, before key tracking, and closes towards
    /// 1800, so the strike is bright and the tail dull.
    /// </summary>
    public static readonly Instrument Piano = new()
    {
        Wave1 = Wave.Triangle, Wave2 = Wave.Sine, Ratio2 = 2.001f, Mix2 = 0.3f,
        Attack = 0.003f, Decay = 0.8f, Sustain = 0, Release = 0.35f,
        Cutoff = 1800, FilterEnv = 2.5f, FilterDecay = 0.25f, KeyTrack = 0.7f, Gain = 0.9f,
    };

    /// <summary>
    /// The two saws are mixed equally and slightly apart: at 220 Hz the second runs at 221.32 Hz, a
    /// slow beat of about 1.3 a second. A note shorter than the 0.9 s attack releases before it
    /// reaches full level.
    /// </summary>
    public static readonly Instrument SoftPad = new()
    {
        Wave1 = Wave.Saw, Wave2 = Wave.Saw, Ratio2 = 1.006f, Mix2 = 0.5f,
        Attack = 0.9f, Decay = 1.5f, Sustain = 0.8f, Release = 1.2f,
        Cutoff = 800, Resonance = 0.15f, KeyTrack = 0.3f, Gain = 0.28f,
    };

    public static readonly Instrument UprightBass = new()
    {
        Wave1 = Wave.Triangle, Wave2 = Wave.Sine, Ratio2 = 1, Mix2 = 0.5f,
        Attack = 0.004f, Decay = 0.45f, Sustain = 0.3f, Release = 0.1f,
        Cutoff = 600, FilterEnv = 1.5f, FilterDecay = 0.08f, KeyTrack = 0.2f, Gain = 1f,
    };

    /// <summary>
    /// Ratio2 of 0.5 puts the square an octave below the written note.
    /// </summary>
    public static readonly Instrument SynthBass = new()
    {
        Wave1 = Wave.Saw, Wave2 = Wave.Square, Ratio2 = 0.5f, Mix2 = 0.4f,
        Attack = 0.004f, Decay = 0.25f, Sustain = 0.5f, Release = 0.08f,
        Cutoff = 350, Resonance = 0.3f, FilterEnv = 2.5f, FilterDecay = 0.09f, KeyTrack = 0.3f, Gain = 0.6f,
    };

    /// <summary>
    /// PitchEnv starts the sine at 48 * (1 + 3.5) = 216 Hz and it drops to 48 Hz, passing about 110
    /// Hz after 25 ms; that drop makes the thump.
    /// </summary>
    public static readonly Instrument Kick = new()
    {
        Wave1 = Wave.Sine, FixedHz = 48, PitchEnv = 3.5f, PitchDecay = 0.025f,
        Attack = 0.001f, Decay = 0.22f, Sustain = 0, Release = 0.08f,
        Cutoff = 3000, KeyTrack = 0, Gain = 1.1f,
    };

    /// <summary>
    /// NoiseMix is a crossfade, not an addition: 0.65 leaves 35% of the triangle.
    /// </summary>
    public static readonly Instrument Snare = new()
    {
        Wave1 = Wave.Triangle, FixedHz = 185, NoiseMix = 0.65f, PitchEnv = 0.5f, PitchDecay = 0.02f,
        Attack = 0.001f, Decay = 0.11f, Sustain = 0, Release = 0.08f,
        Cutoff = 5000, KeyTrack = 0, Gain = 0.55f,
    };

    public static readonly Instrument Rim = new()
    {
        Wave1 = Wave.Square, FixedHz = 820, NoiseMix = 0.3f,
        Attack = 0.0005f, Decay = 0.02f, Sustain = 0, Release = 0.02f,
        Filter = FilterMode.BandPass, Cutoff = 1800, Resonance = 0.4f, KeyTrack = 0, Gain = 0.5f,
    };

    /// <summary>
    /// Noise has no pitch and KeyTrack is 0, so the note's pitch changes nothing here; the
    /// high-pass filter alone gives the colour.
    /// </summary>
    public static readonly Instrument Hat = new()
    {
        Wave1 = Wave.Noise, Attack = 0.0005f, Decay = 0.03f, Sustain = 0, Release = 0.03f,
        Filter = FilterMode.HighPass, Cutoff = 7500, KeyTrack = 0, Gain = 0.22f,
    };

    public static readonly Instrument Brush = new()
    {
        Wave1 = Wave.Noise, Attack = 0.01f, Decay = 0.09f, Sustain = 0, Release = 0.06f,
        Filter = FilterMode.BandPass, Cutoff = 4500, Resonance = 0.2f, KeyTrack = 0, Gain = 0.18f,
    };

    /// <summary>
    /// Without FixedHz the part's octave and degrees tune this drum. Each hit starts at 1.9 times
    /// its note and falls to it.
    /// </summary>
    public static readonly Instrument Tom = new()
    {
        Wave1 = Wave.Sine, Wave2 = Wave.Triangle, Ratio2 = 1.5f, Mix2 = 0.2f, NoiseMix = 0.08f,
        PitchEnv = 0.9f, PitchDecay = 0.05f,
        Attack = 0.001f, Decay = 0.32f, Sustain = 0, Release = 0.15f,
        Cutoff = 1400, KeyTrack = 0, Gain = 1f,
    };

    /// <summary>
    /// Sustain 1 holds the envelope flat, so the fade comes from the string itself: each trip round
    /// the delay line scales it by 0.996, at 220 Hz to about 0.41 after a second, before the
    /// averaging takes more.
    /// </summary>
    public static readonly Instrument Nylon = new()
    {
        Pluck = true, PluckDamping = 0.996f, PluckBrightness = 0.55f,
        Attack = 0.001f, Decay = 1, Sustain = 1, Release = 0.12f,
        Cutoff = 3200, KeyTrack = 0.3f, Gain = 0.8f,
    };

    /// <summary>
    /// Heavier damping than Nylon, about 0.21 left after a second at 220 Hz, while the higher
    /// brightness leaves the noise burst nearly unsmoothed.
    /// </summary>
    public static readonly Instrument Steel = new()
    {
        Pluck = true, PluckDamping = 0.993f, PluckBrightness = 0.9f,
        Attack = 0.001f, Decay = 1, Sustain = 1, Release = 0.08f,
        Cutoff = 5000, Resonance = 0.2f, KeyTrack = 0.2f, Gain = 0.8f,
    };

    public static readonly Instrument Strings = new()
    {
        Wave1 = Wave.Saw, Wave2 = Wave.Saw, Ratio2 = 1.004f, Mix2 = 0.5f,
        Attack = 0.35f, Decay = 1, Sustain = 0.85f, Release = 0.6f,
        Cutoff = 1500, KeyTrack = 0.4f, VibratoRate = 5.3f, VibratoCents = 14, Gain = 0.32f,
    };

    /// <summary>
    /// The 2.76 ratio is not a whole number, so the partials don't fuse into one harmonic tone: 440
    /// Hz sounds with 1214.4 Hz.
    /// </summary>
    public static readonly Instrument Bell = new()
    {
        Wave1 = Wave.Sine, Wave2 = Wave.Sine, Ratio2 = 2.76f, Mix2 = 0.3f,
        Attack = 0.001f, Decay = 1.1f, Sustain = 0, Release = 0.9f,
        Cutoff = 9000, KeyTrack = 0, Gain = 0.45f,
    };

    /// <summary>
    /// At 0.15 Hz one vibrato cycle takes nearly seven seconds, so it is heard as slow drift.
    /// </summary>
    public static readonly Instrument Drone = new()
    {
        Wave1 = Wave.Saw, Wave2 = Wave.Square, Ratio2 = 0.501f, Mix2 = 0.4f,
        Attack = 1.5f, Decay = 2, Sustain = 0.9f, Release = 2,
        Cutoff = 260, Resonance = 0.45f, KeyTrack = 0, VibratoRate = 0.15f, VibratoCents = 12, Gain = 0.45f,
    };

    /// <summary>
    /// KeyTrack 0.5 moves the band by the square root of the pitch change: an octave up takes 700
    /// Hz to about 990 Hz.
    /// </summary>
    public static readonly Instrument Choir = new()
    {
        Wave1 = Wave.Triangle, Wave2 = Wave.Saw, Ratio2 = 1.003f, Mix2 = 0.3f,
        Attack = 0.7f, Decay = 1.5f, Sustain = 0.8f, Release = 1.2f,
        Filter = FilterMode.BandPass, Cutoff = 700, Resonance = 0.3f, KeyTrack = 0.5f,
        VibratoRate = 4.2f, VibratoCents = 10, Gain = 0.6f,
    };

    public static readonly Instrument PulseArp = new()
    {
        Wave1 = Wave.Square, PulseWidth = 0.3f,
        Attack = 0.002f, Decay = 0.14f, Sustain = 0.15f, Release = 0.08f,
        Cutoff = 1200, Resonance = 0.4f, FilterEnv = 3, FilterDecay = 0.07f, KeyTrack = 0.4f, Gain = 0.3f,
    };

    public static readonly Instrument Whistle = new()
    {
        Wave1 = Wave.Sine, NoiseMix = 0.03f,
        Attack = 0.06f, Decay = 1, Sustain = 0.8f, Release = 0.25f,
        Cutoff = 5000, KeyTrack = 0, VibratoRate = 5.6f, VibratoCents = 22, Gain = 0.42f,
    };

    public static readonly Instrument Brass = new()
    {
        Wave1 = Wave.Saw, Wave2 = Wave.Saw, Ratio2 = 1.008f, Mix2 = 0.5f,
        Attack = 0.03f, Decay = 0.4f, Sustain = 0.6f, Release = 0.18f,
        Cutoff = 700, FilterEnv = 2.5f, FilterDecay = 0.15f, KeyTrack = 0.5f, Gain = 0.38f,
    };

    /// <summary>
    /// With noise as the source, the note is heard only through the filter. KeyTrack 1 moves the
    /// band in step with it: 900 Hz at 261.6 Hz, 1800 Hz an octave higher.
    /// </summary>
    public static readonly Instrument Swell = new()
    {
        Wave1 = Wave.Noise, Attack = 1.2f, Decay = 1, Sustain = 0.6f, Release = 1.5f,
        Filter = FilterMode.BandPass, Cutoff = 900, Resonance = 0.6f, KeyTrack = 1, Gain = 0.25f,
    };
}
