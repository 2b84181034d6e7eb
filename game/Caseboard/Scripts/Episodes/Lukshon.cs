/*
 * Holds the text, quiz and scene layout of a mystery about a bookkeeper whose flight turns out to
 * be staged. The static constructor fills Data with hints, questions and the answer key; Start
 * then calls BuildScenes, which hands that same Data to CaseBuild and declares five scenes on the
 * builder it gets back. Entries are numbered in one run across the scenes, and a later scene names
 * the entry that opens it, so the numbers carry the order of the story. The answer key rests on
 * facts spread over several scenes, so text and key have to change together.
 */
namespace Caseboard;

/// Volkov's bookkeeper comes ashore with his books and asks for protection. The books are real; the flight is not.
public sealed class Lukshon : Engine.Component
{
    /// <summary>
    /// Shared by the whole class because it is static: the constructor below fills it and
    /// BuildScenes passes it on. It is not readonly, so other code can replace the object, and a
    /// replacement made before BuildScenes runs is the one the scenes get built on.
    /// </summary>
    public static CaseData Data;

    /// <summary>
    /// The runtime runs this once, before the first use of a static member or the first instance,
    /// so Data is set by the time BuildScenes reads it, even when no component has been created. An
    /// exception in here would surface as a TypeInitializationException and leave the type unusable
    /// for the rest of the process.
    /// </summary>
    static Lukshon()
    {
        // QuestionDescriptions, DropDownAnswersText and DropDownAnswers run in parallel: the same
        // position in each belongs to one question, so all three hold four items. An answer is the
        // zero-based place of the right option in its comma-separated line, with "?" at 0. The key
        // 3, 2, 3, 3 thus picks Genuine, No: it was staged, The payee written as A. and The
        // Archivist. Reordering options shifts these numbers, and a comma inside an option would
        // read as one more option. The hints are not tied to question positions; there are five of
        // them.
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "Check the ledger against what you already know: Rosa's sums from three of your own cases, what Ibarra found in the lead truck at Las Piedras, and the boat's own paperwork for its newest line.",
                "Fear keeps no calendar. Count back from the morning she sailed to the day she booked, and set it beside the night of the raid at Las Piedras.",
                "One payee has a page of its own. Count its lines and their size before you trust the totals page.",
                "Marta says A. is a broker in Panama. The ledger says where A. was paid.",
                "Her phone holds one number. The ledger knows whose it is, and so does Priya.",
            },
            QuestionDescriptions = new List<string>
            {
                "Is Volkov's ledger genuine?",
                "Was Marta Lukshon's escape real?",
                "Who received the largest payments in the ledger?",
                "Whom does Marta Lukshon serve?",
            },
            DropDownAnswersText = new List<string>
            {
                "?,Forged,Partly forged,Genuine,Copied from El Contador's book",
                "?,Yes,No: it was staged,She was kidnapped",
                "?,Helen Marsh,Stuart Fenn,The payee written as A.,Piotr Zielinski",
                "?,Anton Volkov,Comandante Ibarra,The Archivist",
            },
            DropDownAnswers = new List<int> { 3, 2, 3, 3 },
            Difficulty = "MEDIUM",
            DidivivuIntroText = "A woman walks out of the sea with a man's whole fortune in a laptop. Gifts like that have strings.",
        };
    }

    /// <summary>
    /// Only forwards to the static method, which uses no instance state, so the same build can be
    /// run without a component.
    /// </summary>
    public override void Start() => BuildScenes();

    /// <summary>
    /// Entry ids run from 0 to 30 over the five scenes without restarting, and questions and facts
    /// share the run. The number after a scene's title is the entry that opens it: 2 opens scene 1,
    /// 1 opens scene 2, 17 opens scene 3 and 5 opens scene 4. Scene 3 is therefore two steps in,
    /// because 17 belongs to scene 2, which itself waits for 1. An entry inserted midway means
    /// renumbering those after it and any opening id that points at them.
    /// </summary>
    public static void BuildScenes()
    {
        // The scenes hang off this builder, and their sums must agree with the key. In scene 1,
        // one line a quarter for six years makes 24 lines; at $52,000 to $60,000 each, A. received
        // between $1,248,000 and $1,440,000. The largest total on the payees page is $212,000 for
        // P.Z., and that page does not list A., so the third question can only be settled from the
        // second sheet.
        var build = CaseBuild.Begin(Data);
        // With no builder there is nothing to declare scenes on, so the method ends quietly and
        // Data keeps whatever it held. Without this check the first Dialog call would be made on
        // null.
        if (build == null) return;

        // Scene 0, open from the start: she walked into Bayline this morning and asked for us.
        build.Dialog(0, "Marta Lukshon")
            .Ask(0, "Who are you?",
                "Marta Lukshon. For eleven years I kept Anton Volkov's books. Since last night I keep only this laptop, and my life, if you will help me with the second.")
            .Ask(1, "How did you get here?",
                "On a fishing boat out of Ensenada, the Gaviota Roja. Her skipper is a Mr. Demir. I paid him well to ask no questions, and he asked none.")
            .Ask(2, "What's on the laptop?",
                "Six years of what Anton paid, to whom and for what. Dates, sums, initials. Take it. The password is on a card in the lid; I have no more use for secrets.")
            .Ask(3, "Why would Volkov want you dead?",
                "The rifles at Las Piedras were his. The Owls had paid half, and now they want it back, and Anton wants someone to blame. Bookkeepers are easy to blame. We know where the money went.")
            .Ask(4, "When did you run?",
                "Last night. On the nineteenth I heard the Owls wanted their money and Anton wanted a name. I took what I could carry and went down to the harbor.")
            .Ask(5, "What did you bring?",
                "One laptop, one passport, and what fits in a few suitcases. A woman who runs does not pack for a vacation, detective.")
            .Ask(6, "Why San Diego?",
                "Because the books you need are American, and so are the prisons I trust. And because this is where the game ends.", dialog: 20)
            .Ask(7, "Whose initials are they?",
                "Anton's people. A man at the port, a woman at Corvane, a dozen more. And A., a broker in Panama who found buyers for Anton. I never met him. Anton called him \"the accountant's accountant\" and paid him well to stay a letter.")
            .Ask(8, "What do you want?",
                "Federal protection. Not a hotel with a policeman at the door: a federal cell, here in San Diego, with walls. And not the Mexicans. Comandante Ibarra's office leaks like a basket.");

        // Scene 1 opens once she hands over the laptop.
        build.Investigation(1, "The Laptop Ledger", 2)
            .Fact(9, "The Ledger File",
                "One spreadsheet, six years of Volkov's payments, in English with Russian abbreviations, plain dates and plain dollars; nothing like El Contador's backwards code. Priya: the file keeps a save time for every line. The newest was saved at 05:12 on the 20th: \"M.L., boat, 6,000.\" Money in is one line this year: \"Owls, half for Las Piedras, 900,000.\"")
            .Fact(10, "The Port Line",
                "\"P.Z. 46,000. BFRU 402117. 40,000 to S.F. on the night of the move, 6,000 his.\" The container number is the one the rifles vanished from at the bonded warehouse.")
            .Fact(11, "The Corvane Line",
                "\"H.M. 15,000. Q3 list. In the book, café.\" Below it, in the same hand: \"knight marker.\"")
            .Fact(12, "Rosa's Checklist",
                "Sums from our own files: Stuart Fenn took $40,000 from Zielinski for the port rifles. Zielinski banked $6,000 two days later. Helen Marsh's paperback held $15,000.")
            .Fact(13, "The Payees Page",
                "Totals by initial over six years: P.Z. $212,000, the $40,000 he passed to S.F. included; S.F. $40,000, through P.Z.; H.M. $15,000; fourteen others, none above $50,000.")
            .Fact(14, "The Second Sheet",
                "A sheet of its own, headed \"A.\" and, in Russian beneath it, \"arkhivist.\" Reached on (619) 555-0148 only. Twenty-four lines, one a quarter for six years, each between $52,000 and $60,000; the last this spring, the week the port rifles went missing. Each names an Owl shipment that never arrived. Each is marked \"cash, by hand, San Diego, the marina.\"");

        // Scene 2 opens once she names the boat and its skipper.
        build.Dialog(2, "Yusuf Demir", 1)
            .Ask(15, "Where did you pick her up?",
                "Ensenada, the fishing harbor, four in the morning. A car with two men in front brought her to the gate. She came down the dock alone, her suitcases on a luggage cart, like a lady at an airport. The car waited with its lights on until we were past the breakwater.")
            .Ask(16, "Was she frightened?",
                "Frightened? She came aboard smiling. Past the breakwater she opened a laptop for a few minutes; after that she played chess on her phone and asked me if I play. I don't. She said that was a pity.")
            .Ask(17, "When did she book?",
                "Eleven days before we sailed. She came to my boat in person and paid cash, all of it, before I'd said yes. I write everything down. You can see the book, and the log.")
            .Ask(18, "Was anyone following you?",
                "Nobody. I've carried people with trouble behind them; they watch the water the whole way. She didn't look back once. No boats, no lights. She slept two hours.")
            .Ask(19, "Where did she want to land?",
                "Shelter Island, the public dock, and not a minute before eight. She said someone would be expecting her. Then she walked off to your police like a woman going to the bank.")
            .Ask(20, "Anything else about her?",
                "Her bags were heavy. Not running heavy: moving heavy. A winter coat on top, folded in tissue paper. Who runs for her life with tissue paper?");

        // Scene 3 opens once Demir offers his book and his log.
        build.Investigation(3, "The Boat Trip", 17)
            .Fact(21, "The Charter Book",
                "Demir's book, in ballpoint, between a tuna party on the 8th and a net repair on the 10th: \"Ensenada to Shelter Island, one passenger, M. Lukshon. $6,000 cash, paid in full. Sail the 20th, 4 a.m.\"")
            .Fact(22, "Ibarra's Raid Report",
                "Rancho Las Piedras, 3 a.m. on the 16th: four trucks stopped, Volkov's rifles seized, Ignacio Salcedo arrested and, by noon, held in the protective wing of the federal holding center in San Diego. The raid was planned only that evening, from the storm forecast and the Owls' radio. In the lead truck, a driver's slip: \"Half paid, $900,000. The rest on delivery.\"")
            .Fact(23, "The GPS Log",
                "Left Ensenada fishing harbor at 04:06 on the 20th. A straight line north at fifteen knots, no stops, no other vessel closer than a mile. Tied up at the Shelter Island public dock at 08:01.")
            .Fact(24, "The Deck Camera",
                "04:02: a woman comes down the dock alone with three suitcases on a luggage cart, unhurried. She waves to Demir, hands the bags up one by one and steps aboard. Nobody follows her down the dock. At the gate, a sedan's headlights stay on until the boat pulls out.")
            .Fact(25, "The Harbor Police Log",
                "08:20, Shelter Island: the Gaviota Roja's passenger asked the officer on the dock for Bayline Division by name. Not the federal building, not the FBI. She knew the way before he had finished telling her.");

        // Scene 4 opens once she says what she brought.
        build.Investigation(4, "Passport and Luggage", 5)
            .Fact(26, "The Passport",
                "Cypriot passport, Marta Lukshon, born in Minsk. A five-year US visa, applied for in Nicosia five months ago and issued four months ago. The last stamp: Mexico, by air, five weeks ago.")
            .Fact(27, "Three Suitcases",
                "Winter and summer clothes folded in tissue, six months of her blood pressure tablets, a framed photograph, a travel chess set and a box of chess books. Every piece wrapped; nothing crushed.")
            .Fact(28, "Her Phone",
                "A new phone, bought in Ensenada. One saved number with no name beside it: (619) 555-0148. One call to it, at 08:04 this morning from the Shelter Island dock, forty seconds long.")
            .Fact(29, "Priya's Note",
                "(619) 555-0148 is on two of our files already: the one contact in Wendy Pascoe's prepaid phone, and the number that hired Owen Trask to photograph you. It has never called any of Volkov's known numbers, nor Ibarra's office.")
            .Fact(30, "The Leaflet",
                "Folded into a chess book, a leaflet for families from the federal holding center, San Diego: \"Protective wing: supervised recreation 7 p.m. to 8 p.m. daily. Chess, cards.\" The chess hour is underlined twice.");

        // Comes after the last scene, so a new scene belongs above it. Scenes 2 to 4 carry dates
        // that must stay in step: sailing on the 20th less eleven days gives the 9th, which fits
        // the charter book's place between the 8th and the 10th and falls a week before the raid
        // on the 16th. The number ending 0148 likewise has to match in the second sheet, her phone
        // and Priya's note, since it ties her to the Archivist.
        build.Finish();
    }
}
