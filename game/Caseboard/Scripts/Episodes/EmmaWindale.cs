/*
 * Sets up a murder case as data: hints, five questions with their answer key, and eight scenes of
 * testimony and evidence about Luis Barrera's death. The static constructor fills Data with the
 * text and the key but leaves both scene lists empty. Start calls BuildScenes, which passes Data
 * to CaseBuild.Begin and declares the scenes on the builder it gets back, ending with Finish.
 * Clues share one run of numbers across dialogs and investigations, and the numbers after a
 * scene's title are the clues that open it. Times, weights and seals recur across scenes, so
 * changing one means checking the others and the key.
 */
namespace Caseboard;

/// Emma Windale, "Lantern": a customs broker drowned under Pier 3, and the scheduler he asked to meet him there.
public sealed class EmmaWindale : Engine.Component
{
    /// <summary>
    /// Belongs to the type, so the instances and the static BuildScenes share one case. The static
    /// constructor sets it before other code can reach it, so no caller sees it unset at first use.
    /// It is public and not readonly, though: assigning a new object would change what the next
    /// BuildScenes call works on.
    /// </summary>
    public static CaseData Data;

    /// <summary>
    /// Runs once, before the first instance is made or the first static member is used, so
    /// BuildScenes finds Data ready even when called without a component. An exception here would
    /// leave the type unusable for the rest of the process, so plain literals suit it. Two answers
    /// rest on sums in the scenes. Container 4471 weighs 12,880 kg against 18,400 declared, 5,520
    /// short, yet seal 88214 is the same at origin and at the gate, so the manifest lied. Emma's
    /// April cash is her own savings: $412 less $400 leaves $12.
    /// </summary>
    static EmmaWindale()
    {
        // QuestionDescriptions, DropDownAnswersText and DropDownAnswers run in parallel, so entry
        // n of each belongs to question n. An answer is the position of the right choice in its
        // comma-separated text, counting "?" as 0. The first question's 1 is "A false manifest on
        // 4471", and the fourth question's 2 is "No", meaning the death was not an accident.
        // Reordering the choices, or putting a comma inside one, moves the positions, and the
        // number has to move with them. Hints are not tied to that order by index. The scene lists
        // start empty rather than null, because the scenes are declared later in BuildScenes.
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "Luis circled a weight. A box can lose weight on the dock only if someone opens it. Find its seal where it was closed, and again where it left.",
                "Nora lost sight of Emma for a few minutes. Find out how far that kitchen is from the pier, and whether Emma's badge ever came back.",
                "Crane 7 lifted nothing that night, yet it moved. Ask what its boom was in front of, for how long, and what else its cab can switch.",
                "A code written on a sun visor can be used by anyone. A badge at a gate and a man in a room with two guards cannot be in two places.",
                "Emma owes money, and money turned up in April. Her bank knows where it came from. Then look at what came with the letter.",
            },
            QuestionDescriptions = new List<string>
            {
                "What had Luis found?",
                "Where was Emma Windale when Luis died?",
                "Who was at the controls of crane 7 that night?",
                "Was Luis Barrera's death an accident?",
                "Why did Emma release containers without inspection?",
            },
            DropDownAnswersText = new List<string>
            {
                "?,A false manifest on 4471,Emma stealing cargo",
                "?,On Pier 3,At home in Normal Heights",
                "?,Ray Tolliver,Bruno Sastre",
                "?,Yes,No",
                "?,For money,She was blackmailed",
            },
            DropDownAnswers = new List<int> { 1, 2, 2, 2, 2 },
            Difficulty = "HARD",
            DidivivuIntroText = "She schedules ships in the dark. The last man who texted her came up under a pier.",
        };
    }

    /// <summary>
    /// Hands straight over to the static method and keeps nothing on the instance. Each component
    /// whose Start runs therefore passes the same shared Data to Begin again, and only the null
    /// check in BuildScenes can stop a repeat from declaring the scenes twice.
    /// </summary>
    public override void Start() => BuildScenes();

    /// <summary>
    /// A scene may ask only for clues with lower numbers than its own, found in earlier scenes;
    /// otherwise it could wait for itself and never open. Where several numbers are listed, all of
    /// them are needed. Scene 6 wants 8, 22 and 25, which come from scenes 1, 4 and 5; scene 5
    /// wants 24 from scene 4, and scene 4 wants 4 from scene 0. Clues run from 0 to 37 without a
    /// gap, so inserting one midway means renumbering those after it, along with each opening
    /// number that points at them.
    /// </summary>
    public static void BuildScenes()
    {
        // Begin can return null; then no scene is declared and Finish is not reached. Without the
        // check, the first Dialog call would throw. Scene numbers are one count over both kinds,
        // not positions within either kind: scene 3 is only the second investigation. Ask and Fact
        // calls chain from the scene opened just before them, so moving a clue to another chain
        // moves it to another scene, and its number may then break the rule that openings point
        // backwards.
        var build = CaseBuild.Begin(Data);
        if (build == null) return;

        // Scene 0, open from the start: the scheduler he texted. She gives her story and nothing under it.
        build.Dialog(0, "Emma Windale")
            .Ask(0, "How well did you know Luis Barrera?",
                "He cleared customs paperwork for half the importers on Tenth Avenue. We talked most nights, about ships and weather. He brought me coffee and never drank his own.")
            .Ask(1, "What was his last text to you?",
                "\"4471 is light. Meet me at Pier 3.\" It came at 22:41. Here, read it yourself. I never answered it.")
            .Ask(2, "Where were you when he died?",
                "At home in Normal Heights. I clocked out at ten-thirty and drove straight there. I called my sister Nora on video and we talked for most of an hour. I never went to the pier.")
            .Ask(3, "What is 4471?",
                "A container. Machine parts for a firm in Yuma, on my release list that night. I release what the system clears. That's all a scheduler does.")
            .Ask(4, "Did anyone on the dock dislike Luis?",
                "Ray Tolliver, the foreman. He told Luis to stop walking the stacks with his clipboard. Ray thinks paper slows his cranes down.")
            .Ask(5, "Who decides which boxes skip inspection?",
                "Customs puts a hold on a box, the system lifts it, and I sign the release. If you want to know about one box, read its stamp. Don't read my face.")
            .Ask(6, "What's in the envelope you keep holding?",
                "Mail. A bill I can't pay yet. Ask me about ships, Detective.",
                dialog: 12);

        // Scene 1 opens once Emma has shown the meeting text.
        build.Investigation(1, "Pier 3", 1)
            .Fact(7, "The Wristwatch",
                "Luis's steel watch, brought up by the harbor divers with him at dawn. Not a diver's watch: water behind the fogged crystal, the hands stopped at 23:14.")
            .Fact(8, "The Crane Log",
                "Crane 7, Berth 2, beside Pier 3. April 14, 23:06 IN: operator code B. SASTRE. Lifts: 0. The cab takes any operator's code, and its panel also switches the berth's work lights. Seat found at 9 of 9 on the rail.")
            .Fact(9, "The Pier Edge",
                "Forty feet without a railing where the bumpers are being replaced, marked off with yellow tape. The work light over that stretch was off when the divers came, a repair tag on its pole: \"Cuts out in the damp.\" The harbor police report calls it a slip in the dark: a bruise above his left ear, where the bare bumper frame juts out, and water in his lungs.")
            .Fact(10, "Luis's Clipboard",
                "Found on the planks by the tape, dry, beside two coffees from the gate 1 cart, lids on, both full. A copy of the manifest for container 4471, the weight circled twice in pencil, and beside it one word: \"scale?\" On the back, in the same pencil: \"R.T. 4471, 1925, 3308. Ask tonight.\"");

        // Scene 2 opens once Emma names her sister.
        build.Dialog(2, "Nora Windale", 2)
            .Ask(11, "When did Emma call you that night?",
                "At ten to eleven. A video call from her kitchen, the blue tiles behind her. She made tea and talked about everything except whatever was bothering her.")
            .Ask(12, "How long did the call last?",
                "Fifty minutes. Here's my log: incoming from Emma, 22:50, fifty minutes. We hung up at twenty to twelve because my husband wanted the lights off.")
            .Ask(13, "Did she ever leave the screen?",
                "Once. Around ten past eleven she said her towels were still out on the line and went to get them. She left the phone propped by the kettle, and I sat looking at her tiles and listening to her radio. She was back by twenty past, maybe a little after, with her arms full.")
            .Ask(14, "Has Emma been in trouble before?",
                "Never. There was a crash when she was nineteen, on the 94. Her friend Carrie was driving and took the ticket and the court date. Emma has been careful about everything ever since.")
            .Ask(15, "Is she short of money?",
                "Emma? She's two payments behind on her car. She borrowed four hundred dollars from me in January, for the car. Then on the sixth of April she paid it all back at once, in twenties. Emma never has cash.");

        // Scene 3 opens once Emma has named 4471 and Luis's marked copy has been found.
        build.Investigation(3, "Container 4471 Manifest", 3, 10)
            .Fact(16, "The Declared Cargo",
                "Shipper: Orsino Machine Works, Lázaro Cárdenas. Consignee: Desert Line Supply, Yuma. Contents: machine parts, pump housings, 22 crates. Declared gross weight: 18,400 kg. Closed at origin with bolt seal OMW 88214.")
            .Fact(17, "The Weigh Ticket",
                "Printed by the terminal scale: 04/11 06:12, container 4471, gross 12,880 kg. Nobody flagged it.")
            .Fact(18, "The Release Stamp",
                "Inspection hold lifted at 22:18. Released without inspection by scheduler E. WINDALE. Gate-out booked for 23:00 at gate 3.")
            .Fact(19, "The Consignee",
                "Desert Line Supply's Yuma address is a fenced empty lot. The same consignee took container 3308 on April 6 and 1925 on April 9. No weigh ticket for either. All three were released at night, on Emma's shift, without inspection.");

        // Scene 4 opens once Emma names the foreman.
        build.Dialog(4, "Ray Tolliver", 4)
            .Ask(20, "You told Luis to stay off your stacks.",
                "I told him to keep his nose out of paper when spreaders are moving over it. A man reading a clipboard walks under forty tons. I'd say the same to you.")
            .Ask(21, "Where were you at eleven that night?",
                "In the scale house at gate 1. The truck scale was acting up, and I stood over it with two guards, Okoro and Santangelo, till midnight. Nobody left that room.")
            .Ask(22, "Who runs crane 7?",
                "Bruno Sastre. Best hands on the dock, and he knows it. Six-foot-five; he runs that seat all the way back on the rail and the rest of us crank it forward after him. He went off at six; the swing shift had her till ten. Every code's on my clipboard, if that's your next question.")
            .Ask(23, "What did Luis think was wrong?",
                "He caught me at the scale house around a quarter to eleven. Said the weights didn't add up on some of the night boxes. Figured somebody on my dock was lightening them before they left, and wanted to know which of my cranes had lifted them. I said weights are customs' business and cranes are mine. Maybe I should have listened.")
            .Ask(24, "Does the port record who comes through the gates?",
                "Every badge, in and out, at every gate, and a camera on every light mast. If a man walked onto the dock that night, the security office knows. I'll have the guards print the night for you.");

        // Scene 5 opens once the foreman offers the badge logs and the cameras.
        build.Investigation(5, "The Security Office", 24)
            .Fact(25, "Gate 3 Badge Log",
                "23:00 OUT: container 4471 on a Desert Line Supply truck. Kiosk seal scan: 88214, intact. 23:02 IN, on foot, at the unmanned turnstile at the head of Pier 3: B. SASTRE, crane operations. 23:38 OUT: B. SASTRE.")
            .Fact(26, "Gate 1 Badge Log",
                "22:31 OUT: E. WINDALE, scheduling. Her badge does not pass any gate again until 14:24 the next afternoon.")
            .Fact(27, "The Scale House Sheet",
                "R. TOLLIVER signed in at 22:40 for the scale fault and out at 00:05. Fault: a load cell cable, chewed through by rats, the third this year. Every half-hour reading carries two sets of initials, a guard's and R.T.'s own, 23:00 and 23:30 among them. No one else signed.")
            .Fact(28, "The Pier 3 Camera",
                "The light mast camera over the pier, night of April 14. Until 23:07 the taped edge stands lit under its work light, a man with a clipboard by the tape. Then crane 7's boom and spreader swing in and park square across the lens. At 23:32 the boom swings away. The edge is dark and empty, the tape moving in the wind.");

        // Scene 6 opens once his code, his crane and his badge have all turned up.
        build.Dialog(6, "Bruno Sastre", 8, 22, 25)
            .Ask(29, "Where were you the night Luis died?",
                "At my brother's in Chula Vista, watching the fight. I left the port at six, like the schedule says. He's out on a tuna boat till June, but ask him when he's back.")
            .Ask(30, "Crane 7 came on at 23:06 under your code.",
                "My code's written in the cab, on the sun visor. Half the night gang knows it. The foreman's got it on his clipboard. Go find the man who read it.")
            .Ask(31, "Did you know Luis Barrera?",
                "The broker? I knew his clipboard. He weighed everything twice. I told him once the sea doesn't read paper.")
            .Ask(32, "What do you know about container 4471?",
                "Machine parts. It says so on the box. I lift boxes, Detective. I don't open them.")
            .Ask(33, "Your badge came through the Pier 3 turnstile at 23:02.",
                "Then somebody borrowed it and hung it back on my lanyard before morning. Badges walk on this dock, Detective.");

        // Scene 7 opens once Emma has refused the envelope and the release stamp shows her name.
        build.Investigation(7, "Emma's Apartment", 6, 18)
            .Fact(34, "The Envelope",
                "Padded, no stamp, no postmark: left at her door. Her name in block capitals. Inside, with the letter, the empty box of a prepaid phone, its activation card filled in by hand in the same capitals: March 3. Across the lid, a strip of tape with one word: LANTERN.")
            .Fact(35, "The Letter",
                "One typed page, unsigned, undated. In the middle of it, one line in quotation marks: \"I let Carrie say she was driving.\" Nothing else on the page.")
            .Fact(36, "Her Bank Statements",
                "Pinned to the fridge: three months of statements. Rent, groceries, a car loan two payments late. No deposit but her pay. Her savings account: a little put in every payday since January, $412 at the end of March, $12 after a cash withdrawal of $400 on April 6.")
            .Fact(37, "The Kitchen",
                "Blue tiles, a kettle, a radio, a laptop propped on the counter. Past the back door, a clothesline strung over a patch of yard. The apartment is in Normal Heights, fifteen minutes' drive from the terminal at night.");

        // Comes after the last scene, on the same builder. By here the clues must bear out the
        // key. Emma's call runs from 22:50 to 23:40, and she leaves the screen for about ten
        // minutes from 23:10, too short for a drive of fifteen minutes each way. The boom hides
        // the pier from 23:07 to 23:32, the watch stops at 23:14, and Sastre's badge is inside
        // from 23:02 to 23:38. Tolliver, who also has the code, is initialling readings in the
        // scale house at 23:00 and 23:30. Shift any of these times and an alibi may open or close.
        build.Finish();
    }
}
