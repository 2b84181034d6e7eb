/*
 * Builds the case of the newspaper story against Frank Kessler, in which the player must show that
 * the story is false, who fed it to the press and what the dispatcher's memory adds. Case-wide
 * text and the correct choices are set when the type is first used; Start then calls BuildScenes,
 * which opens a builder on that same record, declares seven scenes and closes with Finish.
 * Progress runs through shared ids: a line of testimony or a document found in one scene opens
 * another, so wording, numbering and solution depend on each other.
 */
namespace Caseboard;

/// A newspaper says Frank Kessler leaked an informant's name in 1999, with papers only insiders could have given it.
public sealed class Truth : Engine.Component
{
    /// <summary>
    /// Static, so the record belongs to the type and not to one component. BuildScenes passes this
    /// same reference to the builder, so replacing the object later would not affect a builder
    /// already made from the old one.
    /// </summary>
    public static CaseData Data;

    /// <summary>
    /// Because this is an explicit static constructor, it has finished before Start or an outside
    /// call to BuildScenes can run. That order is what lets BuildScenes use Data without testing it
    /// for null.
    /// </summary>
    static Truth()
    {
        // Position links each question to its options and its answer, four of each. Counting
        // options from 0, with "?" first, the answers 3, 4, 2, 2 mean: No: it was another car;
        // Someone in Bayline Division command; No: she was used; Unit 14 was a young officer who
        // rose high. An answer of 0 would point at the "?" entry. Options are divided by commas,
        // which is why the longer ones use a colon after "No" or "Partly". The six hints follow
        // the investigation and do not line up with the four questions.
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "Read the article's documents to the very edge of the paper, and turn to the inside page.",
                "Your father's ticket has a time on it. Ask the woman who ran dispatch which car he drove that night.",
                "Internal Affairs logs every copy of its files. Ask Pike who asked for one, and what her own fax prints at the top of a page.",
                "Claire's notebook says what she wanted to do. Her editor tells you what he did instead.",
                "In 1999 only sworn officers carried a car call sign. Irene remembers a voice, and where she heard it again.",
                "Put the sliver of fax header beside what Pike's own machine prints. Then ask who sits at the head table of a division awards dinner.",
            },
            QuestionDescriptions = new List<string>
            {
                "Is the Harbor Ledger's story about Frank Kessler true?",
                "Who fed the documents to the reporter?",
                "Did Claire Abernathy act in bad faith?",
                "What does Irene Castillo add about Unit 14?",
            },
            DropDownAnswersText = new List<string>
            {
                "?,Yes,Partly: Frank was careless on the radio,No: it was another car",
                "?,Sgt. Lorraine Pike,Irene Castillo,Dale Hargrove,Someone in Bayline Division command",
                "?,Yes,No: she was used",
                "?,Unit 14 was Frank Kessler,Unit 14 was a young officer who rose high,Unit 14 was a civilian on a stolen radio",
            },
            DropDownAnswers = new List<int> { 3, 4, 2, 2 },
            Difficulty = "MEDIUM",
            DidivivuIntroText = "The paper says my father sold a man's life. The paper wasn't there. I'm going to be.",
        };
    }

    /// <summary>
    /// Adds nothing of its own to the build, so a change to the case belongs in BuildScenes, where
    /// direct callers get it too.
    /// </summary>
    public override void Start() => BuildScenes();

    /// <summary>
    /// Frank's alibi rests on arithmetic across three scenes. The transcript reads 21:37, but Irene
    /// says the recorder ran fifteen minutes slow, so the call came at 21:52. Frank's ticket is
    /// stamped 21:51, twenty-two miles from the meeting place, which leaves him one minute to get
    /// there. The surviving "-teen" also cannot end "twelve", his unit that night. The transcript
    /// time, the recorder's lag, the ticket and Irene's "just before ten" have to be edited
    /// together, or the first answer loses its proof.
    /// </summary>
    public static void BuildScenes()
    {
        // Ids run from 0 to 38 across all scenes, with questions and facts in one sequence, and
        // the trailing numbers on a scene refer to them. Irene's scene lists 4 and 7, so it waits
        // for Frank to name her and for the transcript page. The source is traced the same way, by
        // matching entries: the sliver "…LINE DIV CMD" in fact 9 does not fit Pike's "BAYLINE DIV
        // IA" in question 30, which turns suspicion from Internal Affairs to the command office.
        var build = CaseBuild.Begin(Data);
        // Stops quietly when there is no builder: without this test the first Dialog call would
        // throw a NullReferenceException. Data keeps the text set by the constructor.
        if (build == null) return;

        // Scene 0, open from the start: Frank, at his kitchen table, with the paper.
        build.Dialog(0, "Frank Kessler")
            .Ask(0, "Tell me about that night again, Dad.",
                "I was Unit 12, working traffic in Clairemont. I had a nurse in a white Honda pulled over for a red light when the radio started up. I remember the rain better than the words.", dialog: 17)
            .Ask(1, "You've seen the paper.",
                "Rosa brought it at seven. Page one of the Harbor Ledger, my academy photo next to Ramón Ortiz's. I read it twice. Then I made coffee, because that's what I do.")
            .Ask(2, "What time was that ticket?",
                "Twenty-one fifty-one. It's stamped; my copy is in the box with the rest. I was at Genesee and Balboa, twenty-two miles from that taco stand in San Ysidro.")
            .Ask(3, "Did you ever know where Ortiz would be?",
                "Never. Only his handler and dispatch had that. I couldn't have leaked it if I'd wanted to, and nobody in 2000 wanted to hear it.")
            .Ask(4, "Who ran dispatch that night?",
                "Irene Castillo, the supervisor. Best ears in the building. She retired to Bonita; she still sends me a card at Christmas.")
            .Ask(5, "Are you angry?",
                "I was angry in 2000. Now I'm seventy-three and tired, and my granddaughter read that paper. Find out who handed it over, Theo. That's all I want.");

        // Scene 1 opens once Frank puts the paper on the table.
        build.Investigation(1, "The Article and Its Documents", 1)
            .Fact(6, "The Front Page",
                "\"COP'S SON SHIELDS CARTEL, AS FATHER ONCE DID.\" By Claire Abernathy. It says Frank Kessler leaked the meeting place of informant Ramón Ortiz, a lot behind a taco stand in San Ysidro, in 1999, and that his son now protects the Tecolotes.")
            .Fact(7, "The Transcript Page",
                "A photocopy of the 1999 dispatch transcript: \"21:37, [static]-teen to dispatch, confirm the meeting place for the informant Ortiz.\" The article fills the gap with \"Fourteen\", calls Unit 14 \"Kessler's car\" and says nothing of where that came from.")
            .Fact(8, "The IA Pages",
                "Three pages of Frank Kessler's 1999 Internal Affairs file, stamped \"CONFIDENTIAL, IA RECORDS.\" Only Internal Affairs and division command may hold copies.")
            .Fact(9, "The Trimmed Header",
                "Every page was faxed, and the top edge trimmed off, all but a sliver of the header: \"…LINE DIV CMD.\"")
            .Fact(10, "The Inside Photo",
                "Page four: a photograph of this spring's Bayline Division awards dinner. Caption: \"At the head table, where the night's speeches were made, the captains and commanders of a division that buried this for twenty-five years.\"")
            .Fact(11, "The Sidebar",
                "\"Detective Theo Kessler was suspended in June over a secret bank account.\" The suspension was never announced. The order went to three desks: Kessler's, Internal Affairs and the Bayline Division command office.");

        // Scene 2 opens once the byline names the reporter.
        build.Dialog(2, "Claire Abernathy", 6)
            .Ask(12, "Where did you get these?",
                "From a source I met in person, twice. He had the papers in a leather folder and never let me keep the originals. I know how that sounds now.")
            .Ask(13, "Who is he?",
                "He never gave a name. Older, well spoken, smelled of pipe tobacco. He called the papers \"the docket,\" like a judge would.")
            .Ask(14, "Where did you meet?",
                "At a marina on Shelter Island, a bench by the fuel dock, both times at dusk. He came on foot from the slips and left the same way.")
            .Ask(15, "Did you check any of it?",
                "I tried. I wanted anyone from 1999 on the record, and nobody who worked that night would talk to me. Martin Voss, my editor, read the draft on Friday.")
            .Ask(16, "Did you call my father?",
                "Once, at ten the night before we printed. He said he didn't leak it, and then he said he was tired. Martin called that a denial and put it in paragraph nine.")
            .Ask(17, "Can I see your notes?",
                "Take them. I'd rather be wrong in front of you than right about nothing.");

        // Scene 3 opens once Claire hands over her notebook.
        build.Investigation(3, "Claire's Notes", 17)
            .Fact(18, "First Meeting",
                "\"Tue. Shelter Is. marina, dusk. Source: fifties? Silver hair, tweed, pipe, cherry tobacco. Calls it 'the docket.' Knows IA procedure in detail. Police? Ex-police?\"")
            .Fact(19, "Second Meeting",
                "\"Thu. Same bench. Showed the fax pages in his folder, took them back. Says the son is 'compromised.' Wouldn't say how he knew about the suspension.\"")
            .Fact(20, "The Underlined Line",
                "Underlined twice: \"NEED 2ND SOURCE. Ask Martin for two more days.\" Beside it, later, in red: \"Runs Sunday.\"")
            .Fact(21, "The Call to Frank",
                "\"Called F. Kessler 22:00 Sat. Denies. Angry? No. Tired.\" Below it: \"Doesn't sound like a liar. Sounds like a man who's said it before.\"")
            .Fact(22, "The Folder",
                "A sketch of the source's leather folder, drawn from memory: worn gold initials, and a division crest on the clasp. Beside it: \"Police issue?\"");

        // Scene 4 opens once Claire names her editor.
        build.Dialog(4, "Martin Voss", 15)
            .Ask(23, "Why run it in two days?",
                "Because another desk was sniffing at the same story, and Sunday is our biggest day. The documents were official. Official is a source.")
            .Ask(24, "Claire asked for a second source.",
                "Claire always asks for a second source. It's why she's good and why she'll never be an editor. I made the call. It's my name on the masthead, not hers.")
            .Ask(25, "Did you meet the source?",
                "Once, five minutes in our lobby. He said he'd served, and that the department had buried this for decades. He came to Claire, not to me; he picked her.")
            .Ask(26, "What did he look like?",
                "Tweed, silver hair, a pipe he didn't light indoors. He called everyone \"son.\" He called me son.")
            .Ask(27, "Will you print a correction?",
                "Bring me proof and I'll print it on the front page, where the story was. I'm a lot of things, detective. I'm not a coward.");

        // Scene 5 opens once the IA stamp turns up in the packet.
        build.Dialog(5, "Sgt. Lorraine Pike", 8)
            .Ask(28, "Did these pages come from IA?",
                "They're ours. I know our stamp and our old typist's mistakes. But the original hasn't left my vault since 2000. Somebody had a copy.")
            .Ask(29, "Who has copied the file?",
                "My log shows one copy, ever: eleven weeks ago, a full copy signed out \"for review,\" on a request slip with a scrawl for a signature. It went out by interoffice mail.")
            .Ask(30, "Could the fax have come from you?",
                "Our machine prints \"BAYLINE DIV IA\" across the top of every page. And I cleared you in July; I don't build a case and burn it in the same summer.")
            .Ask(31, "Could Hargrove have gotten to it?",
                "Dale Hargrove has been in federal custody since spring. Inmates don't get IA files. And Dale would have sold them, not given them away.")
            .Ask(32, "Why help me?",
                "Because paper should tell the truth, and somebody is making it lie. I take that personally, detective.");

        // Scene 6 opens once Frank names the dispatcher and the transcript names the car.
        build.Dialog(6, "Irene Castillo", 4, 7)
            .Ask(33, "Do you remember the Ortiz night?",
                "Every minute. A car asked me for an informant's meeting place over the open channel, and I read it back before I thought. Then I told him to get to a phone. I've lived with that a long time.")
            .Ask(34, "Which car was it?",
                "Unit 14. I heard the number and wrote it on my pad. The recorder was fifteen minutes slow that week; my pad wasn't. It was just before ten.")
            .Ask(35, "Was my father Unit 14?",
                "Frank was Unit 12 that night, on the Clairemont beat. I gave out the cars myself at roll call, and I wrote every car's calls on my pad as they came in.")
            .Ask(36, "Who had Unit 14?",
                "I never knew. The roster for that shift went missing that week, and 14 was a spare car. But only sworn officers got a car call sign. No civilian ever touched one of my radios.")
            .Ask(37, "What did his voice sound like?",
                "Young. Polite, careful, the kind who says \"ma'am\" on the air. This spring I heard it again, at the division's awards dinner, over the microphone. I was at the back with the other retirees. By the time I got through the crowd the speeches were over, and I never saw whose it was.", dialog: 18)
            .Ask(38, "Did you keep any copies?",
                "Not a page. I handed my pad to Internal Affairs in 1999. It wasn't in their file when they were done, and with the roster gone, somebody told them 14 was Frank's car. I don't own a fax machine, detective. I own a parrot.");

        // Must stay after the last scene, so that the builder is closed with all seven declared.
        // From Frank's opening scene the path splits: question 1 opens the article, and fact 6
        // there opens Claire, whose 17 and 15 open her notes and her editor, while fact 8 opens
        // Pike. Irene needs both branches, 4 from Frank and 7 from the article. Since the opening
        // ids come from earlier scenes, the chain has no loop; keep that true when adding a scene.
        build.Finish();
    }
}
