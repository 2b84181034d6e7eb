/*
 * Carries the story from five people who shared one counselor, through Frank Kessler's archive
 * boxes, to the first sight of El Yoro among his owls. Its three panels are openings keyed by
 * Dialogue field names, with no numbered entries, so Entry keeps its default of -1 and Name
 * identifies each of them. The first two are made with Panel and wait for the player to turn the
 * lines, while El Yoro is made with Slides and moves on by itself.
 */
namespace Caseboard;

public static partial class StoryPanels
{
    /// <summary>
    /// One number times the whole of a Slides panel, so a longer line gets no extra reading time.
    /// El Yoro has eight lines at 6 seconds, the last coming up after 7 × 6 = 42 seconds. Some
    /// details are picked up by panels of later nodes and have to be changed in both places:
    /// Frank's missing roster and Unit 14 are answered in SmokeAndMirrors_Start, where the roster
    /// puts Greer in that car, and the name of Ramón Ortiz returns in PerfectStorm_Start and
    /// Home_Start.
    /// </summary>
    private static readonly StoryPanel[] Nodes12To14 =
    [
        Panel(nameof(Dialogue.Secrets_Start), "Secrets",
            Narrate("Bayline Division, after midnight. Five photographs on the case board: a cargo scheduler, a programmer, a pawnbroker, a pilot, a man who sells security."),
            Narrate("Kessler pins an index card in the middle and runs red thread from each photograph to it. HARBORLIGHT COUNSELING, HILLCREST."),
            Say("Rosa", "Different jobs, different towns, different lives. If they know each other, they hide it well."),
            Say("Kessler", "They all told one man."),
            Say("Rosa", "A counselor. Somebody they trusted with the worst thing they ever did."),
            Say("Kessler", "Five people. One waiting room."),
            Narrate("He stands looking at the card a while longer than he needs to. Then he takes his coat.")),

        Panel(nameof(Dialogue.ShadowsOfThePast_Start), "Shadows of the Past",
            Narrate("Chula Vista, late. Frank Kessler's kitchen: oilcloth on the table, the chessboard pushed to one side, a dusty archive carton where it used to be. Nine more stand by the door."),
            Say("Kessler", "Somebody asked a clinic whether you were ever a patient, Dad. Somebody who buys secrets."),
            Say("Frank", "Then he's looking for one I don't have."),
            Narrate("Frank lifts the lid. Case 99-3206, Ramón Ortiz. He looks at the papers for a long time and doesn't touch them."),
            Say("Frank", "I didn't leak that name, Theo. I could never prove it."),
            Say("Frank", "Maybe you can."),
            Say("Kessler", "Put the coffee on. It's ten boxes.")),

        Slides(nameof(Dialogue.ElYoro_Start), "El Yoro", 6f,
            Narrate("The hills above Culiacán, Sinaloa. First light on a hacienda of pale stone, and beside it a cage as tall as a chapel, full of owls."),
            Narrate("A man of fifty walks the length of the cage on a cane with a silver owl's head. The left leg drags. It has since he was young."),
            Narrate("He feeds a barn owl from his glove, piece by piece, talking to it softly, the way other men talk to dogs."),
            Narrate("On the table behind him lie a photograph of Detective Theo Kessler leaving Bayline Division and a photocopy of a file from 1999. A phone waits beside them, a call open."),
            Say("El Yoro", "The son of Frank Kessler. He reads old paper now. His father never could."),
            Say("El Yoro", "Tell your Archivist the son is mine."),
            Narrate("Chula Vista. The cartons have gone back to the archive. Frank sits at his kitchen table turning a pawn over in his fingers."),
            Say("Frank", "Unit 14? I never knew. Half the cars that night were borrowed. The roster went missing that week.")),
    ];
}
