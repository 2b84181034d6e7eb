/*
 * Sets up a theft case as data: who printed a secret list at dawn, whose badge the altered door
 * log blames, and how the pages left the building. The static constructor writes the hints,
 * questions and answer key into Data; Start leads to BuildScenes, which declares six scenes on the
 * builder from CaseBuild.Begin and closes with Finish. Scenes open when the clues numbered after
 * their titles have been found, so the order in which the player meets the evidence lives in those
 * numbers. The solution depends on clock times and door entry numbers that are repeated across
 * scenes and must stay in step.
 */
namespace Caseboard;

/// Corvane Systems: the port scanners' blind list printed at dawn, and a door log that names the wrong woman.
public sealed class Espionage : Engine.Component
{
    /// <summary>
    /// One case object for the whole type, reachable without an instance. The static constructor
    /// fills it before first use. Since the field can be reassigned, and the object's lists can be
    /// changed in place, whatever one caller does to it is what the next caller of BuildScenes
    /// gets.
    /// </summary>
    public static CaseData Data;

    /// <summary>
    /// The runtime calls this once, ahead of any use of the type, so no code has to prepare Data
    /// before BuildScenes. The first two answers written here are proved by the scenes. Badge 0142
    /// first passes the lobby at 07:42, two minutes after Sophie's car enters at 07:40, and the
    /// turnstiles read both ways, so at 05:58 it was outside. The printer recorded a clearance of
    /// ALL DOORS at 06:02:15, which the roster gives to security's three badges alone; Sophie's
    /// opens only the lobby and the clean room. Giving another badge that clearance would widen the
    /// field.
    /// </summary>
    static Espionage()
    {
        // The three question lists must keep the same length and order, three entries each; Hints
        // has six and is independent of them. Each number in DropDownAnswers counts along the
        // comma-separated choices from "?" at 0. So 2, 3, 1 reads as "Outside the building",
        // "Helen Marsh" and "In a paperback at the café". The second list has four names, so its
        // numbers may go up to 4, while the first stops at 2. A new suspect placed before Helen
        // Marsh would turn her 3 into a 4, and a comma inside a name would split it into two
        // choices.
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "A door log is only as honest as the account that can edit it. Find out what that account needs, and who carries it.",
                "Every door draws its numbers from one running count. Lay the clean room door beside the turnstiles and look for the numbers that aren't there.",
                "A badge that leaves the clean room must have come into the building first. When did Sophie's badge first pass the lobby?",
                "The printer's chip is out of the security server's reach. Compare the clearance it asked for with what each badge on the roster opens.",
                "Someone says she came through the lobby at seven-fifteen. Check that against the turnstiles, the gate camera and what hangs from a key ring.",
                "Follow the first latte of the morning: the register tape, the café camera and the back of the bottom shelf tell you how the pages left.",
            },
            QuestionDescriptions = new List<string>
            {
                "Where was Sophie Lindqvist's badge at 05:58?",
                "Who is the mole at Corvane Systems?",
                "How did the blind list leave the building?",
            },
            DropDownAnswersText = new List<string>
            {
                "?,At the clean room door,Outside the building",
                "?,Sophie Lindqvist,Connor Oswald,Helen Marsh,Rudy Almanza the night janitor",
                "?,In a paperback at the café,By email to Malmö,Through Connor's back door",
            },
            DropDownAnswers = new List<int> { 2, 3, 1 },
            Difficulty = "VERY HARD",
            DidivivuIntroText = "Somebody is selling the port's blind spots. Blind spots are always in the mirror.",
        };
    }

    /// <summary>
    /// Only forwards to the static method, so the case can also be built without a component. No
    /// state on the instance records that it has run; a second component's Start goes through Begin
    /// with the same Data as the first.
    /// </summary>
    public override void Start() => BuildScenes();

    /// <summary>
    /// Scene 1 needs clues 2 and 4 together, scene 2 needs 8, scene 3 needs 14, scene 4 needs 9 and
    /// 16, and scene 5 needs 18 and 31. The longest path is 0, 1, 2, 4, 5. Scene 3 opens nothing
    /// further, so a player can question Helen Marsh before seeing the turnstiles that contradict
    /// her. Take an opening number from the first argument of Ask or Fact, not by counting calls:
    /// scene 3 goes from 20 to 22, so a count from 0 is one behind after that.
    /// </summary>
    public static void BuildScenes()
    {
        // A null from Begin ends the method before any scene is declared; going on would throw at
        // the first Dialog call. The scenes below hang on one running count of door entries, 2228
        // to 2236, split between clues 8 and 24. Those two show 2228, 2230, 2231, 2232, 2235 and
        // 2236, and the missing 2229, 2233 and 2234 are the very three the audit page lists as
        // deleted. Entry 2229 falls between 05:40 and 05:58, before the clean room opens. Adding
        // or moving a door entry means reworking clues 8, 9 and 24 together.
        var build = CaseBuild.Begin(Data);
        if (build == null) return;

        // Scene 0, open from the start: Connor called it in, so he goes first.
        build.Dialog(0, "Connor Oswald")
            .Ask(0, "What's been taken?",
                "The blind list. Every container the port's scanners can't read: lead linings, dense cargo, the soft spots in our own firmware. The port clears those on paper. Whoever has the list knows which boxes nobody looks inside.")
            .Ask(1, "How do you know it's gone?",
                "The print server. Fourteen pages at 06:02 on the clean room printer, the only printer allowed to print it. It goes out once a quarter, with two signatures on a request form. This job had no form at all.")
            .Ask(2, "Who printed it?",
                "The door log says Sophie Lindqvist's badge opened the clean room at 05:58, and security suspended her before I'd finished my coffee. I've sat next to Sophie for three years. I don't believe it. I know that isn't evidence.")
            .Ask(3, "Could it have gone by email?",
                "The mail gateway logged one big attachment at 06:20, out of the test engineering mailbox, to our lab in Malmö. That's Sophie's group. Security pulled the message before I could look at it. So you see why everyone's looking at her.")
            .Ask(4, "Who can change a door log?",
                "One account, SEC-ADMIN, on the terminal in the security office. It takes a password and a hardware key, a black fob about the size of a thumb. An entry can be changed or deleted, never added, and the numbers never close up behind a deleted one. I wrote that part.")
            .Ask(5, "Could it have gone out through anything you built?",
                "The only hidden way in I ever wrote is the back door in Nightjar, the Owls' messenger, and it isn't here. The county lab took its only key off me in the spring, on a machine that logs every touch, and their log shows no session since. Besides, the machine that holds the list isn't on any network for a back door to reach.")
            .Ask(6, "Why are you telling me?",
                "Because somebody once made me build something for people like this. I'd like to be on the right side of one of these, just once.");

        // Scene 1 opens once Connor has named the badge and what it takes to rewrite a log.
        build.Investigation(1, "Badge and Print Logs", 2, 4)
            .Fact(7, "The Print Job",
                "Print server, 06:02: \"BLIND LIST Q3,\" 14 pages, from SCAN-VAULT to printer CR-PRINT-1. SCAN-VAULT sits in the clean room with no network port; a three-foot cable joins it to the printer, which reports each job's name and page count to this server. The request file holds this year's two signed forms. Neither is for today.")
            .Fact(8, "The Clean Room Door",
                "The clean room opens off the east corridor. Entry 2230, 05:58:40, CLEAN ROOM IN, badge 0142, LINDQVIST S. Entry 2231, 06:09:12, CLEAN ROOM OUT, badge 0142. No other entry on that door between midnight and nine.")
            .Fact(9, "The Audit Page",
                "Account SEC-ADMIN, terminal SEC-1, security office. 06:31: entry 2229 deleted; entries 2230 and 2231, field BADGE changed. 06:44: entries 2233 and 2234 deleted. The server keeps no old values.")
            .Fact(10, "The Printer's Own Memory",
                "CR-PRINT-1 keeps a release log on its own chip, out of the security server's reach. A job prints only when a badge is tapped on the printer, and the chip stores the badge's clearance, not its number. 06:02:15, BLIND LIST Q3, released. Clearance: ALL DOORS.")
            .Fact(11, "The Badge Roster",
                "Test Engineering, eleven badges, among them 0142 LINDQVIST S.: lobby and clean room. Software, among them 0208 OSWALD C.: lobby, no clean room. Janitorial contractor, C-01 to C-12: lobby and loading dock. Security, three badges: all doors.")
            .Fact(12, "The Mail Gateway",
                "06:20, from the TEST-ENG group mailbox to the Malmö lab: one attachment, 14.2 MB, \"THERMAL_RUN_118.pdf,\" 41 pages of temperature graphs. Subject line: \"As discussed on the call.\" Nothing else left the building with an attachment before nine.");

        // Scene 2 opens once the door log puts her badge in the clean room.
        build.Dialog(2, "Sophie Lindqvist", 8)
            .Ask(13, "Your badge opened the clean room at 05:58.",
                "At 05:58 I was on a video call with our lab in Malmö, from five-thirty to six-thirty. Seven people watched me drink bad coffee in my bathrobe. At six-twenty I sent them the thermal report we'd gone through.")
            .Ask(14, "When did you get in?",
                "Twenty to eight. I drove down from Escondido after the call, and the 15 was a parking lot. I brought my coffee from home; by then the line at the lobby café is ten deep. The gate has a camera. Ask it; it doesn't like me either.")
            .Ask(15, "Where was your badge?",
                "Where it always is, I thought. I didn't go looking for it until security called. It opens the lobby and the clean room. Nothing else.")
            .Ask(16, "Who could make a log say it was you?",
                "Not me. Test engineers can't even read the door logs. That's a terminal in the security office, and I've never been past its door.")
            .Ask(17, "Why would anyone pick you?",
                "Last month I reported the clean room door propped open with a fire extinguisher at six in the morning. I assumed a janitor; they're the only ones here at six. Security's report came back saying I'd done it myself. Helen Marsh wrote that report.")
            .Ask(18, "Who else uses the lobby café?",
                "Everybody, once the building fills up. Helen Marsh set up a book-swap shelf by the window, and half the building trades paperbacks on it. Even the night janitor leaves his westerns there on his way out.")
            .Ask(19, "What's the list worth?",
                "To anyone in this building, nothing. To someone moving containers through the port, it's a map of where nobody looks. Forty boxes a quarter go through on paper alone.", dialog: 19);

        // Scene 3 opens once Sophie sends him to the gate camera.
        build.Investigation(3, "Gate and Turnstiles", 14)
            .Fact(20, "The Gate Record",
                "The landlord's parking gate, staff permits since midnight. In: 05:50, permit 004, gray Volvo. 07:40, permit 117, blue Subaru. 08:29, permit 203, silver Civic. Out: 06:14, the janitorial contractor's white van. No other vehicle in or out before nine.")
            .Fact(22, "Still at 05:50",
                "A woman alone at the wheel of the gray Volvo, her face turned from the lamp, in a gray fleece. A black fob the size of a thumb hangs from the key ring in the ignition.")
            .Fact(23, "Still at 07:40",
                "Sophie Lindqvist alone in the blue Subaru, a travel mug on the dash and her badge on its lanyard around her neck. She holds it up to the camera out of habit. The gate arm doesn't need it.")
            .Fact(24, "The Lobby Turnstiles",
                "The turnstiles read a badge both ways and share one running count with the only other badged doors, the clean room and the loading dock; inside, the corridors and offices open on push bars and keys. Every entry since midnight, the clean room door aside: 2228, 05:40, loading dock in, C-07. 2232, 06:10, lobby out, C-07. 2235, 07:42, lobby in, 0142. 2236, 08:31, lobby in, 0208.");

        // Scene 4 opens once the audit page shows the log was rewritten and Sophie sends him to security.
        build.Dialog(4, "Helen Marsh", 9, 16)
            .Ask(25, "Who had the clean room at six?",
                "The log says Sophie Lindqvist, and I suspended her badge the minute I saw it. I'm sorry about it. I liked her. She brought cardamom buns on Fridays.")
            .Ask(26, "When did you get in?",
                "Seven-fifteen, through the lobby, as I have every working day for nine years. You can set your watch by me, detective. Most people here do.")
            .Ask(27, "Someone edited the log this morning.",
                "I saw that. Nobody touches that terminal before I come in. Either the server clock has drifted again, or someone has been very clever, and I intend to find out which.")
            .Ask(28, "Who holds the admin key?",
                "I do. My two officers work nine to five and neither of them has the password. The fob never leaves my key ring, and my key ring never leaves me. That's the point of a key.")
            .Ask(29, "Who else was in the building?",
                "The night janitor, Rudy Almanza, badge C-07, until six or so. He takes the trash out to the dumpsters behind the loading dock and does the east corridor last, right past the clean room. Contractors go everywhere with a mop and nobody looks at them. If I were you, I'd look at him.")
            .Ask(30, "And Connor Oswald?",
                "The young man who built a back door for a cartel? He's very helpful now. Forgive me if I don't take his word on who can be trusted.")
            .Ask(31, "You take your coffee downstairs?",
                "Every morning. A latte, and I leave a book on the swap shelf and take one home. A small civilized habit, detective. We don't have many left.");

        // Scene 5 opens once both women have pointed at the swap shelf.
        build.Investigation(5, "The Lobby Café", 18, 31)
            .Fact(32, "The Swap Shelf",
                "Two shelves by the café window, outside the turnstiles and a few steps from the street door, and a card in careful capitals: TAKE ONE, LEAVE ONE. Thirty-odd paperbacks gone pale in the sun, and one that isn't: thick, new, pushed to the back of the bottom shelf.")
            .Fact(33, "The Paperback",
                "\"The Quiet Tide,\" six hundred pages, a brass bookmark shaped like a chess knight. From page two hundred a hollow is cut through the pages. In it, an envelope: one hundred and fifty new hundred-dollar bills, $15,000.")
            .Fact(34, "The Folded Sheet",
                "Pressed flat under the back endpaper, where a gloved hand leafing through would miss it, a sheet of printer paper folded in four: the last lines of a column of container numbers, and at the foot, \"CR-PRINT-1 · 14/14.\"")
            .Fact(35, "The Café Camera",
                "06:36: a woman in a gray fleece, her back to the lens, slides a thick paperback onto the bottom shelf. 06:51: a man in a cap and leather gloves carries it to the corner table, sits six minutes and puts it back.")
            .Fact(36, "The Register Tape",
                "The café opens at 06:30. First sale, 06:35: one latte, paid by card at the Corvane staff discount. Second sale, 06:52: one espresso, paid in cash.");

        // Called last, once the six scenes are on the builder. The third answer must hold by now.
        // The café opens at 06:30, a latte at staff discount is sold at 06:35, the paperback goes
        // on the shelf at 06:36, and a man handles it at 06:51. The deletions at 06:44 remove two
        // entries that fit a trip out through the lobby and back. The sheet marked 14/14 ties the
        // book to the fourteen-page print job, while the email carried 41 pages and the machine
        // with the list has no network port. Keep those page counts apart, or the email becomes a
        // possible answer.
        build.Finish();
    }
}
