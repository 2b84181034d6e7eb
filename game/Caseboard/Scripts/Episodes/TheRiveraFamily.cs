/*
 * Builds a murder case out of interviews and searched places that open step by step as the player
 * learns things. The static constructor fills Data with hints, two questions and their answer
 * indexes, then Start calls BuildScenes to add five scenes through the builder and end with
 * Finish. Questions and facts share one run of numbers, 0 to 24, and the numbers after a scene's
 * name refer to entries in that run. The widow's interview has no such numbers, so it is the way
 * in, and the dispatcher's, which needs the most, comes last.
 */
namespace Caseboard;

/// The Rivera family: a freight owner dead in his own yard office, and the night dispatcher who said he left at ten.
public sealed class TheRiveraFamily : Engine.Component
{
    /// <summary>
    /// Shared through the class, not held per component. BuildScenes works on this same record, so
    /// the questions set in the static constructor and the scenes added later belong to one case.
    /// </summary>
    public static CaseData Data;

    /// <summary>
    /// Runs once, ahead of any use of the class, so Data is already set when Start reaches
    /// BuildScenes.
    /// </summary>
    static TheRiveraFamily()
    {
        // Two questions, two choice strings and two answers line up by position. Both answers are
        // 3, counting "?" as 0: Felix Ocampo in the first string and the hidden floor in Truck 9
        // in the second. The wrong motives are each met by a clue below: the buyers never called
        // back, the ledger shows only bank loans paid on time, and the late call Felix hints at
        // was made to Hector's own wife.
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "Lucia's eleven o'clock call tells you what Hector found that night. Go and look at Truck 9 before you listen to anyone's theory of a robbery.",
                "The safe was opened without force. Ask who knew the combination, then find out where each of them was between eleven and one.",
                "Check the gate log and Truck 4's tracker against what people told you. One alibi holds up on a screen, one holds up on a video call, and one man is wrong about the hour he left.",
                "Rub the page under the torn one, and ask who schedules Truck 9's night runs.",
            },
            QuestionDescriptions = new List<string>
            {
                "Who killed Hector Rivera?",
                "Why was Hector Rivera killed?",
            },
            DropDownAnswersText = new List<string>
            {
                "?,Mateo Rivera,Lucia Rivera,Felix Ocampo",
                "?,He refused to sell the company,He owed money to a loan shark,He found the hidden floor in Truck 9,He found out about an affair",
            },
            DropDownAnswers = new List<int> { 3, 3 },
            Difficulty = "EASY",
            DidivivuIntroText = "Monday. Rain over Otay Mesa. A man who spent thirty years building a freight company is dead in his own yard.",
        };
    }

    public override void Start() => BuildScenes();

    /// <summary>
    /// Entry numbers act as keys for unlocking, so renumbering a question or fact also means
    /// updating the scenes that name it. Entry 0 opens the yard office, 2 opens Truck 9, 2 and 3 go
    /// with Mateo, and 2, 3 and 16 with Felix. Entry 16 sits inside Truck 9, which itself waits on
    /// 2, so that order cannot be turned round without locking the player out. The dialog: values,
    /// 0 to 5, are a separate series, used once each and only on some questions.
    /// </summary>
    public static void BuildScenes()
    {
        var build = CaseBuild.Begin(Data);
        // Stops before the first scene when there is no builder. The clues that follow depend on
        // matching hours: Hector calls at 23:00 and says Felix is still there, Felix claims he
        // left at 22:00, and his badge goes out at 23:40. Death falls between 23:00 and 01:00, so
        // moving any of these times can clear Felix or bring in someone else. Lucia's video call
        // ends at 00:20, and the gate log, with no other badge until 05:34, covers the rest of her
        // time.
        if (build == null) return;

        // The widow first: her account of the last call opens everyone else.
        build.Dialog(0, "Lucia Rivera")
            .Ask(0, "Tell me how you found him.",
                "I woke at five and his side of the bed was cold. I drove to the yard in my robe. The office light was on and he was at his desk, and I knew from the door.")
            .Ask(1, "What kind of man was your husband?",
                "Stubborn. Honest to a fault. He started with one used truck and a loan from my father, and he paid back every cent. Thirty years, and he still changed his own oil.",
                dialog: 0)
            .Ask(2, "When did you last hear from him?",
                "He called at eleven, from the truck bay. He said, \"I found something in Truck 9.\" I said I'd come. He said no, he had to talk to someone first, and he'd explain when he got home.",
                dialog: 3)
            .Ask(3, "Who was at the yard that night?",
                "Felix Ocampo, our night dispatcher. Fifteen years with us; he held Mateo on his knee. Our son Mateo was on the road to Fresno with a load of tile. Hector said Felix was still in dispatch when he called.")
            .Ask(4, "Who knows the combination of the safe?",
                "Hector, me, and Felix. Felix locks the drivers' fuel advances in it at night. There was about three thousand dollars in there, my mother's rings, and the firm's ledger. Nobody else.")
            .Ask(5, "Where were you after his call?",
                "At home. I couldn't sit still, so I called my sister Inés in Guadalajara on video. We talked until twenty after midnight. Mateo joined from a truck stop around eleven-thirty and said goodnight to us both.");

        // Opens once Lucia has told how she found him.
        build.Investigation(1, "The Yard Office", 0)
            .Fact(6, "The Desk",
                "Hector was found here at 05:40, seated, his chair pushed back from the desk. The medical examiner: one blow to the back of the head, death between 23:00 and 01:00. No sign of a struggle, nothing knocked over.")
            .Fact(7, "Two Coffee Cups",
                "Two mugs from the office machine, both half-drunk and cold. One is Hector's own, chipped, \"RIVERA FREIGHT 1994.\" The other is from the dispatch counter.")
            .Fact(8, "The Open Safe",
                "The door stands open. No scratches, no drill marks: it was opened with the combination. The fuel advance envelope is gone. Lucia's mother's rings and the firm's ledger are untouched; the ledger shows two bank loans on trucks, paid to the month.")
            .Fact(9, "The Torn Logbook Page",
                "Sunday's page is torn from the dispatch logbook; only a ragged stub is left. The blank page beneath holds the pressure of a pencil. Rubbed with graphite, one line comes up: \"T9 – F.O. – 02:00.\"")
            .Fact(10, "The Gate Log",
                "The yard gate opens only to a badge and logs each one. Sunday: Felix Ocampo's badge out at 23:40. No other badge and no truck in or out between 21:00 and Lucia's badge at 05:34.");

        // Three scenes open on the same thing: the call about Truck 9.
        build.Dialog(2, "Mateo Rivera", 2, 3)
            .Ask(11, "Where were you Sunday night?",
                "On the 99, hauling tile to Fresno in Truck 4. I pulled into a truck stop outside Fresno around nine and slept in the cab. Around eleven-thirty I called in on Mom's video with my aunt. Dad's tracker will show you where I was.")
            .Ask(12, "Tell me about your father.",
                "He taught me to back a rig into the yard when I was twelve. He stood by the fence and shouted \"mirrors, mijo, mirrors\" until I got it right. I still hear him every time I back up a trailer.",
                dialog: 1)
            .Ask(13, "Did anyone want to buy the company?",
                "Coastline Logistics, a year ago. I wanted him to take it; we shouted about it in the yard, in front of the drivers. He said no in one sentence and they never called back.")
            .Ask(14, "What do you make of Felix lately?",
                "He's been here since I was born. Taught me the radio codes. But lately he puts Truck 9 on night runs that never show on my board, and he goes quiet when I ask where it went.")
            .Ask(15, "Has Felix come into money?",
                "Three weeks ago he drove in with a new pickup. Black, chrome, every option. He makes what a dispatcher makes. He said an aunt died in Mexicali. In fifteen years he never mentioned an aunt.",
                dialog: 4);

        // Needs only entry 2, the call about Truck 9, so it can open before Lucia is asked
        // anything else. Its first fact, 16, is in turn what Felix's interview waits for. The
        // tracker fact also carries Mateo's alibi, at a truck stop outside Fresno from 21:20 to
        // 05:10, which spans the whole time of death. Keep those hours wider than 23:00 to 01:00,
        // or he becomes a second possible killer.
        build.Investigation(3, "Truck 9", 2)
            .Fact(16, "The False Floor",
                "The trailer floor rings hollow at the front. A plywood panel lifts out on fresh, shiny screws to a cavity a hand deep, running the length of the trailer. It is empty and swept clean. Hector's flashlight lies beside it, switched off.")
            .Fact(17, "The Owl Tape",
                "Caught under the edge of the panel is a strip of brown packing tape printed with a small owl, over and over. Rosa photographs it twice and bags it.")
            .Fact(18, "The Dead Tracker",
                "Truck 9's company tracker has been unplugged behind the dash. On the dispatch screen it shows as parked for six weeks of nights. The other trucks show theirs: Mateo's Truck 4 sat at a truck stop outside Fresno from 21:20 to 05:10.")
            .Fact(19, "The Stranger's Tracker",
                "A magnetic GPS tracker is clamped inside the rear bumper. It is not a Rivera Freight unit, its battery is new, and it carries no label at all. The lab reads its card by noon: a Mexican prepaid SIM that reports the truck's position every ten minutes to a number in Tijuana.");

        // The dispatcher, once the floor has been found.
        build.Dialog(4, "Felix Ocampo", 2, 3, 16)
            .Ask(20, "When did you leave the yard on Sunday?",
                "Ten o'clock, same as always. Hector was at his desk with his papers. I said goodnight, he said goodnight. That's the last I saw him, I swear on my mother.")
            .Ask(21, "You keep pulling at your cuff. Why?",
                "Habit. An old burn from a kitchen job, a long time ago. It's nothing, detective.",
                dialog: 2)
            .Ask(22, "Did Hector have enemies?",
                "Everybody loved Hector. But he took calls late, outside, where nobody hears. A man does that for a reason. Ask his wife who he was talking to at eleven.")
            .Ask(23, "Who puts Truck 9 on the night runs?",
                "I do. I schedule every night run, that's my job. Truck 9 takes empty pallets back to the border for the tile people. Boring work. Nothing to see.")
            .Ask(24, "What was under the floor of Truck 9?",
                "I don't know about any floor. I schedule trucks, that's all. Ask somebody else, detective. Please. Ask anybody else.",
                dialog: 5);

        // Called after the last interview has been added. A new scene goes before it, with the
        // next scene number, 5, and entries from 25 on, so that the existing unlock numbers keep
        // their meaning.
        build.Finish();
    }
}
