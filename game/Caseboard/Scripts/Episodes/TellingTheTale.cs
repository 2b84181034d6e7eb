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
                "Naomi Feld wants proof, not color. On each board, ask which facts a defense lawyer could laugh off.",
                "A pipe, a marina, a remembered manner, a signature on a suspension: check whether each fits one man only.",
                "Follow the money that keeps the Archivist's phone alive. Then look for the same four digits on another board.",
                "Every death on the board has a hand that did it. Only one was made possible by paper from a command office.",
                "Two orders carry the same liaison code. Put each beside the date of the death it seems to belong to.",
                "Put the Archivist's dealings in order of date: Hargrove's skim, the clinic files, the rifles, and the oldest page of El Contador's book.",
                "Catorce is fourteen, and November 1999 is the month of the radio call. The roster page says who drove Unit 14.",
                "He turned down promotion twice and took money from the Owls and from Volkov alike. Hargrove says what he was after, and 1999 says what it cost him.",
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
                "?,Revenge for what 1999 cost him,To win promotion to deputy chief,To sell out both sides and own the roads",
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
            .Fact(0, "Hargrove's Testimony", "Dale Hargrove, under oath, turning a pipe he may not light in a federal building: from 2012 a tenth of every skim went to \"the Archivist\", a voice on a prepaid phone. \"He was with the Owls long before me. He told me so the day I signed on.\" Hargrove never saw his face.")
            .Fact(1, "Hargrove on the Roads", "Hargrove again: \"He liked to say that when two houses go to war, the man who sells them both the maps ends up owning the roads. I asked him for a piece of the roads once. He said I could wait. And he asked about Frank Kessler's boy, more than once.\"")
            .Fact(2, "Marta's Ledger", "Volkov's books, from Marta Lukshon's laptop. His largest payee is \"A.\", reached on the one number saved in her phone and paid for tips that cost the Owls their shipments. The first payment is six years old; the last came this spring, the week the port rifles went missing.")
            .Fact(3, "The Marina Ledger", "Kellet Basin Marina, Shelter Island, C dock. Slip C-9, cabin cruiser Second Wind, D. Hargrove: paid monthly by check. Slip C-14, sloop Docket, W. Greer: paid monthly since 2011 with a card ending 5519.")
            .Fact(4, "Greer's Personnel File", "Capt. Walter Greer, sworn in 1998, commander of Bayline Division since 2017, and as such the holder of the division's police liaison code, PL-7741, issued to its command office in 2019. Turned down the post of deputy chief in 2019 and again last year: \"I'm most use where I am.\"");

        build.Investigation(1, "The Voice")
            .Fact(5, "The Prepaid Phone", "The Archivist's number, (619) 555-0148: saved in Wendy Pascoe's phone and in Marta Lukshon's, printed on Owen Trask's invoice and on a transfer order's callback line. Bought for cash at a kiosk in National City. Registered to nobody.")
            .Fact(6, "The Top-Ups", "The phone was topped up online forty-one times in six years, every time with a card ending 5519. The card company names no holder without a subpoena.")
            .Fact(7, "Two Descriptions", "Wendy Pascoe, who began selling the clinic's files three years ago: an older man, calm, who called the files \"the docket\". Claire Abernathy: older, smelled of pipe tobacco, met her once at a marina on Shelter Island.")
            .Fact(8, "The Suspension", "Sgt. Pike's file: Internal Affairs asked in writing for Kessler's suspension the morning the account in his name surfaced. Greer signed it that afternoon. Once such a request is in writing, the rules leave a commander no choice.");

        build.Investigation(2, "The Night of 1999")
            .Fact(9, "The Transcript", "Dispatch tape, November 14, 1999: \"Fourteen to dispatch, confirm the meeting place for the informant Ortiz.\" Dispatch reads the place back in the clear, on the open channel. The recorder stamps it 21:37.")
            .Fact(10, "El Contador's Oldest Page", "The first page of El Contador's oldest book, November 1999: \"Catorce — 5\", five thousand dollars, paid once. Ibarra's pencil in the margin translates: catorce, fourteen. From 2006 the same account is paid again, now as \"A.\", for warnings about Volkov's men.")
            .Fact(11, "Irene's Memory", "Irene Castillo ran dispatch that night. Unit 14 was young and polite, and \"has done well for himself\". She will not swear to a voice: \"I remember the manner, detective, not the man.\"")
            .Fact(12, "The Roster Page", "The page Volkov handed over on the Coronado pier, torn from the 1999 unit roster. The lab matched its tear to the stub left in the archive box. November 14: Unit 12, Ofc. F. Kessler. Unit 14, Ofc. W. Greer.");

        build.Investigation(3, "The Deaths")
            .Fact(13, "Four Closed Files", "Hector Rivera, in his own yard: by Felix Ocampo. Felix Ocampo, in his cell: by Deputy Benning's swapped pills. Luis Barrera, under Pier 3 on the night of April 14: by Bruno Sastre. Rafa Ruelas, in the tunnel: by Hugo Lerma's latch. Each killer named, each case closed.")
            .Fact(14, "Felix's Order", "The order on Felix: one text from Hargrove's prepaid phone to Benning's, \"Clean?\", and an envelope of new bills in Benning's locker. Both phones were bought in the same minute at the same counter.")
            .Fact(15, "Ramón Ortiz", "Shot on the night of November 14, 1999, at the meeting place read out over the radio, by a young Ignacio Salcedo. The archive copy of that month's roster lost its page for the 14th the same week.")
            .Fact(16, "The Transfer Order", "The order that moved Marta Lukshon into El Yoro's wing, three days before she poured his last tea, carried police liaison code PL-7741 and the callback number (619) 555-0148.")
            .Fact(17, "The Pier 3 Order", "A Bayline Division order under liaison code PL-7741: the night patrol car is pulled off Pier 3 and the Tenth Avenue terminal \"until further notice\". Dated April 17. Stamped by the command office, signed by nobody.");

        build.Finish();
    }
}
