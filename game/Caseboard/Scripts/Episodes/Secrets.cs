/*
 * Builds a mystery about five blackmailed therapy clients, as a block of case data plus eleven
 * scenes. The type initializer fills Data with hints, questions and the answer key; Start then
 * calls BuildScenes, which opens a builder on Data, chains the interviews and searches, and closes
 * with Finish. Questions and facts share one running number, 0 to 50, while scenes are counted
 * separately, 0 to 10. Numbers after a scene's title cite earlier questions or facts, and so lay
 * the path from the first victim to the last suspect; renumbering an item means updating the
 * scenes that cite it.
 */
namespace Caseboard;

/// Five blackmailed strangers, one counselor who wrote everything down, and the office manager who sold the pages.
public sealed class Secrets : Engine.Component
{
    /// <summary>
    /// Static, so there is one case object for the type however many components exist. The field is
    /// also writable: BuildScenes reads it when called, and an object assigned before then is what
    /// the builder receives.
    /// </summary>
    public static CaseData Data;

    /// <summary>
    /// The runtime runs this once, before the type is first used, so Data is set by the time Start
    /// or an outside caller reaches BuildScenes. An exception thrown in here would surface as a
    /// TypeInitializationException and leave the type unusable for the rest of the run.
    /// </summary>
    static Secrets()
    {
        // Questions, option strings and answers line up by position, so a new question needs an
        // entry in all three lists. Each option string is comma separated with "?" at index 0, and
        // the answers count from there: 2 is Wendy Pascoe, 4 the photographs after hours, 3 The
        // Archivist and 2 No. Reordering options therefore moves the right answer, and a comma
        // inside an option would shift those behind it. The two scene lists start empty because
        // scenes are made later, in BuildScenes.
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "Each of the five told one man, and he wrote it down by hand. Find out where that paper lives, who can reach it, and whether anyone had to break anything to do it.",
                "An alarm that logs every code is a better witness than a neighbor. But read everything taped to the keypad before you decide whose hand was on it.",
                "Dr. Sorel says where he goes every October and every Christmas. Somebody else kept his dates too, on a phone. Lay them beside the late nights.",
                "Set the photo Connor was sent beside the table in the file room, then beside the photos on the phone in the kitchen drawer.",
                "The phone's contact was still writing after Chato Medina was buried and after Dale Hargrove lost his phones. And the appointment books keep the five apart by day and year.",
            },
            QuestionDescriptions = new List<string>
            {
                "Who leaked the session notes?",
                "How were the notes taken?",
                "To whom were they sold?",
                "Did the five know each other?",
            },
            DropDownAnswersText = new List<string>
            {
                "?,Adrian Sorel,Wendy Pascoe,Connor Oswald",
                "?,Copied off the clinic server,Stolen in a break-in,Handed over by Dr. Sorel,Photographed in the file room after hours",
                "?,Chato Medina,Dale Hargrove,The Archivist",
                "?,Yes,No",
            },
            DropDownAnswers = new List<int> { 2, 4, 3, 2 },
            Difficulty = "HARD",
            DidivivuIntroText = "Five strangers. Five secrets. Somebody had the whole set.",
        };
    }

    /// <summary>
    /// Scenes are made when the component starts, not in the type initializer, so reading Data
    /// earlier gives the texts and the answer key but no scenes from here.
    /// </summary>
    public override void Start() => BuildScenes();

    /// <summary>
    /// Needs no instance, only Data. Scenes are declared in the order their clues open up, and each
    /// cited number belongs to a scene declared above the one citing it, which keeps the chain free
    /// of loops. Item 1 opens the other four victims, 1 and 5 lead to the counselor, and his
    /// answers lead to the file room and the logs. Keep that direction when adding a scene: one
    /// that cites an item found only behind itself could not be reached.
    /// </summary>
    public static void BuildScenes()
    {
        // Data goes in with its questions and answers already filled. The local is kept for the
        // whole method because the scenes and the closing Finish must go to the same builder.
        var build = CaseBuild.Begin(Data);
        // With no builder there is nothing to add scenes to, so the method ends quietly and Finish
        // is skipped as well. Without this check the first Dialog call would be made on null.
        if (build == null) return;

        // Lantern first: she names the clinic, and that sends Kessler to the other four.
        build.Dialog(0, "Emma Windale")
            .Ask(0, "The letter quoted you. How closely?", "Word for word. \"I let Carrie say she was driving.\" I was nineteen. I have said that sentence out loud once in my life.")
            .Ask(1, "Where did you say it?", "Harborlight Counseling, on Fourth Avenue in Hillcrest. Dr. Adrian Sorel, Tuesday evenings, four years ago. He wrote everything by hand on a yellow pad. I remember the pen scratching.")
            .Ask(2, "Do you know Connor Oswald, Jesse Wolff, Tyler Redman or Mitch Reese?",
                "No. I'd never heard any of those names until you said them. I was his last appointment on Tuesdays, and the waiting room was always empty when I left.")
            .Ask(3, "Who else was in the office?", "Dr. Sorel, and the office manager, Wendy, at the front desk. She took my copay. One of them always locked up after me; I'd hear the alarm beeping as I reached the street.");

        // The last argument is item 1, Emma's answer naming Harborlight, and not scene 1; the two
        // numberings only happen to meet here. Connor's answer 6 starts to rule out the server
        // copy, which fact 35 completes. Answer 7 describes green felt and a desk lamp, to be
        // matched with the reading table in 29 and the sent photos in 42, so those three texts
        // must keep the same details. The pilot he saw tempts the player to answer Yes to the last
        // question, but a glimpse in a waiting room is not an acquaintance.
        build.Dialog(1, "Connor Oswald", 1)
            .Ask(4, "How did they know about the thesis?", "The message didn't quote me. It quoted him: \"Client fears exposure more than failure.\" That's a clinician's sentence. Written about me, never said by me.")
            .Ask(5, "Who wrote it?", "Dr. Sorel. Harborlight, in Hillcrest. Monday mornings, two years ago, before work. He used a fountain pen. One Monday a pilot sat in the waiting room when I came out, wings still on his shirt. I remember thinking he looked worse than I felt.")
            .Ask(6, "You build systems. Could someone have pulled it off their server?",
                "That's what I would have done, so that's what I checked, the night the message came. From the outside only. Their portal is a billing vendor's: invoices and appointment reminders. If the notes were on it, I could have had them in an evening. I don't think they are.")
            .Ask(7, "Did they send you anything besides words?", "A photo. One page of Sorel's notes in his handwriting, lying on green felt, lit from one side by a desk lamp. Somebody held a phone flat over the page and shot it.")
            .Ask(8, "Do you know any of the other four?", "No. I looked them up after you called: a scheduler, a pawnbroker, a pilot, a security man. I've never been in a room with any of them.");

        // Answer 12 shows the secret had already travelled: a gunman used a name that Jesse gave
        // only to Sorel. It makes Chato Medina look like the buyer, a wrong option that fact 43
        // removes, since the contact was still writing weeks after Medina was buried.
        build.Dialog(2, "Jesse Wolff", 1)
            .Ask(9, "What did the note know?", "\"We know about Oregon, Saint.\" And under it, the name I went by in Oregon, before prison and before I changed it. Nobody in California has that name.")
            .Ask(10, "Nobody?", "One man. Dr. Sorel, at Harborlight. Thursday afternoons, five years ago, when the shop nearly went under and so did I. I wrote the old name on his intake form myself.")
            .Ask(11, "Do you know the other four?",
                "Never met them. A pilot, a programmer? Detective, I sell watches and guitars to strangers. I don't make friends of them.")
            .Ask(12, "Did anyone ever quote the old name back to you?",
                "Once, before the note. The kid who came for the three handguns that Tuesday: an owl on his wrist and a mouth like Chato Medina's, the one who got himself shot in Mazatlán. One of Chato's boys, I figured. He called me by the Oregon name and laughed. You know how that Tuesday ended; you wrote it up. Sorel told me on the first day that the notes never leave the building. Somebody made a liar of him.");

        // Answer 15 rules out group sessions as a way for the five to have met. Answer 16 offers a
        // false link, because Tyler knows Reese's name from truck doors but has never seen the
        // man, so No still holds for the fourth question. Reese's answer 20 confirms it from his
        // side.
        build.Dialog(3, "Tyler Redman", 1)
            .Ask(13, "What did they have on you?", "A night years ago when I flew a charter home with a drink in me and nearly met another plane's lights over Borrego. I never reported it. I told one man.")
            .Ask(14, "Which man?", "Dr. Sorel at Harborlight. Once a week for a few months. He filled half a legal pad with it. I watched him underline \"Borrego\" twice.")
            .Ask(15, "Did you ever sit in a group there?", "Sorel doesn't run groups. One couch, one chair, fifty minutes, and the next client waits downstairs. I never saw another patient's face.")
            .Ask(16, "Do you know the other four?",
                "Reese? His guard trucks sit on the hangar row at Gillespie Field where I keep my plane. I've seen the name on the doors every night for two years. I've never seen the man. The others, no.");

        // Two answers prepare the alarm log. Answer 18 has Sorel leaving at six-thirty, which
        // agrees with fact 34, where his code is never used after 18:45. Answer 19 explains that
        // codes are personal and that every arm and disarm is stored, so the player can read the
        // log as a record of people. It adds that forced entry would have left marks, and fact 30
        // finds none on the back door.
        build.Dialog(4, "Mitch Reese", 1)
            .Ask(17, "The photo under your door. What did it know?", "A hearing at Pendleton, years back. I swore a young Marine wasn't on watch the night he was. It kept him in the Corps. I've never told my wife.")
            .Ask(18, "Who did you tell?",
                "Sorel. Harborlight. Friday evenings, three years ago, the last slot of the week. He'd walk me down the stairs at six-thirty and drive straight home.")
            .Ask(19, "You're in the security trade. What did you make of their alarm?", "A cheap keypad by the back stairs. One code per person, or per company for the cleaners, and it logs every arm and every disarm. Nobody gets in there quietly without a code. A crowbar would have shown.")
            .Ask(20, "Do you know the other four?",
                "No. My company guards forty sites; I couldn't tell you who parks a plane at one of them. I never heard those names before today. Whoever picked us picked us one at a time.");

        // Two patients naming the same counselor is enough to knock on his door.
        build.Dialog(5, "Dr. Adrian Sorel", 1, 5)
            .Ask(21, "Where are your session notes?", "On paper. Legal pads, then a folder for each client, in the file room behind reception. I don't put people's lives into computers. I thought that kept them safe.")
            .Ask(22, "What's on the clinic's computer?", "Billing, insurance codes and the reminder texts. Wendy runs it. There is not one session note on that machine, and there never has been.")
            .Ask(23, "Are the file cabinets locked?",
                "They have locks. The key hangs on a hook inside the file room door, so I don't lose it. I know how that sounds now. We had a break-in downstairs two winters ago, a window smashed and the petty cash gone. The police said kids.")
            .Ask(24, "Who can get into the building after hours?",
                "Three alarm codes: mine, Wendy's and the cleaning company's. The cleaners come at seven in the morning and lock up again when they go. I'm in before eight, Wendy by eight-thirty. I'm gone by a quarter to seven and I don't come back. I have a daughter and a long drive.")
            .Ask(25, "When are you out of town?",
                "Every October, a conference in Sacramento, whichever week they hold it. Every Christmas week, my sister's in Vermont. Wendy keeps the office those weeks and moves my clients.")
            .Ask(26, "Has Wendy had money trouble?", "Her mother has cancer and poor insurance. Three years ago I lent Wendy two thousand dollars. A few months later she paid it back in cash, all at once, in an envelope. I was relieved. I didn't ask.");

        // Opened by answer 21, where Sorel says the notes are on paper in this room. Fact 30
        // removes the break-in option: the back door is unmarked, and the window smashed two
        // winters ago was downstairs. Fact 31 gives each client a different weekday and year,
        // which answers the fourth question and also decodes the requests in 41. Two surnames
        // begin with W and two with R, so the weekday is needed: "W., the Tuesday one" is Windale,
        // since Wolff came on Thursdays, and "R., the Friday one" is Reese, since Redman came on
        // Wednesdays.
        build.Investigation(6, "The File Room", 21)
            .Fact(27, "The Cabinets", "Four gray steel cabinets against the back wall. The locks are undamaged, and open. The key hangs on its hook inside the door at eye level, exactly where Dr. Sorel said it would be.")
            .Fact(28, "Five Folders", "In drawers filed by surname, five folders sit one slot out of place: Windale, Oswald, Wolff, Redman, Reese. In each, the paper clips are on the wrong corner. They are among the fattest in the room, a hundred yellow pages and more apiece. The folders around them are filed neatly.")
            .Fact(29, "The Reading Table", "A small table under the window, covered in green felt, with a brass lamp on a swing arm. Bent low, the lamp throws a tight circle of light across the felt.")
            .Fact(30, "Door and Window", "The file room door has no lock of its own. Its window is painted shut and the paint is unbroken. The back door to the stairs has no marks on it, inside or out. The window smashed two winters ago was in the waiting room downstairs, and its new glass has never been touched.")
            .Fact(31, "The Appointment Books", "Dr. Sorel's books, one a year. Jesse Wolff: Thursdays, five years ago. Emma Windale: Tuesdays, four years ago. Mitch Reese: Fridays, three years ago. Connor Oswald: Mondays, two years ago. Tyler Redman: Wednesdays, last year.");

        // Cites 22 and 24, Sorel's answers about the computer and the alarm codes. The taped note
        // in 32 means the PASCOE code alone proves nothing, since Sorel might have borrowed it.
        // The dates in 33 settle that: October 19 and 21 fall inside his Sacramento trip of the
        // 17th to the 23rd, and December 28 inside his Vermont week. The same three dates return
        // in 39 and 42, and the envelopes in 36 are dated one day later each time, so all four
        // facts must change together.
        build.Investigation(7, "Alarm and Server Logs", 22, 24)
            .Fact(32, "The Keypad Log", "One keypad by the back stairs, three codes: SOREL, PASCOE and BRIGHTSIDE CLEANING. Every arm and disarm of the last three years is stored. Taped inside the keypad's cover, in a neat looping hand: \"A.S., forgot yours again? Use mine. W.\"")
            .Fact(33, "Twenty-Two Late Nights", "Over three years the PASCOE code disarmed the alarm after closing on twenty-two nights, always between 21:30 and 22:30, and armed it again within the hour. Among them: October 19 and 21 last year, and December 28. The cleaners' code appears only between 07:00 and 08:30 on weekdays.")
            .Fact(34, "Dr. Sorel's Code", "The SOREL code is used on weekdays only, between 07:50 and 18:45: in at the start of the day, the building armed when he is the last to leave. In three years it never once opened the clinic at night.")
            .Fact(35, "The Server", "Billing, insurance claims and appointment reminder texts. No clinical notes, no scans, no attachments. The only outside login is the billing upload, Sundays at 03:00.");

        // A code at night and cash out of nowhere: enough for a warrant.
        build.Investigation(8, "Wendy's Apartment", 33, 26)
            .Fact(36, "The Shoebox", "On the closet shelf, twenty-two plain white envelopes in a shoebox. All are empty but one, which holds three thousand dollars in used fifties. Each flap carries a date in pencil; the last three read October 20, October 22 and December 29.")
            .Fact(37, "Hospital Bills", "Three years of bills from Mercy Ridge Medical Center for her mother's treatment, stamped paid at the cashier's window, in cash, never more than three thousand dollars at a time.")
            .Fact(38, "The Kitchen Drawer", "Under the takeout menus, a cheap prepaid phone, switched off but charged: the same model, from the same Palm Avenue corner store, as the second phone taken from Dale Hargrove in the spring. The store's register tape has both sold in one cash sale, three years ago. Her own phone sits on the counter in a flowered case.")
            .Fact(39, "The Calendar", "A kitchen wall calendar for last year, and the years before it in a drawer: her mother's treatments in blue ink, and on some evenings a small pencil tick with no word beside it. Last year's ticks include October 19 and 21 and December 28.");

        // Reached through 38, the phone in the drawer. The photo times in 42, 21:40 to 22:50, have
        // to fit the alarm log, where the building is opened between 21:30 and 22:30 and closed
        // within the hour. Fact 43 leaves only The Archivist as buyer, because Medina was dead and
        // Hargrove's phones were in evidence when the last text came. Facts 40 and 42 are also
        // cited by the final interview, together with 25 and 33, so Wendy is faced with the travel
        // dates, the late nights, the contact and the photos.
        build.Investigation(9, "The Prepaid Phone", 38)
            .Fact(40, "One Contact", "One saved contact: \"Archivist.\" Every call and every text on the phone, over three years, went to or came from him. The number behind the name was changed four times, each time after a text from the old one: \"New number. Same docket.\" The last change was saved in February. No other number ever reached the phone.")
            .Fact(41, "The Requests", "Short, polite texts. \"The next page of the docket, please.\" \"W., the Tuesday one.\" \"R., the Friday one.\" Three more are asked for the same way, months apart, each by an initial and a weekday. Some of her replies: \"He's in Sacramento the 17th to the 23rd. Tuesday?\" \"He's in Vermont Christmas week. Any night.\"")
            .Fact(42, "Sent Photos", "Hundreds of photos of handwritten pages, each lying on green felt in a circle of lamplight. They went out in batches, always between 21:40 and 22:50. Last year's batches went on October 19, October 21 and December 28.")
            .Fact(43, "The Last Request", "Nine days ago, long after Dale Hargrove went into federal custody and his phones into evidence, and weeks after Chato Medina was buried: \"Did the clinic ever treat a Frank Kessler? Look hard.\" Wendy: \"No record.\" The reply: \"Good. Forget the name.\"");

        // She is asked last, when the paper has already said it.
        build.Dialog(10, "Wendy Pascoe", 25, 33, 40, 42)
            .Ask(44, "Your code opened the clinic on twenty-two nights.",
                "I forget things. My glasses, my mother's prescriptions. And Dr. Sorel uses my code when he forgets his. Ask him about the note in the keypad.")
            .Ask(45, "Dr. Sorel says he is in Sacramento every October.", "Is he? I don't keep track of his conferences, Detective. He comes and goes. I answer the phone.")
            .Ask(46, "Whose phone is in your kitchen drawer?", "Not mine. Mine is on the counter, in the flowered case. I've never seen that thing before. Anybody could have put it there.")
            .Ask(47, "Who is the Archivist?", "Is that a person? It sounds like somebody who works in a basement. I work at a front desk.")
            .Ask(48, "Look at these photos from the phone.",
                "Green felt and a lamp. Half the offices in Hillcrest have a table like that. It doesn't mean anything.")
            .Ask(49, "Where did the cash for Dr. Sorel's loan come from?", "You've been through my apartment. Then you've counted the envelopes, and you've seen my mother's bills. Put them side by side if you like. My mother is alive, Detective. That's all I'm going to say about money.")
            .Ask(50, "Does the name Frank Kessler mean anything to you?", "A man asked me that once, on a phone. An older man, calm, polite, never in a hurry, who called the folders \"the docket\" like a lawyer would. I told him the truth: there has never been a Kessler at Harborlight. I know every folder in that room. Who is he to you?");

        // Comes last, after all eleven scenes are declared. No argument is passed, so the order of
        // the investigations is left to the builder's default.
        build.Finish();
    }
}
