namespace Caseboard;

/// Isolation: the dispatcher dies in a protective cell, and the night report calls it his heart.
public sealed class Isolation : Engine.Component
{
    public static CaseData Data;

    static Isolation()
    {
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "The night report calls it natural. Read it again, then find out who was on Wing D that night and who touched Felix's pills on their way to him.",
                "Look hard at Felix's blister pack: at the back of it, and at what is stamped on the last two pills.",
                "Count the empty blisters against the nurse's dose log. Then check who restocked the cart this week and who carries its key at night.",
                "Put what Benning told you about camera 6, the cell door and the call button beside the control room's logs, and beside what Ruben Tellez heard at two.",
                "The money in the locker was banded in Tijuana and sealed with owl tape. Felix was about to tell the DA who loaded Truck 9. Ask who needed him quiet.",
            },
            QuestionDescriptions = new List<string>
            {
                "Who is responsible for Felix Ocampo's death?",
                "How was Felix Ocampo killed?",
                "Who paid for his death?",
            },
            // The blank before " Ruben Tellez" is kept: the choice box shows each option as written.
            DropDownAnswersText = new List<string>
            {
                "?,Dana Whitcombe, Ruben Tellez,Carl Benning,Felix Ocampo himself,Lucia Rivera",
                "?,Poison in his dinner,His heart pills were swapped,His pills were withheld,He was attacked in his cell",
                "?,The Palm Row crew,Lucia Rivera,Los Tecolotes",
            },
            DropDownAnswers = new List<int> { 3, 2, 3 },
            Difficulty = "HARD",
            DidivivuIntroText = "Three days ago I put a man in a safe cell. This morning he's dead in it.",
        };
    }

    public override void Start() => BuildScenes();

    public static void BuildScenes()
    {
        var build = CaseBuild.Begin(Data);
        if (build == null) return;

        build.Investigation(0, "Cell 4")
            .Fact(0, "The Night Report",
                "Filed by Deputy C. Benning, night jailer, Wing D: \"04:10. Inmate Ocampo found unresponsive at count. Known heart condition. Camera 6 fault 01:50 to 02:20, reset. No other events.\" The examiner puts the death between 01:00 and 03:00.")
            .Fact(1, "The Bunk",
                "Photographs from 04:15: Felix on his bunk, blanket kicked down, one arm stretched toward the call button by the door. The cell is tidy. No marks on the door, the walls or the man.")
            .Fact(2, "The Pill Cup",
                "A small paper cup on the shelf, empty, marked in the nurse's pen: \"20:00 OCAMPO\". Whatever he was given at the evening round, he took.")
            .Fact(3, "The Dinner Tray",
                "Rice, beans, a tortilla, an apple and a carton of milk. Not a bite gone; the milk is still sealed. The lab finds nothing in any of it.")
            .Fact(4, "The Unfinished Letter",
                "A legal pad under the pillow, in Felix's careful capitals: \"To the District Attorney. I will give you the names of who loads Truck 9 if you move me out of this county before the trial. They have people in\". It stops there.");

        build.Dialog(1, "Nurse Dana Whitcombe", 2)
            .Ask(5, "Tell me about Felix's pills.",
                "Cardiprel, five milligrams, one every evening for his heart. The jail doctor wrote it up on intake. Miss a few days and a heart like his gets into trouble, but he never missed.")
            .Ask(6, "Walk me through the evening round.",
                "Twenty hundred hours. I push the cart down Wing D, pop each man's dose from his own labelled pack into a cup, and watch him swallow. Felix took his, said \"gracias, nurse\", and went back to his crossword.")
            .Ask(7, "Did you notice anything about his pack?",
                "It was a new one, Tuesday's restock, so the foil was stiff. That's normal the first day. I pop them from the front. I didn't turn it over. Why would I?")
            .Ask(8, "Who restocks the cart?",
                "The night jailer, when the pharmacy tote comes up around eleven. He puts the new packs in the drawers and signs the restock log. I only see them at my round.")
            .Ask(9, "Where were you after the round?",
                "Charting until nine, then home. I badge out at the staff gate like everybody. My husband was up with the baby; he'll tell you I was asleep on the couch by ten.")
            .Ask(10, "Could Felix have hoarded pills?",
                "Not on my round. In isolation I check under the tongue. And on Tuesday he asked me how many days until his trial. He was counting days, detective, not pills.");

        build.Dialog(2, "Deputy Carl Benning", 0)
            .Ask(11, "You found him?",
                "At the four o'clock count, chief. He wasn't breathing. I called it in and did compressions until the medics came. Guy had a bad heart. Everybody knew that.")
            .Ask(12, "What happened to camera 6?",
                "It drops out sometimes. Old wiring in that wing. It came back on by itself after half an hour. I wrote it up, it's in the report.",
                dialog: 7)
            .Ask(13, "Who just texted you \"Clean?\"",
                "You read my phone upside down? Wrong number, chief. I get them all the time.")
            .Ask(14, "Did you open Cell 4 during the night?",
                "No. Nobody goes into a cell alone at night, that's the rule. I looked through the slot at midnight and at two, and he was sleeping like a baby.")
            .Ask(15, "Who restocked the medication cart this week?",
                "Me, Tuesday and Wednesday. The tote comes up, I put the packs in the drawers, I sign. I don't open them, chief. I'm not a nurse.")
            .Ask(16, "Who's in the cell next to his?",
                "Tellez, in Cell 5. Witness in the Palm Row case, kept apart till he testifies. Sleeps with one eye open and talks to the walls. I wouldn't believe a word.")
            .Ask(17, "Did Felix call for help in the night?",
                "Not a peep. Quiet night, chief. Quietest I've had all month.");

        // The cart, once the nurse has described the new pack.
        build.Investigation(3, "The Medication Cart", 6, 7)
            .Fact(18, "Felix's Blister Pack",
                "Labelled \"OCAMPO F. – Cardiprel 5 mg\", seven blisters. The foil on the back has been slit along the rows and sealed again with clear tape, so neatly that it only shows when the light runs across it.")
            .Fact(19, "The Last Two Pills",
                "Five blisters are empty. The last two hold white tablets stamped \"M 17\". Cardiprel is stamped \"CP 5\". Same size, same colour; a tired eye at the end of a round would never tell them apart.")
            .Fact(20, "The Lab Report",
                "\"M 17\" is a strong migraine drug. Its own leaflet warns it away from anyone with heart disease: it narrows the vessels a failing heart depends on. For a heart like Felix's, one dose could be enough.")
            .Fact(21, "The Dose Log",
                "Nurse Whitcombe's log, one initialled line per dose. From this pack: one dose, Wednesday 20:00. Yet five blisters are empty. Four pills left the pack that no nurse ever handed out.")
            .Fact(22, "The Restock Log",
                "Tuesday 23:10: new weekly packs for Wing D, signed \"C. Benning\". The pharmacy's packing slip shows Felix's pack sealed and checked by two pharmacists before it left the pharmacy.")
            .Fact(23, "Where the Cart Sleeps",
                "At night the cart stands locked in the Wing D corridor, ten steps from Cell 4, in the eye of camera 6. Its key hangs on the night jailer's ring. No inmate can reach it.");

        build.Dialog(4, "Ruben Tellez", 16)
            .Ask(24, "Were you awake last night?",
                "I'm always awake. You sleep in here, you wake up with problems. Around half one Felix was knocking on the wall, then his buzzer went, twice. Nobody came.")
            .Ask(25, "What did you hear around two?",
                "Cell 4's door. It squeaks high, you can't miss it. Somebody went in and said, real soft, \"Nothing personal, Felix.\" Then the door again, and nothing.",
                dialog: 6)
            .Ask(26, "Whose voice was it?",
                "The night deputy. Benning. Calls everybody \"chief\" and breathes through his mouth. I know that voice like I know my own ceiling.")
            .Ask(27, "Could someone have been after you, not Felix?",
                "Me? Palm Row wants me quiet, sure. But my door never opened. Check your log. Whoever it was walked right past my slot to his.")
            .Ask(28, "Did Felix ever talk to you?",
                "Through the vent, at night. He said he was writing to the DA. He said, \"They'll reach me before my trial. Los Tecolotes always do.\" The Owls. Everybody inside knows the name. Nobody says it twice.");

        // The logs, once Benning has made three claims they can test.
        build.Investigation(5, "The Wing D Control Room", 12, 14, 17)
            .Fact(29, "The Camera Log",
                "Camera 6, Wing D corridor: switched off by hand at 01:50 from the Wing D desk console, login CBENNING. Switched back on at 02:20 from the same console. The system records no fault.")
            .Fact(30, "The Door Log",
                "Cell 4 opened 02:05:12, closed 02:08:40, badge C. BENNING, reason typed: \"welfare check\". No other cell door on Wing D opened between lock-down and the 04:10 count.")
            .Fact(31, "The Intercom Log",
                "Cell 4's call button: pressed at 01:31 and again at 01:38. Both calls rang at the Wing D desk. Neither was answered.")
            .Fact(32, "The Staff Gate",
                "Badges: D. Whitcombe out 21:06. C. Benning in 21:52 for his shift. Nobody else in until day shift at 05:45. Felix's visitor log holds one name all week, his public defender, Tuesday morning.")
            .Fact(33, "The Shift Rota",
                "Wing D nights this week: Deputy Carl Benning, alone, Tuesday and Wednesday. Both nights were swapped to him last Friday by a deputy who says Benning asked for them and bought him dinner.")
            .Fact(34, "Benning's Locker",
                "Behind a spare uniform, an envelope holding ten thousand dollars in new bills, banded by Cambio Las Palmas, an exchange house in Tijuana. The envelope is sealed with brown packing tape printed with a small owl.")
            .Fact(35, "The Desk Drawer",
                "Under the Wing D desk, a roll of clear tape and a craft knife. Held up to the light, the tape's torn end matches the strip across the back of Felix's blister pack.");

        build.Finish();
    }
}
