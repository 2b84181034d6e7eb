namespace Caseboard;

/// Corvane Systems: the port scanners' blind list printed at dawn, and a door log that names the wrong woman.
public sealed class Espionage : Engine.Component
{
    public static CaseData Data;

    static Espionage()
    {
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "A door log is only as honest as the person who can edit it. Find out who that is.",
                "Sophie's badge is in the clean room at 05:58. Look for where that badge was before it got there.",
                "Every door in the building shares one running count of entries. One number is missing, and the audit page says who removed it.",
                "The clean room printer keeps a memory of its own that no admin account can touch. Match its badge number to the roster.",
                "Helen Marsh says she arrives at 07:15. The parking gate, the audit page and the café till all disagree with her.",
                "Helen Marsh printed the list, rewrote the door log to show Sophie, and left the pages in a hollow paperback on the café's swap shelf.",
            },
            QuestionDescriptions = new List<string>
            {
                "Is Sophie Lindqvist the mole?",
                "Who is the mole at Corvane Systems?",
                "How did the blind list leave the building?",
            },
            DropDownAnswersText = new List<string>
            {
                "?,Yes,No",
                "?,Sophie Lindqvist,Connor Oswald,Helen Marsh,Rudy Almanza the night cleaner",
                "?,On paper inside a paperback on the café shelf,By email,Through Connor's back door",
            },
            DropDownAnswers = new List<int> { 2, 3, 1 },
            Difficulty = "VERY HARD",
            DidivivuIntroText = "Somebody is selling the port's blind spots. Blind spots are always in the mirror.",
        };
    }

    public override void Start() => BuildScenes();

    public static void BuildScenes()
    {
        var build = CaseBuild.Begin(Data);
        if (build == null) return;

        // Scene 0, open from the start: Connor called it in, so he goes first.
        build.Dialog(0, "Connor Oswald")
            .Ask(0, "What's been taken?",
                "The blind list. Every container the port's scanners can't read: lead linings, dense cargo, the soft spots in our own firmware. The port clears those on paper. Whoever has the list knows which boxes nobody looks inside.")
            .Ask(1, "How do you know it's gone?",
                "The print server. Fourteen pages at 06:02 on the clean room printer, the only printer allowed to print it. It goes out once a quarter, with two signatures on a request form. This job had no form at all.")
            .Ask(2, "Who printed it?",
                "The door log says Sophie Lindqvist's badge opened the clean room at 05:58. I've sat next to Sophie for three years. She doesn't get in before half past seven if the building's on fire.")
            .Ask(3, "Could it have gone by email?",
                "No. The list lives on a server in the clean room with no network cable at all; the printer is the only way out. I checked the mail gateway anyway. Two messages with attachments before nine, both lunch orders.")
            .Ask(4, "Who can change a door log?",
                "One account, SEC-ADMIN. It needs Helen Marsh's password and the hardware key on her key ring. Not even IT gets in without her. An entry can be changed or deleted. Nobody can add one.")
            .Ask(5, "And your own back door?",
                "That's in Nightjar, not here, and Priya keeps the only key on a lab machine that logs every touch. Ask her. Besides, the list never touched a network. There was nothing for a back door to open.")
            .Ask(6, "Why are you telling me?",
                "Because somebody once made me build something for people like this. I'd like to be on the right side of one of these, just once.");

        // Scene 1 opens once Connor has named the print job and the badge.
        build.Investigation(1, "Badge and Print Logs", 1, 2)
            .Fact(7, "The Print Job",
                "Print server, 06:02: \"BLIND LIST Q3\", 14 pages, printer CR-PRINT-1 in the clean room. The quarterly request file holds two signed forms for this year. Neither is for today.")
            .Fact(8, "The Clean Room Door",
                "Entry 2230, 05:58:40, CLEAN ROOM IN, badge 0142, LINDQVIST S. Entry 2231, 06:09:12, CLEAN ROOM OUT, badge 0142. Nobody else used the door between midnight and nine.")
            .Fact(9, "The Other Doors",
                "Every door in the building numbers its entries in one running count. Since midnight: 2228, 05:40, east corridor, C-07. Then the lobby turnstiles: 2232, 06:10, C-07 out. 2233, 07:42, 0142 in. 2234, 08:31, 0208 in.")
            .Fact(10, "The Audit Page",
                "06:31, account SEC-ADMIN, terminal SEC-1 in the security office. Entry 2229: deleted. Entries 2230 and 2231: field BADGE changed. The server keeps no old values.")
            .Fact(11, "The Printer's Own Memory",
                "CR-PRINT-1 holds a release log in its own chip, off the security server. A job prints only when a badge is tapped on the printer itself. 06:02, job BLIND LIST Q3, released by badge 0017.")
            .Fact(12, "The Badge Roster",
                "0017 MARSH H., Head of Security, all doors. 0142 LINDQVIST S., Test Engineering, clean room. 0208 OSWALD C., Software, no clean room. C-01 to C-12, cleaning contractor: lobby and corridors only.");

        // Scene 2 opens once the door log puts her badge in the clean room.
        build.Dialog(2, "Sophie Lindqvist", 8)
            .Ask(13, "Your badge opened the clean room at 05:58.",
                "At 05:58 I was at my kitchen table in Escondido, on a video call with our test lab in Malmö. Half past five to half past six. Seven people watched me drink bad coffee in my dressing gown.")
            .Ask(14, "When did you get in?",
                "Twenty to eight. I drove down after the call and the traffic was awful. The parking gate has a camera. Ask it; it doesn't like me either.")
            .Ask(15, "Where was your badge?",
                "On its lanyard on my hall table, where it sleeps every night. Nobody came into my house. My neighbour's dog would have told the whole street.")
            .Ask(16, "Who could make a log say it was you?",
                "Nobody in test, nobody in software. Only security touches the door logs, and only Helen has the admin key. She wears it on her key ring like a medal.")
            .Ask(17, "Why would anyone pick you?",
                "Last month I reported the clean room door propped open with a fire extinguisher at six in the morning. Security's report came back saying I'd done it myself. Helen wrote that report.")
            .Ask(18, "Do you know Helen's habits?",
                "Everyone does. A flat white at the lobby café and a book on the swap shelf, every morning. She calls it her lending library. She's the only one who ever takes the books away again.")
            .Ask(19, "What's the list worth?",
                "To anyone in this building, nothing. To someone moving containers through the port, it's a map of where nobody looks. Forty boxes a quarter go through on paper alone.");

        // Scene 3 opens once Sophie sends him to the gate camera.
        build.Investigation(3, "The Parking Gate", 14)
            .Fact(20, "The Gate Record",
                "Staff permits through the barrier since midnight: 05:50, permit 004 (H. MARSH), grey Volvo. 07:40, permit 117 (S. LINDQVIST), blue Subaru. 08:29, permit 203 (C. OSWALD). Out at 06:14: the cleaning contractor's white van.")
            .Fact(22, "Still at 05:50",
                "A woman alone at the wheel of the grey Volvo, in a grey fleece with the Corvane security patch. A black fob the size of a thumb hangs from the key ring in the ignition.")
            .Fact(23, "Still at 07:40",
                "Sophie Lindqvist alone in the blue Subaru, a travel mug on the dash and her badge on its lanyard round her neck. She holds it up to the camera out of habit. The barrier doesn't need it.")
            .Fact(24, "The Contractor's Van",
                "Rudy Almanza drove the van out at 06:14. His timesheet: 22:00 to 06:00, corridors, lobby and café floor. The clean room is cleaned on Saturdays, under escort, and is not on his sheet.");

        // Scene 4 opens once Connor has said who holds SEC-ADMIN and the audit page shows it was used.
        build.Dialog(4, "Helen Marsh", 4, 10)
            .Ask(25, "Who had the clean room at six?",
                "The log says Sophie Lindqvist, and I've suspended her badge. I'm sorry about it. I liked her. She brought cardamom buns on Fridays.")
            .Ask(26, "When did you get in that day?",
                "Seven-fifteen, as I have every working day for nine years. You can set your watch by me, detective. Most people here do.")
            .Ask(27, "Someone edited the log at 06:31.",
                "Sensors misread badges when the building is cold. I correct a few entries every week; it's tedious, and it's my job. I'd have to look up which ones.")
            .Ask(28, "Who else holds the admin key?",
                "Nobody. It never leaves my key ring, and my key ring never leaves me. That's the point of a key.")
            .Ask(29, "Who else was in the building?",
                "The night cleaner, Rudy Almanza, until six or so. Contractors go everywhere with a mop and nobody looks at them. If I were you, I'd look at him.")
            .Ask(30, "And Connor Oswald?",
                "The young man who built a back door for a cartel? He's very helpful now. Forgive me if I don't take his word on who can be trusted.")
            .Ask(31, "You take your coffee downstairs?",
                "Every morning. A flat white, and I leave a book on the swap shelf and take one home. A small civilised habit, detective. We don't have many left.", dialog: 19);

        // Scene 5 opens once both women have pointed at the swap shelf.
        build.Investigation(5, "The Lobby Café", 18, 31)
            .Fact(32, "The Swap Shelf",
                "Two shelves by the café window and a card in careful capitals: TAKE ONE, LEAVE ONE. Thirty-odd paperbacks gone pale in the sun, and one that isn't: thick, new, pushed to the back of the bottom shelf.")
            .Fact(33, "The Paperback",
                "\"The Quiet Tide\", six hundred pages, a brass bookmark shaped like a chess knight. From page two hundred a hollow is cut through the pages. In it, an envelope: one hundred and fifty new hundred-dollar bills, $15,000.")
            .Fact(34, "The Folded Sheet",
                "Caught behind the back cover, a sheet of Corvane printer paper folded in four: a column of container numbers under the heading BLIND LIST Q3, and at the foot \"CR-PRINT-1, 06:02, page 14 of 14\".")
            .Fact(35, "The Café Camera",
                "06:34: a woman in a grey fleece, her back to the lens, slides a thick paperback onto the bottom shelf. 06:51: a man in a cap and leather gloves carries it to the corner table, sits six minutes and puts it back.")
            .Fact(36, "The Till Roll",
                "The café opens at 06:30. First sale, 06:33: one flat white, paid by card, H. MARSH. Second sale, 06:52: one espresso, paid in cash.");

        build.Finish();
    }
}
