/*
 * Sets out a warehouse shooting as a playable case: its quiz, its hints and seven linked scenes of
 * questions and evidence. Data is filled once by the static constructor, and Start leads to
 * BuildScenes, which passes it to CaseBuild and lays the scenes on the returned builder before
 * finishing it. Only the first scene has no opening entry; the others wait for a question or fact
 * from an earlier one. The solution comes from setting witnesses against logs, so times, user
 * numbers and sums repeated between scenes must stay equal.
 */
namespace Caseboard;

/// Mitch Reese, "Anchor": a guard shot in an Otay Mesa warehouse on the one night the post stood dark.
public sealed class MitchReese : Engine.Component
{
    /// <summary>
    /// One object serves all instances and the static build method. Since the field can be
    /// reassigned from outside, BuildScenes works on whatever it holds at the time of the call, not
    /// necessarily on the object made below.
    /// </summary>
    public static CaseData Data;

    /// <summary>
    /// Runs before BuildScenes can read Data, whichever of Start or a direct static call comes
    /// first, and does not run again for further instances. That is why no method here needs to
    /// check whether Data has been filled.
    /// </summary>
    static MitchReese()
    {
        // Four questions, four option lines and four answers are matched by position, so a
        // question added to one list needs a partner in the other two. Counting options from zero
        // with "?" as 0, the key 3, 3, 1, 1 gives Curtis Vann, With Curtis Vann's code, Yes and
        // The Owls' cash reserve. The option lines differ in length: the third has only three
        // entries, so its answer can be no higher than 2. DialogScenes and Investigations start as
        // empty lists, not null; the scene content is supplied in BuildScenes.
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "The alarm log names users by number. Someone in this case says which number is whose, and someone else says what time he armed the panel.",
                "Mitch stood the post down at midnight and calls it a test of his men. Find out who else he called that Saturday, and check whether the man he sent home really left.",
                "Darnell heard two words and a letter. Ask the manager who hands out letters for names.",
                "The inventory of cage 12 is empty. What went into it every month, and what band was left on its floor?",
            },
            QuestionDescriptions = new List<string>
            {
                "Who shot Darnell Hughes?",
                "How did the crew get past the alarm?",
                "Did Mitch know a crew was coming that night?",
                "What was taken from cage 12?",
            },
            DropDownAnswersText = new List<string>
            {
                "?,Mitch Reese,An unknown burglar,Curtis Vann,Yolanda Price",
                "?,They cut the wires,With Yolanda Price's code,With Curtis Vann's code",
                "?,Yes,No",
                "?,The Owls' cash reserve,Electronics,Medical supplies,Nothing",
            },
            DropDownAnswers = new List<int> { 3, 3, 1, 1 },
            Difficulty = "HARD",
            DidivivuIntroText = "A guard is shot in a warehouse in Otay Mesa. His boss calls it random. He wants it left there.",
        };
    }

    /// <summary>
    /// Passes straight on to the static method, so creating the component and calling BuildScenes
    /// directly follow the same path.
    /// </summary>
    public override void Start() => BuildScenes();

    /// <summary>
    /// Scenes are numbered 0 to 6 in one sequence whether they are dialogs or investigations, and
    /// entries 0 to 36 likewise. The opening ids form a branching path: 3 opens scene 1, whose
    /// entry 4 opens scene 2; there 9 leads to Darnell and 13 to Curtis, and Curtis's 31 leads to
    /// the truck. Yolanda hangs off entry 2 in scene 0, so she can be reached without the others.
    /// Each opening id belongs to a scene declared earlier, so moving an entry to a later scene
    /// could leave a scene waiting on itself.
    /// </summary>
    public static void BuildScenes()
    {
        // The alarm puzzle below works through user numbers. The log shows user 4 arming at 00:06
        // and disarming at 00:40; Yolanda gives 4 to Curtis, and Curtis himself says he armed the
        // panel at six past. The user list gives last uses for 1, 2, 3 and 5 but not for 4, which
        // leaves that number to be found in the alarm log. Changing a guard's number means
        // changing the log, the list and Yolanda's answer together.
        var build = CaseBuild.Begin(Data);
        // A null builder means no scene is declared and Finish is not reached; the quiz and hints
        // set by the constructor stay as they are.
        if (build == null) return;

        // Scene 0, open from the start: the emptied cage.
        build.Investigation(0, "The Rented Cage")
            .Fact(0, "The Padlock",
                "Cage 12's padlock hangs open on the hasp. No cut marks, no scratches around the keyway. The renter holds the only key; the warehouse keeps none.")
            .Fact(1, "The Empty Cage",
                "Bare concrete and four clean rectangles where pallets stood. On the floor, a torn strip of brown paper with half of a bank's stamp on it. The cages either side, full of boxed televisions and cartons of gloves, are untouched.")
            .Fact(2, "The Rental Card",
                "Cage 12, rented in March to \"L. Ruiz,\" a year paid in advance in cash. Contents: \"personal storage.\" No camera, at the renter's request. Signed for the warehouse by Y. Price, manager.")
            .Fact(3, "The Guard Booth",
                "By the loading door: a chair on its side, an evidence marker where Darnell Hughes was found, a phone charger with no phone. Taped inside the door, the site's emergency numbers, and no alarm codes. The night post log hangs on a nail.");

        // Scene 1 opens once the booth and its post log have been seen.
        build.Investigation(1, "Post Schedule and Alarm Log", 3)
            .Fact(4, "The Night Post Log",
                "Schedule: 16:00-00:00 P. Lasko, crossed out, \"D. Hughes\" written over it by hand. 00:00-08:00 C. Vann. Last entry, in Curtis's hand: \"00:00 post stood down by M. Reese, by phone.\"")
            .Fact(5, "The Alarm Log",
                "Sunday 00:06 ARMED, user 4. 00:40 DISARMED, user 4. 00:51 side door opened by key card: D. Hughes. No other entry until the police at 01:07.")
            .Fact(6, "The Technician's Report",
                "Checked the morning after: every sensor line intact, no bypass, no tamper on the panel, the panel's memory sealed and whole. Signed by the alarm company's technician, 08:40 Sunday.")
            .Fact(7, "The User List",
                "The panel knows its users by number only, 1 to 5. User 1 last used April 9. User 2 last used Friday 17:58. User 3 last used Friday 23:58. User 5 last used Saturday 16:01. Codes are personal and changed every quarter.");

        // Scene 2 opens once the log shows who stood the post down.
        build.Dialog(2, "Mitch Reese", 4)
            .Ask(8, "Tell me about that night.",
                "A crew came in after midnight, opened a cage and shot my man on the way out. Random. Half of Otay Mesa rents cages off the same ads, and crews read ads too.")
            .Ask(9, "How is Darnell Hughes?",
                "Awake, at the hospital in Chula Vista, complaining about the food. He shouldn't have been there at all. He wasn't on my schedule.")
            .Ask(10, "Where were you that night?",
                "Home. In bed by eleven. My doorbell camera has me coming in at 22:15 and going out at 01:24, after the police called. You can have the file.")
            .Ask(11, "Why stand the night post down at midnight?",
                "Something came under my door a week before. I'm not telling you what. I stood the post down and that's mine to answer for. I figured somebody wanted to see if my men could be moved. That's all I figured.",
                dialog: 15)
            .Ask(12, "What was in cage 12?",
                "I guard doors, not boxes. I never asked. Not asking was the point. Yolanda runs the cages.")
            .Ask(13, "What did you tell Curtis?",
                "That the client wanted the post dark for one night. He didn't ask why. Curtis never asks. I liked that about him.")
            .Ask(14, "Who else knows what came under your door?",
                "Nobody. My wife doesn't. My men don't. What it's about, I said once, years back, in a small room, to a counselor with a notebook. That's the whole list.");

        // Scene 3 opens once Mitch says where the wounded guard is.
        build.Dialog(3, "Darnell Hughes", 9)
            .Ask(15, "What happened, Darnell?",
                "My shift ended at midnight. Halfway home I found I'd left my phone in the booth, so I came back and let myself in the side door. Curtis's truck sat where it had been, dark. There was a van at the loading bay, lights off, and men at cage 12.")
            .Ask(16, "Did anyone speak?",
                "One voice, a man's, low, through a mask: \"Stay down, D.\" Then the shot. I was on the floor before I thought about who says it like that. Mitch calls me Hughes, like the Marines do.")
            .Ask(17, "Why were you on shift at all?",
                "Pete Lasko's kid had a recital, so I took his evening and wrote my name on the schedule. I didn't call Mitch. Nobody calls Mitch about a swap.")
            .Ask(18, "Was Curtis there when you left?",
                "His truck was in the lot, engine ticking. He said he'd been told to stand down and was finishing his coffee first. I said good night.")
            .Ask(19, "Did you see the men?",
                "Three of them, masks and gloves, carrying duffels two-handed. One had his sleeve pushed up and an owl inked on the back of his wrist, like the Owls' boys in the papers.")
            .Ask(20, "Who called it in?",
                "I did. My phone was on the booth desk, right where I'd left it. Funny thing to come back for.");

        // Scene 4 opens once the rental card names the manager.
        build.Dialog(4, "Yolanda Price", 2)
            .Ask(21, "Who rents cage 12?",
                "A Mr. L. Ruiz. Paid a year up front in March, cash, and paid extra for no camera. Different men came each month, never the same face twice, but one of them always had a little owl inked on his wrist.")
            .Ask(22, "What went into it?",
                "Duffel bags, heavy ones, every month. Nothing ever came out until Sunday. Once a zipper was open and I saw brown paper bands, the kind banks put around bundles of bills. I shut my office door and kept it shut.")
            .Ask(23, "What does your inventory list for cage 12?",
                "Nothing. No goods declared, no insurance on contents. The televisions and the medical gloves in the other cages are all there; I counted twice. Only 12 was opened.")
            .Ask(24, "Where were you on Saturday night?",
                "At a club in North Park watching my daughter's band until one, then home. Mr. Reese called me at six: don't open up before noon Sunday, and don't drive over tonight whatever the alarm company tells you. He has never once called me on a weekend. I haven't touched my code since Friday evening.")
            .Ask(25, "Who knows the alarm codes?",
                "Each guard has his own, and Mr. Reese, and me. I'm 2, Mr. Reese is 1, and the guards go by when we hired them: Pete 3, Curtis 4, Darnell 5. Nobody shares, and nobody writes them down.")
            .Ask(26, "Did Curtis ever ask about cage 12?",
                "Once, in April. \"Whose is twelve, Y? Got a camera?\" He gives everybody a letter; I'm Y, Darnell's D. I told him I didn't know and it didn't.");

        // Scene 5 opens once Mitch says what he told the man he sent home.
        build.Dialog(5, "Curtis Vann", 13)
            .Ask(27, "Where were you after midnight?",
                "Home. Mitch said stand down at midnight, so I armed the panel at six past and drove home. Done.")
            .Ask(28, "Was anyone with you?",
                "No, I live alone. I watched a game, a rerun. I don't remember which.")
            .Ask(29, "Who else could have switched the panel off?",
                "Anybody with a code. Mine's on a card in the booth, taped up by the door. Everybody knows that.")
            .Ask(30, "How do you get along with Darnell?",
                "Fine. I call him Darnell, Hughes sometimes. What kind of question is that? Is he going to be all right?")
            .Ask(31, "Mind if I look at your truck?",
                "It's in the lot. It's just a truck. Go ahead, it isn't locked.")
            .Ask(32, "Did you know what was in cage 12?",
                "No. I watch a door. I don't look in cages. Never asked about them, never cared.");

        // Scene 6 opens once Curtis lets the truck be searched.
        build.Investigation(6, "Curtis's Truck", 31)
            .Fact(33, "The Toolbox",
                "A new steel toolbox bolted in the bed, its price sticker still on; the receipt says Sunday 10:12. Under the socket tray: fifteen thousand dollars in fifties.")
            .Fact(34, "The Money Bands",
                "The fifties sit in two brown paper bands printed $10,000 and $5,000, each stamped by a bank in Culiacán, Sinaloa. Laid beside the torn strip from cage 12, the halves of the stamp match.")
            .Fact(35, "The Dash Camera",
                "Unplugged, but its card holds the night: the truck parked in the warehouse lot from 23:50 to 01:05, engine off, the lens facing the street fence.")
            .Fact(36, "The Bar Receipt",
                "In the glove box: two beers at a bar on Palm Avenue, Thursday 23:10. On the back, in pencil: \"00:40.\"");

        // Closes the build once all seven scenes are in place. The last of them has to contradict
        // Curtis: he says he drove home after 00:06, while the dash camera has the truck in the
        // lot from 23:50 to 01:05, and the pencilled 00:40 equals the disarm time. The money must
        // add up too: bands of $10,000 and $5,000 make the fifteen thousand in the toolbox, and
        // their stamp completes the torn strip from fact 1, which links his pay to cage 12.
        build.Finish();
    }
}
