namespace Caseboard;

/// Emma Windale, "Lantern": a customs broker drowned under Pier 3, and the scheduler he asked to meet him there.
public sealed class EmmaWindale : Engine.Component
{
    public static CaseData Data;

    static EmmaWindale()
    {
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "Luis asked Emma to meet him at Pier 3. Find out who was really on the pier when his watch stopped.",
                "Emma's sister and the port's gates can tell you where Emma spent that night.",
                "Read what Luis circled on his copy of the 4471 manifest, then read the quay scale.",
                "A crane operator who says he was off site moved crane 7 over the pier eight minutes before Luis's watch stopped, and gate 3 saw him come in.",
                "Bruno Sastre killed Luis over the false manifest of 4471. Emma never left home; she released the containers because a letter threatened her secret, not for money.",
            },
            QuestionDescriptions = new List<string>
            {
                "Was Luis Barrera's death an accident?",
                "Did Emma Windale kill Luis?",
                "Who killed Luis Barrera?",
                "Why did Emma release containers without inspection?",
                "What had Luis found?",
            },
            DropDownAnswersText = new List<string>
            {
                "?,Yes,No",
                "?,No,Yes",
                "?,Bruno Sastre,Ray Tolliver",
                "?,For money,She was blackmailed",
                "?,A false manifest on 4471,Emma stealing cargo",
            },
            DropDownAnswers = new List<int> { 2, 1, 1, 2, 1 },
            Difficulty = "HARD",
            DidivivuIntroText = "She schedules ships in the dark. Someone taught her what to leave off the paper.",
        };
    }

    public override void Start() => BuildScenes();

    public static void BuildScenes()
    {
        var build = CaseBuild.Begin(Data);
        if (build == null) return;

        // Scene 0, open from the start: the scheduler he texted.
        build.Dialog(0, "Emma Windale")
            .Ask(0, "How well did you know Luis Barrera?",
                "He cleared customs paperwork for half the importers on Tenth Avenue. We talked most nights, about ships and weather. He brought me coffee and never drank his own.")
            .Ask(1, "What was his last text to you?",
                "'4471 isn't what the paper says. Meet me at Pier 3.' It came at 22:41. Here, read it yourself. I never answered it.")
            .Ask(2, "Where were you when he died?",
                "At home in Normal Heights. I clocked out at half past ten and drove straight there. I was on a video call with my sister Nora most of the night. I never went to the pier.")
            .Ask(3, "What is 4471?",
                "A container. Machine parts for a firm in Yuma, on my release list that night. I release what the system clears. That's all a scheduler does.")
            .Ask(4, "Did anyone on the dock dislike Luis?",
                "Ray Tolliver, the foreman. He told Luis to stop walking the stacks with his clipboard. Ray thinks paper slows his cranes down.")
            .Ask(5, "4471 left without an inspection. Who waived it?",
                "I did. The hold was lifted and I signed the release, like a few others this spring. Please don't ask me why, not yet.")
            .Ask(6, "What's in the envelope you keep holding?",
                "A letter. It came under my door on the second of April, and it knows what I did when I was nineteen. I've told that to one person in my life, a counsellor, with the door shut. After it came, I released whatever they asked.",
                dialog: 12);

        // Scene 1 opens once Emma has shown the meeting text.
        build.Investigation(1, "Pier 3", 1)
            .Fact(7, "The Wristwatch",
                "Luis's steel watch, brought up by the harbour divers with him at dawn. Not a diver's watch: water behind the fogged crystal, the hands stopped at 23:14.")
            .Fact(8, "The Crane Log",
                "Crane 7: operator B. SASTRE signed in at 23:06 and swung the boom from Berth 2 out over the Pier 3 edge. Signed out at 23:31. No lift was scheduled, and nothing was lifted.")
            .Fact(9, "The Pier Edge",
                "Twelve metres without a railing where the bumpers are being replaced, marked off with yellow tape. The work light there was switched off at the panel. The harbour report calls it a slip in the dark.")
            .Fact(10, "Luis's Clipboard",
                "Found on the planks by the tape, dry. A copy of the manifest for container 4471, the weight circled twice in pencil, and beside it one word: 'scale?'");

        // Scene 2 opens once Emma names her sister.
        build.Dialog(2, "Nora Windale", 2)
            .Ask(11, "When did Emma call you that night?",
                "At ten to eleven. A video call from her kitchen, the blue tiles behind her. I watched her make tea and talk about everything except whatever was bothering her.")
            .Ask(12, "How long did the call last?",
                "Fifty minutes. Here's my log: incoming from Emma, 22:50, fifty minutes. We hung up at twenty to twelve because my husband wanted the lights off.")
            .Ask(13, "Did she ever leave the screen?",
                "Once, for a blanket. A minute, maybe two. I could hear the kettle and her radio the whole time. Her place is tiny, and it's twenty minutes from the port.")
            .Ask(14, "Has Emma been in trouble before?",
                "Never. There was a crash when she was nineteen, on the 94. Her friend Jolene was driving and took the ticket and the court date. Emma has been careful about everything ever since.")
            .Ask(15, "Is she short of money?",
                "Emma? She's two payments behind on her car. She borrowed four hundred dollars from me in March and has paid back fifty.");

        // Scene 3 opens once Emma has named 4471 and Luis's marked copy has been found.
        build.Investigation(3, "Container 4471 Manifest", 3, 10)
            .Fact(16, "The Declared Cargo",
                "Shipper: Orsino Machine Works, Lázaro Cárdenas. Consignee: Desert Line Supply, Yuma. Contents: machine parts, pump housings, 22 crates. Declared gross weight: 18,400 kg.")
            .Fact(17, "The Quay Scale Ticket",
                "Weighed as it came off the ship on 11 April, customs seal unbroken: 12,880 kg gross, thirty percent under its paper. The ticket was filed without a query.")
            .Fact(18, "The Release Stamp",
                "Inspection hold lifted at 22:18. Released without inspection by scheduler E. WINDALE. Gate-out booked for 23:00 at gate 3.")
            .Fact(19, "The Consignee",
                "Desert Line Supply's Yuma address is a fenced empty lot. The same consignee took two other containers this spring. All three were released at night, on Emma's shift, without inspection.");

        // Scene 4 opens once Emma names the foreman.
        build.Dialog(4, "Ray Tolliver", 4)
            .Ask(20, "You told Luis to stay off your stacks.",
                "I told him to keep his nose out of paper when spreaders are moving over it. A man reading a clipboard walks under forty tons. I'd say the same to you.")
            .Ask(21, "Where were you at eleven that night?",
                "In the gatehouse. The gate 3 scale was acting up, and I stood over it with two guards, Okoro and Santangelo, till midnight. Nobody left that room.")
            .Ask(22, "Who runs crane 7?",
                "Bruno Sastre. Best hands on the dock, and he knows it. He wasn't rostered that night; he went off at six.")
            .Ask(23, "What did Luis think was wrong?",
                "He said the weights didn't add up on some of the night boxes. I said weights are customs' business and cranes are mine. Maybe I should have listened.")
            .Ask(24, "Does the port record who comes through the gates?",
                "Every badge, in and out, at every gate. If a man walked onto the dock that night, the gate knows. I'll have the guards print the night for you.");

        // Scene 5 opens once the foreman offers the badge logs.
        build.Investigation(5, "The Gate Records", 24)
            .Fact(25, "Gate 3 Badge Log",
                "23:00 OUT: container 4471 on a Desert Line Supply truck. 23:02 IN, on foot: B. SASTRE, crane operations. 23:38 OUT: B. SASTRE.")
            .Fact(26, "Gate 1 Badge Log",
                "22:31 OUT: E. WINDALE, scheduling. Her badge does not pass any gate again until 06:55 the next morning.")
            .Fact(27, "The Gatehouse Sheet",
                "R. TOLLIVER signed in at 22:40 for the scale fault and out at 00:05. Guards D. Okoro and M. Santangelo initialled every half hour. No one else signed.")
            .Fact(28, "The Night Roster",
                "Crane operations, night of 14 April: B. Sastre off duty from 18:00, no overtime. Crane 7 had no lift scheduled before 07:00.");

        // Scene 6 opens once the crane log shows his name and the foreman says whose crane it is.
        build.Dialog(6, "Bruno Sastre", 8, 22)
            .Ask(29, "Where were you the night Luis died?",
                "At my brother's in Chula Vista, watching the fight. I left the port at six, like the roster says. Ask him.")
            .Ask(30, "Crane 7 moved at 23:06 under your name.",
                "My code's written in the cab, on the sun visor. Half the night gang knows it. Go find the man who read it.")
            .Ask(31, "Did you know Luis Barrera?",
                "The broker? I knew his clipboard. He weighed everything twice. I told him once the sea doesn't read paper.")
            .Ask(32, "What do you know about container 4471?",
                "Machine parts. It says so on the box. I lift boxes, detective. I don't open them.")
            .Ask(33, "Your badge came through gate 3 at 23:02.",
                "Then somebody borrowed it and hung it back on my lanyard before morning. Funny, that. I'll have my lawyer now.");

        // Scene 7 opens once Emma admits to the envelope.
        build.Investigation(7, "Emma's Apartment", 6)
            .Fact(34, "The Envelope",
                "Plain white, no stamp, no postmark: slid under the door. Her name in block capitals. She kept it in her work bag, not in the drawer with the rest of her mail.")
            .Fact(35, "The Letter",
                "One typed page. It tells of a June night eleven years ago on Highway 94: who was really driving, and the friend who said she was. It ends: 'Release what we tell you. We know, Lantern.'")
            .Fact(36, "Her Bank Statements",
                "Pinned to the fridge: three months of statements. Rent, groceries, a car loan two payments late. No deposit but her pay.")
            .Fact(37, "The Kitchen",
                "Blue tiles, a kettle, a radio, a laptop propped on the counter. The kitchen Nora saw on the video call, twenty minutes' drive from the port at night.");

        build.Finish();
    }
}
