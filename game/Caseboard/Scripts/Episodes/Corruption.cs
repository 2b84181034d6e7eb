/*
 * Lays out a police corruption case as data: hints, five questions with their key, and eleven
 * scenes that mix interviews with evidence boards. The static constructor creates the shared Data
 * with its text and empty scene lists; Start calls BuildScenes, which asks CaseBuild.Begin for a
 * builder on that Data, chains the scenes and calls Finish. Two scenes are open at once, and the
 * other nine list the numbers of earlier asks or facts that unlock them. Several trails run side
 * by side and meet at the lieutenant's car, so an edit to one clue can touch scenes far below it.
 */
namespace Caseboard;

/// Corruption: the clerk was only a pipe. Somebody in Narcotics decided where the water went.
public sealed class Corruption : Engine.Component
{
    /// <summary>
    /// The type owns this single object, and every instance sees the same one. BuildScenes reads
    /// the field when it is called, so code that replaces the object must do so before the build
    /// for the change to have any effect on the scenes.
    /// </summary>
    public static CaseData Data;

    /// <summary>
    /// Runs a single time, before any instance exists or any static member is touched, which is why
    /// BuildScenes can pass Data on without a null check. If building the object threw an
    /// exception, the type would stay unusable for the rest of the run, because the runtime does
    /// not retry a failed static constructor.
    /// </summary>
    static Corruption()
    {
        // Entry n of the questions, of the option strings and of the key belong together, so the
        // three lists must keep the same length and order. The key holds places in the
        // comma-separated string, with "?" at 0: in the first question 4 is the lieutenant, last
        // in the list, while in the third he is 1. The same person can therefore have a different
        // number in each question. The yes-or-no question follows the same rule, so its 2 means
        // "No". There are six hints for five questions, so a hint's position does not tell which
        // question it helps with.
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "Start with the money. Three seizures reached the bank light, and one officer counted all three. Work out where the cash went missing: at the scene, or inside the building.",
                "The cash cage keeps a sign-out book, a scale and a door log. See which badge held the light bags at night, alone, whose roll of seals they came back on, and whose badge number that is.",
                "A company bought Pruitt's markers. Follow its cashier's check and its mailbox, then follow the receipt you find in a car, and the Friday customer it leads to.",
                "Marisol Vega's Friday money goes somewhere every Saturday morning. Put her wire slips beside DH Holdings' bank, and what Chato calls the icebox.",
                "The order on Felix came to Benning by text. Find out where the phone that sent \"Clean?\" was bought, what was bought in the same sale, where both were first switched on, and who else ever reached Benning's phone.",
                "Tessa Lim counted every light bag and her initials are on bundles in the cooler. Weigh that against the cage's scales, its door log and who closed her report.",
            },
            QuestionDescriptions = new List<string>
            {
                "Who skimmed the seized cash?",
                "Where was the money washed?",
                "Who sent Carl Benning the order on Felix Ocampo?",
                "Was Tessa Lim part of the skim?",
                "Whom did the skimmer answer to?",
            },
            DropDownAnswersText = new List<string>
            {
                "?,Tessa Lim,Amy Kwan,Glen Pruitt,Dale Hargrove",
                "?,Rivera Freight,Pronto Cambio,The Lucky Harbor card room,The Kellet Basin boat club",
                "?,Dale Hargrove,Chato Medina,Glen Pruitt,Marisol Vega",
                "?,Yes,No",
                "?,Chato's street crew,The Owls' accountant in Sinaloa",
            },
            DropDownAnswers = new List<int> { 4, 2, 1, 2, 2 },
            Difficulty = "HARD",
            DidivivuIntroText = "The clerk was a pipe. Pipes don't decide where the water goes.",
        };
    }

    /// <summary>
    /// Keeps the instance side to one call. All the building is static and works on the shared
    /// Data, so a second instance would pass the same object through BuildScenes again, and whether
    /// anything is then built depends on what Begin returns.
    /// </summary>
    public override void Start() => BuildScenes();

    /// <summary>
    /// Most scenes hang on the car, scene 6, which needs 15 from the cage and 26 from the company
    /// papers. Those in turn need 5 and 8 from the cash logs and 1 from the clerk. From the car, 28
    /// with 25 opens the shop, whose 34 opens the ledger; 31 with 12 opens the phone records; and
    /// 29 with 23 opens the boat. The shortest way to the ledger is thus 1, 5, 8, 15, 25, 26, 28
    /// and 34. Losing or renumbering 15 or 26 would shut off five scenes.
    /// </summary>
    public static void BuildScenes()
    {
        // Two number series are in play. Scenes count from 0 to 10 through interviews and boards
        // alike, although Data keeps the two kinds in separate lists. Asks and facts count from 0
        // to 48 through all scenes, skipping 30. The gates after a title use the second series:
        // the 8 that opens scene 4 is the buried report, fact 8, and not scene 8. Each gate names
        // a number lower than those in its own scene, which keeps the scenes from waiting on one
        // another in a circle. A new scene should keep to that.
        var build = CaseBuild.Begin(Data);
        // Begin may return no builder, and then the method ends quietly, without an exception or a
        // message. No scene below is added and Finish is not called, so a caller cannot learn from
        // BuildScenes, which returns nothing, whether the case was built.
        if (build == null) return;

        // Open from the start: the clerk who talks, and the money that doesn't add up.
        build.Dialog(0, "Glen Pruitt")
            .Ask(0, "You said your orders came from a cop. Why a cop?",
                "The way he wrote. \"Copy that.\" \"Ten-four.\" And once, when I was slow with a page: \"Narcotics doesn't wait, Glen.\" Nobody outside this building talks like that, detective.")
            .Ask(1, "Who bought your markers?",
                "A company called DH Holdings. Sal Minetti, the manager at the Lucky Harbor, showed me the paper in November: thirty-one thousand five hundred, paid in full. Sal keeps a copy of everything in the cage office.")
            .Ask(2, "Where did your photos go?",
                "One number, always: the burner your partner took off Chato Medina. I never called anyone and never met anyone. I didn't know the jailer's name until it was on the booking sheet. I carried paper, detective. That's all I ever did.")
            .Ask(3, "Could your badge get you into the evidence cage?",
                "Mine? It opens the front door, the records room and the stairwell. Check it. In eleven years I've never been past the evidence counter.")
            .Ask(4, "Did you ever see the man who paid?",
                "Maybe once. The night the markers were paid I was at the bar, and Sal was at the cage with a big man in a navy windbreaker. Yellow letters across the back. I didn't go closer. I didn't want to know.");

        // The sums here are repeated further down and must agree. The $4,800 of the second seizure
        // stands in facts 5 and 8 and again in ask 19. The percentages follow from the field
        // counts: $4,200 at 2% means about $210,000 was seized, and $26,400 at 8% about $330,000.
        // Fact 7 makes one officer look guilty, since she counted all three bags; facts 16 and 18
        // later clear her, because the bags entered the cage at full weight and her badge never
        // opened it. Facts 5 and 8 together open the cage, and 8 alone opens her interview.
        build.Investigation(1, "Seized-Cash Logs")
            .Fact(5, "Three Light Seizures",
                "Since January three Narcotics seizures reached the bank short of their field counts: Logan Heights, January 9, $4,200 (2%); a Barrio Logan body shop, January 31, $4,800 (5%); a Palm Row stash house in Southcrest, February 14, $26,400 (8%). All three belong to Narcotics Team 2.")
            .Fact(6, "The Other Raids",
                "Teams 1 and 3 seized cash nine times in the same weeks; every one reached the bank to the dollar. Team 2's three light seizures all hit rival crews. Its six raids on Tecolote addresses since December all found the houses empty.")
            .Fact(7, "The Field Counts",
                "Seized cash is counted at the scene, on camera, by one officer, who straps each bundle with her initials and seals the bag. All three light seizures were counted by the same officer: T. Lim, Team 2. The bank counts again when the armored car delivers it, within two or three days.")
            .Fact(8, "Report DR-2217",
                "Filed February 3 by Ofc. T. Lim, Team 2: \"Bank count on the January 31 seizure is $4,800 under my field count.\" Closed February 4 by Lt. D. Hargrove, badge 4471: \"Counting error at scene. Officer counseled.\" Removed from the case file.");

        // The informant, once Pruitt has put a badge at the end of his pipe.
        build.Dialog(2, "Arturo \"Chato\" Medina", 0, 2)
            .Ask(9, "The Owls have somebody in Narcotics?",
                "Since before me. The crew calls him the owl's friend in blue. When a raid is coming he calls my burner, an hour ahead, sometimes less, and I run around and tell the houses. That's what I am, detective. Legs.")
            .Ask(10, "Tell me about the man with a badge.",
                "Fridays I carried him an envelope. Eight o'clock, the top deck of a parking garage on Market Street, a gray car with the engine running. I put it through the window. I saw a sleeve. Never a face.",
                dialog: 10)
            .Ask(11, "What was in the envelopes?",
                "Cash, for the warnings. Ten, fifteen, once twenty thousand. The crew boss counted it in front of me so I wouldn't get ideas. I never got ideas. I like breathing.")
            .Ask(12, "How does he call you?",
                "He changes phones every few months. Since Christmas it's one number, saved in my burner as \"Tío.\" He says an address and hangs up. Your partner has the burner. Look for Tío.")
            .Ask(13, "Did you carry the order on Felix Ocampo?",
                "No. On my mother. I never met that jailer and never had his number. The crew boss said the dispatcher was the friend in blue's problem, and the friend in blue would fix it through his own people inside.")
            .Ask(14, "Who does the friend in blue answer to? Your crew?",
                "Us? I take orders, I don't give them, and the boss is scared of him. Where his money goes, I don't know. In Culiacán there's a man who keeps the Owls' books, El Contador. The crew says he keeps his money on ice: \"the icebox.\" Nobody jokes about it.");

        // The cage, once a bank count and a buried report say the money went missing somewhere.
        build.Investigation(3, "Evidence Room Sign-Out Book", 5, 8)
            .Fact(15, "Three Night Sign-Outs",
                "Between intake and the bank's pickup each light bag left the cash cage once, at night: \"Jan 10 22:40,\" \"Feb 1 23:05,\" \"Feb 15 22:15.\" Each signed out \"photographs for the DA,\" the signature a scrawl, the badge number clear: 4471. Back within the hour. The second signature is blank: \"Waived, lieutenant's authority,\" in the custodian's hand.")
            .Fact(16, "The Scales",
                "Every cash bag is weighed when it enters the cage and again when the bank's armored car collects it. The three light bags came in at the weight of their field counts and left lighter, by exactly the missing sums in hundreds. Every other bag weighed the same both times.")
            .Fact(17, "The New Seals",
                "Each bag went to the bank on a fresh tamper seal, its old seal logged \"damaged in handling.\" The three new seal numbers come from one roll, issued in December to Narcotics Team 2 and signed for by badge 4471.")
            .Fact(18, "The Cage Door Log",
                "Badges through the cage door on those three nights: 4471, in and out once each night, and nobody else. The night custodian, Pat Mulroney, stays at the counter outside; its camera has him at his desk through every visit. T. Lim's badge has never opened the cage, nor has Sgt. A. Kwan's, who countersigned each morning's overnight summary from the watch desk. G. Pruitt's cannot.");

        // The officer whose report vanished.
        build.Dialog(4, "Officer Tessa Lim", 8)
            .Ask(19, "You filed a discrepancy report in February.",
                "On the Barrio Logan money. I counted it myself, on camera, and the bank said $4,800 short. I wrote it up by the book. The next morning it was closed and I was \"counseled.\" By him.")
            .Ask(20, "Did you ever sign out a cash bag?",
                "Never. I don't have cage access. At the scene I count on camera, strap every bundle with my initials, seal the bag and hand it to transport. After that it isn't mine. I never see it again.")
            .Ask(21, "What did Hargrove say to you?",
                "He laughed. He said counting is hard at two in the morning, and I should be careful whose name I put on paper. The next week he took me off counts. I kept a copy of the report at my mother's house. I'll bring it in.")
            .Ask(22, "Why didn't you go over his head?",
                "To whom? He's been in Narcotics twenty years and half the building owes him a favor. I walked to Sergeant Kwan's desk twice and turned around both times. I'm two years in. I needed one person to believe me first.")
            .Ask(23, "Where does the lieutenant spend his weekends?",
                "On his boat, at Shelter Island. Every Friday he leaves at eight, says he has banking to do, and he's on the water till Sunday. He talks about it every Monday. Nobody's ever been invited.");

        // The card room's paper, once Pruitt has named the buyer.
        build.Investigation(5, "Pruitt's Debt Papers", 1)
            .Fact(24, "The Marker Sale",
                "Lucky Harbor card room, November 12: Glen Pruitt's markers, $31,500, sold to DH Holdings LLC. Sal Minetti's cage records for five years: DH Holdings and Dale Hargrove never bought or cashed one chip. The markers are the only money that ever passed between them and the card room. Minetti: \"A big guy in a Narcotics jacket brought the check himself. I look at checks, not faces.\"")
            .Fact(25, "The Cashier's Check",
                "The markers were paid with a cashier's check for $31,500, dated November 12, drawn by Pronto Cambio, a check-cashing shop on Highland Avenue, National City. Purchaser: \"D.H.\"")
            .Fact(26, "DH Holdings LLC",
                "Registered in Nevada through a filing service. Its only address is Box 114 at a mailbox store on Shelter Island Drive. The shop's rental form for Box 114 is signed D. Hargrove and carries a copy of his driver's license.")
            .Fact(27, "DH Holdings' Bank",
                "One business account. Money in: wires from Congeladora Tres Ríos, Culiacán, Sinaloa, marked \"cold-chain consulting,\" $15,000 on February 28 and $20,000 on March 14 among them. Money out: a transfer on the fifteenth of each month to the personal account of Dale Hargrove.");

        // A warrant for the lieutenant's car, once the cage and the company both point at him.
        // There is no inquiry 30; the numbers run on at 31.
        build.Investigation(6, "Hargrove's Car", 15, 26)
            .Fact(28, "The Receipt",
                "In the driver's door pocket: a Pronto Cambio receipt, Friday, March 14, 20:41. \"Deposit for wire. Customer D.H. $9,600.\"")
            .Fact(29, "The Parking Stub",
                "On the dash: a ticket from the Kellet Basin Marina lot, Shelter Island. In Friday, March 14 at 21:28, out Sunday at 19:50.")
            .Fact(31, "The Second Phone",
                "In the spare-tire well, wrapped in a rag: a cheap prepaid phone, charged and locked. His department phone and his own phone lie in the console. This one is neither.")
            .Fact(32, "The Glovebox and the Back Seat",
                "In the glovebox, Team 2's December roll of tamper seals: eleven used, the three on the light bags among them. On the back seat, a navy windbreaker with NARCOTICS in yellow across the shoulders.");

        // The shop, once the check and the receipt both lead to its counter.
        build.Dialog(7, "Marisol Vega", 25, 28)
            .Ask(33, "Who is your customer D.H.?",
                "A regular, six or seven years. A big man, polite, pays cash, calls me Mari like we're cousins. He showed a license once, the first time. After that, who asks? Cash customers don't like questions, and I like cash customers. I sell them phones too, the prepaid ones, off the rack by the door.")
            .Ask(34, "Who deposits on Fridays?",
                "Him. Every Friday, eight-thirty, just before I close. Always a little under ten thousand, so there's no government form. Always for a wire. Some Fridays he comes back twice.",
                dialog: 11)
            .Ask(35, "Where do the wires go?",
                "Culiacán. One account, always: Congeladora Tres Ríos, a freezer company. He says he buys shrimp. Detective, nobody buys that much shrimp.")
            .Ask(36, "What does D.H. do for a living?",
                "He told me once he was a policeman, and laughed, so I laughed too. I thought it was a joke, the way he said it. Then one Friday he came in with a jacket that said so across the back.")
            .Ask(37, "What did he buy from you in November?",
                "A cashier's check. Thirty-one thousand five hundred, cash on the counter in hundreds. I had to send my niece to the bank for more check paper. He said it was to help a friend out of trouble.");

        // The ledger backs up what the car and the counter have already suggested, so its figures
        // have to fit theirs. The receipt's $9,600 lies inside the column's $9,100 to $9,900, and
        // the camera's 20:41 is the minute printed on that receipt. Two deposits on one Friday
        // come to between $18,200 and $19,800. Fact 41 is here to rule out the freight company,
        // option 1 of the laundering question. Fact 24 does the same for the card room and fact 46
        // for the boat club, which leaves option 2, the shop.
        build.Investigation(8, "Pronto Cambio's Ledger", 34)
            .Fact(38, "The Friday Column",
                "Six years of Fridays under \"D.H.\": deposits for wire, each between $9,100 and $9,900. On the Friday after each of the three night sign-outs at the cage, D.H. deposited twice, twenty minutes apart.")
            .Fact(39, "The Wire Slips",
                "Every D.H. deposit goes out the next morning to one account: Congeladora Tres Ríos S.A. de C.V., Culiacán, Sinaloa. Reference: \"pago camarón,\" payment for shrimp. No other customer of the shop has ever sent it a peso.")
            .Fact(40, "The Counter Camera",
                "Friday, March 14, 20:41: a big man at the window counting out hundreds, his cap pulled low. He wears a navy windbreaker with yellow letters across the shoulders: NARCOTICS.")
            .Fact(41, "The Analyst's Note",
                "From the DA's financial analyst: \"Rivera Freight's books have been open to us since Hector Rivera's death; Lucia Rivera handed over every statement herself. Not one payment to or from Pronto Cambio, DH Holdings or Culiacán.\"");

        // The carrier, once the second phone is in the lab and Chato has given his caller a name.
        build.Investigation(9, "Phone Records", 12, 31)
            .Fact(42, "Tío",
                "The lab opens the phone from the spare-tire well. Its number is the one saved in Chato's burner as \"Tío.\" It called that burner six times, each 25 to 60 minutes before a Team 2 raid on a Tecolote address.")
            .Fact(43, "One Sale, Two Phones",
                "Tío was bought at a Cellmart on Broadway, Chula Vista, December 19, 18:42, for cash, in one sale with a second prepaid: the number that texted Benning \"Clean?\" It texted no one else: three times in Felix's days in isolation, and \"Clean?\" the morning he was found. Both phones were switched on for the first time that night, 21:50, through the cell tower over Kellet Basin, Shelter Island.")
            .Fact(44, "Benning's Line",
                "The carrier's list for Benning's phone over those weeks: his family, the jail, his union rep and the \"Clean?\" number. Nothing from Chato's burner, Pruitt's cellphone, Pronto Cambio or any Bayline line.")
            .Fact(45, "The First of the Month",
                "One more number calls Tío: on January 1 and February 1, under a minute each time. Another prepaid, bought for cash, no name. It called no one else. On March 1, days after Pruitt's arrest, it did not call. The carrier has nothing more on it; the lab keeps the file open.");

        // The boat, once the stub and Lim's Fridays both point to the water.
        build.Investigation(10, "The Boat Slip at Shelter Island", 29, 23)
            .Fact(46, "Slip C-9",
                "Kellet Basin Marina, C dock: a 32-foot cabin cruiser, Second Wind, registered to Dale Hargrove. The marina's ledger shows slip fees and boat-club dues paid every month by check from his credit-union salary account. Never cash.")
            .Fact(47, "The Cooler",
                "Under the stern bench, a fishing cooler with no ice in it: $61,400 in hundreds, in rubber bands. Three bundles still wear paper count straps from the Southcrest seizure of February 14, initialed at the scene \"T.L.\"")
            .Fact(48, "The Dock Book",
                "The night guard: the lieutenant comes down Friday nights, alone, and goes out alone. Five slips along, at C-14, lies the sailboat Docket, Captain Greer's. He has asked Kessler aboard twice. Kessler has never gone.");

        // The cooler in the boat scene just above seems to accuse the counting officer, whose
        // initials are on its straps. Fact 7 explains them: she straps each bundle at the scene,
        // so the initials show which seizure the cash came from and not who took it. Keep facts 7
        // and 47 in step, or the "No" in the fourth question loses its support. Finish stays last,
        // once all eleven scenes are on the builder.
        build.Finish();
    }
}
