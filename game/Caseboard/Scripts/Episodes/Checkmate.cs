namespace Caseboard;

/// El Yoro dies in federal custody: a chess hour, two cups of tea and a transfer order nobody can trace.
public sealed class Checkmate : Engine.Component
{
    public static CaseData Data;

    static Checkmate()
    {
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "Start with the hour, not the night. The medical report tells you when the drug went down.",
                "Inside that window, who shared a room with him? Read the movement sheet and the guard's note for the hour.",
                "The tray, the cell and the night count all come back clean. The lab says where the drug was, and the note says who poured it.",
                "The transfer order belongs to no case. Read who answered the number printed on it, and whose number that is.",
            },
            QuestionDescriptions = new List<string>
            {
                "Who killed Ignacio Salcedo?",
                "How was the drug given to him?",
                "Who put Marta Lukshon in his wing?",
            },
            DropDownAnswersText = new List<string>
            {
                "?,Hollis Crane,Marta Lukshon,El Yoro himself,Comandante Ibarra",
                "?,In his dinner tray,In his tea at the chess hour,During a cell search",
                "?,The warden,Comandante Ibarra,The Archivist by a forged order",
            },
            DropDownAnswers = new List<int> { 2, 2, 3 },
            Difficulty = "MEDIUM",
            DidivivuIntroText = "I left him alive at four. A locked wing, one guard and a chess hour. One player didn't finish the game.",
        };
    }

    public override void Start() => BuildScenes();

    public static void BuildScenes()
    {
        var build = CaseBuild.Begin(Data);
        if (build == null) return;

        // Three boards, all open: the wing was sealed, so everything is already on paper.
        build.Investigation(0, "Movement and Visitor Logs")
            .Fact(0, "The Visitor Log", "Last visitor for I. Salcedo: Det. T. Kessler, 15:10 to 15:52 yesterday. Before him, Cmdte. E. Ibarra, four days earlier. After him, nobody. The outer door log agrees to the minute.")
            .Fact(1, "The Wing Movement Sheet", "Six residents in the protective wing, each locked in alone. The only time two share a room is the supervised chess hour, 19:00 to 20:00. Yesterday two signed up: I. Salcedo and M. Lukshon. Cell searches at 09:00; Salcedo's found nothing.")
            .Fact(2, "The Night Log", "Officer Hollis Crane counted through the door hatches at 22:00, 02:00 and 06:00. \"02:00 Salcedo asleep, breathing.\" At 06:00 no answer; the door opened at 06:04, with the nurse. The door log shows Cell 6 shut from 20:04 until then.")
            .Fact(3, "Ibarra's Call", "Comandante Ibarra called the warden by video from Ensenada at 18:30 yesterday and asked that Salcedo be kept alone until his hearing. Her request is on file, in writing. She has not crossed the border since the raid at Rancho Las Piedras.");

        build.Investigation(1, "The Common Room")
            .Fact(4, "The Chessboard", "The game as it stood at 20:00. Salcedo had white and was losing. Lukshon's scoresheet, in small upright letters, records every move, then two moves nobody played, and after them one word: \"mate\".")
            .Fact(5, "Two Cups", "Two paper cups, bagged where they stood. The lab found a heart drug in the cup at Salcedo's place, none in the cup at Lukshon's, and none in the wing kettle both cups were filled from.")
            .Fact(6, "The Guard's Note", "Officer Crane's log for the hour: \"19:02 Lukshon makes the tea, pours both cups. 19:40 Salcedo says his tea is bitter, drinks it anyway. 20:00 both back to cells, game left on the table.\"")
            .Fact(7, "The Door Camera", "The common-room camera shows Crane in the doorway all hour, hands behind his back, never within four meters of the table. Nobody else comes in. While Lukshon pours, her back is to the lens.");

        build.Investigation(2, "Medical Report and Transfer Order")
            .Fact(8, "The Medical Report", "Salcedo's heart stopped between 02:00 and 04:00. The cause: a heart drug that is not on his chart and works slowly, six to nine hours after it is swallowed. No sign of force, no sign of a struggle.")
            .Fact(9, "The Dinner Tray", "Dinner at 17:30: sealed trays from the common kitchen, one pot for all six residents. The other five are well. The lab found nothing on Salcedo's tray, and nothing in his cell: no pills, no powder, no medicine of any kind.")
            .Fact(10, "The Transfer Order", "Lukshon was moved from the women's unit into the protective wing three days ago, on an order marked \"protected witness, police liaison request\", code PL-7741. The center's liaison desk can tie the code to no open case in any agency.")
            .Fact(11, "The Warden's Query", "Warden Iris Delacroix queried the order. The callback number on it answered: a calm older man. \"It's command level, warden. It's on the docket.\" She signed under protest. It is the one number saved in Lukshon's phone, the number known as the Archivist's.");

        build.Finish();
    }
}
