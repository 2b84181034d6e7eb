/*
 * Holds the text form in which themes and effects are written and turns it into timed notes. A
 * Score lists its parts, its named sections and the order in which Form plays them.
 * CompiledScore.Compile walks that order bar by bar and part by part, reads each pattern token and
 * emits NoteEvents measured in samples from the start of the loop. SoundBank calls it, and keeps
 * the result for themes, so a score is read once and later changes to it are not seen.
 */
namespace Caseboard.Engine.Audio;

/// The scales the themes are written in, as semitones above the key's root.
public static class Scales
{
    /// <summary>
    /// A scale's length is the number of degrees in an octave, so degree 7 here is the root an
    /// octave up, while in Chromatic that takes degree 12. Scores share these arrays, so don't
    /// write to their elements.
    /// </summary>
    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    public static readonly int[] HarmonicMinor = [0, 2, 3, 5, 7, 8, 11];
    public static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    public static readonly int[] Phrygian = [0, 1, 3, 5, 7, 8, 10];
    public static readonly int[] PhrygianDominant = [0, 1, 4, 5, 7, 8, 10];
    public static readonly int[] Locrian = [0, 1, 3, 5, 6, 8, 10];
    public static readonly int[] Chromatic = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11];
}

/// One line of a theme: an instrument, its register and how much of it goes to the room and the echo.
/// A part that follows the chords is written relative to each bar's chord root.
public sealed record Part(string Name, Instrument Inst, int Octave = 0, bool Follow = false, float Level = 1, float Reverb = 0.2f, float Delay = 0, float Gate = 0.92f);

/// A stretch of bars. Each part's pattern is a row of bars split by '|', repeated to fill the section.
/// In a bar, tokens are spread evenly: a scale degree ("4", "-2", "3#", "0+2+4" for a chord, "!" louder,
/// "?" softer), "x"/"X"/"o" for a drum hit, "." for a rest and "-" to hold the note before (also across bars).
public sealed class Section
{
    public int Bars { get; init; } = 4;
    /// Each bar's chord root as a scale degree, repeated over the section.
    public string Chords { get; init; } = "0";
    /// <summary>
    /// Keyed by Part.Name; a part with no entry is silent for the section.
    /// </summary>
    public Dictionary<string, string> Patterns { get; init; } = new();
}

public sealed class Score
{
    public required string Name { get; init; }
    public float Bpm { get; init; } = 90;
    /// The key's root as a MIDI note number.
    public int Root { get; init; } = 57;
    public int[] Scale { get; init; } = Scales.Minor;
    /// <summary>
    /// Sets only the bar's length. The steps in a bar come from its token count, so three tokens in
    /// a four-beat bar make triplets across it.
    /// </summary>
    public int BeatsPerBar { get; init; } = 4;
    /// How late every second step of an even bar falls, as a share of a step.
    public float Swing { get; init; }
    public List<Part> Parts { get; init; } = new();
    public Dictionary<string, Section> Sections { get; init; } = new();
    /// <summary>
    /// Section names split by spaces, and a name may repeat: "A A B" plays A twice, then B.
    /// </summary>
    public string Form { get; init; } = "A";
    public float Gain { get; init; } = 0.5f;
    public float RoomSize { get; init; } = 0.8f;
    public float RoomDamping { get; init; } = 0.4f;
    public float RoomLevel { get; init; } = 1;
    public float EchoBeats { get; init; } = 0.75f;
    public float EchoFeedback { get; init; } = 0.3f;
}

/// <summary>
/// Start and Length are in samples, and Part indexes the score's parts and the per-part arrays of
/// CompiledScore.
/// </summary>
internal struct NoteEvent
{
    public long Start;
    public int Length;
    public float Hz;
    public float Velocity;
    public int Part;
}

/// A score turned into timed notes, ready to play.
internal sealed class CompiledScore
{
    public required Score Score { get; init; }
    public required NoteEvent[] Events { get; init; }
    public required long LoopSamples { get; init; }
    public required float[] PartLevel { get; init; }
    public required float[] PartReverb { get; init; }
    public required float[] PartDelay { get; init; }
    public required Instrument[] Instruments { get; init; }

    /// <summary>
    /// Throws ArgumentException for a section that isn't written or a token that isn't a note; a
    /// chord that isn't a whole number fails in int.Parse.
    /// </summary>
    public static CompiledScore Compile(Score score)
    {
        // At 90 bpm and four beats this is 117600 samples. It stays a double, and each start is
        // worked out from the bar number, so rounding doesn't build up over a long form.
        double samplesPerBar = SoundBank.SampleRate * 60.0 / score.Bpm * score.BeatsPerBar;
        var events = new List<NoteEvent>();
        int partCount = score.Parts.Count;
        // For each part, the indexes in events of the notes a "-" would lengthen: several after a
        // chord, none after a rest.
        var holding = new List<int>[partCount];
        for (int p = 0; p < partCount; p++) holding[p] = new List<int>();
        var sectionNames = score.Form.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        int bar = 0;
        foreach (var name in sectionNames)
        {
            if (!score.Sections.TryGetValue(name, out var section))
                throw new ArgumentException($"{score.Name}: the form names a section \"{name}\" that is not written");
            var chords = section.Chords.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
            // Holds don't cross into a new section, so a "-" that opens one lengthens nothing.
            for (int p = 0; p < partCount; p++) holding[p].Clear();
            // b restarts with the section and picks chords and patterns; bar runs on through the
            // whole form and gives the time.
            for (int b = 0; b < section.Bars; b++, bar++)
            {
                int chord = chords[b % chords.Length];
                for (int p = 0; p < partCount; p++)
                {
                    var part = score.Parts[p];
                    if (!section.Patterns.TryGetValue(part.Name, out var pattern)) { holding[p].Clear(); continue; }
                    var bars = pattern.Split('|');
                    var tokens = bars[b % bars.Length].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                    // An empty bar plays nothing but, unlike ".", leaves the held notes in place.
                    if (tokens.Length == 0) continue;
                    double step = samplesPerBar / tokens.Length;
                    for (int t = 0; t < tokens.Length; t++)
                    {
                        string tok = tokens[t];
                        double at = (bar + 0.0) * samplesPerBar + t * step;
                        // Needs an even count of at least eight tokens, so quarter notes stay
                        // straight. With eight tokens at 90 bpm a step is 14700 samples, and a
                        // Swing of 0.5 delays the odd ones by 7350.
                        if (score.Swing != 0 && tokens.Length % 2 == 0 && tokens.Length >= 8 && t % 2 == 1) at += score.Swing * step;
                        if (tok == ".") { holding[p].Clear(); continue; }
                        if (tok == "-")
                        {
                            foreach (int e in holding[p])
                            {
                                // NoteEvent is a struct, so this is a copy and must be written
                                // back. A hold adds a full step, while the first was shortened by
                                // Gate: 13524 + 14700 samples at the default 0.92.
                                var ev = events[e];
                                ev.Length += (int)step;
                                events[e] = ev;
                            }
                            continue;
                        }
                        holding[p].Clear();
                        float vel = 0.8f;
                        if (tok.EndsWith('!')) { vel = 1f; tok = tok[..^1]; }
                        else if (tok.EndsWith('?')) { vel = 0.55f; tok = tok[..^1]; }
                        foreach (var note in tok.Split('+'))
                        {
                            float hz;
                            float v = vel;
                            // A drum letter sets its own velocity and plays the key's root in the
                            // part's octave, which matters only to instruments without a FixedHz.
                            if (note is "x" or "X" or "o")
                            {
                                hz = Hz(score.Root + 12 * part.Octave);
                                v = note == "X" ? 1f : note == "o" ? 0.5f : 0.8f;
                            }
                            else
                            {
                                // Added after the scale lookup, so it is a semitone, not a scale
                                // step: "3#" in Minor is 5 + 1 = 6 above the root.
                                int accidental = 0;
                                string d = note;
                                if (d.EndsWith('#')) { accidental = 1; d = d[..^1]; }
                                else if (d.EndsWith('b')) { accidental = -1; d = d[..^1]; }
                                if (!int.TryParse(d, out int degree))
                                    throw new ArgumentException($"{score.Name}: \"{tokens[t]}\" in part {part.Name} is not a note");
                                // The chord shifts by scale degrees, so the chord's quality
                                // follows the key: "0+2+4" over chord 3 in Minor becomes degrees
                                // 3, 5 and 7, or 5, 8 and 12 semitones, a minor triad.
                                if (part.Follow) degree += chord;
                                hz = Hz(Midi(score, part.Octave, degree) + accidental);
                            }
                            holding[p].Add(events.Count);
                            events.Add(new NoteEvent
                            {
                                Start = (long)Math.Round(at),
                                Length = (int)(step * part.Gate),
                                Hz = hz,
                                Velocity = v,
                                Part = p,
                            });
                        }
                    }
                }
            }
        }
        var arr = events.ToArray();
        // Parts are written one after another within each bar, so starts are out of order until
        // here. Sorting must wait until the end because holding keeps indexes into the unsorted
        // list. Notes with the same start may come out in either order.
        Array.Sort(arr, (a, b) => a.Start.CompareTo(b.Start));
        return new CompiledScore
        {
            Score = score,
            Events = arr,
            LoopSamples = (long)Math.Round(bar * samplesPerBar),
            PartLevel = score.Parts.Select(p => p.Level).ToArray(),
            PartReverb = score.Parts.Select(p => p.Reverb).ToArray(),
            PartDelay = score.Parts.Select(p => p.Delay).ToArray(),
            Instruments = score.Parts.Select(p => p.Inst).ToArray(),
        };
    }

    private static int Midi(Score score, int octave, int degree)
    {
        int n = score.Scale.Length;
        // Floor, not integer division, so negative degrees land in the octave below: -2 in a
        // seven-note scale gives oct -1 and idx 5, which in Minor is 8 - 12 = 4 semitones under
        // the root.
        int oct = (int)Math.Floor(degree / (double)n);
        int idx = degree - oct * n;
        return score.Root + 12 * (octave + oct) + score.Scale[idx];
    }

    /// <summary>
    /// Equal temperament from note 69 at 440 Hz; the default root 57 gives 220 Hz.
    /// </summary>
    private static float Hz(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);
}
