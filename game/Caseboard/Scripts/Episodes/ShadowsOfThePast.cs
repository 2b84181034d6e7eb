/*
 * Builds a cold case out of paper alone: a block of case data and ten investigation scenes, with
 * no interviews. The type initializer prepares Data with hints, questions and the answer key;
 * Start calls BuildScenes, which adds the scenes through a builder opened on Data and ends with
 * Finish. Facts carry one running number, 0 to 62, and no scene cites an earlier fact as a
 * condition. The solution rests on details that recur across scenes, such as clock times, unit
 * numbers, plates and ages, so a change to one has to be carried through to the others and to the
 * answer key.
 */
namespace Caseboard;

/// The 1999 file of Ramón Ortiz: ten boxes of paper, nobody left to ask, and a father's name to clear.
public sealed class ShadowsOfThePast : Engine.Component
{
    /// <summary>
    /// Public and static, so the texts and the answer key can be read without a component.
    /// BuildScenes uses whatever object this holds at the moment it is called.
    /// </summary>
    public static CaseData Data;

    /// <summary>
    /// An explicit static constructor runs on first use of the type and only once, even if several
    /// threads arrive together, so BuildScenes can pass Data on without creating it first.
    /// </summary>
    static ShadowsOfThePast()
    {
        // The three question lists match by position, and answers are indexes with "?" as 0: 4 is
        // Ignacio Salcedo, 2 the open radio call, 3 Unit 14, 4 the time 21:52 and 7 El Yoro. The
        // wrong times come from the evidence: 16:45 is the phone call to dispatch, 21:22 the page,
        // 21:37 the uncorrected stamp, 22:05 the shots, 22:18 the first officer, 22:40 a border
        // card and 23:02 Brannigan's arrival. If a scene's time changes, its option here must
        // change too.
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "The Archive Box says what the department believed in 2004. Treat every line of it as a claim, and test it against the boxes below.",
                "Who had the meeting place in words that night, who had only a number, and where was it never to be spoken? Ortiz's own file answers. Then find who was listening, on what setting, and which channel that setting was.",
                "Internal Affairs has Frank sitting in his car for seventeen minutes, by the recorder's clock. Set that clock beside the ticket, the motorist's dash and the technician's book.",
                "The recorder's clock was off when it was checked. By how much is written down. Which way, you must work out from a witness who watched a clock of her own.",
                "Static ate the front of the caller's number. List the cars whose numbers end the way the tape does, then ask the motor pool which of them was out with a working radio.",
                "Two dark green Fords with Sinaloa plates went south that night. The gas station clerk puts one behind the stand; find where the other one was at five past ten. Bayline had a car on the San Ysidro beat.",
                "The 2003 lab sheet describes a pistol's mark. Lay it beside the 1999 report, then follow the pistol to the night it was seized.",
                "The man with that pistol in 2003 favored his left leg, as the shooter did. What his crew called him, Ortiz heard first, in the oldest paper in the boxes; a rumor of a death is only as good as the name on the body.",
            },
            QuestionDescriptions = new List<string>
            {
                "Who killed Ramón Ortiz?",
                "How did the killer learn where Ortiz would be?",
                "Which unit was behind the leak?",
                "At what time did the meeting place leak?",
                "What became of the killer?",
            },
            DropDownAnswersText = new List<string>
            {
                "?,Frank Kessler,Beto Lara,Humberto Salas,Ignacio Salcedo,A rival informant,A Tijuana street crew",
                "?,Frank Kessler told them,The radio call on the open channel,Lupe Ortiz let it slip,A newspaper story,Ortiz's own pager",
                "?,Unit 11,Unit 12,Unit 14,Unit 17",
                "?,16:45,21:22,21:37,21:52,22:05,22:18,22:40,23:02",
                "?,He was killed in 2003,He became a federal witness,He died in a US prison,He became El Contador,He vanished,He runs a Tijuana nightclub,He became El Yoro,He ran the San Ysidro stash house",
            },
            DropDownAnswers = new List<int> { 4, 2, 3, 4, 7 },
            Difficulty = "GRAND MASTER",
            DidivivuIntroText = "My father's case is older than my badge. Tonight it's mine.",
        };
    }

    /// <summary>
    /// The class declares no instance state, so starting the component only sets off the static
    /// build.
    /// </summary>
    public override void Start() => BuildScenes();

    /// <summary>
    /// Scene 0 limits how the place could have leaked. Brannigan gave it in words once, by phone at
    /// 16:45, and the pager carried only "2200 7", which means nothing without the single index
    /// card kept in his file. A stolen page would therefore give an hour and a number but no lot,
    /// which rules out the pager option and leaves the radio call in fact 14, where the place is
    /// spoken aloud. Fact 2 plants the nickname Yoro, which is not picked up again until fact 56.
    /// </summary>
    public static void BuildScenes()
    {
        // The builder must exist before a fact can be added, and it stays in one local because the
        // closing Finish has to reach the builder that received the scenes.
        var build = CaseBuild.Begin(Data);
        // Returning here skips the ten scenes and Finish together, so this method never leaves a
        // case half built when it gets no builder.
        if (build == null) return;

        // The boxes were packed newest on top. Built oldest first and listed in falling order,
        // the menu reads like the cartons: the 2004 summary first, the man himself last.
        build.Investigation(0, "Ramón Ortiz's Informant File")
            .Fact(0, "The Registration Card", "Ramón Ortiz, 38, runner for a freight broker at the Otay Mesa truck yards. Informant for the joint customs task force from March 1997. Handler: Sgt. Paul Brannigan, Bayline Division. One condition, underlined twice: his wife Lupe must never know.")
            .Fact(1, "The Meeting Rules", "Brannigan's typed rules, initialed R.O.: meetings rotate among nine places, numbered afresh on the first of each month on one index card in Brannigan's hand, the only copy, clipped inside this file. The place is chosen that day. Brannigan phones it to dispatch, in words, so a cover car can be sent if needed. It is never written anywhere else and never spoken on the radio.")
            .Fact(2, "The Tip Sheet", "Ortiz's last tip, taken down by Brannigan on Monday, November 8, 1999: \"The Owls have brought a new gun up from Culiacán. Young. Walks with a limp and hates to be seen doing it. The crew still calls him by the name he had as a kid: Yoro.\" Brannigan's note: \"Ask for more Sunday.\"")
            .Fact(3, "The Last Entry", "Sunday, November 14, 1999, 16:40, Brannigan: \"Meet tonight 22:00, place 7, the lot behind Doña Marisela's taco stand. Phoned the lot to dispatch by name, 16:45. No cover car assigned. Will page R.O. the time and the number only.\" The next page is blank.")
            .Fact(4, "The Pager Log", "The pager company's printout for Ortiz's pager, 11/14/99: one message all day, at 21:22: \"2200 7.\" Nothing else came in or went out.")
            .Fact(5, "Men With Grudges", "Brannigan's list, with the homicide desk's checks penciled in later. Beto Lara, 46, the brother-in-law, who owed Ortiz four thousand dollars: \"League night, Chula Vista lanes, 7 to 11 p.m. Scoresheets and lane attendant confirm.\" Nestor Cueva, \"El Cuervo,\" the informant dropped once Ortiz's tips proved better: \"In federal custody, El Centro, since Nov. 2.\"");

        // Identifies the car. The tape keeps only "-teen", and fact 10 says numbers are spoken in
        // full, so Eleven and Twelve cannot be the caller. Fact 9 lists 11, 12, 14 and 17 as the
        // cars out, which leaves 14 and 17, and 17 was back at 18:20 with a dead radio. Unit 14
        // was out from 19:05 to 23:40, which covers the call. The evidence stops at the car: no
        // paper names its driver, and the third question asks only for the unit. Fact 11 ties
        // 460.125 to patrol, which the scanner in 53 depends on.
        build.Investigation(1, "The Unit Roster Folder")
            .Fact(6, "The Torn Page", "Bayline Division's night-shift rosters for November 1999, one page a night, stapled at the top. The page for Sunday, November 14 has been torn out along the staples. Penciled on the folder by Internal Affairs: \"Page missing when received, Dec. 1999. Not found.\"")
            .Fact(7, "Saturday, November 13", "Intact. Unit 11: Ofc. R. Delgado, San Ysidro beat. Unit 12: Ofc. F. Kessler, Clairemont. Unit 17: Ofc. T. Haney. Unit 14, on the same typewriter: \"Spare. Sign out at motor pool; officer's name to be entered on the roster.\"")
            .Fact(8, "Monday, November 15", "Intact. Unit 12: Ofc. F. Kessler, with a penciled line: \"To desk duty from tomorrow, by order.\" Unit 14 is \"Spare\" again. Unit 17: \"In the radio shop.\" Nine cars on the page, 11 to 19, the whole division.")
            .Fact(9, "The Motor Pool Sheet", "Sunday, November 14, night shift. Cars out: 11, 12, 14 and 17; no other car left the lot. Unit 14 signed out at 19:05 and back at 23:40; the name column says \"see roster.\" Unit 17 came back at 18:20 with a dead radio and stayed in the shop until Tuesday. Nothing else in the ten boxes names who drove Unit 14, or who tore the page.")
            .Fact(10, "The Call Signs", "A laminated card taped inside the folder: \"A patrol car's call sign is its unit number, spoken in full. Call signs belong to sworn officers in cars. Dispatch answers by the same number.\" Bayline's cars are numbered 11 to 19 and work beats from the border gate north to Kearny Mesa; other divisions work their own channels.")
            .Fact(11, "The Shift Briefing", "Notes for November 14, 18:00, initialed by the watch sergeant: \"Channel 1, 460.125: patrol and dispatch. Channel 2, 460.250: Southern Division. Tac 3, 460.375: scrambled, detectives and task force.\" Then the stolen-car list and a reminder about holiday overtime.");

        // Times in this scene are recorder stamps, not true times. Fact 17 gives an error of 15
        // minutes without a direction, and the motorist in 42 supplies it: the stop is stamped
        // 21:34, but her clock said ten to ten, so the recorder ran slow and 15 minutes are added.
        // The leak stamped 21:37 thus happened at 21:52, the keyed answer. Subtracting instead
        // gives 21:22, which is also an option and the time of the page. Any stamp added here must
        // be written 15 minutes early to stay consistent.
        build.Investigation(2, "The Dispatch Transcript")
            .Fact(12, "The Cover Sheet", "Channel 1, Bayline Division, Sunday, November 14, 1999. Typed for Internal Affairs from the logging recorder. Excerpt: 21:00 to 21:45. Dispatcher at position 2: I. Castillo. Her handwritten pad of the night went to Internal Affairs with the tape and was never filed here.")
            .Fact(13, "Stamped 21:34", "\"Twelve, traffic stop, Genesee Avenue at Balboa, white Honda.\" \"Copy, Twelve.\"")
            .Fact(14, "Stamped 21:37", "\"[static]-teen to dispatch, confirm the meeting place for the informant Ortiz.\" Dispatch: \"[static]-teen, the lot behind Doña Marisela's on San Ysidro Boulevard, ten o'clock.\"")
            .Fact(15, "Stamped 21:38", "\"[static]-teen, copy. Thank you, ma'am.\" A young man's voice, by the typist's note. Nothing more from that car on the excerpt.")
            .Fact(16, "Stamped 21:41", "\"Eleven, on foot with the southbound line at the San Ysidro gate. Sinaloa plate, Victor Sam one-one-two-zero-four, broken taillight. Driver and his wife. Warning only. Line's not moving, half an hour to the booth.\" Then a stalled car on the 163 and a noise complaint in Linda Vista until the excerpt ends.")
            .Fact(17, "The Maintenance Book", "The dispatch center's equipment log, copied into the box: \"Tue 11/16/99. Logging recorder clock 15 min out against the phone company's time-of-day line. Reset. Last check Mon 11/01, correct.\" Initialed by a technician.")
            .Fact(18, "The Typist's Note", "Stapled to the back: typed in Internal Affairs on December 3, 1999 from the logging tape, the times as the recorder stamped them. The tape then went back to dispatch and was recorded over in the usual way.");

        // Clears away the easy theories. The money, the watch and the full register speak against
        // a robbery, which weakens the Tijuana crew option. Fact 23 shows that the newspaper hint
        // in 50 was not enough, since six of the eleven stands have a lot behind. Soto's watch was
        // set by the station clock, so 22:18 needs no correction, unlike the recorder stamps.
        // Brannigan's late arrival at 23:02 is explained by the wreck on the freeway.
        build.Investigation(3, "The Lot on San Ysidro Boulevard")
            .Fact(19, "The Sketch", "The first officer's sketch: a gravel lot behind a taco stand, a dumpster, one streetlight, a chain-link fence. Ortiz's brown Buick is parked nose to the fence. He was found beside the driver's door.")
            .Fact(20, "The Scene Log", "Kept by hand by the first officer on scene, Ofc. M. Soto of Southern Division, her watch set by the station clock at roll call, sent because she was the nearest car on the 911 channel, which Bayline's cars do not carry. Arrived 22:18. Sgt. Brannigan arrived 23:02; driving down to his own 22:00 meeting, he had sat for an hour in a wreck that shut the freeway at the Main Street exit.")
            .Fact(21, "His Pockets", "Property list: a wallet holding $212 and his license, a gold watch still on his wrist, car keys, and a pager whose screen reads \"2200 7.\"")
            .Fact(22, "The Photographs", "Six black-and-white prints, none of them close. Three 9mm casings on the gravel, each beside a numbered card. The stand's back door is shut, its serving window padlocked, and the register inside still holds the night's takings.")
            .Fact(23, "Eleven Stands", "A homicide detective's note: between the freeway and the border gate, San Ysidro Boulevard has eleven taco stands, and six of them have a lot behind. \"Behind a taco stand narrows nothing.\"")
            .Fact(24, "Tire Marks", "Fresh tire marks by the lot's back exit, cast by the lab: a pickup's tread, dug deep where it spun. The marks swing hard toward the boulevard, on the southbound side.");

        // Fixes the shooting in true time: five past ten by the radio news, then the 911 card at
        // 22:07. Tony's "Seventeen" or "Eleven" is a false lead, as 17 was in the shop and Eleven
        // does not end in "-teen", but his "just before ten" fits 21:52 better than 21:37. Lara's
        // claim that Lupe always knew feeds a wrong option; her own statement and the condition in
        // fact 0 stand against it. The left-leg limp in 25 must agree with the seizure form in 48.
        build.Investigation(4, "Witness Statements")
            .Fact(25, "Marisela Fuentes", "Owner of the stand, 54: \"Two shots and then one more, five minutes after ten. The ten o'clock news was still on the radio. From the back window I saw a young man limping, the left leg, going to a dark pickup. On the back of his hand, an owl tattoo.\"")
            .Fact(26, "Tony Fuentes", "Her nephew, 19, at the grill: \"I keep a scanner by the grill. Just before ten, before the news came on, a cop came on asking dispatch something about the informant Ortiz. Seventeen, I think he said. Or Eleven. Then the grill flared up and I lost the rest. I thought it was a joke.\"")
            .Fact(27, "Ken Whitaker", "Night clerk at the gas station across the boulevard: \"After the shots a dark green Ford pickup came out from behind the taco stand and turned south, fast. Sinaloa plates, starting VS. The cab was dark; I couldn't tell you who was in it. Then I called 911.\"")
            .Fact(28, "Lupe Ortiz", "His widow: \"Ramón worked nights at a cold-storage plant. That is what he told me for two years. I did not know about any police. How could I tell anyone where he would be, when I did not know what he was?\"")
            .Fact(29, "Beto Lara", "Brother-in-law: \"I owed him four grand and I swung at him once, at a christening. I'm not proud. Sunday night I was bowling, league night in Chula Vista, seven to eleven. You want to know who knew his business, ask my sister. Lupe always knew where Ramón went at night.\"")
            .Fact(30, "The Anonymous Call", "November 15, a man's voice on the homicide line: \"It was the Tijuana crew that robs the taco stands.\" He hung up without a name, the line kept no number, and he never called back.")
            .Fact(31, "The 911 Card", "The emergency operator's card: Ken Whitaker, from the gas station phone, 22:07. \"Shots behind the taco stand. A pickup went south.\" Stamped by the 911 system's own clock, checked daily.");

        // Separates two green Fords that both fit the clerk's description. VS-11-204 was checked
        // by Unit 11 at a stamped 21:41, really 21:56, with half an hour of queue ahead, and it
        // reached inspection at 22:25. It was therefore standing in line at 22:05, when the shots
        // were fired, and Humberto Salas is cleared. That leaves VS-27-318, at Otay Mesa at 22:40
        // with Ignacio Salcedo driving. Without the clock correction the half hour would end at
        // 22:11 and the records would not meet, so these times depend on fact 17.
        build.Investigation(5, "Border Crossing Records")
            .Fact(32, "The Answer From Mexico", "December 1999: Mexican customs answers a task force request with every southbound red-light inspection at the two gates within a short drive of the boulevard, San Ysidro and Otay Mesa, 22:00 to midnight, November 14. A red light means a search and a handwritten card: plate, vehicle, driver's license.")
            .Fact(33, "22:25, San Ysidro", "Dark green Ford Ranger, Sinaloa plate VS-11-204. Driver Humberto Salas, 23, license issued in Culiacán, his wife beside him, a cooler of shrimp on the seat between them. Nothing declared. The inspector's remark: \"Sweating.\"")
            .Fact(34, "22:40, Otay Mesa", "Dark green Ford F-150, Sinaloa plate VS-27-318. Driver: Ignacio Salcedo Ruiz, 24, license issued in Culiacán. Cab and bed searched, nothing found; the bench seat was not lifted. The inspector's remark: \"Polite. Nervous. In a hurry.\"")
            .Fact(35, "23:15, Otay Mesa", "Blue Chevrolet pickup, Sonora plates. Driver Arnulfo Peña, 61, with three crates of oranges and the receipt for them.")
            .Fact(36, "Northbound That Evening", "From the US side: the primary inspector's typed log at San Ysidro lists two Sinaloa plates coming north that Sunday: VS-11-204 at 17:48, two aboard, and VS-27-318 at 18:12, one man aboard. VS-11-204 came north most Sundays that fall. VS-27-318 does not appear again that year.")
            .Fact(37, "The Sinaloa Registry", "A reply from Culiacán, March 2000: plate VS-27-318 belongs to a produce company owned by the Salcedo family. \"The son Ignacio, who kept the company's books: present address unknown.\"");

        // Fact 40 goes wrong by subtracting across two clocks: 21:51 on the ticket minus 21:34 on
        // the recorder gives seventeen minutes. Corrected, the stop was called in at 21:49, two
        // minutes before the ticket time. The leak at 21:52 then falls while Frank stands writing
        // at the window, which the motorist says took five minutes or more. He was also Unit 12,
        // and "Twelve" does not end the way the tape does. The finding in 38 is thus a claim to be
        // tested, though it supplies wrong options in the first two questions.
        build.Investigation(6, "Frank Kessler's IA File")
            .Fact(38, "The Finding", "Internal Affairs, March 2000: \"The caller's number is lost in static. With the roster page missing, we rely on the watch sergeant, who recalls 11, 12 and 17 on patrol and Unit 14 a spare, no officer rostered. Officer F. Kessler was cover car at two Ortiz meetings in the summer, on the southern beat, and knew his name. He is the likeliest source.\" No charge: evidence insufficient.")
            .Fact(39, "Unit 12", "Assignment sheet: Officer Frank Kessler, 48, night shift, Unit 12, the Clairemont and Kearny Mesa beat, from November 1 to 15, 1999. From the 16th, desk duty until the inquiry closed.")
            .Fact(40, "IA's Timeline", "In red pencil: \"Stop called in 21:34. Leak 21:37. Ticket written 21:51. So Kessler sat in his car seventeen minutes before he walked up to the motorist. Time enough to make the call.\"")
            .Fact(41, "The Ticket", "Carbon of ticket 50317, in Frank's hand: white Honda, red light at Genesee Avenue and Balboa Avenue. Time written at the top: 21:51. Signed by the driver.")
            .Fact(42, "The Motorist", "Statement of the driver, Nina Castellanos, 31, a nurse due on shift at ten: \"He pulled me over at ten to ten. I was watching the dash clock the whole way, I was going to be late. He was at my window before I had it down, and he stood there writing, five minutes or more, till he handed me the ticket.\"")
            .Fact(43, "Frank's Statement", "\"I covered Ortiz twice in the summer, when I worked the south. Not since September. That night I didn't know where he was meeting anyone. I was up in Clairemont, on Genesee, the better part of half an hour from the border with the lights on, writing a ticket to a nurse who was late for work, and I wrote it standing at her window.\"")
            .Fact(44, "The Resignation", "A letter dated May 4, 2000: Officer Frank Kessler resigns \"for the good of the department.\" Clipped behind it, in his hand: \"Not guilty. Not charged. Not wanted. F.K.\"");

        // Carries the killer forward to 2003. The drag mark at six o'clock in 45 returns in 47 on
        // casings from pistol 03-TJ-041, and 48 says that pistol was taken from a man of 27 from
        // Culiacán who favored his left leg. Salcedo was 24 in November 1999, so 27 in March 2003
        // fits him. The form withholds the name, so the link rests on age, home town, limp and gun
        // together; changing one of them here or in 25, 34 or 45 breaks the match.
        build.Investigation(7, "The Ballistics Folder")
            .Fact(45, "The 1999 Report", "Three 9mm casings from the lot, all fired from one pistol. Its firing pin leaves a small drag mark at six o'clock, unusual enough to match again if the gun is ever found. No gun was found. Officer Kessler's service weapon, a .38 revolver, was test-fired at IA's request and excluded.")
            .Fact(46, "The Envelope", "A county lab envelope dated May 22, 2003, addressed to the Ortiz case detective and filed into the box still sealed. It was opened for the first time tonight, at Frank's kitchen table.")
            .Fact(47, "The Lab Sheet", "Inside the envelope: \"Test casings fired from pistol 03-TJ-041, received from Mexican federal police under a treaty request. 9mm. Firing-pin impression with a drag mark at six o'clock. Comparison prints enclosed.\" Two photographs of casings, side by side, with the marks circled.")
            .Fact(48, "The Seizure Form", "Spanish original with a typed translation: pistol 03-TJ-041, seized in Tijuana on March 9, 2003, outside a nightclub on Avenida Revolución, from a man of 27 from Culiacán who favored his left leg. His name is withheld under Mexican law. The club's manager had never seen him before. He was released without charge.")
            .Fact(49, "The Routing Slip", "Stapled to the envelope: \"Case detective retired 2002. Forward to Homicide.\" There is no Homicide stamp on it. The box was sealed a year later.");

        // Mixes the last proofs with lures for the fifth question. The scanner in 53, left on
        // 460.125, shows the Owls could hear Channel 1, while the pager decoder beside it would
        // have given them only the number. The witness in 54 is in his fifties and El Contador in
        // 56 is older, so neither can be Salcedo, although fact 37 says he kept books. The body in
        // 55 has no name and no face, so it proves no death. El Yoro in 56 matches the childhood
        // name in fact 2 and the youth of the gunman.
        build.Investigation(8, "Newspaper Clippings, 1999–2003")
            .Fact(50, "November 11, 1999", "Harbor Ledger feature, \"The men customs pays.\" An unnamed informant, a runner at the border truck yards, says he meets his handler on Sunday nights \"behind a taco stand on the boulevard, never the same one twice.\"")
            .Fact(51, "November 15, 1999", "\"Man found dead behind San Ysidro taco stand.\" Police call it a possible robbery by a Tijuana crew that has been hitting stands along the boulevard. A source says the dead man had feuded with another police informant. The dead man is not yet named.")
            .Fact(52, "February 2000", "\"Officer investigated over informant's death.\" The story names Officer Frank Kessler of Bayline Division. The department \"does not comment on personnel matters.\" A photo of Frank leaving the station, one hand raised against the flash.")
            .Fact(53, "August 2000", "\"Stash house raided in San Ysidro, four blocks from the boulevard.\" Police seize cocaine, cash and two radio scanners, one left set to 460.125 and one to 460.250, a pager decoder wired to a printer, and a spiral notebook of street names and patrol car numbers. The house belongs to Los Tecolotes; its tenant, Fermín Ochoa, 52, is charged.")
            .Fact(54, "July 2001", "\"Tecolote bookkeeper turns federal witness.\" A man in his fifties testifies in San Diego federal court from behind a screen and goes into protection. The paper calls him the first Owl ever to talk.")
            .Fact(55, "April 22, 2003", "Culiacán, from a wire service: a young man found shot in a cane field east of the city, no papers on him, his face past knowing. State police call it \"a settling of accounts among the Owls\" and close it in a day. Nobody claims the body.")
            .Fact(56, "December 2003", "\"New head for Los Tecolotes.\" The paper has only the street name, El Yoro, and calls him young for the job. At his side, it says, stands an older accountant the police call El Contador.");

        // Numbered highest so that it heads the menu, which makes the department's own version the
        // first thing read. Facts 58 and 59 repeat unproven claims, and the rumors in 59 are the
        // source of two wrong options for the fifth question, killed in 2003 and dead in a US
        // prison. Fact 61 tells the player that the missing roster page and the dispatcher's pad
        // cannot be found in these boxes, so the unit and the time must be worked out from the
        // other papers.
        build.Investigation(9, "The Archive Box")
            .Fact(57, "The Label", "Case 99-3206, Ramón Ortiz. Ten cartons, sealed June 2004, marked \"inactive.\" The clerk packed the newest papers on top, so the file reads downward, back toward the night and the man himself.")
            .Fact(58, "The Summary Sheet", "Typed when the box was sealed: \"Victim R. Ortiz, informant. Shot 11/14/99 behind a taco stand, San Ysidro Blvd. Shooter unidentified, whereabouts unknown. Leak of the meeting place attributed by IA to Ofc. F. Kessler, not charged. Inactive.\"")
            .Fact(59, "A Rumor, June 2003", "A homicide desk note of June 2003, clipped to the summary a year later when the box was sealed: \"Street talk says the Ortiz shooter was killed in Sinaloa in April. Another version has him dying in a prison up north. Unconfirmed. No name.\"")
            .Fact(60, "The Sign-Out Card", "Signed out twice since 1999: in December 1999, to Internal Affairs, back in March 2000; and this week, to Det. T. Kessler, who carried it to a kitchen table in Chula Vista. On the back, two filings by the records clerk, May and June 2003. Nobody signed the box out to read them.")
            .Fact(61, "The Inventory", "The clerk's list, 2004: \"Roster folder: page for 11/14 missing, noted by IA Dec. 1999, never found. Dispatch: typed excerpt only, tape recorded over, dispatcher's pad kept by IA, asked for twice, never returned. Ballistics: one lab envelope, not opened.\" Nothing else is marked missing, and no paper in the ten boxes says where the page or the pad went.")
            .Fact(62, "Frank's Name", "Frank Kessler's name appears on forty-one pages in the ten boxes, more often than the dead man's. Frank reads the count over Theo's shoulder and goes to make more coffee.");

        // The flag turns the list round, so scene 9 is shown first and scene 0 last while the
        // numbers stay as declared. Dropping it would contradict fact 57, which says the newest
        // papers lie on top. A new box therefore has to be numbered by its place in that order,
        // with a higher number appearing nearer the top.
        build.Finish(investigationsInFallingOrder: true);
    }
}
