/*
 * Runs the story from a buyer with a brass chess knight, through the storm and the capture of El
 * Yoro, to Marta Lukshon walking into the same holding center. The eight panels mix openings and
 * closings, keyed by Dialogue field names, with the numbered entries 19 and 20, which stand among
 * them instead of in a block of their own. PerfectStorm_Start is made with Slides and plays by the
 * clock; the others come from Panel and leave the pace to the player.
 */
namespace Caseboard;

public static partial class StoryPanels
{
    /// <summary>
    /// Dark Storms and Fight Fire with Fire each title two panels, an opening and a closing, so a
    /// title does not identify a panel and Name has to. PerfectStorm_Start shows eight lines at 6
    /// seconds, the last after 42. It also plays out the plan that DarkStorms_End lays down, Las
    /// Piedras at three in the morning with four trucks, so a change to the place, hour or number
    /// belongs in both. Speakers are plain strings that the compiler cannot check: a misspelt one
    /// would simply be shown as another name.
    /// </summary>
    private static readonly StoryPanel[] Nodes20To24 =
    [
        Panel(19, "The Buyer",
            Narrate("A hotel room above the harbor, before dawn. The curtains open on a row of cranes and the lights of the container yard."),
            Narrate("A man pulls on leather gloves, sets a flat cap on his head and counts a stack of new hundred-dollar bills into an envelope."),
            Narrate("On the nightstand, a brass chess knight waits beside his room key."),
            Say("Kessler", "Somebody always wants a map of where nobody looks.")),

        Panel(nameof(Dialogue.DarkStorms_Start), "Dark Storms",
            Narrate("Bayline Division, eight in the evening. On the wall screen, a satellite picture of the Baja coast and a white spiral turning slowly up it."),
            Say("Rosa", "They're calling it a late-season storm. Landfall south of Ensenada tonight. Nothing flies after ten."),
            Narrate("The speakerphone crackles. Comandante Ibarra, from a car somewhere in the rain."),
            Say("Ibarra", "Volkov's rifles came ashore at Ensenada yesterday. The Owls will move them tonight, under the weather, when no drone can see."),
            Say("Kessler", "Move them where?"),
            Say("Ibarra", "That is why I called you. I have the forecasts and two years of their radio. The storm is coming. So is he.")),

        Panel(nameof(Dialogue.DarkStorms_End), "Dark Storms",
            Narrate("Eleven at night. The two boards side by side, and a red thread from the barn in Ensenada, up the valley of the vines, to a pin in the hills west of Tecate."),
            Say("Kessler", "Las Piedras. Three in the morning. Four trucks."),
            Say("Ibarra", "Then we are the fifth."),
            Narrate("Rosa is already pulling on her vest. The first of the rain hits the window like a handful of gravel.")),

        Panel(nameof(Dialogue.FightFireWithFire_Start), "Fight Fire with Fire",
            Narrate("The Bayline basement, eleven-thirty at night. A laptop on a steel table, Priya's lab machine beside it, and Connor Oswald with his sleeves pushed up."),
            Say("Ibarra", "The trucks will come. The owl may not. At Mazatlán he watched from a hill and let his men walk into it."),
            Say("Kessler", "Then we give him a reason to come down off the hill."),
            Say("Connor", "I can put words in any owl's mouth. Once. After that they change the locks."),
            Say("Priya", "Every keystroke is logged. Make them count.")),

        Panel(nameof(Dialogue.FightFireWithFire_End), "Fight Fire with Fire",
            Narrate("Connor's finger over the key. Kessler nods once. The message goes out under El Contador's name."),
            Narrate("A minute. Two. The basement is so quiet they can hear the rain through three floors of concrete."),
            Narrate("The screen lights up: one reply, from the owl's own account."),
            Say("Nightjar", "I will come myself."),
            Say("Connor", "They're changing the keys. We're locked out."),
            Say("Kessler", "We don't need to get back in.")),

        Slides(nameof(Dialogue.PerfectStorm_Start), "Perfect Storm", 6f,
            Narrate("Rancho Las Piedras, a quarter to three. Rain comes sideways off the hills, and the old stone walls shine white in every flash of lightning."),
            Narrate("Headlights on Highway 3. One pair, then four, crawling through the water. Ibarra's men lie flat in the mud along the wall."),
            Narrate("Three o'clock. A flashlight blinks twice from the ridge. Then the dark is full of engines, shouted orders and thunder over all of it."),
            Narrate("Shots somewhere by the trucks. Rosa goes down in the mud. By the time Kessler reaches her she is talking, which means she is alive."),
            Narrate("In the next flash the trucks stand open, crates of rifles in the rain. Two sets of tail lights climb into the hills: Volkov's men, gone."),
            Narrate("El Yoro sits on a crate under the stable eaves, soaked through, his cane across his knees, as calm as a man waiting for a bus."),
            Say("El Yoro", "You think you caught me, detective. The one who sold me to you will sell you next."),
            Narrate("By noon Ignacio Salcedo is across the border in federal hands, held on the 1999 warrant for the murder of Ramón Ortiz. Frank Kessler's case has a defendant at last.")),

        Panel(20, "The Bishop",
            Narrate("A chessboard on a hotel table. A woman's hand, unhurried, lifts a bishop and sets it down deep in the other side's ground."),
            Say("Marta", "Because this is where the game ends."),
            Narrate("She does not look at the board again. She already knows the position.")),

        Panel(nameof(Dialogue.Lukshon_End), "Lukshon",
            Narrate("The federal holding center, San Diego, late evening. Marta Lukshon signs her name in a neat upright hand and walks through a steel door with a chess book under her arm."),
            Say("Kessler", "She booked her boat before the raid, and her phone calls one number. And we're putting her in the same building as El Yoro. I don't like it."),
            Say("Greer", "The federal people want her books, Theo. Protected witness. It isn't your call anymore."),
            Narrate("The door closes behind her. Somewhere above them, El Yoro is waiting for his hearing."),
            Narrate("Greer knocks out his pipe against the railing and walks to his car without looking back.")),
    ];
}
