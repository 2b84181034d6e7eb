/*
 * Supplies the one story panel set in the county lab, where Kessler has Priya read an informant's
 * phone, as a private array of the partial class StoryPanels.
 */
namespace Caseboard;

public static partial class StoryPanels
{
    /// <summary>
    /// An array even for a single panel, which gives it the same type as the arrays of the other
    /// nodes and lets a second panel be added without changing the declaration. The key comes from
    /// nameof, so renaming the Cellphone_Start field with a refactoring tool carries the key along,
    /// and removing the field stops this from compiling. Panel is given no seconds, so the player
    /// turns these eight lines, in the order written.
    /// </summary>
    private static readonly StoryPanel[] Node6 =
    [
        // Cellphone: the phone Chato pressed into Kessler's hand at Mazatlán.
        Panel(nameof(Dialogue.Cellphone_Start), "Cellphone",
            Narrate("The county lab, two in the afternoon, blinds down. A phone lies on a gray mat under a magnifier lamp, its screen cracked in a star, harbor grit still in the charging port."),
            Say("Priya", "This is the one he had at Mazatlán?"),
            Say("Kessler", "He put it in my hand. He said \"the five.\" Then he said \"ask the phone.\""),
            Say("Priya", "Then we ask it politely."),
            Narrate("She slides the SIM tray out with a pin and reads the card onto a second screen. A short list of contacts. No surnames: lamps, boats, saints and birds."),
            Say("Priya", "Your informant liked birds and saints. Give me an hour."),
            Narrate("Kessler sits on a lab stool with his coat still on. His coffee goes cold beside the evidence bag."),
            Narrate("It takes her forty minutes.")),
    ];
}
