/*
 * Holds one mystery case as data: a static constructor fills a shared CaseData with hints,
 * questions and answers, and BuildScenes hands that object to CaseBuild and declares the clue
 * scenes on the builder it gets back. Start calls BuildScenes, which is static and so can also run
 * without an instance. The house and the marina are open from the beginning, while the bank
 * records wait for a fact read in the house. The questions, the answer positions and the clue
 * texts lean on one another, so a change to a time, name or distance has to be carried through all
 * of them.
 */
namespace Caseboard;

/// Walter Greer runs: a house, a bank and a marina say where, how and under whose name.
public sealed class GoodbyeCalifornia : Engine.Component
{
    /// <summary>
    /// One object per process, made by the static constructor before anything can read this field.
    /// Each BuildScenes call passes this same object to the builder.
    /// </summary>
    public static CaseData Data;

    /// <summary>
    /// The runtime runs this once, before the first use of a static member or the first instance,
    /// so Data is filled before Start or BuildScenes can reach it.
    /// </summary>
    static GoodbyeCalifornia()
    {
        // Question, option string and answer number belong together by position, so the three
        // lists must keep equal length and order. Commas part the options, and counting starts at
        // 0 with the "?" entry. The answers 3, 2, 4 therefore mean Ensenada, On his sailboat and
        // Walter Lang. Inserting an option ahead of the right one shifts its number, and a comma
        // inside an option would split it in two.
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "A man who plans this carefully leaves plans behind. Start in the house.",
                "The circled line on the bank statement deserves the bank's whole record.",
                "Notice what he did not buy: no ticket, no rental, no room.",
                "His car was not the last thing he drove. Look at where it was left, and when.",
                "A boat's reach is written in its fuel, its water and its charts. Measure each trip against them.",
                "The survey he paid for says what kind of voyage the Docket was fit for. A guidebook is not a voyage.",
                "The slip is booked to W. Lang. The family album holds two Langs; only one of them could use a new passport photo.",
            },
            QuestionDescriptions = new List<string>
            {
                "Where is Greer going?",
                "How did he leave?",
                "Under what name is he traveling?",
            },
            DropDownAnswersText = new List<string>
            {
                "?,Cabo San Lucas,Honolulu,Ensenada,Panama,Vancouver",
                "?,A flight from Tijuana,On his sailboat,By car through Tecate",
                "?,Walter Greer,Harold Dunn,William Lang,Walter Lang",
            },
            DropDownAnswers = new List<int> { 3, 2, 4 },
            Difficulty = "MEDIUM",
            DidivivuIntroText = "My captain taught me to follow the money. I'm a good student.",
        };
    }

    public override void Start() => BuildScenes();

    /// <summary>
    /// Fact numbers run on through the whole case, 0 to 11, and do not restart per scene, because a
    /// scene's trailing argument names the fact that opens it. The clues must keep agreeing: fuel
    /// for about 70 nautical miles covers the 62 to Ensenada but no farther port on the list, and
    /// the times run 23:10 at the house, 23:31 to 01:05 at the garage, 01:22 at the gate and 01:40
    /// leaving the slip.
    /// </summary>
    public static void BuildScenes()
    {
        // A null builder ends the method here, so no scene is declared and Finish is not reached.
        var build = CaseBuild.Begin(Data);
        if (build == null) return;

        // Scene 0, open: the house he walked out of.
        build.Investigation(0, "Greer's House in Point Loma")
            .Fact(0, "The Family Album", "A leather album open on the coffee table. A wedding photo from 1968, in white ink: \"Robert Greer and Margaret Lang.\" Beside the bride, her father; pasted under him, his funeral card: \"William Lang, 1911–1987.\" On the next page, four paper corners and no photo; the caption reads \"Walter, 1975.\"")
            .Fact(1, "The Draft Lease", "Two pages in Spanish in the recycling bin: a one-year lease on a furnished apartment over the Puerto Sereno marina, Calle Primera 112, the rent paid a year ahead. The landlord has signed. The tenant's line is blank.")
            .Fact(2, "The Bank Statement", "Last month's statement from Lindell Savings, one line circled in pencil: an outgoing wire of $4,800. The payee's name is cut off at the print margin.")
            .Fact(3, "The Desk Drawer", "His own passport, valid to 2031, beside his badge wallet in the top drawer. Under them, printouts of the Tecate border crossing's night hours and of the Tijuana airport's morning departures, and a receipt from a photo shop in Old Town for two passport photos, dated six weeks ago. No such photos are in the house. A note from his sister in Vancouver: \"The spare room is yours, Walt.\"")
            .Fact(4, "The Empty Basket", "The dog's basket, leash and bowl are gone from the kitchen. The neighbor, Mrs. Ochoa, saw Greer load the dog and two sea bags into his gray sedan at 23:10 last night. He waved, as he always does. \"Last week he told me he'd always meant to see Cabo from the water.\"");

        // Scene 1 opens once the circled wire on the statement has been read.
        build.Investigation(1, "Bank and Card Records", 2)
            .Fact(5, "The Wire", "The circled $4,800 went three weeks ago to Marina Puerto Sereno, S.A. de C.V., a peso account. Reference: \"Slip 22, twelve months, W. Lang.\"")
            .Fact(6, "The Card Charges", "Six weeks on his cards: marine diesel, groceries, pipe tobacco, and at a Shelter Island chandlery a cruising guide to the Hawaiian Islands and a Panama Canal handbook. No airline, no bus line, no car rental, no hotel. The last charge: the Shelter Island fuel dock, yesterday at 18:20.")
            .Fact(7, "The Survey Fee", "$600 last month to Leo Vance Marine Survey, San Diego. Vance's report is attached: \"Docket, 34-foot sloop. Sound for coastal passage. Not fitted for open ocean: no life raft, no long-range radio, no watermaker.\"");

        // Scene 2, open: where the boat was.
        build.Investigation(2, "The Marina")
            .Fact(8, "The Harbor Log", "Kellet Basin Marina, Shelter Island. The night guard logged the Docket out of Slip C-14 at 01:40, under motor, lights on, one man at the wheel in a hooded jacket, turning south past Ballast Point. The slip's brass plate still reads \"Harold Dunn,\" the owner who sold her to Greer in 2011.")
            .Fact(9, "Greer's Car", "His gray sedan in the marina lot, locked, the keys on the front tire. Dog hair on the back seat, sea-bag canvas caught in the trunk lid, and under the passenger seat a boy's snapshot, four paper corners still stuck to it. The gate ticket says 01:22. On the dash, a stub from the Bayline Division garage: in 23:31, out 01:05.")
            .Fact(10, "The Fuel Dock Receipt", "At 18:20 yesterday the Docket filled her tank: enough, the dock hand says, for about seventy nautical miles under power. No spare cans. Water and stores for two days.")
            .Fact(11, "The Chart Table", "One chart left on the table: the coast from Point Loma south to Punta Banda. A pencil line runs down it to the breakwater of the Puerto Sereno marina, Ensenada, \"62 nm\" written beside it; a fainter line carries on south past Punta Banda and off the edge of the chart. The chart drawer below is empty.");

        // Comes after the last Fact because it closes the build; a new scene has to be declared
        // above it.
        build.Finish();
    }
}
