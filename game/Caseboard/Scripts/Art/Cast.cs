/*
 * Holds the looks of the game's people and turns the names used in cases and story panels into one
 * cast name each. Resolve tries the full name, then the alias, then the part before a comma; Find
 * and ArtBank.PortraitOf both build on it. ArtBank.Register walks People to register a large and a
 * small portrait for each entry. Speakers without a face are kept apart in voices, which VoiceFor
 * searches by the exact whole name, without cutting at a comma. The tables are filled once and not
 * changed afterwards.
 */
using static Caseboard.Art.Beard;
using static Caseboard.Art.Build;
using static Caseboard.Art.Clothes;
using static Caseboard.Art.Glasses;
using static Caseboard.Art.Hair;
using static Caseboard.Art.Hat;
using static Caseboard.Art.Sex;
using static Caseboard.Art.Skin;
using static Caseboard.Art.Tone;

namespace Caseboard.Art;

/// <summary>
/// The cast entries below use these members bare, through the static usings at the top. A member
/// name used in an entry must therefore belong to one enum alone: a Tan added to Tone would make
/// every bare Tan ambiguous and stop the build. The names also reach Features through ToString, so
/// renaming a member changes that text.
/// </summary>
public enum Sex { Man, Woman }
public enum Build { Slim, Medium, Heavy }
public enum Hair { Bald, Receding, Crew, Short, Parted, Slick, Curly, Long, Bob, Bun, Ponytail }
public enum Tone { Black, DarkBrown, Chestnut, Auburn, Blond, Grey, White }
public enum Skin { Fair, Light, Olive, Tan, Brown, Deep }
/// <summary>
/// None is also a member of Glasses and Beard, so it can't be written bare. The Face defaults spell
/// out the enum, and an entry without a hat, glasses or beard simply leaves that argument out.
/// </summary>
public enum Hat { None, Fedora, Peaked, BallCap, Beanie }
public enum Glasses { None, Round, Square }
public enum Beard { None, Stubble, Moustache, Goatee, Full }
public enum Clothes { Coat, Suit, Uniform, Shirt, Jacket, Sweater, Scrubs, Work, Blouse, Jumpsuit }

/// What a person looks like, in the words a case writer would use; the portrait painter draws from it.
/// KeyLeft puts the lamp on the person's left of the picture; Seed varies the small things (room, tilt, grain).
public sealed record Face(Sex Sex, int Age, Build Build, Hair Hair, Tone HairTone, Skin Skin,
    Hat Hat = Hat.None, Glasses Glasses = Glasses.None, Beard Beard = Beard.None, Clothes Clothes = Clothes.Coat,
    bool KeyLeft = true, int Seed = 0)
{
    /// The features a player sees, without the light and the seed: two people of a case must differ here.
    public string[] Features => [Sex.ToString(), Bracket, Build.ToString(), Hair.ToString(), HairTone.ToString(), Skin.ToString(),
        Hat.ToString(), Glasses.ToString(), Beard.ToString(), Clothes.ToString()];

    /// <summary>
    /// Each upper limit is exclusive: 24 is young, 25 and 44 are adult, 45 and 61 are middle-aged,
    /// 62 is old. Age enters Features only through this word, so Frank Kessler at 73 and Ernesto
    /// Paz at 66 are both "old" and have to differ in something else.
    /// </summary>
    public string Bracket => Age < 25 ? "young" : Age < 45 ? "adult" : Age < 62 ? "middle-aged" : "old";

    /// <summary>
    /// Replaces the listing a record would generate, so the exact age, KeyLeft and Seed stay out of
    /// the text. Theo Kessler gives "Man, adult, Medium, Parted, DarkBrown, Light, None, None,
    /// Stubble, Coat". Record equality still compares all the properties, so two faces can read the
    /// same here and yet be unequal.
    /// </summary>
    public override string ToString() => string.Join(", ", Features);
}

/// Everyone who can be questioned or who speaks in the story, by the name the cases use.
/// A person who recurs is one entry, so they look the same in every case and panel.
public static class Cast
{
    /// <summary>
    /// Keys match by exact spelling and case, including the rank or title. They also become part of
    /// the picture names made by ArtBank.Face and SmallFace, so renaming a person means changing
    /// the aliases that point to the old key as well. The entries are set through the indexer, so a
    /// repeated key doesn't throw: the later face silently replaces the earlier one. Each entry has
    /// its own Seed, which keeps the small variations from being shared.
    /// </summary>
    private static readonly Dictionary<string, Face> people = new(StringComparer.Ordinal)
    {
        // The detective's people.
        ["Theo Kessler"] = new(Man, 44, Medium, Parted, DarkBrown, Light, Beard: Stubble, Clothes: Coat, KeyLeft: true, Seed: 1),
        ["Det. Rosa Quintero"] = new(Woman, 38, Slim, Ponytail, Black, Olive, Clothes: Jacket, KeyLeft: false, Seed: 2),
        ["Capt. Walter Greer"] = new(Man, 52, Heavy, Slick, Grey, Light, Beard: Moustache, Clothes: Suit, KeyLeft: true, Seed: 3),
        ["Frank Kessler"] = new(Man, 73, Slim, Receding, White, Light, Glasses: Round, Clothes: Sweater, KeyLeft: false, Seed: 4),
        ["Lily Kessler"] = new(Woman, 15, Slim, Long, Chestnut, Fair, Clothes: Sweater, KeyLeft: true, Seed: 5),
        ["Comandante Elena Ibarra"] = new(Woman, 47, Medium, Bun, Black, Tan, Clothes: Uniform, KeyLeft: false, Seed: 6),
        ["Arturo \"Chato\" Medina"] = new(Man, 31, Slim, Curly, Black, Tan, Beard: Goatee, Clothes: Jacket, KeyLeft: true, Seed: 7),
        ["Priya Nandakumar"] = new(Woman, 33, Slim, Bob, Black, Brown, Glasses: Square, Clothes: Shirt, KeyLeft: false, Seed: 8),
        ["El Yoro"] = new(Man, 50, Heavy, Slick, Black, Tan, Beard: Full, Clothes: Shirt, KeyLeft: true, Seed: 9),
        ["Anton Volkov"] = new(Man, 60, Medium, Short, White, Fair, Hat: Fedora, Beard: Goatee, Clothes: Coat, KeyLeft: false, Seed: 10),
        ["Marta Lukshon"] = new(Woman, 41, Slim, Bun, Blond, Fair, Glasses: Square, Clothes: Suit, KeyLeft: true, Seed: 11),
        ["Lt. Dale Hargrove"] = new(Man, 50, Heavy, Crew, Chestnut, Light, Beard: Moustache, Clothes: Jacket, KeyLeft: false, Seed: 12),
        ["Connor Oswald"] = new(Man, 29, Slim, Curly, Chestnut, Fair, Glasses: Square, Beard: Stubble, Clothes: Sweater, KeyLeft: true, Seed: 13),
        ["Sgt. Lorraine Pike"] = new(Woman, 50, Medium, Bob, Grey, Light, Glasses: Round, Clothes: Suit, KeyLeft: false, Seed: 14),
        ["Naomi Feld"] = new(Woman, 45, Slim, Long, Black, Deep, Clothes: Suit, KeyLeft: true, Seed: 15),
        ["Hector Rivera"] = new(Man, 52, Heavy, Short, Grey, Olive, Beard: Moustache, Clothes: Work, KeyLeft: false, Seed: 16),

        // The Rivera family and the isolation wing.
        ["Lucia Rivera"] = new(Woman, 50, Medium, Bob, DarkBrown, Olive, Clothes: Sweater, KeyLeft: true, Seed: 21),
        ["Mateo Rivera"] = new(Man, 20, Slim, Short, Black, Olive, Hat: BallCap, Clothes: Work, KeyLeft: false, Seed: 22),
        ["Felix Ocampo"] = new(Man, 48, Medium, Receding, Black, Tan, Beard: Moustache, Clothes: Shirt, KeyLeft: true, Seed: 23),
        ["Nurse Dana Whitcombe"] = new(Woman, 42, Medium, Ponytail, Blond, Fair, Clothes: Scrubs, KeyLeft: false, Seed: 24),
        ["Deputy Carl Benning"] = new(Man, 38, Heavy, Crew, Blond, Light, Clothes: Uniform, KeyLeft: true, Seed: 25),
        ["Ruben Tellez"] = new(Man, 35, Slim, Bald, Black, Brown, Beard: Goatee, Clothes: Jumpsuit, KeyLeft: false, Seed: 26),

        // The leak and the lieutenant.
        ["Glen Pruitt"] = new(Man, 35, Slim, Parted, Chestnut, Light, Glasses: Round, Clothes: Shirt, KeyLeft: true, Seed: 31),
        ["Sgt. Amy Kwan"] = new(Woman, 45, Medium, Bob, Black, Light, Clothes: Uniform, KeyLeft: false, Seed: 32),
        ["Officer Tessa Lim"] = new(Woman, 28, Slim, Ponytail, Black, Light, Hat: Peaked, Clothes: Uniform, KeyLeft: true, Seed: 33),
        ["Marisol Vega"] = new(Woman, 45, Heavy, Long, Auburn, Tan, Clothes: Blouse, KeyLeft: false, Seed: 34),

        // The five and their people.
        ["Emma Windale"] = new(Woman, 30, Slim, Long, Blond, Fair, Clothes: Work, KeyLeft: true, Seed: 41),
        ["Nora Windale"] = new(Woman, 34, Medium, Bob, Blond, Fair, Glasses: Round, Clothes: Sweater, KeyLeft: false, Seed: 42),
        ["Ray Tolliver"] = new(Man, 55, Heavy, Short, Grey, Light, Beard: Full, Clothes: Work, KeyLeft: true, Seed: 43),
        ["Bruno Sastre"] = new(Man, 40, Heavy, Crew, Black, Olive, Hat: Beanie, Beard: Stubble, Clothes: Jacket, KeyLeft: false, Seed: 44),
        ["Kayla Brandt"] = new(Woman, 26, Slim, Curly, Black, Deep, Clothes: Sweater, KeyLeft: true, Seed: 45),
        ["Jesse Wolff"] = new(Man, 55, Medium, Slick, Grey, Light, Beard: Goatee, Clothes: Jacket, KeyLeft: false, Seed: 46),
        ["Danny Wolff"] = new(Man, 22, Slim, Short, Blond, Light, Clothes: Sweater, KeyLeft: true, Seed: 47),
        ["Tyler Redman"] = new(Man, 45, Medium, Short, Blond, Light, Glasses: Square, Beard: Moustache, Clothes: Jacket, KeyLeft: true, Seed: 48),
        ["Gail Redman"] = new(Woman, 43, Medium, Long, Chestnut, Light, Clothes: Shirt, KeyLeft: false, Seed: 49),
        ["Hank Sorensen"] = new(Man, 60, Heavy, Bald, Grey, Fair, Beard: Moustache, Clothes: Work, KeyLeft: true, Seed: 50),
        ["Ernesto Paz"] = new(Man, 66, Slim, Short, White, Brown, Hat: Fedora, Beard: Moustache, Clothes: Shirt, KeyLeft: false, Seed: 51),
        ["Mitch Reese"] = new(Man, 50, Heavy, Crew, Grey, Light, Beard: Stubble, Clothes: Jacket, KeyLeft: false, Seed: 52),
        ["Darnell Hughes"] = new(Man, 30, Medium, Crew, Black, Deep, Beard: Goatee, Clothes: Shirt, KeyLeft: true, Seed: 53),
        ["Yolanda Price"] = new(Woman, 50, Heavy, Curly, Grey, Brown, Glasses: Square, Clothes: Blouse, KeyLeft: false, Seed: 54),
        ["Curtis Vann"] = new(Man, 35, Medium, Short, Chestnut, Light, Beard: Moustache, Clothes: Uniform, KeyLeft: true, Seed: 55),
        ["Dr. Adrian Sorel"] = new(Man, 50, Slim, Parted, Grey, Fair, Glasses: Round, Beard: Full, Clothes: Suit, KeyLeft: true, Seed: 56),
        ["Wendy Pascoe"] = new(Woman, 40, Medium, Bob, Auburn, Fair, Clothes: Blouse, KeyLeft: false, Seed: 57),

        // Storm season.
        ["Agent Wes Calder"] = new(Man, 42, Medium, Crew, Chestnut, Light, Beard: Stubble, Clothes: Jacket, KeyLeft: true, Seed: 61),
        ["Omar Quiroz"] = new(Man, 50, Heavy, Receding, Black, Tan, Beard: Moustache, Clothes: Shirt, KeyLeft: false, Seed: 62),
        ["Beatriz Ruelas"] = new(Woman, 35, Slim, Long, Black, Tan, Clothes: Sweater, KeyLeft: true, Seed: 63),
        ["Owen Trask"] = new(Man, 45, Medium, Short, DarkBrown, Light, Hat: Fedora, Beard: Stubble, Clothes: Coat, KeyLeft: false, Seed: 64),
        ["Stuart Fenn"] = new(Man, 48, Slim, Receding, Chestnut, Fair, Glasses: Square, Clothes: Suit, KeyLeft: true, Seed: 65),
        ["Alma Duarte"] = new(Woman, 40, Medium, Bun, Black, Olive, Hat: Peaked, Clothes: Uniform, KeyLeft: false, Seed: 66),
        ["Kenji Morrow"] = new(Man, 30, Slim, Short, Black, Light, Hat: BallCap, Clothes: Work, KeyLeft: true, Seed: 67),
        ["Piotr Zielinski"] = new(Man, 55, Heavy, Short, Blond, Fair, Beard: Full, Clothes: Coat, KeyLeft: false, Seed: 68),
        ["Claire Abernathy"] = new(Woman, 35, Slim, Long, Auburn, Fair, Glasses: Round, Clothes: Coat, KeyLeft: true, Seed: 69),
        ["Martin Voss"] = new(Man, 60, Heavy, Bald, Grey, Light, Glasses: Square, Beard: Moustache, Clothes: Shirt, KeyLeft: false, Seed: 70),
        ["Irene Castillo"] = new(Woman, 70, Slim, Short, White, Tan, Glasses: Round, Clothes: Sweater, KeyLeft: true, Seed: 71),
        ["Sophie Lindqvist"] = new(Woman, 30, Slim, Ponytail, Blond, Fair, Glasses: Square, Clothes: Shirt, KeyLeft: true, Seed: 72),
        ["Helen Marsh"] = new(Woman, 50, Medium, Bob, Grey, Light, Clothes: Suit, KeyLeft: false, Seed: 73),
        ["Yusuf Demir"] = new(Man, 50, Heavy, Curly, Grey, Olive, Hat: Beanie, Beard: Full, Clothes: Jacket, KeyLeft: true, Seed: 74),
    };

    /// The names the story panels use for people the cases name in full.
    private static readonly Dictionary<string, string> aliases = new(StringComparer.Ordinal)
    {
        ["Kessler"] = "Theo Kessler",
        ["Rosa"] = "Det. Rosa Quintero",
        ["Greer"] = "Capt. Walter Greer",
        ["Frank"] = "Frank Kessler",
        ["Lily"] = "Lily Kessler",
        ["Ibarra"] = "Comandante Elena Ibarra",
        ["Chato"] = "Arturo \"Chato\" Medina",
        ["Priya"] = "Priya Nandakumar",
        ["Volkov"] = "Anton Volkov",
        ["Marta"] = "Marta Lukshon",
        ["Hargrove"] = "Lt. Dale Hargrove",
        ["Connor"] = "Connor Oswald",
        ["Pike"] = "Sgt. Lorraine Pike",
        ["Feld"] = "Naomi Feld",
        ["Hector"] = "Hector Rivera",
        ["Lucia"] = "Lucia Rivera",
        ["Mateo"] = "Mateo Rivera",
        ["Felix"] = "Felix Ocampo",
        ["Benning"] = "Deputy Carl Benning",
        ["Pruitt"] = "Glen Pruitt",
        ["Kwan"] = "Sgt. Amy Kwan",
        ["Lim"] = "Officer Tessa Lim",
        ["Marisol"] = "Marisol Vega",
        ["Beatriz"] = "Beatriz Ruelas",
        ["Agent Calder"] = "Agent Wes Calder",
        ["Calder"] = "Agent Wes Calder",
        ["Zielinski"] = "Piotr Zielinski",
        ["Irene"] = "Irene Castillo",
    };

    /// Speakers with no face to show: a voice on a line, a radio, a screen.
    private static readonly Dictionary<string, string> voices = new(StringComparer.Ordinal)
    {
        ["The voice"] = "voice",
        ["A voice"] = "voice",
        ["Radio"] = "radio",
        ["Nightjar"] = "phone",
    };

    /// <summary>
    /// The same dictionary behind a read-only interface, not a copy. It holds cast names only, so
    /// an alias such as "Rosa" must go through Resolve before it is looked up here.
    /// </summary>
    public static IReadOnlyDictionary<string, Face> People => people;

    /// The cast name for a scene name or a speaker: "Rosa" and "Det. Rosa Quintero" are one person.
    /// A speaker written with a time ("Lily, 22:14 last night") is the person before the comma.
    public static string? Resolve(string name)
    {
        // The whole string is tried first, so a full cast name wins over an alias with the same
        // spelling. A null name throws here.
        if (people.ContainsKey(name)) return name;
        // The target is returned without checking that it is in people, so each alias must name an
        // existing key exactly.
        if (aliases.TryGetValue(name, out var full)) return full;
        int comma = name.IndexOf(',');
        // "Lily, 22:14 last night" is cut to "Lily", which the alias table turns into "Lily
        // Kessler". The cut is at the first comma, so the second call sees no comma and the
        // recursion ends there. Spaces before the comma are kept and would spoil the match. An
        // empty name, an unknown one or one that starts with a comma gives null, on which
        // PortraitOf falls back to the faceless figure.
        return comma > 0 ? Resolve(name[..comma]) : null;
    }

    /// <summary>
    /// Accepts whatever Resolve accepts and gives null when it finds nobody, as for "Radio". The
    /// indexer relies on Resolve returning a real key: an alias with a mistyped target would throw
    /// here instead of giving null.
    /// </summary>
    public static Face? Find(string name) => Resolve(name) is { } key ? people[key] : null;

    /// The picture of a speaker who shows no face, or null for a person.
    public static string? VoiceFor(string speaker) => voices.GetValueOrDefault(speaker);

    /// <summary>
    /// Goes by the comma alone and doesn't ask whether the speaker is in the cast: "Lily, 22:14
    /// last night" is a message, "Lily" is not, and an unknown name with a comma is one too. A cast
    /// name containing a comma would always count as a message; none does now.
    /// </summary>
    public static bool IsMessage(string speaker) => speaker.Contains(',');
}
