/*
 * Brings the story to its end: El Yoro's death in custody, Volkov's torn page, the unmasking and
 * arrest of Greer, and Frank Kessler's name cleared. The eleven panels are openings and closings
 * keyed by Dialogue field names, with no numbered entries among them. Four are made with Slides
 * and advance by the clock, six with Panel and wait for the player. Nightfall_Start is written as
 * an object initializer so that it can set Volkov and bring in his music.
 */
namespace Caseboard;

public static partial class StoryPanels
{
    /// <summary>
    /// Nightfall_Start sets Name directly, so Entry stays -1, and SlideSeconds stays 0, which
    /// leaves the lines to the player. Adding an Entry after Name would overwrite the key with
    /// Dialog and the number. Checkmate, Goodbye California and Telling the Tale each title two
    /// panels, told apart by Name. For the timed ones, the last line comes after one turn fewer
    /// than there are lines: ten at 6 seconds in DrumsOfWar_Start gives 54, twelve at 8 in
    /// Home_Start gives 88. Volkov's parting words about the drums point ahead to DrumsOfWar_Start,
    /// so keep the two in step.
    /// </summary>
    private static readonly StoryPanel[] Nodes25To32 =
    [
        Slides(nameof(Dialogue.DeathIsDestined_Start), "Death Is Destined", 6f,
            Narrate("The federal holding center, San Diego. A visiting room the green of old hospital corridors, one table bolted to the floor."),
            Narrate("El Yoro sits without his cane and without his owls. Without them he looks like what he is: a man of fifty with a bad leg and a long memory."),
            Say("El Yoro", "In my village an owl on the roof meant a death in the house. My mother covered the mirrors. I have kept owls all my life, detective. I wanted them where I could see them."),
            Say("El Yoro", "They moved a woman into my wing. A polite woman. She plays chess well. She lets me win the small games."),
            Say("Kessler", "Ask for a transfer. I'll sign it."),
            Say("El Yoro", "My death is destined, detective. I only wanted to choose the day."),
            Narrate("Morning. Cell 6 stands open. A guard holds his cap in both hands and cannot find the start of his sentence."),
            Narrate("Kessler's phone rings. No number. A calm voice, flattened by something electronic, a voice with no face behind it."),
            Say("The voice", "Everything ends on schedule, Theo. Go home.")),

        Panel(nameof(Dialogue.Checkmate_Start), "Checkmate",
            Narrate("The holding center's common room, eight in the morning. Two plastic chairs, two paper cups, and a chessboard with the game left as it stood. Rosa waits by the door, her arm still in a sling."),
            Say("Rosa", "Warden says nobody's touched it. The night guard bagged the cups and locked the door."),
            Say("Kessler", "Yesterday he told me his death was destined. I took it for an old man's theater."),
            Say("Rosa", "You sorry he's gone?"),
            Say("Kessler", "He was a killer. He was also my case.")),

        Panel(nameof(Dialogue.Checkmate_End), "Checkmate",
            Narrate("Interview room B. Marta Lukshon sits with her hands folded and asks for nothing until she has finished her glass of water."),
            Say("Kessler", "The order that put you in his wing belongs to no case. Who sent it?"),
            Say("Marta", "You already know it came from nobody. In my work, nobody is a very important man."),
            Say("Marta", "Check is a warning. Checkmate is a fact. You have been in check since Rivera Freight, detective."),
            Narrate("She sets the empty glass in the exact middle of the table, the way a player sets down a piece she will not move again.")),

        new StoryPanel
        {
            Name = nameof(Dialogue.Nightfall_Start),
            Title = "Nightfall",
            Volkov = true,
            Lines =
            [
                Narrate("Coronado, after midnight. Fog on the bay, the ferry landing dark, one lamp burning at the end of the pier."),
                Narrate("Anton Volkov waits under it in a good gray coat. A chess knight turns in his fingers, over and over, like a coin."),
                Say("Volkov", "You came alone. Good. In your house, alone is the only company a man can trust."),
                Say("Volkov", "Your Archivist sold me the owl's roads, then sold the owl to you. Now he is selling me. I know the price. I have paid it before."),
                Say("Kessler", "Why bring it to me?"),
                Say("Volkov", "Every partner keeps insurance. He once gave me his own past to prove he could be trusted."),
                Narrate("A yellowed page in a plastic sleeve. Kessler puts it inside his coat unread. This one he wants to read under a good light, with steady hands."),
                Narrate("A launch idles out of the fog. Volkov steps down into it without touching the rail."),
                Say("Volkov", "We will meet again, detective. When the drums start."),
            ],
        },

        Slides(nameof(Dialogue.SmokeAndMirrors_Start), "Smoke and Mirrors", 6f,
            Narrate("A parking lot above the Coronado ferry landing, the dome light on. The page is a unit roster from 1999, its torn edge still soft as cloth."),
            Narrate("November 14. Unit 12: Ofc. F. Kessler. Unit 14: Ofc. W. Greer."),
            Narrate("Bayline Division, a quarter to two. The captain's door stands open. The room smells of pipe smoke, and nothing else of him is left."),
            Narrate("The shredder is still warm. The desk is bare but for the blotter and one pen, laid square to its edge."),
            Narrate("On the mirror behind the door, in the captain's careful hand: \"You were always the best of us, Theo. That was the problem.\""),
            Narrate("Rosa in the doorway, her arm in a sling, her phone at her ear."),
            Say("Rosa", "His car's gone. So is the boat."),
            Say("Kessler", "Sixteen years he taught me to follow the money. Let's see if he was a good teacher.")),

        Panel(nameof(Dialogue.GoodbyeCalifornia_Start), "Goodbye California",
            Narrate("Point Loma, eight in the morning. Greer's house is neat the way a boat is neat: everything stowed, nothing left to roll."),
            Narrate("On the hall table, a framed photo: a young officer in 1999, cap under his arm, squinting into the sun."),
            Say("Kessler", "He kept it where he'd pass it every day."),
            Say("Rosa", "Bowl's gone. Leash is gone. He even took the dog."),
            Say("Kessler", "Then he isn't coming back.")),

        Panel(nameof(Dialogue.GoodbyeCalifornia_End), "Goodbye California",
            Narrate("Kessler's phone rings in the marina parking lot. A Mexican number."),
            Say("Ibarra", "Theo. A sailboat called Docket tied up at Slip 22 in Ensenada an hour ago. A gray-haired man walked a dog off her and signed the harbor book as W. Lang."),
            Say("Kessler", "Is someone watching him?"),
            Say("Ibarra", "Quietly. I am not the only one who reads harbor books. Come south, Theo. Bring a warrant.")),

        Panel(nameof(Dialogue.TellingTheTale_Start), "Telling the Tale",
            Narrate("The federal building downtown, ninth floor. Four empty corkboards, a box of pins and a pot of coffee that was fresh yesterday."),
            Narrate("Naomi Feld, federal prosecutor, keeps one red pencil behind her ear and another in her hand."),
            Say("Feld", "A warrant I can sign today. An extradition request has to survive a Mexican judge and a very good lawyer. I need every link."),
            Say("Kessler", "Where do you want me to start?"),
            Say("Feld", "Tell it to me like I'm a jury, detective. From the beginning.")),

        Panel(nameof(Dialogue.TellingTheTale_End), "Telling the Tale",
            Narrate("Dusk. Four boards full, red thread from pin to pin, twenty-six years on one wall."),
            Narrate("Feld reads the last board twice, then signs the warrant and the extradition request with the same pen."),
            Say("Feld", "It holds. Every link of it."),
            Say("Feld", "Go bring him home.")),

        Slides(nameof(Dialogue.DrumsOfWar_Start), "Drums of War", 6f,
            Narrate("Ensenada at carnival. Drums in every street, paper flowers strung over every wire, a mask on every second face."),
            Narrate("Two sets of hunters move through the crowd: what is left of the Owls, and Volkov's quiet men in good shoes."),
            Narrate("For one moment, across the square, a gray coat and a chess knight turning in gloved fingers. Then the crowd closes over it."),
            Narrate("The apartment above the harbor is dark. His pipe is cold in the ashtray. The lease lies on the table, signed W. Lang."),
            Narrate("Dawn. The drums have stopped. Greer sits on the sea wall with his dog, his coat folded beside him, as if he were waiting for a ferry."),
            Say("Greer", "I'd rather be arrested by you than found by them."),
            Say("Ibarra", "Walter Lang. Walter Greer. Choose whichever you like. Both are under arrest."),
            Say("Greer", "I taught you to follow the money, Theo."),
            Say("Kessler", "You did. It led here."),
            Narrate("On the drive north, the radio: agents at Tijuana airport have detained a man who says he buys timber. His name is Anton Volkov.")),

        Slides(nameof(Dialogue.Home_Start), "Home", 8f,
            Narrate("Weeks later. Page four of the Harbor Ledger, below the fold: Frank Kessler did not leak the name of Ramón Ortiz in 1999. The paper regrets the error."),
            Narrate("Downtown, Walter Greer pleads guilty to every count and asks for no deal. His lawyer says he wants it over. Kessler believes him. It changes nothing."),
            Narrate("At Bayline the chief reads a longer statement to the cameras. Frank does not watch. He is at the hardware store, choosing a picture hook."),
            Narrate("In Otay Mesa, Mateo Rivera climbs a ladder and paints his father's name back onto the sign, letter by letter, slowly, the way Hector taught him to back a rig."),
            Narrate("Sunday. Frank's kitchen in Chula Vista. Rosa comes in with a pie and new sergeant's stripes she keeps pretending not to notice."),
            Narrate("Lily sets the table. For once her phone stays face down."),
            Narrate("Frank climbs onto a kitchen chair and hangs his old badge on the wall above the chessboard. Nobody offers to help. Everybody holds the chair."),
            Say("Frank", "Twenty-five years I waited for someone to say it out loud."),
            Say("Kessler", "I joined to say it, Dad. It took me a while to find the words."),
            Say("Frank", "Sit down. Take white. You'll lose anyway."),
            Narrate("He does, in thirty-one moves. Lily keeps score. Rosa keeps the pie out of reach of both of them."),
            Say("Kessler", "Some cases close. This one came home.")),
    ];
}
