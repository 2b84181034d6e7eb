/*
 * Builds a case about a man in hiding from one interview and three evidence boards, and holds the
 * four questions they answer. The static constructor prepares Data, and Start passes control to
 * BuildScenes, which gets a builder for Data, adds the scenes in order and finishes. Entries are
 * numbered 0 to 21 across all scenes, and later scenes use those numbers as conditions for
 * opening. The solution relies on times, keys and names that agree between scenes, so an edit to
 * one entry usually has to be checked against others.
 */
namespace Caseboard;

/// The tunnel engineer is alive, hiding with his maps, and the foreman who meant to bury him is still at large.
public sealed class DoubleBack : Engine.Component
{
    /// <summary>
    /// Static, so every instance of the component shares one case object, and BuildScenes can work
    /// on it with no instance at all.
    /// </summary>
    public static CaseData Data;

    /// <summary>
    /// The runtime calls this before the first access to Data or BuildScenes, which is why
    /// BuildScenes does not check whether Data has been set.
    /// </summary>
    static DoubleBack()
    {
        // Question, option string and answer belong together by index. The answers 3, 2, 2, 3
        // count "?" as zero and mean Hugo Lerma, Tomás Ruelas, the El Cajon motel, and protection
        // for Beatriz in return for the maps. The hints are a list of their own: there are seven
        // for four questions, so their positions do not pair with the questions. Several quote
        // clue details such as the 01:10 "all out", and need the same change if the clue changes.
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "Start with what Tomás said on the phone, word for word. Then hold it against his workshop.",
                "The roster says Tomás never signed out. A machine in his workshop keeps better time than a roster.",
                "Someone padlocked the hatch and the fan panel. Find out whose ring carried those keys, and who went out for hardware that evening.",
                "Rafa had a quarrel with the foreman. But read the diary, the whiteboard and the roster together: who was meant to be in branch three, and who was expected below at all?",
                "Beatriz heard an ice machine and a desk bell. The phone company gives you a block; find the phone on it that hangs between those two sounds, and the clerk who keeps the register beside it.",
                "Tomás left his passport and his money and took only the maps. Listen to the last thing he asked Beatriz to do.",
                "The foreman's ring, the hardware run and the \"all out\" at 01:10 belong to one man. Ask who the INGENIERO on the whiteboard was, and who wore his jacket.",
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
                "?,His mother's house in Tijuana,A motel in El Cajon,A church shelter in El Cajon",
                "?,Money from the Owls,Revenge on Hugo Lerma,Protection for Beatriz in return for the maps",
            },
            DropDownAnswers = new List<int> { 3, 2, 2, 3 },
            Difficulty = "HARD",
            DidivivuIntroText = "A dead man called his wife. I'd like a word with him before the Owls have theirs.",
        };
    }

    /// <summary>
    /// Passes straight to the static method, so the scenes can also be built from code that holds
    /// no component.
    /// </summary>
    public override void Start() => BuildScenes();

    /// <summary>
    /// The interview and the workshop carry no conditions, so they can be read in either order.
    /// Entry 5, where Beatriz names Father Julián, opens the call record. The crew office needs
    /// both 3 and 8, one from each opening scene, so neither scene alone is enough to reach it. The
    /// numbers run straight on from 0 to 7 in the interview to 8 to 12 in the workshop; an entry
    /// inserted early shifts those after it and the gates that point to them.
    /// </summary>
    public static void BuildScenes()
    {
        // The target is found by joining entries. The whiteboard puts the engineer in branch 3,
        // but the diary says Rafa took the readings in his jacket, and the roster leaves Rafa off.
        // Tomás has no sign-out there, yet his plotter finished at 22:47, half an hour's drive
        // away. Calder is ruled out by "not before Saturday", since the tunnel night is a
        // Thursday.
        var build = CaseBuild.Begin(Data);
        // Without a builder the method leaves quietly, and no scene is added by this call.
        if (build == null) return;

        // Scene 0, open from the start: the wife who took the call.
        build.Dialog(0, "Beatriz Ruelas")
            .Ask(0, "What did he say? Word for word.",
                "\"Bea, it's me. Don't say my name. I'm sorry about Rafa. God forgive me, I'm sorry about Rafa.\" He said it twice. Then he cried, and then he was quiet for a long time.")
            .Ask(1, "What else?",
                "\"I have every page of the maps. Tell the detective from the tunnel he can have all of it, but not for nothing. And tell him I know where Lerma sleeps.\" He made me say it back to him.")
            .Ask(2, "Was he in the tunnel that night?",
                "Until ten, he said. He sent Rafa to take the readings and took Rafa's truck to the workshop to print the last sheet. He sat on the cot to wait for the printer and fell asleep. When he woke, the radio was saying the tunnel's engineer was dead.")
            .Ask(3, "Who is Lerma?",
                "Hugo Lerma, the foreman. Tomás says he counts everything: men, shovels, minutes. Last week he docked Rafa a day's pay for a broken air meter, and Rafa called him a name in front of the whole crew. Rafa laughed about it. Tomás didn't.")
            .Ask(4, "Why would anyone want Tomás dead?",
                "He told me once: when a tunnel is finished, the man who knows every turn of it becomes a problem. He was the only one who had the whole thing in his head. Lately Lerma kept asking him who else had seen the maps.")
            .Ask(5, "Anyone who'd hide him?",
                "Father Julián. Santa Cecilia has a night house in El Cajon now, and Tomás fixed its roof for nothing last winter. If he went to anyone, he went to the Father.")
            .Ask(6, "Could he have gone to his mother?",
                "In Tijuana? It's where he always runs, since he was a boy. But two men in a gray car have sat outside her house since the news. They ask the neighbors when her son comes home. She called me crying. If he went there, they have him.")
            .Ask(7, "Where was he calling from?",
                "He wouldn't say. My phone showed no number. Behind him a machine kept dropping ice, and twice I heard a little bell, the kind on a hotel desk. At the end he said: \"Don't go home tonight, Bea. Not until the detective says.\"");

        // Scene 1, also open from the start: the engineer's own bench.
        build.Investigation(1, "Tomás's Workshop")
            .Fact(8, "The Work Diary",
                "An open notebook on the bench, in Tomás's hand: \"Thu. Rafa borrowed my jacket again, cold down there. I'll let him take the Br. 3 readings tonight and get the last sheet printed. He's never on Lerma's sheet anyway; Lerma won't sign in a helper. Lerma asking again who has seen the maps. Don't like it.\"")
            .Fact(9, "The Map Tube", "A long cardboard tube labeled \"TR, 14 sheets.\" The cap is off and the tube is empty. Pin holes in the corkboard above show where large sheets hung until recently.")
            .Fact(10, "The Plotter Log",
                "The large printer logged one job that night: \"SHEET 14 OF 14,\" finished at 22:47. The warehouse in Otay Mesa is half an hour's drive from here.")
            .Fact(11, "The Cot", "A cot behind the drafting table, the blanket thrown back. A cup of coffee gone cold and untouched. The radio on the shelf is tuned to an all-news station. Pinned above the cot, a card for the Santa Cecilia night house, East Main Street, El Cajon, its night number circled.")
            .Fact(12, "The Desk Drawer", "Tomás's passport, his bank card and three hundred dollars in an envelope marked \"Bea.\" Under them, on a ring of its own, the key to his mother's house in Tijuana.");

        // Scene 2 opens once Beatriz names a friend he might run to: then the trace is worth asking for.
        build.Investigation(2, "The Call Record", 5)
            .Fact(13, "The Phone Company Trace", "The call reached Beatriz's phone at 23:41 from a pay phone, not a cell: (619) 555-0172, on the 1100 block of East Main Street, El Cajon.")
            .Fact(14, "The 1100 Block",
                "Two pay phones on the block. One hangs on the sidewalk outside the Santa Cecilia night house, beside a bus stop. The other is in the office lobby of the Sunview Motor Lodge, three doors down. Father Julián, asked at the night house door, says he takes men in at seven, locks up at ten, and will not say who sleeps there.")
            .Fact(15, "The Night Register",
                "Room 12 was taken Friday at noon, the day after the tunnel, paid in cash for a week, under the name \"T. Rafael.\" The clerk remembers a man on foot with no bag, only a roll of big paper sheets under his arm.")
            .Fact(16, "The Night Clerk",
                "Room 12's curtains are drawn and the Do Not Disturb sign has hung on the door since Friday. The clerk leaves coffee outside at eight; the cup is always gone by nine. Twice the man has phoned the desk to ask the same thing: keep the room next to his free, and if a woman asks for him, give her that key and nobody else.");

        // Scene 3 opens once the foreman has a name and the diary puts him near the maps.
        build.Investigation(3, "The Crew Office", 3, 8)
            .Fact(17, "The Shift Roster", "A clipboard by the back door. Tomás signed in at 20:30 and never signed out. Rafa's name is not on the sheet at all. H. Lerma: out 17:20, back 18:10, \"hardware.\" At the bottom, in the foreman's hand: \"01:10 shift closed, all out. H. Lerma.\"")
            .Fact(18, "The Whiteboard", "The night's plan in block capitals: \"BR. 3 — INGENIERO — AIR READINGS — LAST OUT.\" Someone has wiped the date but not the rest. In the corner, a snapshot of a man in a task force windbreaker, \"CALDER\" under it, and \"not before Saturday.\"")
            .Fact(19, "The Key Board", "A board of hooks with painted labels. The hooks for \"HATCHES\" and \"FAN PANEL\" are empty, and a card taped beneath them reads \"Foreman's ring ONLY.\" Hung on the hook by the agents, in an evidence bag: the two locks they cut off the branch 3 hatch and the fan panel cover on Friday morning, both brass Sentry 40s, the shackles still bright.")
            .Fact(20, "The Padlock Receipt", "In the desk, a receipt from a hardware store on Otay Mesa Road: two Sentry 40 padlocks, brass, one key each, no copies cut, paid in cash, Thursday 17:41.")
            .Fact(21, "The Back Door Lock", "A new deadbolt on the door between Quiroz Tile and the back half, fitted this spring. Omar Quiroz says he keeps a key to every door in the building; his ring opens the showroom, the kiln room and the yard gate, and nothing on this side. Taped inside the door, in block capitals: \"QUIROZ TALKS TOO MUCH.\"");

        // Ends the build after the crew office, whose entries point to Lerma: he is out from 17:20
        // to 18:10, the receipt for two Sentry 40 padlocks is stamped 17:41, and two locks of that
        // make were cut off the hatch and the fan panel. Omar's ring opens nothing on that side.
        // The receipt time must stay inside the roster's gap for this to hold.
        build.Finish();
    }
}
