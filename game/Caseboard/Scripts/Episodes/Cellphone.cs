/*
 * Holds the Cellphone case: its questions, hints and answers, and the graph of scenes that the
 * player opens by finding things. The static constructor fills Data with the fixed texts, and
 * BuildScenes then adds one dialogue and ten investigations through a builder started on that same
 * Data. Questions to the witness and facts share one run of numbers, 0 to 50, and a scene names
 * the numbers that must be found before it opens. The evidence rests on matching minutes between
 * scenes, so a time or place changed in one text may have to change in others too.
 */
namespace Caseboard;

/// Cellphone: Chato Medina's own phone, five code names, and the minutes that give each one a face.
public sealed class Cellphone : Engine.Component
{
    /// <summary>
    /// The one copy of the case, shared by all users of the class. The static constructor sets it
    /// before other code can read it, so it is filled even when no component exists. Its two scene
    /// lists start empty, because the scenes come from BuildScenes. Its eight hints go from the
    /// method, matching one minute in two apps, through the single code names to plain elimination,
    /// so their order matters: an earlier one should not give away what a later one holds.
    /// </summary>
    public static CaseData Data;

    // The same six people in every row, by surname, so no row gives its answer away by its order.
    private const string TheSix = "?,Connor Oswald,Glen Pruitt,Tyler Redman,Mitch Reese,Emma Windale,Jesse Wolff";

    /// <summary>
    /// Runs once, on the first use of a static member or the first instance, so the Data that
    /// BuildScenes hands over is already filled. The five questions, five option rows and five
    /// answers are parallel lists: entry i of each belongs to question i. ConcludeMenu checks as
    /// many dropdowns as there are answers, so a question added without an answer would be shown
    /// but not checked. It also cuts each option row at its commas without trimming, so a name in
    /// TheSix may hold no comma, and a space after a comma would show in the list.
    /// </summary>
    static Cellphone()
    {
        // An answer is a position in TheSix, counted from 0, where 0 is the question mark. So 5,
        // 4, 1, 6, 3 read as Windale for Lantern, Reese for Anchor, Oswald for Needle, Wolff for
        // Saint and Redman for Sparrow. No answer is 0, so a dropdown left untouched is wrong. No
        // answer is 2 either: Pruitt is Ledger, the false choice that the second and last hints
        // rule out. Adding or moving a name in TheSix shifts these positions, so the five answers
        // must be worked out again with it.
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "No code name sits next to a real name anywhere in this phone. Look for two apps that saw the same minute.",
                "Ledger is Glen Pruitt's own cellphone, and Ledger is not in the group called \"Cinco.\" The five are five other people.",
                "Anchor's missed call and Anchor's voicemail are one call, so together they give the server's difference. Anchor also says never to call that office again: on the phone's clock, which number came before the message?",
                "Lantern's text of April 14 names a container and a gate, but not whose gate. More than one yard in this phone has a Gate 3. The night photo kept its minute; find where Chato stood in that minute.",
                "Needle works by day, and more than one of the six keeps daytime office hours. Find whom Chato watched at lunch, where, and when Needle first called.",
                "The calendar has two entries for the first of April and two for one Tuesday. Check when each was made, on the phone's clock, against the message it answers.",
                "Saint's Tuesday ends at one of two stops; a payment names an owner. Sparrow wanted paying the night before; find the night, then what Chato paid for on it, and where.",
                "One code for each of the five, and Ledger is none of them. Once four are certain, the fifth is whoever is left.",
            },
            QuestionDescriptions = new List<string>
            {
                "Who is Lantern?",
                "Who is Anchor?",
                "Who is Needle?",
                "Who is Saint?",
                "Who is Sparrow?",
            },
            DropDownAnswersText = new List<string> { TheSix, TheSix, TheSix, TheSix, TheSix },
            DropDownAnswers = new List<int> { 5, 4, 1, 6, 3 },
            Difficulty = "MASTER",
            DidivivuIntroText = "A phone doesn't lie. It just waits until someone asks it the right question.",
        };
    }

    /// <summary>
    /// Only forwards to the static method, so the scenes can also be built without an instance.
    /// Either way the call passes the null check on Begin. The case is held in static Data, so
    /// nothing in the result depends on which component started it.
    /// </summary>
    public override void Start() => BuildScenes();

    /// <summary>
    /// Adds the eleven scenes and the conditions that open them. The first number given to Dialog
    /// or Investigation is the scene, and those after an investigation's title are the finds it
    /// waits for, all of them: scene 4 needs 19, the missed call, and 42, the note with the PIN.
    /// The first number given to Ask or Fact is the find itself. It must be unique across scenes,
    /// since a condition names it alone. It is not the place in the list: scene 2 runs 12, 11, 13,
    /// 14, 15 to put its newest thread first.
    /// </summary>
    public static void BuildScenes()
    {
        // Voicemail stamps run seven hours ahead of the phone, and the texts below are timed to
        // that. Anchor's call is missed at 22:47 on March 31 and stamped 05:47 on April 1. Saint's
        // stamp of 00:48 on April 5 is therefore 17:48 on April 4, three minutes before the 14:00
        // calendar entry was made at 17:51, and that entry leads to the pawnshop. The 11:00 entry,
        // made at 00:51, fits only the uncorrected stamp and leads to the hangar. Moving one of
        // these times breaks the true match or the false one.
        var build = CaseBuild.Begin(Data);
        // Without a builder the method ends here, so no scene is added and Finish is not called.
        // The texts added after this point carry a second pair for Anchor. The 18:30 entry, made
        // at 22:58 on March 31, follows the corrected message by eleven minutes and leads to the
        // guard company's sticker in Otay Mesa. The 23:30 entry, made at 05:58, follows the raw
        // stamp by the same eleven minutes and leads to the marine terminal. The office call must
        // stay before 22:47 on March 31, and the terminal call between that and 05:47.
        if (build == null) return;

        // Scene 0, open from the start: the examiner who opened it.
        build.Dialog(0, "Priya Nandakumar")
            .Ask(0, "What can you get off it?",
                "Nearly all of it. This isn't the burner you took off him in National City; that one is still in the evidence room. This is his own phone, and the passcode was his mother's birthday. Start with his contacts. That's where he kept his people.")
            .Ask(1, "Whose real names turn up in it?",
                "Six, once Rosa ran the businesses and the numbers. Not one of them is saved under a real name: they come out of photos, calls, payments and what the places lead to. Emma Windale, Connor Oswald, Jesse Wolff, Tyler Redman, Mitch Reese. And Glen Pruitt, you know him. Then go through the photos on this phone.")
            .Ask(2, "What do you have on them?",
                "Names and addresses, and no record worth the name on any of them. The nearest is one parking ticket of Connor Oswald's, in February, in the garage of a company called Corvane. The rest Rosa wrote beside whatever in the phone led her to them. I'm not reading you a list of jobs. You'd match jobs to code names and get it wrong.")
            .Ask(3, "How far can I trust the times?",
                "To the second. The phone sets its clock from the network. Every photo keeps its minute, and its place when the phone had a fix. Voicemail is the one clock that isn't ours: it lives on the carrier's server, and the server stamps each message, date and minute, by its own clock, not San Diego's. Nobody wrote down the difference.")
            .Ask(4, "What did he delete?",
                "Less than he thought. Deleted pictures wait in a bin for thirty days, and he never emptied it. Whatever he pulled out of his threads, I pulled back.")
            .Ask(5, "Do the code names mean anything?",
                "Only what someone wanted them to mean. Lamps, boats, saints and birds. Some of them fit the person. Some were picked to fit somebody else. Go by what each one did, not what it's called.")
            .Ask(6, "Why would a runner keep all this?",
                "Runners don't. Informants do. He kept things like a man saving up for something, a deal or a way out. His notes are the only place he ever wrote in whole sentences.");

        // Scene 1 opens once Priya sends him to the contacts.
        build.Investigation(1, "Contacts", 0)
            .Fact(7, "The Group Called 'Cinco'",
                "A contact group he made himself and named \"Cinco.\" Five entries: Anchor, Lantern, Needle, Saint, Sparrow. No surnames, no photos, no addresses. One number each.")
            .Fact(8, "The Five Numbers",
                "All five are prepaid, switched on the same morning, March 3, between 10:05 and 10:15. No name is registered to any of them. All five went dark on April 22, the day after Mazatlán.")
            .Fact(9, "Ledger",
                "Outside the group: \"Ledger.\" Rosa knows the number by heart: Glen Pruitt's own cellphone, the one the warrant photos came from. Everything it ever sent is photographed paper, most of it late at night, and it stops the day Pruitt was arrested.")
            .Fact(10, "Everyone Else",
                "\"Mamá.\" A cousin, a barber. \"Nest,\" a Culiacán number that writes only in Spanish; dead since April 22, like the five; Rosa is keeping it for later. \"Hangar 9,\" a landline at Gillespie Field, called once on March 11; Rosa's note: the airport's own line on that hangar row, and Reese Guard Services keeps the row's night gate. And \"Kessler, Det.,\" the only contact in the phone saved with a surname.");

        // Scene 2 opens once the five have been found; the threads list newest first.
        build.Investigation(2, "Text Threads", 7)
            .Fact(12, "Mamá, April 21",
                "21:38, to Mamá: \"Back Thursday. Save me tamales.\" 21:39, from Mamá: \"Cuídate, mijo.\" The last text he ever sent.")
            .Fact(11, "Lantern, April 14",
                "22:19, from Lantern: \"4471 released. Gate 3, 23:00.\" 22:20, Chato: \"ok.\" Nothing else that night.")
            .Fact(13, "Needle, April 9",
                "23:58, from Needle: a picture; the thread shows only \"This photo was deleted.\" 23:59, Chato: \"good. friday then.\" Higher up, from Needle: \"Never text me in the daytime. I'm at work. Call after midnight if you have to.\"")
            .Fact(14, "Lantern, Earlier",
                "April 9, 20:47: \"1925 released. Gate 3, 21:30.\" April 6, 21:52: \"3308 released. Gate 3, 22:30.\" The thread opens on April 2 at 23:10, with Chato: \"You read it. Keep this phone on.\"")
            .Fact(15, "Sparrow, March 13",
                "21:40, Chato: a picture, since deleted, then \"Tomorrow 05:00. There.\" 21:52, from Sparrow: \"Fine. Don't be late. I won't wait.\"");

        // Scene 3 opens once the numbers turn out to be prepaid and Needle says he takes calls; newest first.
        build.Investigation(3, "Call Log", 8, 13)
            .Fact(17, "April 20 and 21",
                "April 20, 18:02, from Kessler, Det.: four minutes, the night before the flight south. April 21, 21:41, to Mamá: two minutes. After that, nothing.")
            .Fact(16, "Needle's Calls",
                "Eleven calls from this phone to Needle, the first at 00:22 on March 28, the last on April 16. Every one after midnight, none longer than a minute. Never once in daylight.")
            .Fact(18, "Called Once",
                "April 1, 01:36, outgoing, two minutes, to TENTH AVE MARINE TERM. Rosa called it back: the terminal's switchboard. Emma Windale has worked the night shift there for nine years. March 30, 16:40, outgoing, forty seconds, to (619) 555-0163, a landline with no caller ID. Neither was called again.")
            .Fact(19, "Missed Call, March 31",
                "22:47, from Anchor: not answered, a voicemail left. The carrier keeps it behind a four-digit PIN. It is the only time Anchor ever called this phone, and the only call from any of the five that rang it: every other call on the log with them is his own, and their messages were dropped straight into the mailbox.");

        // Scene 4 opens once the missed call and the PIN in his notes are both found; newest first.
        build.Investigation(4, "Voicemail", 19, 42)
            .Fact(21, "Mamá, April 20",
                "Server stamp April 20, 17:10. \"Arturo, it's your mother. Your cousin's party is Saturday. Bring your policeman friend, if he eats.\" Played six times.")
            .Fact(20, "Saint, April 5",
                "Server stamp April 5, 00:48, eleven seconds. A man's voice, low: \"Got the items. Cash Tuesday.\" Behind it a door opens on a bell and lets in wind.")
            .Fact(22, "Anchor, April 1",
                "Server stamp April 1, 05:47, twenty seconds, a low voice, flat and tired, traffic behind it: \"It's me. The first, like you said. Nobody on my watch looks at your cage. And don't you ever call my office again.\"")
            .Fact(23, "Sparrow, March 13",
                "Server stamp March 13, 02:05, nineteen seconds. A man, cheerful and careful: \"You want me out there, you pay up front. The night before, not when I get there. I'm not doing this twice.\"");

        // Scene 5 opens once Priya says where the names turn up; newest first.
        build.Investigation(5, "Photos", 1)
            .Fact(25, "Mazatlán, April 21, 19:12",
                "The harbor at sunset from a hotel balcony. On the rail, two paper cups of coffee, a K in marker on one lid. The last photo on the phone.")
            .Fact(24, "Gate 3, April 14, 23:01",
                "From a car window at night: a truck hauls a container out through a chain-link gate under floodlights, GATE 3 painted on the post, a guard booth beside it with its light off. The number on the container's door ends in 4471. The photo kept its minute and no place.")
            .Fact(26, "A Storefront, April 8, 14:21",
                "Across a street in hard sun: a window of gold chains and guitars under a painted sign that the frame cuts off at \"...PAWN.\" The door sign is turned to CLOSED in the middle of a Tuesday afternoon.")
            .Fact(27, "A Loading Door, April 1, 18:41",
                "A warehouse door in the last of the daylight, a white van backed up to it, and past it a chain-link yard gate with GATE 3 painted on the post and two shipping containers stacked inside. Beside the keypad, a sticker: PROTECTED BY REESE GUARD SERVICES, OFFICE WEEKDAYS 8 TO 5, DISPATCH (619) 555-0163, AFTER HOURS RINGS THROUGH. Taken in Otay Mesa.")
            .Fact(28, "A Small Plane, March 14, 05:09",
                "A dirt strip at night, lit only by a plane's own landing light: white, a red stripe, the tail number lost in the glare. A man's shape by the wing, too dark to make out. The only plane anywhere in the phone.");

        // Scene 6 opens once the times can be trusted and a plane and a calendar entry leave the place open.
        build.Investigation(6, "Location History", 3, 28, 34)
            .Fact(29, "West of Ocotillo, March 14",
                "Out of Chula Vista at 02:50 and east on Interstate 8. From 04:31 to 05:20 the phone sits on open ranch land west of Ocotillo, on no road at all. Home by 07:40.")
            .Fact(30, "Sorrento Valley, March 27",
                "12:18 to 12:55, a café on Sorrento Valley Road, across the street from an office park. The park has three buildings; Rosa's note, from the street back: a dental lab, Corvane, a title company. He drives straight there and straight back.")
            .Fact(31, "April 1",
                "18:33 to 19:02: the phone waits at a warehouse block on Otay Mesa Road, the only time it ever goes there. 23:24 to 23:50: parked on Tenth Avenue, across from the marine terminal's truck gates.")
            .Fact(32, "Tuesday, April 8",
                "10:52 to 11:20 on the hangar row at Gillespie Field in El Cajon, outside Hangar 9; Rosa's note: the airport leases that hangar to Tyler Redman. 13:58 to 14:25, one block of Highland Avenue in National City; Rosa's note: the block has one pawnshop. Then home.")
            .Fact(33, "Tenth Avenue, April 14",
                "22:56 to 23:04 on the street outside the Tenth Avenue Marine Terminal's truck gates. Home to Chula Vista by 23:40.");

        // Scene 7 opens once Saint names a day but not a date.
        build.Investigation(7, "Calendar", 20)
            .Fact(34, "Friday, March 14",
                "One entry: \"05:00.\" No place, no note. Created March 13 at 21:41.")
            .Fact(35, "Thursday, March 27",
                "\"12:30, his lunch. Second building. Take the glasses.\" Created the same morning.")
            .Fact(36, "Tuesday, April 1",
                "Two entries, no titles. 18:30, created March 31 at 22:58. 23:30, created April 1 at 05:58. Neither has a place or a note.")
            .Fact(37, "Tuesday, April 8",
                "Two entries. 11:00: \"Cash.\" Created Saturday, April 5, at 00:51. 14:00: \"Cash.\" Created Friday, April 4, at 17:51. No place on either.")
            .Fact(38, "Monday, April 21",
                "\"Mazatlán. With K and Rosa. Don't talk so much.\" The last entry, written to himself.");

        // Scene 8 opens once Priya says where he wrote in whole sentences.
        build.Investigation(8, "Notes", 6)
            .Fact(39, "Needle",
                "\"Needle: new keys every Friday. Everybody gets theirs the same night. Nobody skips.\" Last edited April 9, 23:59.")
            .Fact(40, "Ledger",
                "\"Ledger: done. The cops have him. Ledger did it for the money.\" And under it, later: \"Nobody else pays for what he did.\"")
            .Fact(41, "If This Goes Bad",
                "\"If this goes bad: Nest knows things about each of the five. Things nobody should know. Not from me. The cage is paid a year ahead, in cash, in another man's name.\" Written April 19.")
            .Fact(42, "A Shopping List",
                "\"Coffee, the good one, for K. Tortillas. A card for Mamá. Batteries.\" Nothing checked off. At the bottom, on its own line: \"buzón 0611.\"");

        // Scene 9 opens once the bin is known and a thread shows a deleted picture; newest first.
        build.Investigation(9, "Deleted Items", 4, 13)
            .Fact(44, "A Draft to Kessler, April 19",
                "Never sent, deleted a minute after it was written: \"Theo. After Mazatlán I tell you about the five. They're not soldiers. Go easy on them.\"")
            .Fact(43, "A Screenshot, April 9, 23:58",
                "Received by text and deleted the same minute: a web page of changes to something called \"nj,\" every change made by one author whose name the crop cuts off. The newest change, an hour old: \"rotate keys for Friday.\"")
            .Fact(45, "A Photo, April 2, 03:12",
                "A dark hallway: a padded envelope at the foot of an apartment door, no stamp, lumpy with something the size of a phone, its front turned to the door. No door number in the frame.")
            .Fact(46, "A Map, March 13, 21:38",
                "A screenshot of a satellite map: bare desert west of Ocotillo, a pale straight scar across it and a pin at one end. Sent by text at 21:40, then deleted.");

        // Scene 10 opens once Sparrow asks to be paid up front; oldest first.
        build.Investigation(10, "Payments App", 23)
            .Fact(47, "March 3, Chula Vista",
                "09:52, $214.75 at Bonita Wireless: five prepaid handsets with starter cards. Paid from his own account, in his own name.")
            .Fact(48, "March 13, National City",
                "19:16, $45.00 at a pawnshop on Highland Avenue in National City: one pair of used binoculars. Paid by card at the counter. Rosa's note: the shop's card reader is registered to its owner, Jesse Wolff.")
            .Fact(49, "March 13, Gillespie Field",
                "20:40, $336.60 to a fuel seller on Gillespie Field in El Cajon: fifty-one gallons of aviation fuel, trucked out to Hangar 9, memo \"N718RA.\" Paid from his own account.")
            .Fact(50, "March 27, Sorrento Valley",
                "12:31, $6.25 at Tres Vientos Café on Sorrento Valley Road: one coffee, one pastry.");

        // Ends the build after the last scene, so a new scene belongs above this call. The
        // conditions must leave a way through from scene 0, which waits for nothing. The longest
        // chain runs 0, 1, 2, 3, 4, 7, 6: location history needs 34 from the calendar, the
        // calendar needs 20 from the voicemail, and the voicemail needs 19 from the call log as
        // well as 42 from the notes. A condition that pointed back along this chain, such as scene
        // 3 waiting for 34, would keep the scenes between them shut for good.
        build.Finish();
    }
}
