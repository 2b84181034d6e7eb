namespace Caseboard;

/// Walter Greer runs: a house, a bank and a marina say where, how and under whose name.
public sealed class GoodbyeCalifornia : Engine.Component
{
    public static CaseData Data;

    static GoodbyeCalifornia()
    {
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
                "A boat's reach is written in its fuel, its water and its charts. Measure the trip against them.",
                "The survey he paid for says what kind of voyage the Docket was fit for. Not every far harbour is within it.",
                "The Ensenada slip is booked to W. Lang. The family album says where the name Lang comes from.",
            },
            QuestionDescriptions = new List<string>
            {
                "Where is Greer going?",
                "How did he leave?",
                "Under what name is he travelling?",
            },
            DropDownAnswersText = new List<string>
            {
                "?,Cabo San Lucas,Honolulu,Ensenada,Panama,Vancouver",
                "?,A flight from Tijuana,On his sailboat,By car through Tecate",
                "?,Walter Greer,Harold Dunn,Leo Vance,Walter Lang",
            },
            DropDownAnswers = new List<int> { 3, 2, 4 },
            Difficulty = "MEDIUM",
            DidivivuIntroText = "My captain taught me to follow the money. I'm a good student.",
        };
    }

    public override void Start() => BuildScenes();

    public static void BuildScenes()
    {
        var build = CaseBuild.Begin(Data);
        if (build == null) return;

        // Scene 0, open: the house he walked out of.
        build.Investigation(0, "Greer's House in Point Loma")
            .Fact(0, "The Family Album", "A leather album left open on the coffee table. Under a wedding photo from 1968, in white ink: \"Robert Greer and Margaret Lang.\" The next page held a photo of young Walter; only its four paper corners are left.")
            .Fact(1, "The Draft Lease", "Two pages in Spanish in the recycling bin: a one-year lease on a furnished flat facing the harbour in Ensenada, the rent paid a year ahead. The landlord has signed. The tenant's line is blank.")
            .Fact(2, "The Bank Statement", "Last month's statement from Lindell Savings, one line circled in pencil: an outgoing wire of $4,800. The payee's name is cut off at the print margin.")
            .Fact(3, "The Desk Drawer", "His own passport, valid to 2031, left beside his badge wallet in the top drawer. Under them, a receipt from a photo shop in Old Town for two passport photos, dated six weeks ago. No such photos are in the house.")
            .Fact(4, "The Empty Basket", "The dog's basket, lead and bowl are gone from the kitchen. The neighbour, Mrs. Ochoa, saw Greer load the dog and two sea bags into his gray sedan at 23:10 last night. He waved to her, as he always does.");

        // Scene 1 opens once the circled wire on the statement has been read.
        build.Investigation(1, "Bank and Card Records", 2)
            .Fact(5, "The Wire", "The circled $4,800 went to Marina Puerto Sereno, Ensenada, three weeks ago. Reference: \"Slip 22, W. Lang, twelve months.\"")
            .Fact(6, "The Card Charges", "Six weeks on his cards: marine diesel, groceries, pipe tobacco, a chandlery on Shelter Island. No airline, no bus line, no car rental, no hotel. The last charge: the Shelter Island fuel dock, yesterday at 18:20.")
            .Fact(7, "The Survey Fee", "$600 last month to Leo Vance Marine Survey, San Diego. Vance's report is attached: \"Docket, 34-foot sloop. Sound for coastal passage. Not fitted for open ocean: no life raft, no long-range radio.\"");

        // Scene 2, open: where the boat was.
        build.Investigation(2, "The Marina")
            .Fact(8, "The Harbour Log", "Kellet Basin Marina, Shelter Island. The night guard logged the Docket out of Slip C-14 at 01:40, under motor, lights on, turning south past Ballast Point. The slip's brass plate still reads \"H. Dunn\", the owner before Greer bought her in 2011.")
            .Fact(9, "Greer's Car", "His gray sedan in the marina lot, locked, the keys on the front tyre. Dog hair on the back seat, a thread of sea-bag canvas caught in the boot lid. The gate ticket says it came in at 01:22.")
            .Fact(10, "The Fuel Dock Slip", "At 18:20 yesterday the Docket filled her tank: enough, the dock hand says, for about seventy nautical miles under power. No spare cans. Water and stores for two days.")
            .Fact(11, "The Chart Table", "One chart left on the table: San Diego to Ensenada. A pencil line runs down the coast to Ensenada harbour, \"62 nm\" written at its end. The chart drawer below is empty.");

        build.Finish();
    }
}
