/*
 * Scripts the murder at Rivera Freight and the death of Felix Ocampo in his cell as an array of
 * StoryPanel values, built once when the class is initialised. Panel makes a panel from a key, a
 * title and its lines; Slides takes a number of seconds as well, so the lines turn by the clock.
 * Say gives a line its speaker and Narrate makes one without. The key is either the name of a
 * Dialogue field, for an opening or closing, or an entry number, which StoryPanel.Entry turns into
 * a name such as Dialog7.
 */
namespace Caseboard;

public static partial class StoryPanels
{
    /// <summary>
    /// The four named panels come first and entries 0 to 9 after them, so reading down is not the
    /// order of events: Isolation_End has Benning in cuffs, while entry 7, further down, has him
    /// still smiling at Kessler. A place in the array therefore says nothing of when a panel plays.
    /// The compiler checks the field names but not the numbers: two panels given 3 would both be
    /// named Dialog3. The opening allows 8 seconds a line, so left to run, the last of its eight
    /// lines appears after 7 × 8 = 56 seconds.
    /// </summary>
    private static readonly StoryPanel[] Nodes0To2 =
    [
        // The very first thing a player sees: who he is, what he carries, and the partner who gets him out of the door.
        Slides(nameof(Dialogue.TheRiveraFamily_Start), "The First Pin", 8f,
            Narrate("San Diego. Monday, 6:25 a.m. Rain that can't make up its mind, and a city that hasn't decided to wake up."),
            Narrate("Detective Theo Kessler, forty-four. Sixteen years with a badge, nine in Major Crimes at Bayline Division. He sleeps in short shifts, drinks his coffee black, and is losing a chess game to his father, one move every Sunday."),
            Narrate("In 1999 his father, Officer Frank Kessler, was accused of leaking an informant's name. The informant was found dead. Frank was never charged, only pushed out. Theo has never said aloud why he took the badge."),
            Say("Lily, 22:14 last night", "Grandpa says you missed Sunday again. He also says he's winning. Are both true?"),
            Say("Kessler", "Both true. Tell him I'm thinking."),
            Narrate("A horn in the street. Detective Rosa Quintero leans across her passenger seat, two coffees in the cup holders and a fresh case number on the dash."),
            Say("Rosa", "Rivera Freight, Otay Mesa. The owner's dead in his own office. Uniforms say robbery."),
            Say("Kessler", "Uniforms always say robbery.")),

        Panel(nameof(Dialogue.TheRiveraFamily_End), "The First Owl",
            Narrate("Bayline Division, interview room two. Felix Ocampo has been folding his cuff back for an hour, looking at the small owl on his wrist as if it might speak first."),
            Say("Kessler", "Who loaded the floor, Felix? Give me names, and I'll tell the DA you helped."),
            Say("Felix", "Fifteen years I worked for Hector. Sunday night he poured me a coffee and said, \"Tell me the truth and we'll fix it.\""),
            Say("Felix", "You can't fix it. Nobody can."),
            Say("Rosa", "We can put you somewhere safe. Protective isolation, your own cell, no one near you."),
            Say("Felix", "Safe. They'll come for me before they come for you. But they'll come for you, detective."),
            Narrate("That night Kessler pins a photograph of the packing tape to the board. A small printed owl, over and over. The first one.")),

        Panel(nameof(Dialogue.Isolation_Start), "A Safe Cell",
            Narrate("Three days later. 6:04 a.m. The phone buzzes across the nightstand and falls face down on the carpet."),
            Say("Rosa", "Theo. Ocampo's dead. In his cell at Otay Ridge."),
            Say("Kessler", "He was in protective isolation. I signed the request myself."),
            Say("Rosa", "Night report says his heart gave out. Bad heart, pills every evening. They're calling it natural."),
            Say("Kessler", "He told me they'd reach him first. Three days later his heart stops. Nothing about this is natural.")),

        Panel(nameof(Dialogue.Isolation_End), "Someone Always Knows",
            Narrate("Bayline Division, booking. Deputy Carl Benning sits in cuffs, still in his uniform, looking at the floor between his shoes."),
            Say("Benning", "I've got kids, chief. You don't know what they said they'd do."),
            Narrate("On the evidence table his phone lies in a clear tray, sealed and tagged. Nobody is touching it. It lights up."),
            Narrate("No call, no message. A progress bar crawls across the screen. Then a cheerful logo, and a phone that has never belonged to anyone."),
            Say("Rosa", "It was in a bag. Nobody touched it."),
            Say("Kessler", "Somebody did. From outside, the minute we booked him. Someone always knows first. I want to know who tells them.")),

        // Numbered beats: each one plays when the answer of its question lands.
        Panel(0, "The First Truck",
            Narrate("Lucia takes a photograph from her wallet, soft at the corners. A young man, a young woman, and a rust-red truck with RIVERA painted on the door by hand."),
            Say("Lucia", "That's the first one. 1994. He rebuilt the engine in our driveway with a borrowed manual."),
            Say("Lucia", "He built all this with his hands, detective. All of it.")),

        Panel(1, "Mirrors, Mijo",
            Narrate("A memory, washed out like an old photograph. The yard on a summer evening. A boy of twelve, high in a cab far too big for him."),
            Say("Hector", "Mirrors, mijo. Trust the mirrors, not your neck."),
            Narrate("The trailer kisses the dock without a sound. Hector slaps the door twice, the way he did for every driver."),
            Say("Mateo", "Two slaps. Like a blessing. He never once told me I was good at it. He just slapped the door.")),

        Panel(2, "Young and Stupid",
            Narrate("Felix shakes a cigarette from the pack. His lighter takes three tries; the flame won't hold still."),
            Narrate("His cuff rides up. On the inside of his wrist, small and blue, a tattooed owl."),
            Say("Felix", "That? Old. From when I was young and stupid."),
            Narrate("The lines are sharp and the blue hasn't faded. Young and stupid wasn't very long ago.")),

        Panel(3, "Sunday, 23:00",
            Narrate("Sunday night. The truck bay, one lamp burning. Hector Rivera kneels in the trailer of Truck 9, a flashlight under his chin, a loose floor panel in his hands."),
            Say("Hector", "Lucia. I found something in Truck 9."),
            Say("Hector", "No, don't come. I have to talk to someone first. I'll explain when I get home."),
            Narrate("He never came home.")),

        Panel(4, "New Chrome",
            Narrate("Three weeks ago. The staff lot at Rivera Freight. Between a dented sedan and Hector's old pickup sits a new truck, black, still on dealer plates."),
            Narrate("Felix Ocampo polishes the chrome with his sleeve, slowly, like a man counting money."),
            Say("Mateo", "Sixty thousand dollars of truck on a dispatcher's pay. I asked him. He laughed and said, \"My aunt in Mexicali, God rest her.\"")),

        Panel(5, "The Carved Owl",
            Narrate("On the shelf behind the dispatch counter sits a small wooden owl, carved and painted. A gift, Felix said once, from a friend. Its eyes face the door."),
            Say("Felix", "You don't know who these people are, detective."),
            Say("Felix", "Leave that truck alone. I say it as a friend."),
            Narrate("He doesn't look at Kessler when he says it. He looks at the owl.")),

        Panel(6, "Cell 4, 02:05",
            Narrate("Wing D in the dark. Only the red lamp over the control room door. Camera 6's little green light is out."),
            Narrate("A shape stops at Cell 4. Keys, soft and practiced. The door's high squeak, cut short by a hand on the frame."),
            Say("A voice", "Nothing personal, Felix."),
            Narrate("Next door, Ruben Tellez lies very still and counts his own breaths until the door squeaks again.")),

        Panel(7, "Clean?",
            Narrate("Benning's phone buzzes on the table. He turns it over before he can stop himself."),
            Narrate("No name. No number. One word on the screen: \"Clean?\""),
            Narrate("He lays the phone face down and smiles at Kessler a little too widely.")),

        Panel(8, "Lucky Harbor",
            Narrate("Pruitt's hand goes to his shirt pocket, too fast. Something slips out of it: a red chip, \"LUCKY HARBOR · 100.\""),
            Narrate("It rolls across the desk on its edge, past the stapler, past the warrant tray, and drops off the end."),
            Narrate("Neither of them moves to pick it up.")),

        Panel(9, "The Copier",
            Narrate("Last Thursday, 10:40. The records room hums. Sergeant Kwan turns the corner with a coffee in each hand."),
            Narrate("Glen Pruitt stands at the copier, his back to the door, his phone in one hand, a page still warm from the tray in the other."),
            Say("Pruitt", "Just checking a text, Sergeant."),
            Say("Kwan", "On a copier, Glen?")),
    ];
}
