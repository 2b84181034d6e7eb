/*
 * Holds four short numbered scenes, one for each of four characters, all closing on a line that
 * character speaks. They are built with the integer overload of Panel, so they carry an Entry and
 * a title but no name, and Find, which compares names, is not the way to reach them. All places
 * them after the Nodes3To6 and Node6 panels when it joins the stretches.
 */
namespace Caseboard;

public static partial class StoryPanels
{
    /// <summary>
    /// The entries run 12 to 15, following 10 and 11 in Nodes3To6; the range in the field's name is
    /// not the range of entry numbers. Adding a scene means choosing an Entry no other panel uses,
    /// since nothing here checks for duplicates.
    /// </summary>
    private static readonly StoryPanel[] Nodes7To11 =
    [
        // Emma Windale: what she reads the night the envelope comes.
        Panel(12, "A Typed Page",
            Narrate("Normal Heights, April 2. A kitchen with blue tiles, one lamp on, the kettle going cold."),
            Narrate("Emma Windale sits with a typed page flat on the table. She reads it twice, then turns it face down."),
            Narrate("She folds it and puts it in her work bag, in with the bills."),
            Say("Emma Windale", "Not tonight. I can't think about it tonight.")),

        // Connor Oswald: the message that started it.
        Panel(13, "Needle",
            Narrate("March. The Corvane parking structure after midnight, one car left on the level."),
            Narrate("On the dashboard Connor's phone lights up. No name, no number."),
            Narrate("\"We know whose thesis you turned in, Needle.\""),
            Say("Connor Oswald", "One person. I told one person.")),

        // Tyler Redman: the flight nobody knew about.
        Panel(14, "Nine Years Ago",
            Narrate("Nine years ago. A night charter over the Borrego desert, the instruments a dull green."),
            Narrate("In the side pocket of the pilot's door, the neck of a bottle catches the glow."),
            Narrate("Out of the dark, another plane's lights: close, far too close, then gone over the canopy."),
            Say("Tyler Redman", "Nobody saw. Nobody ever knew.")),

        // Mitch Reese: the envelope under his door.
        Panel(15, "Under the Door",
            Narrate("A week before the break-in. Mitch Reese's front hall, the porch light off."),
            Narrate("An envelope on the mat, the second since March. Inside, a photograph: a hearing room, and a young Marine at the witness table."),
            Narrate("Clipped to it, a card in block capitals: a day, an hour, and one word, \"Anchor.\""),
            Say("Mitch Reese", "First it was don't look. Now it's don't be there.")),
    ];
}
