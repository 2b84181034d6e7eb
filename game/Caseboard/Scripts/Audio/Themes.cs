/*
 * Builds the themes as score data and hands them to the sound bank by name. Register walks Names
 * and passes a delegate for each; running it calls Get, which picks the builder that returns a
 * fresh Score. In a score, Parts lists the instruments, Sections holds patterns keyed by part
 * name, and Form strings section keys into a running order, so a rename must reach every place
 * that uses the name. In a pattern, | parts the bars and spaces part the steps, which share the
 * bar evenly: 8 tokens run at half the speed of 16.
 */
using Caseboard.Engine.Audio;
using static Caseboard.Engine.Audio.Instruments;

namespace Caseboard;

/// The ten themes, written as data. Degrees are steps of the theme's scale from its root;
/// parts that follow the chords are written relative to each bar's chord.
public static class Themes
{
    /// <summary>
    /// Stacks every other scale step on the current chord when the part has Follow set: over chord
    /// 4 it sounds degrees 4, 6 and 8. It is a single step with no |, so one string serves a
    /// section of any length, and Demons appends " -" to make it two steps. It relies on a
    /// seven-note scale; in the chromatic scale of Unsettling the same degrees would be only whole
    /// tones apart, and that theme writes its own clusters instead.
    /// </summary>
    private const string Triad = "0+2+4";

    /// Every theme, in the order of the music director's fields.
    public static readonly string[] Names =
        ["MainTheme", "MissingPerson", "MexicanDrugCartel", "MexicanDrugCartel_Intense", "Unsettling", "Demons", "ElYoro", "Volkov", "Mastermind", "DrumsOfWar"];

    /// Hands every theme to the synthesiser, once per process.
    public static void Register()
    {
        // Each pass of the loop has its own name variable, so every delegate keeps the name it was
        // made with. The delegate only calls Get when it is run, so a name with no matching case
        // does not fail in this line itself but when that score is asked for.
        foreach (var name in Names) SoundBank.RegisterTheme(name, () => Get(name));
    }

    /// <summary>
    /// Matching is exact and case-sensitive, and null falls to the last arm, so an unknown name
    /// throws instead of giving a silent theme. Each entry in Names needs an arm here. Both cartel
    /// names lead to one builder, told apart by its flag. Every call builds a new Score, so a
    /// caller that changes one does not alter the next.
    /// </summary>
    public static Score Get(string name) => name switch
    {
        "MainTheme" => MainTheme(),
        "MissingPerson" => MissingPerson(),
        "MexicanDrugCartel" => Cartel(intense: false),
        "MexicanDrugCartel_Intense" => Cartel(intense: true),
        "Unsettling" => Unsettling(),
        "Demons" => Demons(),
        "ElYoro" => ElYoro(),
        "Volkov" => Volkov(),
        "Mastermind" => Mastermind(),
        "DrumsOfWar" => DrumsOfWar(),
        _ => throw new ArgumentException($"no theme named \"{name}\""),
    };

    /// The board: slow minor piano over a soft pad, a walking bass and brushes, late at night.
    private static Score MainTheme() => new()
    {
        Name = "MainTheme", Bpm = 70, Root = 57, Scale = Scales.HarmonicMinor, Swing = 0.18f, Gain = 0.3f,
        RoomSize = 0.84f, EchoBeats = 0.75f, EchoFeedback = 0.25f,
        Parts =
        {
            new Part("piano", Piano, Octave: 1, Reverb: 0.35f, Delay: 0.12f),
            new Part("arp", Piano, Octave: 0, Follow: true, Level: 0.4f, Reverb: 0.3f),
            new Part("pad", SoftPad, Follow: true, Level: 0.8f, Reverb: 0.45f, Gate: 1),
            new Part("bass", UprightBass, Octave: -2, Follow: true, Reverb: 0.08f),
            new Part("brush", Brush, Level: 0.6f, Reverb: 0.15f),
            new Part("rim", Rim, Level: 0.3f, Reverb: 0.2f),
        },
        Sections =
        {
            ["I"] = new() { Bars = 2, Chords = "0 4", Patterns =
            {
                ["pad"] = Triad, ["bass"] = "0 . . . -3 . . .",
                ["piano"] = ". . . . 4 . 2 .|1 . . . -1 - - .",
            } },
            ["A"] = new() { Bars = 4, Chords = "0 5 3 4", Patterns =
            {
                ["piano"] = "4 . 2 . 4 5 4 -|5 - 4 2 0 - . .|3 . 5 . 7 - 5 3|4 . 3 2 1 - -1 -",
                ["pad"] = Triad, ["bass"] = "0 2 4 2|0 1 2 1|0 2 4 5|0 -1 -2 -3",
                ["brush"] = "o . x . o . x .", ["rim"] = ". . x . . . x .",
            } },
            ["A2"] = new() { Bars = 4, Chords = "0 5 3 4", Patterns =
            {
                ["piano"] = "7 - 6 7 4 - . .|5 4 2 0 2 - . .|3 5 7 9 8 - 7 5|4 - - . -1 0 1 -",
                ["arp"] = "0 . 4 . 7 . 4 .", ["pad"] = Triad, ["bass"] = "0 2 4 2|0 1 2 1|0 2 4 5|0 -1 -2 -3",
                ["brush"] = "o . x . o . x .", ["rim"] = ". . x . . . x .",
            } },
            ["B"] = new() { Bars = 4, Chords = "3 0 5 4", Patterns =
            {
                ["piano"] = "5 - - 3 2 - 3 -|4 - - - 0 - . .|2 3 5 - 4 3 2 0|1 - - - -1 - . .",
                ["arp"] = "0 2 4 2 0 2 4 2", ["pad"] = Triad, ["bass"] = "0 . 4 . 0 . 4 .",
                ["brush"] = "o . o . o . o .",
            } },
            ["B2"] = new() { Bars = 4, Chords = "3 0 1 4", Patterns =
            {
                ["piano"] = "7 . 5 . 3 . 2 3|4 - - - . . . .|3 - 1 - 5 - 3 -|1 - 0 - -1 - - -",
                ["arp"] = "0 2 4 7 4 2 0 2", ["pad"] = Triad, ["bass"] = "0 2 4 2|0 2 4 2|0 1 2 3|0 -1 -2 -3",
                ["brush"] = "o . x . o . x .", ["rim"] = ". . x . . . x .",
            } },
            ["End"] = new() { Bars = 2, Chords = "0 4", Patterns =
            {
                ["piano"] = "4 . 2 . 0 - - -|1 - - - -1 - - -",
                ["pad"] = Triad, ["bass"] = "0 . . . 4 . . .|0 . . . -3 . . .", ["brush"] = "o . . . o . . .",
            } },
        },
        Form = "I A A2 B B2 End",
    };

    /// Searching: a restless pulse, a heartbeat kick and a bell asking the same question.
    private static Score MissingPerson()
    {
        // Sixteen steps with ten notes, shared by I, A and A2; B writes its own busier figure. The
        // part follows the chords, so over chord 5 the written 0, 4 and 7 become degrees 5, 9 and
        // 12.
        const string pulse = "0 . 4 0 . 4 0 . 7 . 4 0 . 4 0 .";
        // Eight bars of eight steps, matching the eight bars of A and A2, so the tune is heard
        // once in each. The bell does not follow the chords: its degrees count from the theme's
        // root, and a change to those sections' chords leaves the tune where it is. Spacing
        // matters, since "-1" is a degree below the root while a lone "-" is a step of its own.
        const string bell = "4 . . . 3 . 2 .|0 - - - . . . .|1 . 2 . 4 . 6 .|4 - - - - - . .|4 . . . 5 . 4 .|2 - - - 0 . . .|1 . 2 . 3 . 1 .|-1 - - - . . . .";
        return new()
        {
            Name = "MissingPerson", Bpm = 96, Root = 50, Scale = Scales.Minor, Gain = 0.35f,
            RoomSize = 0.82f, EchoBeats = 0.75f, EchoFeedback = 0.4f,
            Parts =
            {
                new Part("pulse", PulseArp, Follow: true, Level: 0.7f, Reverb: 0.2f, Delay: 0.25f),
                new Part("pad", SoftPad, Follow: true, Level: 0.7f, Reverb: 0.4f, Gate: 1),
                new Part("bell", Bell, Octave: 1, Level: 0.8f, Reverb: 0.45f, Delay: 0.45f),
                new Part("bass", SynthBass, Octave: -1, Follow: true, Reverb: 0.05f),
                new Part("kick", Kick, Level: 0.8f, Reverb: 0.1f),
                new Part("hat", Hat, Level: 0.6f, Reverb: 0.1f),
                new Part("swell", Swell, Octave: 1, Follow: true, Reverb: 0.5f, Gate: 1),
            },
            Sections =
            {
                ["I"] = new() { Bars = 2, Chords = "0", Patterns = { ["pulse"] = pulse, ["kick"] = "X . x . . . . ." } },
                ["A"] = new() { Bars = 8, Chords = "0 5 6 4", Patterns =
                {
                    ["pulse"] = pulse, ["pad"] = Triad, ["bell"] = bell,
                    ["bass"] = "0 . . 0 . . 0 .|0 . . 0 . 0 . .", ["kick"] = "X . x . . . . .",
                } },
                ["B"] = new() { Bars = 8, Chords = "3 4 5 4 3 4 5 6", Patterns =
                {
                    ["pulse"] = "0 2 4 2 0 2 4 7 0 2 4 2 0 2 4 2", ["pad"] = Triad,
                    ["bell"] = "7 - - - 6 - 5 -|4 - - - . . . .|5 - - - 4 - 2 -|1 - - - . . . .",
                    ["bass"] = "0 0 0 0 0 0 0 0", ["kick"] = "X . x . X . x .", ["hat"] = "x x o x x o x o x x o x x o x x",
                    ["swell"] = "0|.|.|.",
                } },
                ["A2"] = new() { Bars = 8, Chords = "0 5 6 4", Patterns =
                {
                    ["pulse"] = pulse, ["pad"] = Triad, ["bell"] = bell, ["hat"] = ". . x . . . x . . . x . . . x .",
                    ["bass"] = "0 . . 0 . . 0 .|0 . . 0 . 0 . .", ["kick"] = "X . x . . . . .",
                } },
            },
            Form = "I A B A2",
        };
    }

    /// Dust and heat: Phrygian guitars over a cajón groove. The intense cut plays the same tune
    /// faster, on steel strings, with a kick on every beat and brass stabs.
    private static Score Cartel(bool intense)
    {
        // Four bars of sixteen steps, used by A and A2, whose chords are both "0 1 0 1". The lead
        // does not follow the chords, so the tune is written to fit them: the first bar starts on
        // 7, the root an octave up, and the second on 8, the same octave above chord 1.
        const string leadA = "7 . 8 7 6 . 5 . 4 - - - . . . .|8 . 9 8 7 . 8 . 5 - - - . . . .|4 5 4 3 2 - - - 3 . 2 . 1 . 0 .|1 - - - 2 . 3 . 4 - - - . . . .";
        // Written against the chords "3 -1 1 0" of B and B2, and must be rewritten if they change.
        // Bar one plays 3, 5 and 7, the notes of chord 3; bar two moves through 6, 3 and 1, where
        // 6 is chord -1 raised by the scale's seven steps; bar three uses 5, 3, 1 and 8 over chord
        // 1; bar four comes home to 7 and then 0.
        const string leadB = "3 . 5 . 7 - 5 3 5 - - - . . . .|6 . 5 . 3 . 1 . 3 - - - . . . .|5 . 3 . 1 . 5 . 8 - - - 7 . 5 .|7 - - - - - . . 2 . 1 . 0 - - -";
        // Chords fall on steps 1, 4 and 7 of eight, a 3+3+2 beat. The intro uses this pattern in
        // both versions, so changing it also alters the start of the intense one.
        const string strum = "0+2+4 . . 0+2+4 . . 0+2+4 .";
        // Its two halves are alike, but all sixteen steps are needed: eight tokens would spread
        // over the whole bar and halve the strumming speed. The steps marked ! are 1 and 9, the
        // start of each half.
        const string strumHard = "0+2+4! . 0+2+4 0+2+4 . 0+2+4 0+2+4 . 0+2+4! . 0+2+4 0+2+4 . 0+2+4 0+2+4 .";
        // The lead part below makes the same choice for itself, so changing the instrument here
        // alters only the chords and not the tune.
        var guitar = intense ? Steel : Nylon;
        // The backing for every section but the intro, which borrows only the shaker. Both
        // branches must define "shaker", because the intro reads it by key and a missing key
        // throws. The calm kick lands on steps 1, 4 and 7 with the strum, while the intense one
        // lands on all four beats. In the calm bass the second bar ends on -3 where the first has
        // 4: the same scale note, seven steps lower.
        var groove = intense
            ? new Dictionary<string, string>
            {
                ["kick"] = "X . x . X . x .", ["snare"] = ". . x . . . X .", ["shaker"] = "x o o x x o o x x o o x x o x x",
                ["bass"] = "0 0 . 0 0 . 4 3", ["guitar"] = strumHard,
            }
            : new Dictionary<string, string>
            {
                ["kick"] = "x . . x . . x .", ["snare"] = ". . . . x . . . . . . . x . . x", ["shaker"] = "o x o x o x o x o x o x o x o x",
                ["bass"] = "0 . . 0 . . 4 .|0 . . 0 . . -3 .", ["guitar"] = strum,
            };
        // Returns the groove plus the given lines as a new dictionary, so each section names only
        // what it adds: A is the five groove parts and a lead, while Fill has tom and brass but no
        // lead.
        Dictionary<string, string> With(params (string Part, string Pattern)[] extra)
        {
            // The copy keeps sections apart. Writing into groove itself would carry lines forward:
            // the brass added for A2 would still be there when B2 and Fill are built, and Fill
            // would gain the lead from B2.
            var d = new Dictionary<string, string>(groove);
            // Setting by key lets an extra line replace a groove line of the same name, where Add
            // would throw. If a name is given twice, the last pattern wins.
            foreach (var (p, pat) in extra) d[p] = pat;
            return d;
        }
        // The same 3+3+2 beat as the calm strum, so brass and guitar strike together there. Both
        // versions play it in A2 and Fill, at a lower brass level in the calm one; B2 has one
        // longer chord a bar instead.
        const string stabs = "0+2+4! . . 0+2+4 . . 0+2+4 .";
        // The Name chosen here matches the one Get was asked for. Both versions build the same six
        // sections and differ in Form: the intense one runs 36 bars at 138 bpm, about 63 seconds,
        // the calm one 28 bars at 100 bpm, about 67 seconds. The brass has a part in both
        // versions, so its patterns in A2, B2 and Fill find one either way.
        return new()
        {
            Name = intense ? "MexicanDrugCartel_Intense" : "MexicanDrugCartel",
            Bpm = intense ? 138 : 100, Root = 52, Scale = Scales.PhrygianDominant, Gain = intense ? 0.32f : 0.42f,
            RoomSize = 0.75f, EchoBeats = 0.5f, EchoFeedback = 0.25f,
            Parts =
            {
                new Part("guitar", guitar, Follow: true, Level: 0.7f, Reverb: 0.25f),
                new Part("lead", intense ? Steel : Nylon, Level: 1.1f, Reverb: 0.3f, Delay: 0.15f),
                new Part("bass", intense ? SynthBass : UprightBass, Octave: -1, Follow: true, Reverb: 0.05f),
                new Part("kick", Kick, Level: intense ? 0.9f : 0.6f, Reverb: 0.1f),
                new Part("snare", Snare, Level: 0.6f, Reverb: 0.25f),
                new Part("shaker", Hat, Level: 0.7f, Reverb: 0.1f),
                new Part("brass", Brass, Follow: true, Level: intense ? 0.9f : 0.6f, Reverb: 0.3f),
                new Part("tom", Tom, Octave: -1, Level: 0.8f, Reverb: 0.2f),
            },
            Sections =
            {
                ["I"] = new() { Bars = 2, Chords = "0 1", Patterns = { ["guitar"] = strum, ["shaker"] = groove["shaker"] } },
                ["A"] = new() { Bars = 4, Chords = "0 1 0 1", Patterns = With(("lead", leadA)) },
                ["B"] = new() { Bars = 4, Chords = "3 -1 1 0", Patterns = With(("lead", leadB)) },
                ["A2"] = new() { Bars = 4, Chords = "0 1 0 1", Patterns = With(("lead", leadA), ("brass", stabs)) },
                ["B2"] = new() { Bars = 4, Chords = "3 -1 1 0", Patterns = With(("lead", leadB), ("brass", "0+2+4 - - - . . . .")) },
                ["Fill"] = new() { Bars = 2, Chords = "0 1", Patterns = With(("tom", "X . x . X x . x|X x x x X X X X"), ("brass", stabs)) },
            },
            Form = intense ? "I A A B B A2 A2 B2 B2 Fill" : "I A B A2 B2 A2 B Fill",
        };
    }

    /// Wrong notes left hanging: clusters, tritones and a drone that slips a semitone.
    private static Score Unsettling() => new()
    {
        Name = "Unsettling", Bpm = 58, Root = 47, Scale = Scales.Chromatic, Gain = 0.28f,
        RoomSize = 0.9f, RoomDamping = 0.3f, EchoBeats = 1.5f, EchoFeedback = 0.45f,
        Parts =
        {
            new Part("drone", Drone, Octave: -1, Level: 0.9f, Reverb: 0.3f, Gate: 1),
            new Part("bell", Bell, Octave: 1, Level: 0.7f, Reverb: 0.6f, Delay: 0.4f),
            new Part("harm", Strings, Octave: 1, Level: 0.45f, Reverb: 0.6f, Gate: 1),
            new Part("piano", Piano, Octave: -1, Level: 0.8f, Reverb: 0.5f),
            new Part("swell", Swell, Octave: 1, Reverb: 0.6f, Gate: 1),
            new Part("tick", Rim, Level: 0.25f, Reverb: 0.4f, Delay: 0.3f),
        },
        Sections =
        {
            ["A"] = new() { Bars = 4, Patterns =
            {
                ["drone"] = "0",
                ["bell"] = "0 . . . . . . . . . 1 . . . . .|. . . . 6 . . . . . . . . . . .|. . 11 . . . . . . . . . 5 . . .|. . . . . . . . 1 . . . . . . .",
                ["tick"] = ". . x . . . . x . . . . . x . .|.|. . . . . x . . . . . . . . x .|.",
            } },
            ["B"] = new() { Bars = 4, Patterns =
            {
                ["drone"] = "1", ["harm"] = "6+7|.|0+1|.",
                ["piano"] = "0+1+6 . . . . . . .|. . . . . . 11 .|-1+0 . . . . . . .|.",
                ["bell"] = ".|. . . . . . . . 13 . . . . . . .",
            } },
            ["A2"] = new() { Bars = 4, Patterns =
            {
                ["drone"] = "0", ["swell"] = "0|.|6|.",
                ["bell"] = "12 . . . . . 11 . . . . . . . . .|. . . . 6 . . . . . . 7 . . . .|.|0 . . 1 . . . . . . . . . . . .",
                ["tick"] = ". . x . . . . x . . . . . x . .|.",
            } },
            ["C"] = new() { Bars = 4, Patterns =
            {
                ["drone"] = "-1|-1|0|0", ["harm"] = "11+12|.|5+6|.",
                ["piano"] = ". . . . 6 . . .|0+6 . . . . . . .|.|. . . . -1+0+1 . . .",
                ["tick"] = "x . . . . . . . x . . . . . . .",
            } },
        },
        Form = "A B A2 C",
    };

    /// Dark and low: a growling drone, a buried choir and slow drums far away.
    private static Score Demons() => new()
    {
        Name = "Demons", Bpm = 64, Root = 37, Scale = Scales.HarmonicMinor, Gain = 0.3f,
        RoomSize = 0.88f, RoomDamping = 0.6f, EchoBeats = 1, EchoFeedback = 0.3f,
        Parts =
        {
            new Part("drone", Drone, Follow: true, Level: 1.1f, Reverb: 0.25f, Gate: 1),
            new Part("choir", Choir, Octave: 2, Follow: true, Level: 0.7f, Reverb: 0.5f, Gate: 1),
            new Part("tom", Tom, Octave: 1, Level: 1, Reverb: 0.4f),
            new Part("piano", Piano, Octave: 1, Level: 0.9f, Reverb: 0.4f, Delay: 0.2f),
            new Part("bell", Bell, Octave: 2, Level: 0.4f, Reverb: 0.6f, Delay: 0.3f),
        },
        Sections =
        {
            ["I"] = new() { Bars = 2, Chords = "0", Patterns = { ["drone"] = "0", ["tom"] = "X . . . . . . . . . . . . . . .|X . . . . . . . . . . . x . . ." } },
            ["A"] = new() { Bars = 8, Chords = "0 0 5 4", Patterns =
            {
                ["drone"] = "0", ["choir"] = Triad + " -",
                ["tom"] = "X . . . . . x . . . . . . . . .|X . . . . . x . . . x . x . . .",
                ["piano"] = "0 - . . 1 - . .|0 - . . -1 - . .|0 - . . 3# - . .|-1 - - - . . . .",
            } },
            ["B"] = new() { Bars = 8, Chords = "3 1 5 4", Patterns =
            {
                ["drone"] = "0", ["choir"] = Triad,
                ["tom"] = "X . . x . . X . . . x . X . . .",
                ["piano"] = "3+3# . . . 2 . . .|1 - - - 0 - . .|5 . 4 . 3 . 2 .|-1 - - - . . . .",
                ["bell"] = "7 . . . . . . .|.|8 . . . . . . .|6 . . . . . . .",
            } },
        },
        Form = "I A B",
    };

    /// A lone figure on a dusty road: a whistled tune over a guitar waltz.
    private static Score ElYoro() => new()
    {
        Name = "ElYoro", Bpm = 88, Root = 55, Scale = Scales.HarmonicMinor, BeatsPerBar = 3, Gain = 0.3f,
        RoomSize = 0.8f, EchoBeats = 1.5f, EchoFeedback = 0.35f,
        Parts =
        {
            new Part("whistle", Whistle, Octave: 1, Reverb: 0.4f, Delay: 0.3f),
            new Part("guitar", Nylon, Follow: true, Level: 0.7f, Reverb: 0.25f),
            new Part("bass", UprightBass, Octave: -2, Follow: true, Reverb: 0.05f),
            new Part("tamb", Hat, Level: 0.6f, Reverb: 0.15f),
            new Part("bell", Bell, Octave: 2, Level: 0.35f, Reverb: 0.5f, Delay: 0.3f),
        },
        Sections =
        {
            ["I"] = new() { Bars = 4, Chords = "0 0 4 4", Patterns = { ["guitar"] = ". 0+2+4 0+2+4", ["bass"] = "0 . 4", ["tamb"] = "x o o" } },
            ["A"] = new() { Bars = 8, Chords = "0 0 3 3 4 4 0 0", Patterns =
            {
                ["whistle"] = "4 - - 2 3 4|5 - 4 - - -|5 - - 3 4 5|6 - 5 - - -|4 - - 6 5 4|3 - 2 - - -|2 - 1 0 1 2|0 - - - - -",
                ["guitar"] = ". 0+2+4 0+2+4", ["bass"] = "0 . 4", ["tamb"] = "x o o",
            } },
            ["B"] = new() { Bars = 8, Chords = "5 5 3 3 1 1 4 4", Patterns =
            {
                ["whistle"] = "7 - - - 6 5|4 - - - - -|5 - 4 3 4 5|3 - - - - -|1 - - 3 2 1|0 - - -1 - -|4 - - - - -|-1 - 0 1 - -",
                ["guitar"] = "0+2+4 0+2+4 0+2+4", ["bass"] = "0 4 2", ["tamb"] = "x o x o x o",
            } },
            ["A2"] = new() { Bars = 8, Chords = "0 0 3 3 4 4 0 0", Patterns =
            {
                ["whistle"] = "4 - - 2 3 4|5 - 4 - - -|5 - - 3 4 5|6 - 5 - - -|4 - - 6 5 4|3 - 2 - - -|2 - 1 0 1 2|0 - - - - -",
                ["guitar"] = ". 0+2+4 0+2+4", ["bass"] = "0 . 4", ["tamb"] = "x o x o x o",
                ["bell"] = "7 . .|.|8 . .|.",
            } },
            ["End"] = new() { Bars = 4, Chords = "3 3 4 4", Patterns =
            {
                ["whistle"] = "0 - - - - -|.|-1 - - - - -|.", ["guitar"] = ". 0+2+4 0+2+4", ["bass"] = "0 . 4", ["tamb"] = "x o o",
            } },
        },
        Form = "I A B A2 End",
    };

    /// Cold: a cello line in a harmonic minor, a balalaika tremolo and a distant bell.
    private static Score Volkov()
    {
        // Eight bars of four steps, one for each chord of A and A2, which share "0 3 4 0 0 3 4 4".
        // The cello does not follow the chords, so its resting notes are chosen to fit: bar four
        // settles on 0 over chord 0, and bar eight on -1 over chord 4, whose notes 4, 6 and 8
        // include 6, the same note seven steps up. In harmonic minor, -1 lies a semitone under the
        // root and pulls back to it.
        const string cello = "4 - 3 2|3 - - 5|4 - 2 1|0 - - -|7 - 6 5|5 - 3 1|2 - 1 -1|-1 - - -";
        // I, A, B and A2 make 26 bars, about 82 seconds at 76 bpm. B has a cello line of its own,
        // written for its own eight chords: its first bar plays 7 and 9 over chord 5, whose
        // strings sound 5, 7 and 9. In A2 the tom pattern spells out seven silent bars so that its
        // only strokes come in the eighth.
        return new()
        {
            Name = "Volkov", Bpm = 76, Root = 54, Scale = Scales.HarmonicMinor, Gain = 0.35f,
            RoomSize = 0.87f, RoomDamping = 0.2f, EchoBeats = 1, EchoFeedback = 0.2f,
            Parts =
            {
                new Part("strings", Strings, Follow: true, Level: 0.8f, Reverb: 0.45f, Gate: 1),
                new Part("cello", Strings, Octave: -1, Level: 1.2f, Reverb: 0.35f, Gate: 1),
                new Part("bala", Steel, Octave: 1, Follow: true, Level: 0.35f, Reverb: 0.3f),
                new Part("bass", Piano, Octave: -2, Follow: true, Level: 0.9f, Reverb: 0.3f),
                new Part("bell", Bell, Octave: 1, Level: 0.6f, Reverb: 0.6f),
                new Part("tom", Tom, Octave: -1, Level: 0.9f, Reverb: 0.4f),
            },
            Sections =
            {
                ["I"] = new() { Bars = 2, Chords = "0 4", Patterns = { ["strings"] = Triad, ["bell"] = "0 . . . . . . .", ["tom"] = "X . . . . . . .|X . . . x . x ." } },
                ["A"] = new() { Bars = 8, Chords = "0 3 4 0 0 3 4 4", Patterns =
                {
                    ["strings"] = Triad, ["cello"] = cello, ["bass"] = "0+7 . . . 4 . . .",
                } },
                ["B"] = new() { Bars = 8, Chords = "5 2 3 4 5 3 1 4", Patterns =
                {
                    ["strings"] = "0+2+4 2+4+7", ["cello"] = "7 - 9 -|8 - 7 -|5 - 7 -|8 - - -|9 - 8 7|5 - 3 -|1 - 3 -|4 - - -",
                    ["bala"] = "4 4 4 4 4 4 4 4 2 2 2 2 2 2 2 2", ["bass"] = "0+7 . . . 4 . . .", ["bell"] = "0 . . . . . . .|.",
                    ["tom"] = ".|.|.|X . . . x . x .",
                } },
                ["A2"] = new() { Bars = 8, Chords = "0 3 4 0 0 3 4 4", Patterns =
                {
                    ["strings"] = Triad, ["cello"] = cello, ["bass"] = "0+7 . . . 4 . . .",
                    ["bala"] = "4 4 4 4 4 4 4 4 2 2 2 2 2 2 2 2|0 0 0 0 0 0 0 0 2 2 2 2 4 4 4 4", ["tom"] = ".|.|.|.|.|.|.|X . . . x . x .",
                } },
            },
            Form = "I A B A2",
        };
    }

    /// Clockwork: arpeggios that never stop, a ticking clock and a bell that knows more than it says.
    private static Score Mastermind()
    {
        // Sixteen notes with no rest, shared by I, A and A2. Every degree belongs to the chord: 7
        // and 9 are 0 and 2 an octave up. As the part follows the chords, over chord 5 the opening
        // 0 2 4 7 becomes 5 7 9 12, so new chords need no new pattern.
        const string arp = "0 2 4 7 4 2 0 2 0 2 4 7 9 7 4 2";
        // Eight bars for the eight of A and A2, with degrees counted from the root and not from
        // the chord. Bars one, three and five place their notes on steps 1, 4 and 7, across the
        // even ticking of the clock; bar seven moves on every second step and leads up to the 7 of
        // bar eight.
        const string bell = "4 . . 3 . . 2 .|1 - - - . . . .|2 . . 4 . . 5 .|4 - - - . . . .|7 . . 6 . . 5 .|4 - - - 3 - - -|2 . 3 . 4 . 6 .|7 - - - . . . .";
        // The running order is 2 + 8 + 8 + 8 + 4 = 30 bars, about 64 seconds at 112 bpm. The clock
        // has the same pattern in all five sections and holds them together. B drops the bell and
        // brings in snare and pad, A2 keeps those and returns the bell, and Brk thins the arpeggio
        // to four notes a bar.
        return new()
        {
            Name = "Mastermind", Bpm = 112, Root = 48, Scale = Scales.HarmonicMinor, Gain = 0.34f,
            RoomSize = 0.78f, EchoBeats = 0.75f, EchoFeedback = 0.35f,
            Parts =
            {
                new Part("arp", PulseArp, Octave: 1, Follow: true, Level: 0.7f, Reverb: 0.2f, Delay: 0.2f),
                new Part("bass", SynthBass, Octave: -1, Follow: true, Reverb: 0.05f),
                new Part("clock", Rim, Level: 0.3f, Reverb: 0.2f),
                new Part("kick", Kick, Level: 0.7f, Reverb: 0.1f),
                new Part("snare", Snare, Level: 0.45f, Reverb: 0.3f),
                new Part("bell", Bell, Octave: 1, Level: 0.9f, Reverb: 0.4f, Delay: 0.3f),
                new Part("pad", SoftPad, Follow: true, Level: 0.6f, Reverb: 0.4f, Gate: 1),
            },
            Sections =
            {
                ["I"] = new() { Bars = 2, Chords = "0 4", Patterns = { ["arp"] = arp, ["clock"] = "x o x o x o x o" } },
                ["A"] = new() { Bars = 8, Chords = "0 0 5 5 3 3 4 4", Patterns =
                {
                    ["arp"] = arp, ["clock"] = "x o x o x o x o", ["bass"] = "0 0 7 0 0 7 0 7",
                    ["kick"] = "X . . . . . x . X . . . . . . .", ["bell"] = bell,
                } },
                ["B"] = new() { Bars = 8, Chords = "5 3 0 4 5 3 1 4", Patterns =
                {
                    ["arp"] = "0 4 7 4 0 4 7 9 0 4 7 4 2 4 7 4", ["clock"] = "x o x o x o x o", ["bass"] = "0 . 0 0 . 0 0 .",
                    ["kick"] = "X . . . . . x . X . . . . . . .", ["snare"] = ". . . . x . . . . . . . x . . .", ["pad"] = Triad,
                } },
                ["A2"] = new() { Bars = 8, Chords = "0 0 5 5 3 3 4 4", Patterns =
                {
                    ["arp"] = arp, ["clock"] = "x o x o x o x o", ["bass"] = "0 0 7 0 0 7 0 7", ["pad"] = Triad,
                    ["kick"] = "X . . . . . x . X . . . . . . .", ["snare"] = ". . . . x . . . . . . . x . . .", ["bell"] = bell,
                } },
                ["Brk"] = new() { Bars = 4, Chords = "3 4 3 4", Patterns = { ["arp"] = "0 . . . 4 . . . 7 . . . 4 . . .", ["clock"] = "x o x o x o x o", ["pad"] = Triad } },
            },
            Form = "I A B A2 Brk",
        };
    }

    /// War drums in front: low taiko, answering toms, a marching snare and brass over a string ostinato.
    private static Score DrumsOfWar()
    {
        const string taiko = "X . . x . . X . X . . x . . X .";
        // Strokes on steps 3, 6, 11, 13 and 16, none of which the taiko plays, so the two drums
        // answer each other without meeting. Moving a stroke in either pattern can break that.
        // Only A uses it.
        const string toms = ". . x . . x . . . . x . x . . x";
        // Form is 2 + 8 + 8 + 8 + 8 = 34 bars, 68 seconds at 120 bpm. It names A twice, so an edit
        // to A is heard both after the intro and at the end. The taiko and toms parts use the same
        // instrument at different octaves and levels, and need separate names because patterns are
        // found by part name. In B the snare's fourth bar strikes on all sixteen steps as a roll.
        return new()
        {
            Name = "DrumsOfWar", Bpm = 120, Root = 46, Scale = Scales.Minor, Gain = 0.22f,
            RoomSize = 0.82f, RoomDamping = 0.5f, EchoBeats = 0.5f, EchoFeedback = 0.2f,
            Parts =
            {
                new Part("taiko", Tom, Octave: -1, Level: 1.3f, Reverb: 0.35f),
                new Part("toms", Tom, Octave: 0, Level: 0.8f, Reverb: 0.3f),
                new Part("kick", Kick, Level: 0.9f, Reverb: 0.1f),
                new Part("snare", Snare, Level: 0.7f, Reverb: 0.3f),
                new Part("hat", Hat, Level: 0.5f, Reverb: 0.1f),
                new Part("ost", SynthBass, Octave: -1, Follow: true, Level: 0.8f, Reverb: 0.1f),
                new Part("brass", Brass, Follow: true, Level: 0.8f, Reverb: 0.35f),
                new Part("horn", Brass, Octave: 1, Level: 0.8f, Reverb: 0.4f, Delay: 0.1f),
            },
            Sections =
            {
                ["I"] = new() { Bars = 2, Chords = "0", Patterns = { ["taiko"] = "X . . . X . . . X . X . X . X X" } },
                ["A"] = new() { Bars = 8, Chords = "0 0 5 6", Patterns =
                {
                    ["taiko"] = taiko, ["toms"] = toms, ["snare"] = ". . . . X . . . . . . . X . . .", ["hat"] = "x o x o x o x o",
                    ["kick"] = "X . X . X . X .", ["ost"] = "0 0 2 0 0 0 1 0",
                } },
                ["B"] = new() { Bars = 8, Chords = "3 4 5 4", Patterns =
                {
                    ["taiko"] = taiko, ["kick"] = "X . X . X . X .", ["hat"] = "x o x o x o x o", ["ost"] = "0 0 2 0 0 0 1 0",
                    ["snare"] = ". . . . X . . . . . . . X . . .|. . . . X . . . . . . . X . . .|. . . . X . . . . . . . X . . .|x x x x x x x x X x X x X X X X",
                    ["brass"] = "0+2+4! . . 0+2+4 . . 0+2+4 -",
                    ["horn"] = "4 - - - 3 - 2 -|4 - - - - - . .|5 - 4 - 3 - 2 -|1 - - - - - . .",
                } },
                ["C"] = new() { Bars = 8, Chords = "0", Patterns =
                {
                    ["taiko"] = "X . . . X . . . X . X . X . . .|X . X . X . X X X . X . X X X X",
                    ["toms"] = ". . x x . . x x . . . . . x x x|. x . x . x . x . . x x . . x x",
                    ["snare"] = "X . x x X . x . X . x x X x X x", ["ost"] = "0 . . . 0 . . .",
                } },
            },
            Form = "I A B C A",
        };
    }
}
