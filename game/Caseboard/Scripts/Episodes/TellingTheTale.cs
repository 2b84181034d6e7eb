namespace Caseboard;

/// The whole tale laid out for a federal prosecutor: four boards, and only proof counts.
public sealed class TellingTheTale : Engine.Component
{
    public static CaseData Data;

    static TellingTheTale()
    {
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "Naomi Feld wants proof, not colour. On each board, ask which facts a defence lawyer could laugh off.",
                "Tobacco, a turn of phrase, a remembered manner, a suspension: read what Feld, Irene Castillo and Sgt. Pike say about each.",
                "Follow the money that keeps the Archivist's phone alive. Whose card pays for it, and what else does that card pay for?",
                "Every death on the board has a hand that did it. Only one of them also has paper behind it.",
                "A voice on a patrol car radio is not a document. Read the transfer order's code against the register, and the register against Greer's post.",
                "Put the Archivist's dealings in order of date: Hargrove's skim, the clinic files, the rifles, and the oldest page of El Contador's book.",
                "Catorce is fourteen, and November 1999 is the month of the radio call. The roster page says who drove Unit 14.",
                "He turned down promotion and took money from the Owls and from Volkov alike. Hargrove tells you what he wanted once both were gone.",
            },
            QuestionDescriptions = new List<string>
            {
                "Which fact proves that Walter Greer is the Archivist?",
                "Which death was ordered with a document from Greer's own office?",
                "How did Greer first bind himself to the Owls?",
                "Why did he set El Yoro and Volkov against each other?",
            },
            DropDownAnswersText = new List<string>
            {
                "?,The pipe tobacco in Claire's notes,Irene's memory of the voice,The card that tops up the phone pays the Docket's slip,He suspended Kessler",
                "?,Hector Rivera's,Felix Ocampo's,Ramón Ortiz's,Luis Barrera's,Ignacio Salcedo's,Rafa Ruelas's",
                "?,Hargrove's skim,The 1999 radio call as Unit 14,The clinic files,The stolen rifles",
                "?,Revenge for what 1999 cost him,To win promotion to deputy chief,To sell out both sides and take the routes",
            },
            DropDownAnswers = new List<int> { 3, 5, 2, 3 },
            Difficulty = "VERY HARD",
            DidivivuIntroText = "A story is only true in court if every link holds. I've had a year to find mine. Time to tell it straight.",
        };
    }

    public override void Start() => BuildScenes();

    public static void BuildScenes()
    {
        var build = CaseBuild.Begin(Data);
        if (build == null) return;

        // Four boards, all open from the start: the prosecutor reads them in any order she likes.
        build.Investigation(0, "The Money")
            .Fact(0, "Hargrove's Testimony", "Dale Hargrove, under oath: from 2012 a tenth of every skim went to \"the Archivist\", a voice on a prepaid phone. \"He was with the Owls long before me. He told me so the day I signed on.\" Hargrove never saw his face.")
            .Fact(1, "Hargrove on the Routes", "Hargrove again: \"He said the owl and the Russian would finish each other, and whoever held the roads after that would never pay anyone again. I asked for a piece. He said I could wait.\"")
            .Fact(2, "Marta's Ledger", "Volkov's books, from Marta Lukshon's laptop. His largest payee is \"A.\", paid for tips that cost the Owls their shipments. The first payment is six years old; the last came this spring, the week the port rifles went missing.")
            .Fact(3, "El Contador's Oldest Page", "The first page of El Contador's oldest book, November 1999: \"Catorce — 5\", five thousand dollars. Ibarra's pencil in the margin: catorce, fourteen. From 2006 the same account is paid as \"A.\", for warnings about Volkov's men.")
            .Fact(4, "Greer's Personnel File", "Capt. Walter Greer, sworn in 1998, commander of Bayline Division since 2017. Turned down the post of deputy chief in 2019 and again last year: \"I'm most use where I am.\" Signed the Mazatlán travel and the Las Piedras raid plan.");

        build.Investigation(1, "The Voice")
            .Fact(5, "The Prepaid Phone", "The Archivist's number: saved in Wendy Pascoe's phone and in Marta Lukshon's, printed on Owen Trask's invoice and on the transfer order's callback line. Bought for cash at a kiosk in National City. Registered to nobody.")
            .Fact(6, "The Top-Ups", "The phone was topped up online forty-one times, every time with a card ending 5519. The bank's records: card 5519 is Walter Greer's, and the same card pays the monthly slip fee of the sailboat Docket at Kellet Basin Marina.")
            .Fact(7, "Two Descriptions", "Wendy Pascoe, who began selling files three years ago: an older man, calm, who called them \"the docket\". Claire Abernathy: older, pipe tobacco, met her at a marina. Feld, in red pencil: \"Half the old guard in this city smokes a pipe.\"")
            .Fact(8, "The Suspension", "Greer suspended Kessler the day the account in his name surfaced. Sgt. Pike's note for Feld: \"Internal Affairs asked for it. With sixty thousand dollars in a detective's name, any captain would have signed.\"");

        build.Investigation(2, "The Night of 1999")
            .Fact(9, "The Transcript", "Dispatch tape, 14 November 1999: \"Fourteen to dispatch, confirm the meeting place for the informant Ortiz.\" Dispatch reads the place back in the clear, on the open channel. The recorder stamps it 21:37.")
            .Fact(10, "The Slow Recorder", "Maintenance notes: that week the recorder ran fifteen minutes slow, so the call went out at 21:52. At 21:51 Frank Kessler, Unit 12, was writing a ticket across town. Salcedo crossed south at 22:40.")
            .Fact(11, "Irene's Memory", "Irene Castillo ran dispatch that night. Unit 14 was young and polite, and \"has done well for himself\". She will not swear to a voice: \"I remember the manner, detective, not the man.\"")
            .Fact(12, "The Roster Page", "The page Volkov handed over on the Coronado pier, torn from the 1999 unit roster. The lab matched its tear to the stub left in the archive box. 14 November: Unit 12, Ofc. F. Kessler. Unit 14, Ofc. W. Greer.");

        build.Investigation(3, "The Deaths")
            .Fact(13, "Four Closed Files", "Hector Rivera: by Felix Ocampo. Felix Ocampo: by Deputy Benning's swapped pills. Luis Barrera: by Bruno Sastre, at Pier 3. Rafa Ruelas: by Hugo Lerma's latch. Each killer named, each case closed, each order passed by word of mouth and cash.")
            .Fact(14, "Felix's Order", "The order on Felix went from Hargrove to Benning by phone, one text that said only \"Clean?\". No paper, no code: two phones bought in the same minute and an envelope of new bills.")
            .Fact(15, "Ramón Ortiz", "Shot in 1999 by a young Ignacio Salcedo, who learned the place from a voice on a patrol car's radio. Nothing was written that night. The only paper is the roster page, torn out afterwards to hide who drove the car.")
            .Fact(16, "The Transfer Order", "The order that moved Marta Lukshon into El Yoro's wing carried police liaison code PL-7741. The county register of liaison codes: PL-7741 was issued in 2019 to one holder only, the Bayline Division command office.")
            .Fact(17, "Ignacio Salcedo", "Found dead in the protective wing the morning after the chess hour, the drug in the tea Marta Lukshon poured. She sat at his table only because the transfer order put her in his wing.");

        build.Finish();
    }
}
