namespace Caseboard;

/// The tunnel engineer is alive, hiding with his maps, and the foreman who meant to bury him is still at large.
public sealed class DoubleBack : Engine.Component
{
    public static CaseData Data;

    static DoubleBack()
    {
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "Start with what Tomás said on the phone, word for word. Then hold it against his workshop.",
                "A printer keeps better time than a frightened man. When was Tomás really off the site?",
                "Someone padlocked the hatch and the fan panel. Find out who carried those keys.",
                "Read the diary and the whiteboard together. Who was meant to be in branch three, and who was actually there?",
                "Beatriz heard an ice machine and a desk bell. The phone company can tell you where a phone like that hangs.",
                "Tomás left his passport and his money behind and took only the maps. Remember what he asked for in return.",
                "Hugo Lerma locked branch three believing the engineer was inside. Tomás is in a motel in El Cajon, trading the maps for Beatriz's safety.",
            },
            QuestionDescriptions = new List<string>
            {
                "Who locked the branch and cut the fan?",
                "Who was the real target?",
                "Where is Tomás hiding?",
                "What does Tomás want?",
            },
            DropDownAnswersText = new List<string>
            {
                "?,Tomás Ruelas,Omar Quiroz,Hugo Lerma",
                "?,Rafa Ruelas,Tomás Ruelas,Omar Quiroz,Agent Calder",
                "?,His mother's house in Tijuana,A motel in El Cajon,A church shelter in Chula Vista",
                "?,Money from the Owls,Revenge on Hugo Lerma,Protection for Beatriz in return for the maps",
            },
            DropDownAnswers = new List<int> { 3, 2, 2, 3 },
            Difficulty = "HARD",
            DidivivuIntroText = "A dead man called his wife. I'd like a word with him before the Owls have theirs.",
        };
    }

    public override void Start() => BuildScenes();

    public static void BuildScenes()
    {
        var build = CaseBuild.Begin(Data);
        if (build == null) return;

        // Scene 0, open from the start: the wife who took the call.
        build.Dialog(0, "Beatriz Ruelas")
            .Ask(0, "What did he say? Word for word.",
                "\"Bea, it's me. Don't say my name. Rafa is dead because of my jacket.\" Then he cried, and then he was quiet for a long time.")
            .Ask(1, "What else?",
                "\"I have every page of the maps. Tell the detective from the tunnel: the maps for you, Bea, safe somewhere. Nothing for me. Lerma is theirs; let the police have him.\" He made me say it back to him.")
            .Ask(2, "Was he in the tunnel that night?",
                "Until ten. He said he sent Rafa to take the readings in branch three and took Rafa's truck to the workshop to print the last sheet. He sat on the cot to wait for the printer, and woke at six to the radio saying he was dead.")
            .Ask(3, "Who is Lerma?",
                "Hugo Lerma, the foreman. Tomás says he counts everything: men, shovels, minutes. Lately he kept asking who else had seen the maps.")
            .Ask(4, "Why would they want Tomás dead?",
                "He told me once: when a tunnel is finished, the man who knows every turn of it becomes a problem. He was the only one who had the whole thing in his head.")
            .Ask(5, "Where was he calling from?",
                "He wouldn't say. My phone showed no number. Behind him a machine kept dropping ice, and twice I heard a little bell, the kind on a hotel desk.")
            .Ask(6, "Could he have gone to his mother?",
                "In Tijuana? No. Two men in a grey car have sat outside her house since the news. She called me crying. Tomás knows; he said \"not Mamá's\" before I could ask.")
            .Ask(7, "Anyone else who'd hide him?",
                "Father Julián at the Santa Cecilia shelter in Chula Vista offered a bed. I went there this afternoon. Tomás has not been there, and the Father doesn't lie to me.");

        // Scene 1, also open from the start: the engineer's own bench.
        build.Investigation(1, "Tomás's Workshop")
            .Fact(8, "The Work Diary",
                "An open notebook on the bench, in Tomás's hand: \"Thu. Rafa borrowed my jacket again, cold down there. He takes the readings in Br. 3 tonight. Lerma asking again who has seen the maps. Don't like it.\"")
            .Fact(9, "The Map Tube",
                "A long cardboard tube labelled \"TR, 14 sheets\". The cap is off and the tube is empty. Pin holes in the corkboard above show where large sheets hung until recently.")
            .Fact(10, "The Plotter Log",
                "The large printer logged one job that night: \"SHEET 14 OF 14\", finished at 22:47. The warehouse in Otay Mesa is half an hour's drive from here.")
            .Fact(11, "The Cot",
                "A camp bed behind the drafting table, the blanket thrown back. A cup of coffee gone cold and untouched. The radio on the shelf is tuned to an all-news station.")
            .Fact(12, "The Desk Drawer",
                "Tomás's passport, his bank card and three hundred dollars in an envelope marked \"Bea\". A man who meant to cross the border, or to be paid, would have taken them.");

        // Scene 2 opens once Beatriz describes the call.
        build.Investigation(2, "The Call Record", 5)
            .Fact(13, "The Phone Company Trace",
                "The call reached Beatriz's phone at 23:14 from a pay phone, not a cell. The line is billed to the Sunview Motor Lodge, East Main Street, El Cajon.")
            .Fact(14, "The Motel Lobby",
                "The pay phone hangs in the office lobby, between a rattling ice machine and the front desk. On the desk, a brass bell for night arrivals.")
            .Fact(15, "The Night Register",
                "Room 12 was taken three days ago at noon, paid in cash for a week, under the name \"T. Rafael\". The clerk remembers a thin, tall man with a cardboard tube he wouldn't put down.")
            .Fact(16, "The Do Not Disturb Sign",
                "Room 12's curtains are drawn and the sign has hung on the door for three days. The clerk leaves coffee outside at eight; the cup is always gone by nine.");

        // Scene 3 opens once the foreman has a name and the diary puts him near the maps.
        build.Investigation(3, "The Crew Office", 3, 8)
            .Fact(17, "The Shift Roster",
                "A clipboard by the back door. Tomás signed in at 18:00 and never signed out. Rafa's name is not on the sheet at all. At the bottom, in the foreman's hand: \"01:10 shift closed, all out. H. Lerma.\"")
            .Fact(18, "The Whiteboard",
                "The night's plan in block capitals: \"BR. 3 — INGENIERO — AIR READINGS — LAST OUT.\" Someone has wiped the date but not the rest.")
            .Fact(19, "The Key Board",
                "A board of hooks with painted labels. The hooks for \"HATCHES\" and \"FAN PANEL\" are empty, and a card taped beneath them reads \"Foreman's ring ONLY\".")
            .Fact(20, "The Padlock Receipt",
                "In the desk, a hardware store receipt for two high-security padlocks, one key each, no copies without a card. The card on file is in the name of H. Lerma.")
            .Fact(21, "The Back Door Lock",
                "A new deadbolt on the door between Quiroz Tile and the back half, fitted this spring. Omar Quiroz's key ring opens the showroom and the kiln room, and nothing here.");

        build.Finish();
    }
}
