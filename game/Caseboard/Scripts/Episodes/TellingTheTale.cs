/*
 * Lays out a case of four evidence boards on which the player must tell proof from mere
 * suggestion. The static constructor prepares Data with the hints, four questions and their answer
 * indexes; Start calls BuildScenes, which passes Data to the builder, adds the boards in order and
 * ends with Finish. No board names a prerequisite, so none waits on another. The solution runs
 * across the boards through repeated details such as a card number, a phone number, a liaison code
 * and a unit number. Those details must read the same wherever they recur, or a link in the chain
 * is lost.
 */
namespace Caseboard;

/// The whole tale laid out for a federal prosecutor: four boards, and only proof counts.
public sealed class TellingTheTale : Engine.Component
{
    /// <summary>
    /// One record for the whole class, filled by the static constructor and handed to the builder
    /// by BuildScenes. Its two scene lists start out empty because the boards are described in
    /// BuildScenes, not here.
    /// </summary>
    public static CaseData Data;

    /// <summary>
    /// The runtime runs this once, before the first instance is created or the first static member
    /// is used, so calling BuildScenes directly also finds Data filled. An exception here would
    /// make the type unusable for the rest of the process.
    /// </summary>
    static TellingTheTale()
    {
        // Each answer is an index into the choice string at the same position, with "?" as 0. The
        // values 3, 5, 2, 3 therefore pick the phone top-ups, Ignacio Salcedo's death, the 1999
        // radio call and selling each side to the other. Inserting or reordering a choice shifts
        // these indexes: a new name placed before Salcedo's would turn the 5 into Rafael-free
        // wrong ground, so move the number with the label.
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "Naomi Feld wants proof, not color. On each board, ask which facts a defense lawyer could laugh off.",
                "A pipe, a marina, a remembered manner, a signature on a suspension: check whether each fits one man only.",
                "Follow the money that keeps the Archivist's phone alive. Then look for the same card on another board.",
                "Every death on the board has a hand that did it. Only one was made possible by paper from Greer's command office, and that office has one code.",
                "Four papers on the deaths board carry liaison codes. Read each code digit by digit, and put each order beside the date of the death it seems to belong to.",
                "Put the Archivist's dealings with the Owls in order of date: the skim, the clinic files, the rifles, El Contador's A. and the oldest page of his book. Was Hargrove really the first?",
                "El Contador wrote patrol cars as numbers in Spanish, and catorce is fourteen. The transcript, the Ortiz file and the roster page do the rest.",
                "Two enemies kept books, and both paid someone written as A. Compare the numbers each of them reached him on.",
            },
            QuestionDescriptions = new List<string>
            {
                "Which fact proves that Walter Greer is the Archivist?",
                "Which death was ordered with a document from Greer's own office?",
                "How did Greer first bind himself to the Owls?",
                "What did Greer want from El Yoro and Volkov?",
            },
            DropDownAnswersText = new List<string>
            {
                "?,The pipe tobacco in Claire's notes,Irene's memory of the voice,The top-ups of the prepaid phone,He suspended Kessler",
                "?,Hector Rivera's,Felix Ocampo's,Ramón Ortiz's,Luis Barrera's,Ignacio Salcedo's,Rafa Ruelas's",
                "?,Hargrove's skim,The 1999 radio call as Unit 14,The clinic files,The stolen rifles",
                "?,Revenge for what 1999 cost him,To rise to chief of police,To sell each side to the other",
            },
            DropDownAnswers = new List<int> { 3, 5, 2, 3 },
            Difficulty = "VERY HARD",
            DidivivuIntroText = "A story is only true in court if every link holds. I've had a year to find mine. Time to tell it straight.",
        };
    }

    public override void Start() => BuildScenes();

    /// <summary>
    /// Static, so the boards can be built without an instance of the component. Fact numbers run on
    /// from 0 to 17 across the four boards instead of restarting on each, while the boards have
    /// their own numbers, 0 to 3. A fact added in the middle means renumbering those after it.
    /// </summary>
    public static void BuildScenes()
    {
        var build = CaseBuild.Begin(Data);
        // With no builder there is nothing to add to, so the method ends here and Finish is not
        // called either.
        if (build == null) return;

        // Four boards, all open from the start: the prosecutor reads them in any order she likes.
        build.Investigation(0, "The Money")
            .Fact(0, "Hargrove's Testimony", "Dale Hargrove, under oath, turning a pipe he may not light in a federal building. From 2012 a tenth of every skim he ran for the Owls, El Yoro's cartel, went to \"the Archivist,\" a calm voice on a prepaid phone. \"He told me I was the first badge he'd ever trusted with Sinaloa money. He asked about Frank Kessler's boy, more than once. And he said one day he'd sit in the chief's office.\"")
            .Fact(1, "El Contador's Later Books", "El Contador, the Owls' accountant, wrote no names: a letter for a man, a patrol car by its number in Spanish words (\"Treinta y dos\" is a Tijuana car, Unit 32). From 2006 on, one account, \"A.,\" is paid in cash at a San Diego marina for warnings about Volkov's men. Beside each year, the number A. answered on; this year's is (619) 555-0148.")
            .Fact(2, "Marta's Ledger", "Volkov's books, from Marta Lukshon's laptop. His largest payee is \"A.,\" reached on the one number saved in her phone and paid each quarter for tips that cost the Owls their shipments. The first payment is six years old; the last came in late May, the week the rifles left the bonded warehouse at the Tenth Avenue terminal.")
            .Fact(3, "The Marina Ledger", "Kellet Basin Marina, Shelter Island, C dock. Slip C-9, cabin cruiser Second Wind, D. Hargrove: paid monthly by check. Slip C-14, sloop Docket, W. Greer: paid monthly since 2011 by card, the card on file ending 5519, expiring 09/28.")
            .Fact(4, "Greer's Personnel File", "Capt. Walter Greer, sworn in 1998. December 1999: a letter of reprimand after the Ortiz inquiry, for a patrol log he never filled in. Commander of Bayline Division since 2017, and so the holder of its command office's police liaison code, PL-7741, issued in 2019. Turned down deputy chief in 2019 and again last year: \"I'm most use where I am.\"");

        // The proof of identity joins this board to the first. The top-ups of (619) 555-0148 were
        // paid with the card ending 5519, expiring 09/28, and the marina ledger ties that same
        // card to W. Greer's slip C-14. The other three facts are weaker on purpose of the puzzle:
        // the phone is registered to nobody, the witness picked no photograph, and the suspension
        // was one any commander had to sign.
        build.Investigation(1, "The Voice")
            .Fact(5, "The Prepaid Phone", "(619) 555-0148, bought for cash at a kiosk in National City, registered to nobody. Saved as \"Archivist\" in Wendy Pascoe's phone and, with no name, in Marta Lukshon's. The line that called the office of Owen Trask, the private investigator who photographed Kessler in March, and the callback line on a transfer order.")
            .Fact(6, "The Top-Ups", "Every top-up of (619) 555-0148 was bought online with one card: ending 5519, expiring 09/28. The card company names no holder without a subpoena; Feld's will take a week.")
            .Fact(7, "Two Descriptions", "Wendy Pascoe, who began selling the clinic's files three years ago: an older man, calm, who called the files \"the docket.\" Claire Abernathy, the reporter whose front page blamed Frank Kessler for 1999: older, smelled of pipe tobacco, met her twice on a bench at a marina on Shelter Island. Shown six photographs, Greer's among them, she picked none.")
            .Fact(8, "The Suspension", "Sgt. Pike's file: Internal Affairs asked in writing for Kessler's suspension the morning the account in his name surfaced. Greer signed it that afternoon. Once such a request is in writing, the rules leave a commander no choice.");

        // Three facts here must agree on one unit. The transcript keeps only "-teen", the ledger
        // page has "Catorce", fourteen, and the roster gives Unit 14 to Greer on November 14. The
        // call is stamped 21:37 and Ortiz is shot at about 22:05 on the last board, 28 minutes
        // later. As 1999 comes before the skim of 2012 and the clinic files of three years ago,
        // this is the first tie to the Owls, whatever Hargrove was told.
        build.Investigation(2, "The Night of 1999")
            .Fact(9, "The Transcript", "The typed dispatch transcript, November 14, 1999, stamped 21:37: \"[static]-teen to dispatch, confirm the meeting place for the informant Ortiz.\" In the margin, in Kessler's hand: \"14. The motor pool sheet.\" Dispatch reads it back in the clear, on the open channel: \"The lot behind Doña Marisela's on San Ysidro Boulevard, ten o'clock.\"")
            .Fact(10, "El Contador's Oldest Page", "The first page of El Contador's oldest book, November 1999. One line in his small square hand: \"Catorce — 5.\" Five thousand dollars, paid once, in cash.")
            .Fact(11, "Irene's Memory", "Irene Castillo ran dispatch that night. Unit 14 was young and polite, and \"has done well for himself.\" She will not swear to a voice: \"I remember the manner, detective, not the man.\"")
            .Fact(12, "The Roster Page", "The page Volkov handed over on the Coronado pier, torn from the 1999 unit roster. The lab matched its tear to the stub left in the archive box. November 14: Unit 12, Ofc. F. Kessler. Unit 14, Ofc. W. Greer.");

        // Four liaison codes have to be compared digit by digit. Greer's office holds PL-7741;
        // PL-7714 on the Rivera request swaps the last two digits, and PL-3306 is different
        // altogether. The Pier 3 order does carry PL-7741, but it takes effect on April 17, three
        // days after Barrera drowned on April 14. That leaves the transfer order, which put Marta
        // Lukshon in Salcedo's wing, and its callback is the Archivist's number. Changing a code
        // or a date here can give the second question two answers or none.
        build.Investigation(3, "The Deaths")
            .Fact(13, "The Closed Files", "Luis Barrera, drowned off Pier 3 on the night of April 14: by Bruno Sastre. Rafa Ruelas, in the tunnel: by Hugo Lerma's latch; in Lerma's locker, that week's Bayline patrol schedule for Otay Mesa, code PL-3306 on every page. Ignacio Salcedo, El Yoro, in federal custody: by Marta Lukshon's tea. Each killer named, each file closed.")
            .Fact(14, "The Yard and the Cell", "Hector Rivera, in his yard, two days after a Bayline request under liaison code PL-7714 asked for Rivera Freight's manifests: by Felix Ocampo. Felix Ocampo, in his cell: by Deputy Benning's swapped pills. Benning's orders: one text from Hargrove's prepaid phone that read \"Clean?\" and an envelope of new bills in his locker.")
            .Fact(15, "Ramón Ortiz", "Ramón Ortiz, informant, shot at about 22:05 on November 14, 1999, in the lot behind the taco stand on San Ysidro Boulevard, by a young Ignacio Salcedo. The archive copy of that month's roster lost its page for the 14th the same week.")
            .Fact(16, "The Transfer Order", "The order that moved Marta Lukshon from the women's unit into Ignacio Salcedo's wing: \"protected witness, joint task force liaison request,\" under liaison code PL-7741, callback (619) 555-0148. The task force never made the request.")
            .Fact(17, "The Pier 3 Order", "A Bayline Division order under liaison code PL-7741, stamped by the command office and signed by nobody: from 18:00 on April 17, the night patrol car comes off Pier 3 and the Tenth Avenue terminal \"until further notice.\"");

        // Closes the build once all four boards are in place, so a further board belongs above
        // this call.
        build.Finish();
    }
}
