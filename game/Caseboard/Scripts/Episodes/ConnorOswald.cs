/*
 * Defines a staged burglary as data: hints, five questions with their answer key, and six scenes
 * that open in steps as the player learns more. The static constructor prepares the shared Data,
 * and Start passes control to BuildScenes, which gets a builder for that Data, adds interviews and
 * evidence boards in scene order, and calls Finish. Asks and facts share one run of numbers, and
 * later scenes name the numbers they wait for. Those numbers therefore tie the scenes together,
 * and changing one means changing the gates that use it.
 */
namespace Caseboard;

/// Connor Oswald, "Needle": a burglary in North Park that only one man saw happen.
public sealed class ConnorOswald : Engine.Component
{
    /// <summary>
    /// Shared by all instances of the component, since it belongs to the type. BuildScenes hands
    /// this same object to the builder on each call and does not make a fresh one.
    /// </summary>
    public static CaseData Data;

    /// <summary>
    /// The runtime calls this once, ahead of the first instance or the first access to a static
    /// member, so a caller may use BuildScenes or Data without creating the component.
    /// </summary>
    static ConnorOswald()
    {
        // Questions, option strings and key numbers are three parallel lists of five, so adding a
        // question means adding an entry at the same position in each. A key number counts the
        // options from "?" at 0. In the last question, 4 passes the insurance, the affair and the
        // framing to reach the late keys. Reordering options without changing the number would
        // mark a wrong answer as right. The hints also number five, but they are not paired with
        // the questions: the second one, on the cameras, serves more than one of them.
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "Look at which way the glass fell, and at what the burglar left behind.",
                "The building's cameras saw everyone who came and went that night. Count them, and note the times.",
                "Connor went down to the garage twenty minutes before the crash. Watch what he did at his car, then ask the server where the laptop last spoke from.",
                "Read the sticky note on his monitor next to what the backup server builds.",
                "A man who files no claim wants something other than money from a police report. Ask who reads police reports, and what they were waiting for on Friday.",
            },
            QuestionDescriptions = new List<string>
            {
                "When did the laptop leave Connor's apartment?",
                "Who broke the window of 3C?",
                "Where is the laptop now?",
                "What mattered most on Connor's laptop?",
                "Why did Connor report a burglary?",
            },
            DropDownAnswersText = new List<string>
            {
                "?,When the window broke,Before the window broke",
                "?,A burglar,Connor Oswald",
                "?,In Kayla Brandt's apartment,In his car's spare-tire well",
                "?,A payments app,An encrypted messenger,A GPS tracker,A gambling site",
                "?,To claim the insurance,To hide an affair,To frame Kayla Brandt,So the Owls would blame a burglar for late keys",
            },
            DropDownAnswers = new List<int> { 2, 2, 2, 2, 4 },
            Difficulty = "MEDIUM",
            DidivivuIntroText = "A software man reports a burglary at two in the morning. Then he asks to go back to bed.",
        };
    }

    /// <summary>
    /// Only forwards to the static method, which needs no instance state and can also be called
    /// directly.
    /// </summary>
    public override void Start() => BuildScenes();

    /// <summary>
    /// The case rests on a timeline spread over several scenes, so the times must be changed
    /// together. The garage camera has him hiding something flat at 01:41 and leaving at 01:44, and
    /// the laptop's last check-in, at 01:43 over the garage access point, falls between them. The
    /// window breaks at 02:00, some nineteen minutes after he reached the car, which is why the
    /// first answer is "Before the window broke". The landing camera shows him dressed at 02:00,
    /// against his story of waking to the crash.
    /// </summary>
    public static void BuildScenes()
    {
        // Numbers after a scene's title are the asks or facts that must be found first, and each
        // gate points back to a lower number, so no two scenes wait on each other. Scene 5 has the
        // longest list. Reaching it takes 0, 1, 2 and 5 from the first interview, 8, 9 and 10 from
        // the apartment, 13 and 16 from the neighbor, 17 and 19 from the cameras, and 22 from the
        // desk: twelve finds in all.
        var build = CaseBuild.Begin(Data);
        // A null result means no builder to work with, so the method leaves before the first scene
        // and never reaches Finish.
        if (build == null) return;

        // Scene 0, open from the start: the man who called it in.
        build.Dialog(0, "Connor Oswald")
            .Ask(0, "Tell me what happened.",
                "I woke at two to a crash. By the time I got out of bed the window was smashed and the laptop was gone from my desk. I called it in at 02:20. I haven't slept since, obviously.")
            .Ask(1, "Did anyone else hear it?",
                "Kayla, across the hall. She came out in her robe and saw me. Ask her. She'll tell you it happened exactly the way I said.")
            .Ask(2, "What was on the laptop?",
                "Work: scanner firmware and container-tracking code for Corvane, all encrypted. Passwords, and my weekend projects, a tip-splitting app and a poker odds thing nobody downloads. Nothing a burglar could sell, honestly.")
            .Ask(3, "Why take a laptop and leave the television?",
                "Maybe they were in a hurry? Maybe they heard me coming? I don't know how burglars think. I assume you do.")
            .Ask(4, "Have you filed an insurance claim?",
                "No. Not yet. The deductible is nearly what the laptop cost, and they want receipts for everything. It isn't about the money.")
            .Ask(5, "Where do you back it up?",
                "A rented server in Kearny Mesa. It syncs whenever the lid is open. That's just data, though. It won't help you find a burglar.")
            .Ask(6, "Did you know Arturo Medina?",
                "The man on the news, shot in Mexico? The one they said ran for the Owls? I saw his face on Monday night and I... no, I didn't know him. Why would you ask me that?")
            .Ask(7, "Why can't you sleep, Connor?",
                "Somebody smashed my window, Detective. I write firmware; nobody wants anything from firmware. Can I go back to bed now? I mean, to my couch.",
                dialog: 13);

        // Scene 1 opens once Connor has told his story.
        build.Investigation(1, "The Apartment", 0)
            .Fact(8, "The Broken Window",
                "The courtyard window of 3C is smashed. The carpet under the sill holds four small splinters. The rest of the glass lies on the courtyard concrete three floors down, spread away from the wall.")
            .Fact(9, "The Living Room",
                "A big television on the wall, a new mirrorless camera with its lens on the shelf, a tablet on the couch. Nothing touched, not even the cash jar by the door.")
            .Fact(10, "The Front Door",
                "Locked, bolted and on the chain when the patrol arrived; Connor undid the chain to let them in. Below the window: no ledge, no fire escape, no ladder marks in the flowerbed.")
            .Fact(11, "The Bedroom",
                "The bed is made with tight corners, the pillow smooth and cold, the alarm clock unset. His work clothes from yesterday are folded on the chair.");

        // Scene 2 opens once Connor names the neighbor.
        build.Dialog(2, "Kayla Brandt", 1)
            .Ask(12, "What did you hear that night?",
                "Glass, at two exactly; my clock was facing me. One crash, then nothing. No footsteps, no running. These stairs creak like a ship, and I didn't hear a board.")
            .Ask(13, "When did you see Connor?",
                "A minute later I opened my door and he was already in the hall. Dressed: jeans, shoes tied. At two in the morning, after a crash that supposedly woke him.")
            .Ask(14, "Did anyone pass you?",
                "Nobody. I stood in my doorway in my robe until the police came up the stairs. Nobody went by me, and the fire escape is on my side of the building.")
            .Ask(15, "Have you been inside his apartment?",
                "Once, for his birthday. A huge television, a camera he talks about too much. I've had his spare key since he went to Seattle in the winter. A woman from his work comes by on Sundays; I assumed things. He says they fix bugs.")
            .Ask(16, "Does the building have cameras?",
                "Lobby, garage and back stairs, and one on our landing since the packages started vanishing. Mr. Whitlock, the manager, keeps a month of recordings and will print you the night.");

        // Scene 3 opens once Kayla mentions the cameras.
        build.Investigation(3, "The Building Camera Log", 16)
            .Fact(17, "Lobby Camera",
                "From midnight to the patrol car at 02:31, one person comes in: Connor Oswald at 00:12, alone, a laptop bag on his shoulder. Nobody else enters the building by any door.")
            .Fact(18, "Back Stairs Camera",
                "Empty all night. The fire door at the foot of the stairs is alarmed, and it logged no opening.")
            .Fact(19, "Garage Camera",
                "01:41: Connor, hood up, opens the hatch of his gray hatchback in bay 14, lifts the floor panel over the spare tire, slides something flat beneath it, then a sandwich bag with two small drives, and closes it. 01:44: back to the elevator.")
            .Fact(20, "Third-Floor Landing",
                "02:00: the door of 3C opens and Connor steps out, dressed, shoes on. 02:01: Kayla's door opens. Nobody else is on the landing until the officers at 02:33.");

        // Scene 4 opens once Connor has said what the laptop held and the window has been examined.
        build.Investigation(4, "Connor's Desk", 2, 8)
            .Fact(21, "The Loose Cable",
                "The laptop's charging cable is still plugged into the dock, its free end coiled neatly on the desk beside a squared-off stack of mail.")
            .Fact(22, "The Sticky Note",
                "On the monitor, in Connor's hand: \"Friday keys,\" underlined twice. Beneath it, in a different pen, a later word: \"can't.\"")
            .Fact(23, "The Empty Drive Dock",
                "A two-bay drive dock behind the monitor, both bays empty, the power light still blue. The drives are not on the desk, in the drawers or on the floor.");

        // Scene 5: the warrant for the server needs the whole false report, piece by piece.
        build.Investigation(5, "The Backup Server", 5, 8, 9, 10, 13, 17, 19, 22)
            .Fact(24, "The Source Tree",
                "A repository called \"nj,\" forty thousand lines, every commit signed \"cosw.\" It builds a messenger named Nightjar: encrypted, self-deleting, contacts by code name only. Its icon is a small gray owl.")
            .Fact(25, "The Back Door",
                "In the login code, a second master key that only Connor's own account holds, commented \"insurance.\" With it a man can read any Nightjar message and write from any account.")
            .Fact(26, "The Sync Log",
                "The laptop's last check-in: Wednesday 01:43, over the building's garage access point, weak signal. Nothing since; the lid was shut.")
            .Fact(27, "The Unsent Draft",
                "Saved at 00:47: \"Friday will be late. Not my doing. You'll see why in the morning.\" Never sent. Addressed to a Nightjar contact named \"Nest,\" whose picture is the same gray owl and whose only other messages to Connor are dates.");

        // Comes after the last scene has been chained, so a new scene belongs above this call.
        // Give it the next free numbers, scene 6 and facts from 28 on, so that the existing gates
        // keep their meaning.
        build.Finish();
    }
}
