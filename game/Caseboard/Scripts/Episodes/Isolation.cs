/*
 * Defines a locked-cell poisoning case: a static constructor fills the shared CaseData with the
 * hints, questions and answers, and BuildScenes declares six scenes on the builder that CaseBuild
 * returns for it. Start triggers the build. Two clue paths lead out of the cell: the pill cup
 * opens the nurse, whose answers open the cart, and the night report opens the jailer, whose
 * answers open the neighbor and the control room. Statements in the dialogs are meant to be tested
 * against logs in the investigations, so times and names must be edited in step.
 */
namespace Caseboard;

/// Isolation: the dispatcher dies in a protective cell, and the night report calls it his heart.
public sealed class Isolation : Engine.Component
{
    /// <summary>
    /// Shared by every caller, since it is static. It holds the question side of the case from the
    /// moment the type is first used, and goes to CaseBuild when BuildScenes runs.
    /// </summary>
    public static CaseData Data;

    /// <summary>
    /// Runs once, ahead of the first access to Data or BuildScenes, so neither can meet a null Data
    /// unless other code assigns one.
    /// </summary>
    static Isolation()
    {
        // The question, option and answer lists are matched by index and must stay three long
        // together. Positions count from 0 at "?", so 3, 2, 2 select Carl Benning, the swapped
        // heart pills and Los Tecolotes. The wrong options each have a clue against them: the lab
        // sheet clears the dinner, the blood screen shows just a day-old trace of Cardiprel where
        // an overdose would show much more, and the examiner found no injuries. Removing such a
        // clue would leave a second answer open.
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "The night report calls it natural. Set what the examiner found in Felix's blood beside the pill cup, the dinner tray and the pack the pill came from.",
                "Count the blisters against the dose log, then turn the pack over. How many times was that foil cut, and what is lying under the cart?",
                "The cart stands in the eye of camera 6 and opens at night with one key. Find out who held that key, and what Ruben Tellez heard after the cell door closed.",
                "Test what Benning told you about camera 6, the cell door and the call button against the control room's logs.",
                "Felix was writing to the DA about Truck 9. Ask who needed him quiet, and whose money comes in Tijuana bands dated the day he was booked.",
            },
            QuestionDescriptions = new List<string>
            {
                "Who is responsible for Felix Ocampo's death?",
                "How was Felix Ocampo killed?",
                "Who paid for his death?",
            },
            // The blank before " Ruben Tellez" is kept: the choice box shows each option as written.
            DropDownAnswersText = new List<string>
            {
                "?,Dana Whitcombe, Ruben Tellez,Carl Benning,Felix Ocampo himself,Mateo Rivera",
                "?,Poison in his dinner,His heart pills were swapped,An overdose of his own pills,He was attacked in his cell",
                "?,The Palm Row crew,Los Tecolotes,Mateo Rivera",
            },
            DropDownAnswers = new List<int> { 3, 2, 2 },
            Difficulty = "HARD",
            DidivivuIntroText = "Three days ago I put a man in a safe cell. This morning he's dead in it.",
        };
    }

    /// <summary>
    /// Expects nothing from the instance; the work and its result belong to the static side.
    /// </summary>
    public override void Start() => BuildScenes();

    /// <summary>
    /// Numbers go up by one from 0 to 35 across the six scenes, whichever kind they are, and the
    /// trailing arguments of a scene refer to those numbers. Inserting an entry in the middle
    /// therefore means renumbering what follows and correcting the gates 2, 0, 6, 7, 16, 12, 14 and
    /// 17. A gate should point at an entry the player can reach earlier, or its scene could not
    /// open.
    /// </summary>
    public static void BuildScenes()
    {
        // Everything below calls methods on this builder, so a null result has to stop the method
        // before the first scene.
        var build = CaseBuild.Begin(Data);
        if (build == null) return;

        // Has no gate, which makes it the one scene open at the start. Facts 0 and 2 must stay
        // here, as they unlock the jailer and the nurse. The report's camera gap of 01:50 to 02:20
        // and the arm stretched toward the call button are the claims and signs that the control
        // room logs later answer.
        build.Investigation(0, "Cell 4")
            .Fact(0, "The Night Report",
                "Filed by Deputy C. Benning, night jailer, Wing D: \"04:10. Inmate Ocampo found unresponsive at count. Known heart condition. Camera 6 fault 01:50 to 02:20, reset itself. No other events.\" The examiner's first look: no injuries, the heart gave out, death between 01:00 and 03:00.")
            .Fact(1, "The Bunk",
                "Photographs from 04:15: Felix on his bunk, the blanket kicked to the floor, one arm stretched toward the call button by the door. The cell is tidy. No marks on the door, the lock or the walls.")
            .Fact(2, "The Pill Cup",
                "A small paper cup on the shelf, empty, marked in the nurse's pen: \"20:00 OCAMPO.\"")
            .Fact(3, "The Dinner Tray",
                "Rice and beans half eaten, the tortilla gone, the milk carton open and empty, an apple with one bite out of it. Bagged for the lab with everything on it.")
            .Fact(4, "The Unfinished Letter",
                "A legal pad under the pillow, in Felix's careful capitals: \"To the District Attorney. I will give you the names of who loads Truck 9 if you move me out of this county before the trial. They have people in...\" It stops there.");

        // Opens with fact 2, the cup in the nurse's pen. Answers 6 and 7 together unlock the cart,
        // so both need to keep their subject: the evening round and the new pack. Her remark that
        // she pops from the front and did not turn the pack over explains how she could miss the
        // taped foil, and her "M 17" description lets the player recognize the tablet under the
        // cart.
        build.Dialog(1, "Nurse Dana Whitcombe", 2)
            .Ask(5, "Tell me about Felix's pills.",
                "Cardiprel, five milligrams, one every evening for his heart. Little white tablet stamped \"CP 5.\" The jail doctor wrote it up on intake. Miss a few days and a heart like his gets into trouble. He never missed with me.")
            .Ask(6, "Walk me through the evening round.",
                "Eight o'clock. I push the cart down Wing D, pop each man's dose from his own labeled pack into a cup, and watch him swallow. In isolation I check under the tongue. Felix took his, said \"gracias, nurse,\" and went back to his crossword.")
            .Ask(7, "Did you notice anything about his pack?",
                "It was a new one from Tuesday night's restock, so Wednesday was its first dose and the foil was stiff. That's normal. I pop them from the front. I didn't turn it over. Why would I?")
            .Ask(8, "Who restocks the cart?",
                "The night jailer, when the pharmacy tote comes up around eleven. He puts the new packs in the drawers and signs the restock log. I only see them at my round. After it the cart is locked, and my key goes in the safe at the staff gate.")
            .Ask(9, "Where were you after the round?",
                "Charting until nine, then home. I badge out at the staff gate like everybody. My husband was up with the baby; he'll tell you I was asleep on the couch by ten.")
            .Ask(10, "What else rides on that cart?",
                "The usual. Antacids, an inhaler for Cell 1, insulin for Cell 3. Vasotrex for the two migraine men, Cells 2 and 7, white and the same size as his, stamped \"M 17.\" That one I count twice: it tightens the blood vessels, and a failing heart needs them open. And Felix's own Cardiprel, which is dangerous too if a man takes a handful.");

        // Opens with fact 0, the report he filed. Three answers unlock the control room, and each
        // has a log entry against it: 12 blames old wiring, but the log shows camera 6 switched
        // off and on by hand; 14 denies entering, but Cell 4 was opened by key at 02:05:12; 17
        // denies a call, but the button rang at 01:31 and 01:38. Answer 16 names Tellez and
        // unlocks him. Rewording a claim means checking its log.
        build.Dialog(2, "Deputy Carl Benning", 0)
            .Ask(11, "You found him?",
                "At the four o'clock count, chief. He wasn't breathing. I called it in and did compressions till the medics came. Guy had a bad heart. Tuesday night he told me through the slot he didn't care anymore if it stopped. Make of that what you want.")
            .Ask(12, "What happened to camera 6?",
                "It drops out sometimes. Old wiring in that wing. Came back on by itself after half an hour. I wrote it up, it's in the report.",
                dialog: 7)
            .Ask(13, "Who just texted you \"Clean?\"",
                "You read my phone upside down? Wrong number, chief. I get them all the time.")
            .Ask(14, "Did you open Cell 4 during the night?",
                "No. Nobody goes into a cell alone at night, that's the rule. I looked through the slot at midnight and at two, and he was sleeping like a baby.")
            .Ask(15, "Who restocked the medication cart this week?",
                "Me, Tuesday night. The tote comes up, I put the packs in the drawers, I sign. I don't open them, chief. I'm not a nurse.")
            .Ask(16, "Who's in the cell next to his?",
                "Tellez, in Cell 5. Witness against the Palm Row crew out of National City, kept apart till he testifies. Palm Row would pay good money to shut him up. He talks to the walls all night. I wouldn't believe a word.")
            .Ask(17, "Did Felix call for help in the night?",
                "Not a peep. Quietest night all week. The only noise was Tuesday, when the Rivera kid came to the front desk yelling that Felix wouldn't live to see a courtroom. Ask the desk, chief.");

        // The cart, once the nurse has described the round and the new pack.
        build.Investigation(3, "The Medication Cart", 6, 7)
            .Fact(18, "Felix's Blister Pack",
                "Labeled \"OCAMPO F. – Cardiprel 5 mg,\" seven blisters. One is empty; six hold white tablets stamped \"CP 5.\" The foil on the back has been slit along the rows and sealed with clear tape, so neatly it only shows when the light runs across it. There are two strips of tape, one laid over the other.")
            .Fact(19, "Under the Cart",
                "At night the cart stands locked in the Wing D corridor, ten steps from Cell 4, in the eye of camera 6. Under its bottom drawer, in the dust beside a wheel: one white tablet stamped \"M 17.\"")
            .Fact(20, "The Blood Screen",
                "The examiner's screen, back at noon. In Felix's blood: Vasotrex, at the level one tablet leaves when taken at the evening round. Of Cardiprel, only the fading trace of a dose a day older.")
            .Fact(21, "The Dose Log",
                "Nurse Whitcombe's log, one initialed line per dose. Felix's new pack: one dose, Wednesday 20:00. The Vasotrex packs of Cells 2 and 7: every empty blister has its line, and each pack holds what the log says it should.")
            .Fact(22, "The Restock Log",
                "Tuesday 23:10: new weekly packs for Wing D, signed \"C. Benning.\" The pharmacy's packing slip shows Felix's pack filled with Cardiprel, sealed and checked by two pharmacists before it left the pharmacy.")
            .Fact(23, "The Lab Sheet",
                "Dinner tray, Cell 4: rice, beans, tortilla, apple, milk carton. Every item tested. Nothing in any of it but food.");

        // Opens with answer 16, where Benning names the neighbor. The testimony has to fit the
        // logs: two buzzes around one-thirty match 01:31 and 01:38, and the door stood open from
        // 02:05:12 to 02:08:40, about three and a half minutes. Adding his ten minutes in the
        // corridor reaches roughly 02:19, just inside the camera gap that ends at 02:20:41. That
        // leaves time for the cart drawer, and so for the second strip of tape on the pack.
        build.Dialog(4, "Ruben Tellez", 16)
            .Ask(24, "Were you awake last night?",
                "I'm always awake. You sleep in here, you wake up with problems. Around one-thirty Felix was knocking on the wall, then his buzzer went, twice. Nobody came.")
            .Ask(25, "What did you hear around two?",
                "Keys first, a big ring. Then Cell 4's door. It squeaks high, you can't miss it. Somebody went in and said, real soft, \"Nothing personal, Felix.\" A few minutes, then the door again.",
                dialog: 6)
            .Ask(26, "Whose voice was it?",
                "Didn't see a face. A man, tired, in no hurry. After the door he didn't leave. He stood out in the corridor a long time, ten minutes maybe, and a drawer went, the rattly one the nurse opens every night. Then he walked back to the desk.")
            .Ask(27, "Could someone have been after you, not Felix?",
                "Me? Palm Row wants me quiet, sure. But my door never opened. Whoever it was walked right past my slot to his, and he said Felix's name.")
            .Ask(28, "Did Felix ever talk to you?",
                "Through the vent, at night. He said he was writing to the DA. He said, \"They'll reach me before my trial. Los Tecolotes always do.\" The Owls. Half of what crosses the border at Otay Mesa is theirs. Everybody inside knows the name. Nobody says it twice.");

        // The logs, once Benning has made three claims they can test.
        build.Investigation(5, "The Wing D Control Room", 12, 14, 17)
            .Fact(29, "The Camera Log",
                "Camera 6, Wing D corridor: \"01:50:03 OFF (manual, Wing D desk console).\" \"02:20:41 ON (manual, Wing D desk console).\" The maintenance sheet shows no fault on camera 6 this year.")
            .Fact(30, "The Door Log",
                "Cell 4: \"02:05:12 OPEN (key),\" \"02:08:40 CLOSED.\" No other cell door on Wing D opened between lock-down at 21:30 and the 04:10 count.")
            .Fact(31, "The Intercom Log",
                "Cell 4's call button: pressed at 01:31 and again at 01:38. Both calls rang at the Wing D desk. Neither was answered.")
            .Fact(32, "The Staff Gate",
                "Badges, Wednesday: D. Whitcombe out 21:06, her cart key dropped in the gate safe. C. Benning in 21:52. Nobody else in or out until day shift at 05:45. Front desk, Tuesday 14:10: Mateo Rivera asked to see inmate Ocampo, was refused and left the lobby at 14:25.")
            .Fact(33, "The Duty Roster",
                "Wing D nights this week: Deputy Carl Benning, alone, Tuesday and Wednesday. Both nights were Deputy Ray Soto's until Monday evening, when Benning asked for them and bought Soto dinner. Ocampo had been booked into Wing D at 16:40 that afternoon.")
            .Fact(34, "The Night Ring",
                "One ring for Wing D nights: the cell keys and the small brass key to the medication cart. Sign-out sheet: \"Wed 21:55, C. Benning,\" returned \"Thu 06:02.\" The only other cart key is the nurse's.")
            .Fact(35, "Benning's Locker",
                "Behind a spare uniform, a sealed envelope holding ten thousand dollars in new bills. The paper bands are printed \"Cambio Las Palmas, Av. Revolución, Tijuana,\" an exchange house; the top band is dated the Monday Felix was booked.");

        // Stands after all six scenes, including the control room, whose gates refer back to scene
        // 2. Anything added to the case goes before this call. It is skipped when Begin gave null,
        // because the method has already returned.
        build.Finish();
    }
}
