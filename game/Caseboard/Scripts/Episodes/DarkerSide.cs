/*
 * Lays out a frame-up as a branching set of interviews and evidence boards, with four questions to
 * answer from them. The static constructor stores the questions, options, answers and hints in
 * Data; Start then runs BuildScenes, which adds eleven scenes to the builder made from Data.
 * Questions put to people and facts on boards share one run of numbers, 0 to 43, and the numbers
 * after a scene's title are the entries that must be found before it opens. Renumbering an entry
 * therefore means changing the gates that name it as well.
 */
namespace Caseboard;

/// Kessler is framed with a bank account, old photographs and a letter, and proves it off the books.
public sealed class DarkerSide : Engine.Component
{
    /// <summary>
    /// One static object serves the whole class, and BuildScenes passes this same reference to
    /// CaseBuild.Begin. The field is public and not readonly, so replacing it before BuildScenes
    /// runs changes which case the scenes are built on.
    /// </summary>
    public static CaseData Data;

    /// <summary>
    /// Needs no explicit call: it runs a single time, just before the class is first instantiated
    /// or one of its static members is first touched. An exception thrown here would reach the
    /// caller as a TypeInitializationException, and the class would stay unusable for the rest of
    /// the process.
    /// </summary>
    static DarkerSide()
    {
        // Each question shares its position with one option string and one answer, so adding,
        // removing or moving a question means the same edit in all three lists. Answers are places
        // in the comma-separated string, counted from zero with "?" at 0: 4, 1, 3, 3 give "A
        // stranger", "Logged informant meetings", "The Archivist" and "To stop him reopening
        // Ortiz". Putting a new option ahead of the right one shifts the answer by one without any
        // compile error. The two scene lists start empty because the scenes are described in
        // BuildScenes.
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "Don't argue with the accusation. Check each piece of it against where you actually were, and who was with you.",
                "The bank's door frame and the DMV say more about the customer than the signature does.",
                "Put every date stamp on the prints beside the dates in your informant log, and remember the day Chato died.",
                "Trask's coffee ate half his client's number. Start from a number you wrote down yourself, in the Harborlight case, and see whom it called.",
                "Two things happened late in the afternoon of May 12. Find both, and the minutes between them.",
            },
            QuestionDescriptions = new List<string>
            {
                "Who opened the account in Kessler's name?",
                "What do the photographs show?",
                "Who hired Owen Trask?",
                "Why was Kessler framed now?",
            },
            DropDownAnswersText = new List<string>
            {
                "?,Theo Kessler,Rosa Quintero,Owen Trask,A stranger",
                "?,Logged informant meetings,Cash hand-offs,A family party,Meetings after Medina's death",
                "?,Sgt. Lorraine Pike,Dale Hargrove from jail,The Archivist,The Tecolotes",
                "?,Revenge for Dale Hargrove,To get Rosa promoted,To stop him reopening Ortiz",
            },
            DropDownAnswers = new List<int> { 4, 1, 3, 3 },
            Difficulty = "HARD",
            DidivivuIntroText = "Internal Affairs says I'm rich. I'd like to meet the man who thinks so.",
        };
    }

    /// <summary>
    /// The component keeps no state of its own; starting it only triggers the static build, which
    /// works on the shared Data.
    /// </summary>
    public override void Start() => BuildScenes();

    /// <summary>
    /// Pike's interview is the root, and its entries 1, 2 and 3 open the bank papers, the
    /// photographs and the letter. From there, 7 on the form leads to the camera stills and 12 on
    /// the stills to the calendar, while 20 on the photographs opens both Trask and the log, and
    /// Trask's 29 opens his invoice. Scene 10 waits for seven entries and so depends on every
    /// earlier scene but the deposit slips, some directly and some through another gate. A gate
    /// must name an entry that can be reached without the scene it opens, or that scene stays shut.
    /// </summary>
    public static void BuildScenes()
    {
        // The facts clear the suspects by cross-checks that must keep agreeing. The account is
        // opened on May 13 at 10:20, when Kessler is on the stand (10:05 to 11:40) and Quintero is
        // in the front row, twenty minutes' drive away. That matters because the height strip fits
        // her at five foot four, while it rules out Kessler and Trask. The eleven print dates
        // equal the log's last eleven, from 3/03 to 4/17, and all fall before Medina's death on
        // 4/21. Eight deposits of $7,500 make the sixty thousand Pike quotes.
        var build = CaseBuild.Begin(Data);
        // Every scene below is added through this object, so a null has to end the method here;
        // going on would throw at the first Dialog call. Data then keeps whatever it held when
        // Begin returned.
        if (build == null) return;

        // Scene 0, open from the start: Internal Affairs lays out the charge.
        build.Dialog(0, "Sgt. Lorraine Pike")
            .Ask(0, "What exactly am I accused of?",
                "An account at Bayfront Mercantile Bank in your name holds sixty thousand dollars. There are photographs of you with Arturo \"Chato\" Medina, and a letter that ties the two together. Captain Greer has suspended you, for your own protection. His words.")
            .Ask(1, "Can I see the bank papers?",
                "You're entitled to see what you're accused with. The opening form and the deposit slips. Read them here, in front of me, and don't touch the originals.")
            .Ask(2, "Where are the photographs?",
                "Eleven prints, in that envelope. I want to hear what you say about them before I hear what they say about you.")
            .Ask(3, "And the letter?",
                "It came to my desk unsigned, with the photographs. Typed, no return address. Whoever wrote it knows how this building works. And Dale Hargrove's new lawyer, retained in May, has been telling anyone who'll listen that you'll pay for what you did to his client.")
            .Ask(4, "What about Rosa?",
                "Detective Quintero came to my office without being asked and said she'd stake her badge on you. I told her not to. The letter takes care to call her clean. If you go down, she's the clean partner who stayed, and that kind makes sergeant. I notice these things; it's my job.");

        // Scene 1 opens once Pike hands over the bank papers.
        build.Investigation(1, "The Account Opening Form", 1)
            .Fact(5, "The Signature Card",
                "Signed \"Theodore Kessler\" in a careful, upright hand. Kessler signs with a fast slant and has never written his full first name on anything.")
            .Fact(6, "The Address",
                "4410 Idaho Street, Apartment 3: the apartment Kessler left after his divorce six years ago. Statements go there, to a mailbox with the name D. FOLEY on it. The building manager has never had a tenant called Foley; he first saw the label the week of May 12 and took it for a sublet.")
            .Fact(7, "The Opening Time",
                "Opened in person at the Mission Valley branch, (619) 555-0122, on Tuesday, May 13, at 10:20 a.m. The teller copied a California driver's license and noted \"customer in a hurry.\"")
            .Fact(8, "The License Check",
                "The license number on the form, run through the DMV: never issued to anyone. The copied photo is too dark to read.");

        // Scene 2 opens once the form gives the branch and the hour.
        build.Investigation(2, "Branch Camera Stills", 7)
            .Fact(9, "Frame One: The Door",
                "10:18. A figure in a man's long raincoat and a flat cap comes in, head down. Short gray hair under the cap, too even to be real.")
            .Fact(10, "Frame Two: The Desk",
                "10:21. The customer takes off a glove to sign. The hand is slim, the nails painted pale.")
            .Fact(11, "Frame Three: The Face",
                "10:26. Half a face turns toward the window: fine-boned, beardless, the gray wig slipping at the temple. The customer leaves at 10:29.")
            .Fact(12, "The Height Strip",
                "The door frame carries a height strip. Against it the customer stands five foot four. Pike points out that Detective Quintero is five foot four. Kessler is six foot one; Owen Trask, six foot three.");

        // Scene 3 opens with the bank papers too.
        build.Investigation(3, "Deposit Slips", 1)
            .Fact(13, "Eight Cash Deposits",
                "Eight deposits of $7,500 in cash between May 14 and May 30, each at a different branch in the county. Each stays under the amount that makes a bank file a report.")
            .Fact(14, "The Depositor's Hand",
                "Every slip is filled in with the same careful upright hand as the signature card.")
            .Fact(15, "Chula Vista Footage",
                "The one branch that kept its tape shows the gray wig and the long raincoat at the counter on May 22 at 2:05 p.m. The same slim, pale-nailed hand pushes the cash across.");

        // Scene 4 opens once Pike shows the prints.
        build.Investigation(4, "The Photos", 2)
            .Fact(16, "The Diner Booth",
                "Kessler and Medina in a booth at an all-night diner on Palm Avenue; Medina talks, Kessler writes. Behind them a paper banner, FELIZ CUMPLEAÑOS, over someone else's table. Stamp: 03/03 23:40.")
            .Fact(17, "The Envelope",
                "Kessler passes a white envelope across a car's dashboard to Medina. The letter calls this \"the cut.\" Stamp: 03/28 21:15.")
            .Fact(18, "The Parking Lot",
                "Medina leans in at Kessler's car window in a supermarket parking lot in National City, a paper bag under his arm. Stamp: 04/02 22:50.")
            .Fact(19, "The Pier",
                "The two men at the rail of the Imperial Beach pier, Medina pointing south across the water. Stamp: 04/17 19:05.")
            .Fact(20, "The Date Stamps",
                "Eleven prints, stamped 03/03, 03/10, 03/14, 03/21, 03/28, 04/02, 04/04, 04/09, 04/11, 04/15 and 04/17. On the back of each, a rubber stamp: \"O. TRASK INVESTIGATIONS.\"");

        // Scene 5 opens once Pike produces the letter.
        build.Investigation(5, "The Anonymous Letter", 3)
            .Fact(21, "The Text",
                "Typed, unsigned: \"Detective Theo Kessler is paid by the Tecolotes through Arturo Medina. See Bayfront Mercantile, account ending 4471. See the photographs. His partner is clean and should not pay for him.\" No spelling mistakes, no anger.")
            .Fact(22, "The Postmark",
                "Posted downtown on Monday, June 2, the first business day after the last deposit, in the last collection of the afternoon.")
            .Fact(23, "What the Writer Knew",
                "The letter gives the account number. The bank's welcome packet and first statement went to Idaho Street, where they sit unopened in D. Foley's mailbox. Kessler has never seen either.");

        // Scene 6 opens once the prints carry the photographer's stamp.
        build.Dialog(6, "Owen Trask", 20)
            .Ask(24, "You took these?",
                "I did. It's legal to photograph a man in a public place. I was told it was a custody fight and the client wanted to know who the father met at night. I don't judge who's paying.")
            .Ask(25, "Who hired you?",
                "A man on the phone, the first of March. Calm, older, good manners. He never gave a name. He said to call him Mister A.")
            .Ask(26, "How did he pay?",
                "Postal money orders, mailed to my office. Never a check, never a face. I sent the prints to a post office box downtown, and when the job ended in April he paid a bonus to forget I ever took them. He said a file is like insurance: you hope you never need it.")
            .Ask(27, "How did he call you?",
                "He called my office once, the first night, from a cellphone, after nine. After that I called him, twice, always after nine, the way he asked. Never in a hurry. He'd let a silence run as long as it liked, like a man in his own armchair with nobody waiting for the line.")
            .Ask(28, "What did he sound like?",
                "Like a man who has never had to raise his voice. He said, \"Send me everything. It all goes in the docket.\" I took him for a lawyer.")
            .Ask(29, "Can I see your invoice?",
                "Take a copy. The number I called him on is on it, what my coffee left of it. By the second week I knew you were a cop, and I figured he'd known it all along.");

        // Scene 7 opens once the photo dates can be checked against the log.
        build.Investigation(7, "Kessler's Informant Log", 20)
            .Fact(30, "Entry: March 3",
                "\"23:30, Palm Ave. diner. Debrief of CI-0217 (A. Medina) on the Friday envelopes. Notes attached.\" Kessler's notes mention the birthday party at the next table.")
            .Fact(31, "Entry: March 28",
                "\"21:10, CI-0217. Travel expenses paid, $200.\" The receipt is stapled to the page, signed by Medina, with the envelope's flap still taped to it.")
            .Fact(32, "Entry: April 17",
                "\"19:00, Imperial Beach pier. CI-0217 shows the landing point for southbound boats.\" Below it, struck through in Kessler's hand: \"Deceased, Mazatlán, 4/21.\"")
            .Fact(33, "Command Sign-Off",
                "Meetings with CI-0217 this year: 1/14, 2/06, 2/20, 3/03, 3/10, 3/14, 3/21, 3/28, 4/02, 4/04, 4/09, 4/11, 4/15, 4/17. Every page is countersigned by Bayline Division command, as the rules require.");

        // Scene 8 opens once the height strip seems to point at his partner: where were they both?
        build.Investigation(8, "Calendar and Archive Request", 12)
            .Fact(34, "Tuesday, May 13",
                "Kessler's calendar: 9:30 a.m. to noon, Superior Court, Department 12, witness in the Pruitt hearing, with Detective Quintero. Set by the court on April 22.")
            .Fact(35, "The Court Minutes",
                "The clerk's minutes put Kessler on the stand from 10:05 to 11:40 and Quintero in the front row throughout, called at 11:45. The bank is twenty minutes' drive away.")
            .Fact(36, "The Archive Request",
                "Monday, May 12, 4:50 p.m.: Kessler's signed request for the 1999 Ortiz box, the murder his father was blamed for. Copies went to the records unit and to Bayline Division command.");

        // Scene 9 opens once Trask hands it over.
        build.Investigation(9, "Trask's Invoice", 29)
            .Fact(37, "The Job",
                "\"Surveillance of subject T. Kessler, March 2 to April 17. Eleven prints.\" Dated March 1.")
            .Fact(38, "The Payments",
                "Three postal money orders bought at the downtown post office, each signed with a single letter: \"A.\"")
            .Fact(39, "The Client Line",
                "Under the letterhead, \"O. TRASK INVESTIGATIONS, office (619) 555-0390\": \"Client: Mr. A. Contact: (619) 555-01,\" the last two digits lost under a coffee ring.");

        // Scene 10 opens only when the closing fact of seven boards is in hand.
        build.Investigation(10, "Off the Books", 8, 12, 20, 23, 33, 36, 39)
            .Fact(40, "The Harborlight Report",
                "Kessler's own report from the Harborlight case, page six: the office manager's prepaid phone held one contact, \"Archivist,\" at (619) 555-0148.")
            .Fact(41, "Records Unit Slip",
                "The archive desk's copy of the Ortiz request: received Monday at 4:58 p.m.; command's copy logged into the command office at 5:20 p.m. The box itself reached Kessler on Wednesday.")
            .Fact(42, "Rosa's Printout",
                "Carrier records for (619) 555-0148, pulled by Rosa off the books: a prepaid line bought for cash in February. Out: 03/01 21:12 to (619) 555-0390, 6 min. In: 03/19 21:40 and 04/10 21:25, both from (619) 555-0390. Then no call either way until 05/12 17:41, out to (619) 555-0122, 3 min.")
            .Fact(43, "Rosa's Note",
                "Pinned in the corner, in Rosa's hand: \"Pulled on my own time. And so Pike can stop wondering: I took my name off the sergeant's list in January. Personnel has the form.\"");

        // Closes the build once scene 10 is in, the scene that ties the client to the motive.
        // Trask's invoice keeps only "555-01" of the number, the Harborlight report supplies
        // 555-0148, and the carrier record shows that line calling Trask's office on 03/01 at
        // 21:12 and being called back twice after nine, as he says. Command logs the Ortiz request
        // on May 12 at 5:20 p.m., and the same line rings the bank branch at 17:41, 21 minutes
        // later. The account is opened the next morning. Changing one of these times or numbers
        // breaks the chain across several scenes.
        build.Finish();
    }
}
