/*
 * Builds a leak hunt in which three false addresses are each sent down a different route and the
 * one that draws a visitor exposes the route. The static constructor prepares Data with the quiz
 * and hints, and BuildScenes, reached through Start or called directly, feeds it to CaseBuild and
 * declares five scenes. Here later scenes wait for two or three entries instead of one, so the
 * player gathers the trap, the stakeout and the records before facing the clerk. Addresses, car
 * numbers and clock times recur between scenes and must agree.
 */
namespace Caseboard;

/// One step ahead: every warrant is beaten by an hour, so the detective lies to his own division to find out who is listening.
public sealed class OneStepAhead : Engine.Component
{
    /// <summary>
    /// Static, so the constructor and BuildScenes work on the same object without an instance.
    /// Changes made to its lists by any holder of the reference are seen by all the others.
    /// </summary>
    public static CaseData Data;

    /// <summary>
    /// Triggered by the first touch of the class, so Data exists before BuildScenes hands it over.
    /// It runs a single time, which means edits made to Data later are not reset by creating
    /// another component.
    /// </summary>
    static OneStepAhead()
    {
        // Five questions here, so the option lines and the answers must also number five. The key
        // 2, 1, 3, 2, 2, counted from "?" at 0, selects The National City garage, The warrant
        // system, Glen Pruitt, Photos of warrant pages texted to a burner and Arturo "Chato"
        // Medina. The seven hints go from method to solution, and the last one names both Pruitt
        // and Medina, so their order matters: moved forward, it would give away the third and
        // fifth answers.
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "Each false address went down one road only. Read the trap board until you know which road led to which door.",
                "Rosa's cars each watched one address. Set the car that logged a visitor beside the watch plan.",
                "Address B was never said aloud to anybody. If B is the one that leaked, the leak came through the system, not through a person you spoke to.",
                "Follow warrant B through records. Who opened it, and where did the page in the photographs come from?",
                "Sergeant Kwan saw something at the copier. Set it beside the desk phone log, the badge record and the rule about phones at the desk.",
                "The burner's photos all came as texts from one number. The staff directory lists the clerks' cellphones.",
                "The number is Glen Pruitt's. The burner was in the pocket of the man Car 2 logged, and his prints put a name to him: Arturo Medina, \"Chato.\"",
            },
            QuestionDescriptions = new List<string>
            {
                "Which false address drew the watcher?",
                "Which route did the leak come through?",
                "Who is the leak?",
                "How were the warrants passed on?",
                "Who received them?",
            },
            DropDownAnswersText = new List<string>
            {
                "?,The Imperial Beach motel,The National City garage,The Chula Vista duplex",
                "?,The warrant system,A word spoken in person or by phone",
                "?,Amy Kwan,Dale Hargrove,Glen Pruitt,Rosa Quintero",
                "?,Calls from the records desk phone,Photos of warrant pages texted to a burner,Notes left at a diner",
                "?,Carl Benning,Arturo \"Chato\" Medina,Marcus Dell,Nestor Ocampo,Lucia Rivera",
            },
            DropDownAnswers = new List<int> { 2, 1, 3, 2, 2 },
            Difficulty = "MEDIUM",
            DidivivuIntroText = "Every door I knock on, somebody knocked an hour ago. Time to lie to my own house.",
        };
    }

    /// <summary>
    /// Adds nothing of its own; what gets built depends only on the static Data and on what
    /// CaseBuild returns.
    /// </summary>
    public override void Start() => BuildScenes();

    /// <summary>
    /// Entry ids run 0 to 29 through all five scenes. Only scene 0 lists no opening ids; the rest
    /// need entries 0 and 2, then 3 and 5, then 14 and 16, then 9, 18 and 22. Renumbering an entry
    /// means correcting these lists as well, because nothing but the number ties a scene to its
    /// clue.
    /// </summary>
    public static void BuildScenes()
    {
        // Takes the object itself, so the scenes and the quiz belong to the same case data. The
        // call has to come first, because the declarations below are made on its result.
        var build = CaseBuild.Begin(Data);
        // Leaves before any scene is declared when there is no builder to work with, which a
        // caller cannot see, as the method returns nothing.
        if (build == null) return;

        // Gives no opening ids, so the case starts here. The trap holds only if each address has a
        // single route: A by phone at 09:00, B typed into the system at 09:20, C in a hallway at
        // 09:40, with Rosa's envelope at noon, after all three. Car 2 watches B, so its visitor on
        // Tuesday at 21:14 points to the warrant system. Mentioning B aloud in any other entry
        // would break that deduction.
        build.Investigation(0, "The Trap Board")
            .Fact(0, "The Emptied Unit",
                "Benning's storage unit in Chula Vista. The warrant was filed through records at 11:48 and signed at 14:10. The gate camera shows a white van clearing the unit at 13:05; its driver keyed in Benning's own gate code. When the team arrived there was nothing left but a broom.")
            .Fact(1, "The Early Lawyer",
                "Benning was booked at Bayline on Friday at 06:50. His lawyer, Marcus Dell, was at the front desk at 07:40. Benning made his one phone call at 08:15. Dell says \"a friend of the family\" called him, and won't say who.")
            .Fact(2, "Address A",
                "A room at the Seabird Motel, Imperial Beach. Kessler told it to Sgt. Amy Kwan by phone, Monday 09:00, as \"a place Benning used, we search it Friday.\" Nothing was written down.")
            .Fact(3, "Address B",
                "A rented garage behind a tire shop in National City. Kessler typed it into the warrant system, Monday 09:20, as a search warrant for Friday. He said it aloud to no one, not even Rosa.")
            .Fact(4, "Address C",
                "A duplex in Chula Vista. Kessler mentioned it to Lt. Dale Hargrove of Narcotics in a hallway, Monday 09:40, as a tip \"in case it's one of yours.\" Nothing was written down.")
            .Fact(5, "The Watch Plan",
                "Three unmarked cars, Monday noon to Friday: Car 1 on the motel, Car 2 on the garage, Car 3, Rosa's own, on the duplex. Rosa got the three addresses in a sealed envelope at noon, after all three had gone out. Only she and Kessler know all three.");

        // Waits for entries 0 and 2, the emptied unit and the address told to Kwan, because her
        // first two questions are about exactly those. Her entry 9, the clerk at the copier, is in
        // turn one of the three that open the last scene, so its id must stay in step with that
        // list.
        build.Dialog(1, "Sgt. Amy Kwan", 0, 2)
            .Ask(6, "You heard about Benning's storage unit?",
                "Emptied an hour before we knocked, and his lawyer here before his call. I've run this desk eleven years, Theo. That isn't luck. That's somebody in the building.")
            .Ask(7, "I told you about a motel in Imperial Beach. Who did you tell?",
                "Nobody. You said Friday, I wrote nothing down, I didn't even tell my husband. And I know what this is. You're testing all of us. Good.")
            .Ask(8, "How does a warrant move through this building?",
                "The detective types it into the system. Records opens it, logs it, prints one copy for the paper file. I sign off the overnights. Then it goes across to the judge's clerk.")
            .Ask(9, "Who else reads warrants?",
                "Records, mostly. Glen Pruitt on days, Dina Ochoa on nights. Last week I came around the corner and he was at the copier with his phone held low over a page. He said he was checking a text.",
                dialog: 9)
            .Ask(10, "What do you know about Glen Pruitt?",
                "Quiet. Good speller. Never late. Lately he's jumpy, takes his calls in the stairwell, eats lunch alone at the diner across the street, and his landlord has called the front desk looking for him twice this month.")
            .Ask(11, "Are phones allowed at the records desk?",
                "No. Records staff lock their phones in the drawer on shift. It's in the manual because of exactly this kind of thing. Glen knows the rule. He typed it up for me.")
            .Ask(12, "Has anyone outside asked about the Benning case?",
                "Felix Ocampo's brother, Nestor, twice, wanting Felix's things. And Lucia Rivera calls every morning to ask who paid for Felix. I gave neither of them a thing.");

        // The stakeout, once the board shows which road B went down and who was watching.
        build.Investigation(2, "The Stakeout", 3, 5)
            .Fact(13, "Cars 1 and 3",
                "Four days of logs. Car 1: the room stays dark; the rooms either side go to a couple from Yuma and a truck driver. Car 3: one mail carrier, one gardener on Thursday, one cat. Nobody slows down, nobody knocks, nobody parks twice.")
            .Fact(14, "Car 2's Log",
                "Tuesday 21:14: a young man on foot walks the alley twice, tries the door, and photographs the lock with a phone. Rosa, called over on the radio, stops him at the corner before he reaches his car.")
            .Fact(15, "The Man in the Alley",
                "About thirty, hooded sweatshirt, a small silver owl on a chain. No wallet, a set of car keys. He says he was looking for somewhere to park and won't give a name.")
            .Fact(16, "The Burner Phone",
                "From his pocket: a prepaid phone registered to no one. Its gallery holds photographs of typed pages, shot close and too dark to read on the little screen. All came as texts from one number, (619) 555-0392. Its call log holds one outgoing call: Friday 07:12, to the law office of Marcus Dell.")
            .Fact(17, "The Prints",
                "Run overnight: Arturo Medina, 31, of San Ysidro. Two juvenile arrests, nothing since. The gang unit's card adds a street name, \"Chato,\" and one line: \"Runs errands for the Tecolotes.\"");

        // Records, once the garage drew the watcher and the burner was in the lab.
        build.Investigation(3, "The Access Log", 14, 16)
            .Fact(18, "Warrant B's Trail",
                "Entered by Det. T. Kessler, Monday 09:20. Opened by G. Pruitt, records, 10:02; one copy printed at 10:03. Opened by D. Ochoa, records, 22:15, to log it for the overnight summary; nothing printed. Not opened by Sgt. Kwan, by Narcotics, or by the judge's clerk, who never received it.")
            .Fact(19, "The Paper File",
                "The lab enlarged the burner's photographs: warrant pages, Benning's storage unit and his booking among them, each stamped \"RECORDS COPY.\" The last is warrant B, a coffee ring in its lower left corner. Warrant B's paper file copy, stamped at 10:03, carries the same ring.")
            .Fact(20, "The Earlier Warrants",
                "Friday, the storage unit warrant: opened by G. Pruitt at 11:55, and the van came at 13:05. Friday, Benning's booking: opened by G. Pruitt at 07:05, and his lawyer walked in at 07:40.")
            .Fact(21, "The Records Desk Phone",
                "No outgoing calls from the records desk phone on Monday or on Friday. Pruitt's badge shows him inside the building from 06:45 to 17:10 both days, with no exit between. Both days he had lunch brought up to his desk.")
            .Fact(22, "The Staff Directory",
                "Records, days: Glen Pruitt, clerk, desk extension 2210, personal cellphone (619) 555-0392. Records, nights: Dina Ochoa, clerk, extension 2211, personal cellphone (619) 555-7718.");

        // Needs the copier sighting (9), warrant B's trail (18) and the staff directory (22),
        // which supply the questions on opening the warrant, on the phone at the copier and on the
        // number ending 0392. Since 18 and 22 sit in scene 3, which waits for the stakeout, and 9
        // sits in Kwan's scene, all four earlier scenes must be opened before this one. The number
        // has to be identical in the burner's entry, the directory and the question here, or the
        // link to Pruitt is lost.
        build.Dialog(4, "Glen Pruitt", 9, 18, 22)
            .Ask(23, "You opened warrant B on Monday. Why?",
                "It's my job. Everything that comes into records, I open, log and print. I open fifty a day, detective. I don't read them.")
            .Ask(24, "Your landlord keeps calling the desk. How much do you owe?",
                "Two months' rent. That's all. Everybody's behind on something. I'll have it Friday.",
                dialog: 8)
            .Ask(25, "Where's that chip from?",
                "The Lucky Harbor card room. I play a little. I had a bad run last fall. A very bad run. They let me write markers, and then they stopped letting me.")
            .Ask(26, "Where's your phone right now?",
                "In my drawer. Like the rule says.")
            .Ask(27, "Sergeant Kwan saw you at the copier with your phone.",
                "I was reading a text. From my mother. She isn't well.")
            .Ask(28, "Whose number is (619) 555-0392?",
                "He looks at it a long time. Then at his hands. \"I never met anybody, detective. I never even heard a voice. I don't know who's on the other end. I swear to God I don't.\"")
            .Ask(29, "Who bought your markers?",
                "I never saw who. The card room manager only said \"your cop friend took care of it.\" I don't have cop friends, detective. I have you.");

        // Ends the build after the fifth scene, so later additions go above this call. When
        // changing times, keep each leak after its opening in records: the storage warrant was
        // opened at 11:55 and the van came at 13:05, seventy minutes later; the booking was opened
        // at 07:05, the burner rang the law office at 07:12 and the lawyer arrived at 07:40,
        // before Benning's own call at 08:15.
        build.Finish();
    }
}
