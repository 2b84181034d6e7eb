/*
 * Holds the story panels for the stretch from the captain's office to the raid at the port,
 * followed by two numbered scenes. The array is built by the Panel and Slides helpers in another
 * part of this class, where Say attaches a speaker to a line and Narrate leaves the speaker empty.
 * It is private and reaches the rest of the game through All, which joins it with the other
 * stretches into one list. Find then searches that list by name and hands back the first match, so
 * a name used twice would hide the later panel.
 */
namespace Caseboard;

public static partial class StoryPanels
{
    /// <summary>
    /// The first argument picks the helper: nameof gives a string, such as "Corruption_Start", and
    /// fills Name, while a number such as 10 picks the overload that fills Entry and sets no Name,
    /// so Find cannot be used to ask for it by title or number. Renaming a Dialogue member changes
    /// the string here too, and callers of Find must pass the same text. Lines play in the order
    /// written. Facts carry over between panels: April 21, Mazatlán and the Marea Azul appear in
    /// both SinaloaCartel_End and BloodAndHeat_Start, so change them together.
    /// </summary>
    private static readonly StoryPanel[] Nodes3To6 =
    [
        Panel(nameof(Dialogue.Corruption_Start), "The House",
            Narrate("Bayline Division, the captain's office. Blinds half down, a model sailboat on the filing cabinet, pipe tobacco in the curtains. Captain Walter Greer reads Kessler's memo twice."),
            Say("Greer", "Pruitt says a cop bought his debts. Your informant says the Owls have a badge in Narcotics. And three seizures came back from the bank light."),
            Say("Kessler", "All three came through Narcotics."),
            Say("Greer", "Narcotics has been clean for twenty years. Half this building owes it a favor, and the other half owes it two."),
            Say("Kessler", "Then half the building will want it done quietly."),
            Say("Greer", "Narcotics is my house, Theo. Bring me proof or bring me nothing. And do it clean. Every page on the docket before anyone says his name out loud."),
            Narrate("He strikes a match for the pipe and lets it burn almost to his fingers before he shakes it out.")),

        // After this one the game asks for a review, so it closes the first stretch of the story.
        Panel(nameof(Dialogue.Corruption_End), "The Help",
            Narrate("Shelter Island, Saturday, first light. Gulls on the pilings, diesel on the water. Second Wind sits low in Slip C-9."),
            Narrate("Dale Hargrove is on the stern in a sweatshirt with a mug of coffee, as if he has been waiting for them. He sets the mug down before Rosa reaches for the cuffs."),
            Say("Hargrove", "Frank Kessler's boy. They said your old man sold a name once. Maybe it runs in the family."),
            Say("Kessler", "My father never sold anything. You sold everything you were ever handed."),
            Say("Hargrove", "You think you've caught the top of something. I'm the help, Kessler. The house is in Sinaloa."),
            Say("Hargrove", "Ask them about El Yoro. Then see how well you sleep."),
            Narrate("At Bayline, Officer Tessa Lim is waiting by Kessler's desk with a folder: her copy of the report, soft from two months in her mother's kitchen drawer."),
            Say("Lim", "I didn't know if anyone would ever read it."),
            Say("Kessler", "I read it. That's what it was for. Thank you, officer."),
            Narrate("That night Kessler pins a second owl to the board. Beside it, for the first time, he writes one word: SINALOA.")),

        Panel(nameof(Dialogue.SinaloaCartel_Start), "The Accountant's Book",
            Narrate("Bayline Division, 7 a.m. A woman in a gray suit walks past the front desk as if she had signed its lease, and sets a cardboard box on Kessler's desk."),
            Say("Ibarra", "Comandante Elena Ibarra, federal task force, Culiacán. You arrested Dale Hargrove. Good. Now you can help me."),
            Narrate("The box is full of photocopies: page after page of small, careful handwriting in columns of letters and numbers."),
            Say("Ibarra", "The book of Rogelio Anaya. El Contador, the Owls' accountant. We copied it in one night in his own house and put it back. He doesn't know."),
            Say("Ibarra", "Your lieutenant is in our accountant's book. So are many things."),
            Say("Kessler", "It's in code."),
            Say("Ibarra", "Of course it is. He is an accountant. Accountants can't help themselves, detective. Somewhere in there he is consistent.")),

        Panel(nameof(Dialogue.SinaloaCartel_End), "The Twenty-First",
            Narrate("Midnight. The photocopies cover two desks and the floor between them. One line is circled in red: 12/4 — N — AL."),
            Say("Kessler", "The twenty-first of April. Mazatlán. The Marea Azul, six hundred cartons of frozen shrimp."),
            Say("Ibarra", "Six hundred cartons, and a few of them worth more than the ship."),
            Say("Ibarra", "Mazatlán, the twenty-first. Come south, detective. See where his money came from."),
            Narrate("In the morning Captain Greer signs the travel order for Kessler and Quintero without reading past the first line."),
            Say("Greer", "Keep your head down, Theo. And bring me back the whole docket."),
            Narrate("Chato Medina asks to come along. He knows the port, he says, and the faces. Kessler says yes. Later he will remember that he did.")),

        // The cartel stretch ends here: the raid that was expected.
        Slides(nameof(Dialogue.BloodAndHeat_Start), "Blood and Heat", 7f,
            Narrate("Mazatlán, April 21, near midnight. The air off the harbor is still hot, thick with salt and diesel. Ibarra's men move along the cold stores in pairs. Kessler, Rosa and Chato follow, Chato whispering, because Chato always talks."),
            Narrate("Warehouse 7, where the Marea Azul's cartons should be waiting. The door stands open. Inside: a bare wet floor, a coiled hose, not one carton. Ibarra says it very quietly. \"They knew.\""),
            Narrate("Then shots from the dark between the cranes, flat and quick and too many. Everyone is down. The lamps along the wharf go out one by one."),
            Narrate("When the quiet comes back, Chato is on the concrete beside Kessler. He presses his phone into Kessler's hand and will not let go of it."),
            Say("Chato", "The five, Theo. The five. Ask the phone."),
            Narrate("His grip loosens before the sirens come. On the hill above the port a car door opens. A man leaning on an owl-headed cane looks down at the wharf for a long moment. Then he is gone."),
            Say("Ibarra", "El Yoro. Nobody sees him twice."),
            Narrate("On the flight home Kessler counts who knew the date. Himself. Rosa. Ibarra. And the captain who signed the travel.")),

        // Numbered beats of the Corruption case.
        Panel(10, "The Sleeve",
            Narrate("A Friday, eight o'clock. The top deck of a parking garage on Market Street, empty but for one gray sedan with its engine running and its lights off."),
            Narrate("Chato walks up with a fat envelope inside his jacket and looks at nothing, as he was told."),
            Narrate("The window slides down. A hand comes out in a navy sleeve, yellow letters at the shoulder just out of the light. It takes the envelope without a word."),
            Narrate("The window goes up. Chato counts to twenty before he lets himself breathe.")),

        Panel(11, "Fridays",
            Narrate("Marisol opens a green ledger on the counter and runs a painted fingernail down one column. Friday. Friday. Friday."),
            Narrate("Beside every Friday, in her own neat hand, the same two letters: D.H."),
            Say("Marisol", "He says I'm the only honest woman in National City. Then he pays me to look at the wall.")),
    ];
}
