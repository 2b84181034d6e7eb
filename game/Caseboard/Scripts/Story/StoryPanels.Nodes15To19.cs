/*
 * Tells of the tunnel maze, the missing Tomás and the return to 1999 in five story panels: two
 * openings keyed by Dialogue field names and the numbered entries 16 to 18. Four are made by Panel
 * from a key, a title and lines. Entry 16 is written out as an object initializer because it also
 * sets Volkov, the flag that switches the music when the panel is shown, and the Panel calls carry
 * no value for it. Both ways yield the same StoryPanel type, so the array can mix them freely.
 */
namespace Caseboard;

public static partial class StoryPanels
{
    /// <summary>
    /// Setting Entry to 16 also sets Name to Dialog16. An object initializer assigns in the order
    /// written, so a Name placed after Entry would replace that key and leave Entry at 16. Title
    /// and Lines are required, and the compiler insists on them; Entry is not, and a panel without
    /// Entry or Name would compile with an empty Name and Entry -1. Entry numbers do not follow
    /// node numbers: 19 sits in Nodes20To24. The man with the chess knight goes unnamed here, and
    /// Nightfall_Start gives the same knight to Volkov by name.
    /// </summary>
    private static readonly StoryPanel[] Nodes15To19 =
    [
        Panel(nameof(Dialogue.Labyrinth_Start), "Labyrinth",
            Narrate("Otay Mesa, 6:40 a.m. A tile warehouse with its back half walled off. In the floor, a square hole with a ladder, and cold air breathing up out of it."),
            Say("Agent Calder", "Federal tunnel task force. You're Kessler? We've got one of yours down there. Or one of theirs."),
            Narrate("Calder's flashlight goes down the shaft and keeps going. The beam turns a corner and is gone."),
            Say("Agent Calder", "Half a mile at least. And not one straight line."),
            Say("Rosa", "Who digs a maze under a tile shop?"),
            Say("Kessler", "Someone who expects to be followed."),
            Narrate("Kessler puts on the hard hat. Somewhere below, a fan hums; somewhere else, one doesn't.")),

        Panel(nameof(Dialogue.DoubleBack_Start), "Double Back",
            Narrate("Bayline Division, midnight. The squad room is dark except for Kessler's desk lamp. Beatriz Ruelas sits in his chair with her coat still buttoned."),
            Say("Beatriz", "He called me. Tomás called me."),
            Say("Kessler", "We kept Rafa's name out of the papers. Outside this building, your husband is the man in the tunnel."),
            Say("Beatriz", "Twenty minutes ago. He knew things only he would know. He told me not to tell anyone he called."),
            Narrate("Her phone lies on the desk between them, face up, as if it might ring again."),
            Say("Kessler", "Then let's find Tomás before anyone else does.")),

        new StoryPanel
        {
            Entry = 16,
            Title = "The Turning Point",
            Lines =
            [
                Say("Zielinski", "I have a daughter in Gdansk, detective. Some names I will not say."),
                Narrate("A yacht deck somewhere off the coast, at night. Lights on black water."),
                Narrate("A man in a good coat sits alone at the stern, turning a chess knight slowly in his fingers."),
                Say("Kessler", "He isn't afraid of me. He's afraid of somebody."),
            ],
            Volkov = true,
        },

        Panel(17, "1999",
            Narrate("November 1999. Rain on a patrol car windshield, the wipers losing the fight."),
            Narrate("Frank Kessler, forty-eight, stands at a white Honda's window with his ticket book, water running off his cap."),
            Say("Radio", "…all units, be advised, traffic backing up on Genesee…"),
            Narrate("Frank glances back at the car. Then he writes the time at the top of the ticket and goes on writing.")),

        Panel(18, "Unit 14",
            Narrate("A squad photo from 1999, curled at the corners. Two rows of young officers squinting into the sun."),
            Narrate("At the end of the back row, one face is lost in the shadow of a cap."),
            Say("Irene", "That voice. Polite as a choirboy. I'd know it in my sleep.")),
    ];
}
