/*
 * Lays out the port rifle theft as data: the questions to be solved, the correct choices, and six
 * linked scenes of testimony and evidence. The static constructor creates the shared case record,
 * then Start runs BuildScenes, which passes that record to CaseBuild.Begin and declares the scenes
 * on the builder it gets back. Scenes are tied together by numbers: a question or fact carries an
 * id, and a later scene lists the ids that open it. The answers sit in the record and the clues
 * that prove them sit in the scenes, so a change to one must be checked against the other.
 */
namespace Caseboard;

/// Military rifles vanish from a sealed container at the port, and the trail leads past the cartel to a foreign broker.
public sealed class TheTurningPoint : Engine.Component
{
    /// <summary>
    /// One record shared by all instances, because it is static. It is filled by the static
    /// constructor before BuildScenes can read it, and it can be read without creating the
    /// component.
    /// </summary>
    public static CaseData Data;

    /// <summary>
    /// The runtime runs this once, before the first instance is created or the first static member
    /// is used, so BuildScenes finds Data set without a check. An exception thrown here would
    /// surface as a TypeInitializationException and leave the type unusable for the rest of the
    /// run.
    /// </summary>
    static TheTurningPoint()
    {
        // The three question lists are matched by position, so adding, removing or moving a
        // question means the same edit in all three. Each answer is an index into its
        // comma-separated options, counted from 0 with "?" in place 0. Here 2, 5, 2 select Stuart
        // Fenn, A replacement seal and Anton Volkov. Reordering the options without changing the
        // number changes the solution, and a comma inside an option would read as two options.
        // Hints are not paired this way: there are four for three questions. The scene lists start
        // empty because the scenes are declared in BuildScenes.
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "A seal can be unbroken and still be the wrong seal. Read the numbers digit by digit.",
                "Put the cage door, the forklift's hour meter and Kenji's break on one clock.",
                "Fenn's clipboard says what he read on that door at midnight and at two. Could anyone have read that number before the cage door opened?",
                "An agent stamps other people's papers. Whose name is on the bond, and who collects rifles sent to a club that isn't there?",
            },
            QuestionDescriptions = new List<string>
            {
                "Who released the rifles from the bonded cage?",
                "How was the theft hidden?",
                "Who sold the rifles to the cartel?",
            },
            DropDownAnswersText = new List<string>
            {
                "?,Alma Duarte,Stuart Fenn,Kenji Morrow",
                "?,A forged customs release,A fake fire alarm,A repainted container number,Looped cameras,A replacement seal",
                "?,Piotr Zielinski,Anton Volkov,The Panama shooting club,Dale Hargrove",
            },
            DropDownAnswers = new List<int> { 2, 5, 2 },
            Difficulty = "VERY HARD",
            DidivivuIntroText = "Rifles don't walk out of a bonded warehouse. Somebody holds the door.",
        };
    }

    /// <summary>
    /// Leaves the work to the static method, which uses no instance state and so can also be called
    /// without a component.
    /// </summary>
    public override void Start() => BuildScenes();

    /// <summary>
    /// The clues hang on figures that must stay in step. Duarte fits seal 88214 at 17:40, yet Fenn
    /// logs 88241 at midnight and 02:00, although the cage first opens at 03:02. The forklift meter
    /// goes from 1,204.2 to 1,204.6, which is 0.4 hours or 24 minutes, and fits inside the 29
    /// minutes the cage stood open and inside Kenji's break. The truck leaves at 03:36, five
    /// minutes after the cage closes. The scale shows 3,800 kg missing. Changing one time, weight
    /// or digit means checking the others.
    /// </summary>
    public static void BuildScenes()
    {
        // Questions and facts share one run of ids, 0 to 34, that continues from scene to scene.
        // The numbers after a scene's title or speaker are the ids that open it: Duarte's scene
        // takes 8, the fact about the seal. Inserting an entry in the middle shifts the later ids,
        // so the opening numbers must be shifted with them or a scene will open on the wrong clue.
        var build = CaseBuild.Begin(Data);
        // A null builder ends the method before a scene is declared, and Finish is not reached
        // either. The method has no other guard of its own against being run again.
        if (build == null) return;

        // Scene 0, open from the start: the night manager who reported it.
        build.Dialog(0, "Stuart Fenn")
            .Ask(0, "Walk me through your night.",
                "Quiet. Rounds at midnight, two and four, every seal in the cage checked and logged. Nothing out of order until the crane weighed that box light this morning and customs opened it.")
            .Ask(1, "Who works nights with you?",
                "Kenji Morrow on the forklift and one guard on the gate. That's all on a weeknight. Customs seals the boxes in the afternoon and goes home. Kenji and I both have the night code for the cage; he's in and out of there all day.")
            .Ask(2, "Show me the cage.",
                "Cage three, at the back. I'll walk you over. Watch the rails; they're slick when the fog comes in.")
            .Ask(3, "Did anything leave the yard?",
                "One truck, around three-thirty, taking our broken pallets out for repair. That's routine; the repair firm sends one when the stack gets high.")
            .Ask(4, "When does Kenji take his break?",
                "When it's quiet. Kenji's been on this yard longer than I have. I don't stand over him with a stopwatch, detective.")
            .Ask(5, "Who's the agent for this box?",
                "Piotr Zielinski, Fern Shipping Agency. The box was to load on the Baltic Fern next week. Polish fellow, very polite, brings pastries. He's been on the phone to me all morning about his rifles.")
            .Ask(6, "Ever had trouble like this before?",
                "Not under me. Years back, Lieutenant Hargrove's people used to come and \"inspect\" this yard, and things went missing, and the papers said later it all went south to the Owls. He's locked up now, I read. I wouldn't swear his friends are.");

        // Scene 1 opens once Fenn takes Kessler to the cage.
        build.Investigation(1, "The Bonded Cage", 2)
            .Fact(7, "Container BFRU 402117",
                "A forty-foot box, steel gray, its number stenciled years ago and rusted through at the edges of every figure. It matches the manifest. Inside: fresh scuffs from forklift tines on the floor and the smell of gun oil.")
            .Fact(8, "The Seal on the Door",
                "A blue bolt seal stamped \"US CUSTOMS 88241,\" unbroken until customs cut it this morning. It looks exactly like every other seal in the cage.")
            .Fact(9, "The Manifest",
                "In bond from Gdynia to Colón, to load on the Baltic Fern: forty crates of military-pattern rifles on five pallets, gross 7,900 kg, for \"Club de Tiro Los Halcones, Panama City.\" Consignor: V. Marine Holdings, Limassol. Agent: P. Zielinski, Fern Shipping Agency.")
            .Fact(10, "The Night Seal Log",
                "Fenn's clipboard: rounds at 00:00, 02:00 and 04:00, each reading \"BFRU 402117, seal 88241, intact,\" and his initials. The same pen all the way down.")
            .Fact(11, "The Forklift",
                "The yard's only forklift stands by cage three, its hour meter at 1,204.6. Kenji's shift sheet: 1,204.2 at 03:00, going on break; 1,204.6 at 03:45, coming back.")
            .Fact(12, "The Cage Alarm Panel",
                "The cage door opened once all night: at 03:02, on the night code, closing at 03:31. No alarm sounded that night, fire or intruder; the fire panel logged one fault chirp at 02:31, a low battery in a smoke detector. The camera over the cage shows nothing but fog from 02:50 until four.")
            .Fact(13, "The Crane Scale",
                "This morning the loading crane weighed the box at 4,100 kg, about what an empty forty-foot box weighs. The manifest says 7,900. That is why customs opened it.")
            .Fact(14, "The Bond Papers",
                "In the document pouch on the door: the customs bond for the box, guaranteed by the consignor. Signed for V. Marine Holdings by its sole director, Anton Volkov, in a small neat hand, with a chess knight drawn after the name.");

        // Scene 2 opens once the seal number is on the page.
        build.Dialog(2, "Alma Duarte", 8)
            .Ask(15, "You sealed this box?",
                "The afternoon before, at twenty to six. I read the number aloud, photographed it and wrote it in my book, the way I always do.")
            .Ask(16, "Show me your book.",
                "Line 31: BFRU 402117, seal 88214, 17:40, A. Duarte. Clipped beside it, my photo of the seal on that door, stamped 17:41, the number side to the lens.")
            .Ask(17, "Where would someone get a seal like that?",
                "Ours come from a numbered customs batch under lock. But the same model is sold to shipping lines with any number printed on it, customs lettering too if you ask nicely. Blue plastic and a steel bolt.")
            .Ask(18, "When did you leave the yard?",
                "Five after six; my car is on the gate log. Fenn walked me out and asked, for the second time that week, when the Baltic Fern would load.")
            .Ask(19, "Was a customs release filed?",
                "No. Nothing was released, on paper or off it. As far as my office knows, that box is still in bond and waiting for its ship.")
            .Ask(20, "Did you check the consignee?",
                "This morning. Panama's registry has no shooting club of that name, and the street address is a shoe store that closed two years ago. Nobody was ever going to collect those rifles in Panama.");

        // Scene 3 opens once Fenn admits to the truck.
        build.Investigation(3, "The Gate Office", 3)
            .Fact(21, "The Gate Log",
                "18:05, customs car out. 02:40, white box truck in, \"pallet collection,\" booked the day before from the manager's office line. 03:36, the same truck out, \"empty pallets for repair,\" authorized S. Fenn. No customs vehicle back before seven.")
            .Fact(22, "The Break Sheet",
                "\"K. Morrow, break 03:00 to 03:45.\" Every other night this month Kenji's break is at one, for half an hour.")
            .Fact(23, "The Gate Camera",
                "The time code runs unbroken all night. 03:36: the white truck, Baja plates with mud over the last three figures, a small owl painted on the cab door. A man in a yard vest, hood up against the fog, walks beside it and lifts the gate arm himself.")
            .Fact(24, "The Guard's Notebook",
                "\"02:31. Fire panel chirping again, Mr. F. reset it. 02:35. Pallet truck, booked by the office. Mr. F. says let it in, he'll handle the paperwork, no need to check the load. 02:50. Fog in off the bay, can't see cage three from here. 03:20. North fence round. 03:50. Back at the gate.\"")
            .Fact(25, "The Pallet Stack",
                "Behind the gate office, the yard's broken pallets wait for the repair firm: forty-odd, rain-dark, stacked higher than a man. The firm's last collection slip is pinned to the top one, dated Monday.")
            .Fact(26, "The Manager's Desk",
                "In the top drawer, under a stapler: a bank receipt for a wire of $40,000 into the account of S. Fenn, dated the 3rd. Sender: Fern Shipping Agency. Reference: CONSULTING.");

        // Scene 4 opens once the odd break turns up.
        build.Dialog(4, "Kenji Morrow", 22)
            .Ask(27, "Why a break at three?",
                "Mr. Fenn told me to. Forty-five minutes, he said; I'd been on the fork too long and he'd watch the cage. I usually go at one, for half an hour.")
            .Ask(28, "Where did you go?",
                "The break room. The door takes a card; mine's on it at 03:01 and out again at 03:44. Two coffees and a sandwich from the machine and a ball game on my phone.")
            .Ask(29, "Did you hear anything?",
                "The fork, on and off for twenty minutes, maybe more. I know that motor like my own car, and whoever had it was riding the brake and grinding the mast. I didn't go and look. A break's a break.")
            .Ask(30, "Did you see the truck?",
                "From the break room window: lights at cage three, then at the gate. A white truck. I figured he was doing me a favor and loading the broken pallets himself.");

        // Scene 5 opens once the agent is named, the papers name his principal, the consignee is checked and the money is found.
        build.Dialog(5, "Piotr Zielinski", 5, 9, 14, 20, 26)
            .Ask(31, "Who were these rifles for?",
                "Club de Tiro Los Halcones, Panama City, on my papers. If your customs officer says it is a shoe store, then I was deceived like you. An agent cannot visit every address he stamps.")
            .Ask(32, "Fenn's $40,000 came from your agency.",
                "Consulting fees. It was not my money, detective. V. Marine wired it to Fern on the 2nd with written instructions, and Fern sent it on the 3rd. Here is their instruction on their letterhead, with my bank's stamp on it. I am a pipe, not a well.")
            .Ask(33, "Who do you really work for?",
                "For Fern Shipping Agency, which works for its clients, and you have their papers in your hand. I will not read them aloud for you, detective. Not in a room with a door.", dialog: 16)
            .Ask(34, "What became of the Baltic Fern booking?",
                "Canceled by V. Marine, by telex on the 1st, the day before the money moved. The freight was paid in full and they asked for nothing back. Here is the telex. Nobody throws away a paid passage for forty crates he still means to ship.");

        // Comes after the last scene, once the whole chain is declared. Each opening id is lower
        // than the first id of the scene it opens, so no scene waits on itself or on a later one.
        // Zielinski's scene is the deepest: it needs 5 from Fenn, 9 and 14 from the cage, 20 from
        // Duarte and 26 from the gate office. Kenji's scene is not among its conditions, so it can
        // be reached without talking to him.
        build.Finish();
    }
}
