/*
 * Maps story names to the short tags of drawn places, from two separate fixed tables. TagFor looks
 * up an investigation scene in two steps, case class and then scene name, and answers null when
 * either is missing, so a caller has to handle a scene with no picture. PanelTag looks up a story
 * panel by one flat name and falls back to "city", so it has a tag for any panel name. All
 * flattens the scene table for code that walks every entry, and the panel table is not part of it.
 * Both tables are filled once by static initializers and only read by the methods here.
 */
namespace Caseboard.Art;

/// Which drawn place heads each investigation scene, by case class and scene name, and which picture
/// sits under each story panel's text. Kept beside the cast so a renamed scene is fixed in one place.
public static class Places
{
    /// <summary>
    /// Outer key is the case class, inner key the scene name, so two cases may use the same scene
    /// title without clashing. Matching is exact on both levels, accents and punctuation included:
    /// "Ramón Ortiz's Informant File" needs its ó, and "Newspaper Clippings, 1999–2003" its en
    /// dash. For example, "Isolation" with "Cell 4" gives "cell", while "cell 4" finds nothing. The
    /// initializer sets entries through the indexer, so a key written twice does not throw: the
    /// later line silently replaces the earlier one.
    /// </summary>
    private static readonly Dictionary<string, Dictionary<string, string>> scenes = new(StringComparer.Ordinal)
    {
        ["TheRiveraFamily"] = new() { ["The Yard Office"] = "yard-office", ["Truck 9"] = "truck" },
        ["Isolation"] = new() { ["Cell 4"] = "cell", ["The Medication Cart"] = "infirmary", ["The Wing D Control Room"] = "control-room" },
        ["OneStepAhead"] = new() { ["The Trap Board"] = "board", ["The Stakeout"] = "car", ["The Access Log"] = "servers" },
        ["Corruption"] = new()
        {
            ["Seized-Cash Logs"] = "papers", ["Evidence Room Sign-Out Book"] = "files", ["Pruitt's Debt Papers"] = "papers",
            ["Hargrove's Car"] = "car", ["Pronto Cambio's Ledger"] = "street", ["Phone Records"] = "phone",
            ["The Boat Slip at Shelter Island"] = "marina",
        },
        ["SinaloaCartel"] = new() { ["El Contador's Ledger"] = "papers" },
        ["Cellphone"] = new()
        {
            ["Contacts"] = "phone", ["Text Threads"] = "phone", ["Call Log"] = "phone", ["Voicemail"] = "phone", ["Photos"] = "phone",
            ["Location History"] = "phone", ["Calendar"] = "phone", ["Notes"] = "phone", ["Deleted Items"] = "phone", ["Payments App"] = "phone",
        },
        ["EmmaWindale"] = new() { ["Pier 3"] = "docks", ["Container 4471 Manifest"] = "papers", ["The Security Office"] = "cameras", ["Emma's Apartment"] = "apartment" },
        ["ConnorOswald"] = new() { ["The Apartment"] = "apartment", ["The Building Camera Log"] = "cameras", ["Connor's Desk"] = "office", ["The Backup Server"] = "servers" },
        ["JesseWolff"] = new() { ["Saints & Sinners Pawn"] = "street" },
        ["TylerRedman"] = new() { ["The Plane at Ocotillo"] = "desert", ["Flight Log and Radar Track"] = "papers" },
        ["MitchReese"] = new() { ["The Rented Cage"] = "warehouse", ["Post Schedule and Alarm Log"] = "papers", ["Curtis's Truck"] = "car" },
        ["Secrets"] = new() { ["The File Room"] = "files", ["Alarm and Server Logs"] = "servers", ["Wendy's Apartment"] = "apartment", ["The Prepaid Phone"] = "phone" },
        ["ShadowsOfThePast"] = new()
        {
            ["Ramón Ortiz's Informant File"] = "files", ["The Unit Roster Folder"] = "papers", ["The Dispatch Transcript"] = "papers",
            ["The Lot on San Ysidro Boulevard"] = "street", ["Witness Statements"] = "papers", ["Border Crossing Records"] = "gate",
            ["Frank Kessler's IA File"] = "files", ["The Ballistics Folder"] = "papers", ["Newspaper Clippings, 1999–2003"] = "board",
            ["The Archive Box"] = "files",
        },
        ["Labyrinth"] = new() { ["The Tunnel"] = "tunnel" },
        ["DoubleBack"] = new() { ["Tomás's Workshop"] = "workshop", ["The Call Record"] = "phone", ["The Crew Office"] = "office" },
        ["DarkerSide"] = new()
        {
            ["The Account Opening Form"] = "papers", ["Branch Camera Stills"] = "cameras", ["Deposit Slips"] = "papers", ["The Photos"] = "board",
            ["The Anonymous Letter"] = "papers", ["Kessler's Informant Log"] = "files", ["Calendar and Archive Request"] = "office",
            ["Trask's Invoice"] = "papers", ["Off the Books"] = "board",
        },
        ["TheTurningPoint"] = new() { ["The Bonded Cage"] = "warehouse", ["The Gate Office"] = "gate" },
        ["Truth"] = new() { ["The Article and Its Documents"] = "papers", ["Claire's Notes"] = "office" },
        ["Espionage"] = new() { ["Badge and Print Logs"] = "servers", ["Gate and Turnstiles"] = "gate", ["The Lobby Café"] = "street" },
        ["DarkStorms"] = new() { ["The Storm Board"] = "board", ["The Radio Board"] = "board" },
        ["FightFireWithFire"] = new() { ["The Nightjar Board"] = "board" },
        ["Lukshon"] = new() { ["The Laptop Ledger"] = "servers", ["The Boat Trip"] = "marina", ["Passport and Luggage"] = "papers" },
        ["Checkmate"] = new() { ["Movement and Visitor Logs"] = "files", ["The Common Room"] = "chess", ["Medical Report and Transfer Order"] = "papers" },
        ["GoodbyeCalifornia"] = new() { ["Greer's House in Point Loma"] = "house", ["Bank and Card Records"] = "papers", ["The Marina"] = "marina" },
        ["TellingTheTale"] = new() { ["The Money"] = "board", ["The Voice"] = "board", ["The Night of 1999"] = "board", ["The Deaths"] = "board" },
    };

    /// The place tag of an investigation scene, or null when the table has none.
    public static string? TagFor(string caseClass, string sceneName) =>
        scenes.TryGetValue(caseClass, out var byScene) && byScene.TryGetValue(sceneName, out var tag) ? tag : null;

    /// <summary>
    /// Builds one tuple per scene from the nested table, lazily and afresh on each enumeration.
    /// Tags repeat, since several scenes share a picture: "Cellphone" alone yields ten tuples
    /// tagged "phone", so code that wants the set of pictures has to remove duplicates itself.
    /// Dictionary order is not a promise, so don't rely on the sequence.
    /// </summary>
    public static IEnumerable<(string Case, string Scene, string Tag)> All =>
        scenes.SelectMany(c => c.Value.Select(s => (c.Key, s.Key, s.Value)));

    /// What lies under a story panel's narration: a place of the story, or the city at night when none is named.
    private static readonly Dictionary<string, string> panels = new(StringComparer.Ordinal)
    {
        ["TheRiveraFamily_Start"] = "car", ["TheRiveraFamily_End"] = "interview", ["Isolation_Start"] = "apartment", ["Isolation_End"] = "interview",
        ["Corruption_Start"] = "office", ["Corruption_End"] = "marina", ["SinaloaCartel_Start"] = "papers", ["SinaloaCartel_End"] = "docks",
        ["BloodAndHeat_Start"] = "docks", ["Cellphone_Start"] = "phone", ["Secrets_Start"] = "board", ["ShadowsOfThePast_Start"] = "kitchen",
        ["ElYoro_Start"] = "hacienda", ["Labyrinth_Start"] = "tunnel", ["DoubleBack_Start"] = "office", ["DarkStorms_Start"] = "storm",
        ["DarkStorms_End"] = "storm", ["FightFireWithFire_Start"] = "servers", ["FightFireWithFire_End"] = "servers", ["PerfectStorm_Start"] = "storm",
        ["Lukshon_End"] = "cell", ["DeathIsDestined_Start"] = "cell", ["Checkmate_Start"] = "chess", ["Checkmate_End"] = "chess",
        ["Nightfall_Start"] = "pier", ["SmokeAndMirrors_Start"] = "office", ["GoodbyeCalifornia_Start"] = "house", ["GoodbyeCalifornia_End"] = "marina",
        ["TellingTheTale_Start"] = "board", ["TellingTheTale_End"] = "office", ["DrumsOfWar_Start"] = "street", ["Home_Start"] = "kitchen",
        ["Dialog0"] = "truck", ["Dialog1"] = "truck", ["Dialog2"] = "yard-office", ["Dialog3"] = "truck", ["Dialog4"] = "car", ["Dialog5"] = "yard-office",
        ["Dialog6"] = "cell",
    };

    /// <summary>
    /// An unlisted name is not an error here: "Isolation_Start" gives "apartment", but
    /// "BloodAndHeat_End" has no entry and gives "city". A misspelled or renamed panel therefore
    /// shows the night city without any warning, so change the key together with the panel's name.
    /// A null name throws, as dictionary lookups do.
    /// </summary>
    public static string PanelTag(string panelName) => panels.GetValueOrDefault(panelName, "city");
}
