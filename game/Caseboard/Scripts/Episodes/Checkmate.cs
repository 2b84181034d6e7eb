/*
 * Holds a poisoning case as data: the hints, three multiple-choice questions with their answer
 * key, and three boards of evidence. The static constructor fills the shared Data with the text
 * and two empty scene lists. Start then calls BuildScenes, which passes Data to CaseBuild.Begin
 * and chains the boards onto the builder it gets back, ending with Finish. Nothing here links a
 * clue to the answer it supports, so after changing a clue, check the hints and the key by hand.
 */
namespace Caseboard;

/// El Yoro dies in federal custody: a chess hour, two cups of tea and a transfer order nobody can trace.
public sealed class Checkmate : Engine.Component
{
    /// <summary>
    /// One copy serves the whole type, so instances share it, and BuildScenes works on whatever it
    /// holds at the time of the call.
    /// </summary>
    public static CaseData Data;

    /// <summary>
    /// Runs once, before the first instance or the first use of a static member, so Data is filled
    /// by the time BuildScenes reads it.
    /// </summary>
    static Checkmate()
    {
        // The three question lists match by position, and each number in DropDownAnswers is a
        // place in the comma-separated options, with "?" at 0. For the second question, 2 counts
        // past "?" and the dinner tray to the tea. Commas part the options, so none may hold one
        // in its own text.
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "Start with the hour, not the night. The medical report says how long the drug takes; count back from the death.",
                "Inside that window, when did he share a room with anyone? The movement sheet and the guard's note cover the evening.",
                "The lab sends back items by tag, not by name. The cups were tagged by the side of the board they stood on. Who played which side?",
                "The transfer order belongs to no case. Whose is the callback number printed on it? Kessler's note of his visit knows, and so does Lukshon's phone.",
            },
            QuestionDescriptions = new List<string>
            {
                "Who killed Ignacio Salcedo?",
                "How was the drug given to him?",
                "Who arranged for Marta Lukshon to be in his wing?",
            },
            DropDownAnswersText = new List<string>
            {
                "?,Hollis Crane,Marta Lukshon,El Yoro himself,Comandante Ibarra",
                "?,In his dinner tray,In his tea at the chess hour,During a cell search",
                "?,The warden,Comandante Ibarra,The Archivist by a forged order",
            },
            DropDownAnswers = new List<int> { 2, 2, 3 },
            Difficulty = "MEDIUM",
            DidivivuIntroText = "I left him alive at four. A locked wing, one guard and a chess hour. By morning only the board was talking.",
        };
    }

    public override void Start() => BuildScenes();

    /// <summary>
    /// Fact numbers run from 0 to 11 across the boards and do not restart. No board passes numbers
    /// after its title, so none waits for an earlier find.
    /// </summary>
    public static void BuildScenes()
    {
        var build = CaseBuild.Begin(Data);
        // Without a builder there is nothing to chain onto, so the boards and Finish are both
        // skipped.
        if (build == null) return;

        // Three boards, all open: the wing was sealed, so everything is already on paper.
        build.Investigation(0, "Movement and Visitor Logs")
            .Fact(0, "The Visitor Log", "Visitors for Ignacio Salcedo, \"El Yoro,\" yesterday: Det. T. Kessler, 15:10 to 15:52, and nobody after; the outer door log agrees. Kessler's note: \"He laughed at the Archivist. 'He calls me from 555-0148 and thinks I don't know his voice.'\" Before that: Comandante E. Ibarra of the joint task force, four days ago. Last night at 18:30, a five-minute video call from her office in Ensenada.")
            .Fact(1, "The Wing Movement Sheet", "Six residents in the protective wing, each locked in alone. Dinner at 17:30, sealed trays, one pot for all six; the other five are well, and Salcedo's tray went to the lab as T-6. The only time two share a room is the supervised chess hour, 19:00 to 20:00; yesterday two signed up, Ignacio Salcedo and Marta Lukshon. Cell searches at 09:00: Salcedo's found nothing.")
            .Fact(2, "The Night Log", "Officer Hollis Crane, on the wing from 19:00 to 07:00, holds its only night key. Counts through the glass panels in the cell doors, which do not open: \"22:00 Salcedo reading. 02:00 asleep, breathing. 06:00 no answer.\" The door log shows Cell 6 shut from 20:04 until 06:04, when Crane opened it with the nurse.")
            .Fact(3, "Intake Property", "M. Lukshon, moved into the wing three days ago: clothes, chess books, one cellphone, sealed in property. Her laptop never came with her; it has been in evidence at Bayline since she walked ashore. One number saved in the phone, no name beside it: (619) 555-0148.");

        // The cups prove guilt only through a chain: fact 4 gives the victim white, fact 5 puts
        // C-1 at white's elbow, and fact 9 finds the drug in C-1. Change a colour or a tag in one
        // and the others must follow.
        build.Investigation(1, "The Common Room")
            .Fact(4, "The Chessboard", "The game as it stood at 20:00. Salcedo had white and was losing. Lukshon's scoresheet, in small upright letters, records every move, then two moves nobody played, and after them one word: \"mate.\"")
            .Fact(5, "Two Cups", "Two paper cups, bagged where they stood at 06:40 by Officer Crane, before he went off shift. He tagged them by the side of the board: C-1 at white's elbow, half full; C-2 at black's, rinsed and empty. The wing kettle went to the lab with them as K-1.")
            .Fact(6, "The Guard's Note", "Officer Crane's log for the hour: \"19:02 tea from the wing kettle. Lukshon offers to pour for both, Salcedo lets her. 19:40 Salcedo says his tea is bitter, drinks it anyway. 20:00 both back to cells, game left on the table.\"")
            .Fact(7, "The Door Camera", "The common-room camera shows Crane in the doorway all hour, hands behind his back, never within a dozen feet of the table. Nobody else comes in. Salcedo's hands stay on his side of the board until he lifts his cup. While Lukshon pours, her back is to the lens.");

        // The drug takes six to nine hours and death came between 02:00 and 04:00, so it was
        // swallowed between 17:00 and 22:00. That takes in dinner at 17:30, which the clean T-6
        // rules out, and leaves the tea poured at 19:02.
        build.Investigation(2, "Medical Report and Transfer Order")
            .Fact(8, "The Medical Report", "Salcedo's heart stopped between 02:00 and 04:00. The cause: a heart drug that is not on his chart and works slowly, six to nine hours after it is swallowed. No sign of force. The nurse adds that last week he asked her for \"something for the heart\"; she found nothing wrong with his heart and gave him nothing.")
            .Fact(9, "The Lab Sheet", "Items by tag. C-1: the heart drug, in the liquid left in it. C-2: clean. K-1: clean. T-6: clean. Swabs from Cell 6: no pills, no powder, no medicine of any kind.")
            .Fact(10, "The Transfer Order", "Lukshon was moved from the women's unit into the protective wing three days ago, on an order marked \"protected witness, joint task force liaison request,\" code PL-7741. The center's liaison desk: PL-7741 is a San Diego police command code, not one the task force uses, and it ties to no open case in any agency.")
            .Fact(11, "The Warden's Query", "Warden Iris Delacroix queried the order by phone. The callback number printed on it, (619) 555-0148, answered: a calm older man. \"It's command level, warden. It's on the docket.\" She signed it under protest. Last night, three days later, Ibarra's request reached her in writing: keep Salcedo alone until his hearing.");

        build.Finish();
    }
}
