namespace Caseboard;

/// Sinaloa Cartel: the Owls' accountant writes everything down, in a code of his own. One line of it is the next shipment.
public sealed class SinaloaCartel : Engine.Component
{
    public static CaseData Data;

    static SinaloaCartel()
    {
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "Start with what you can prove: what Hargrove was paid, and when. Find those payments in the book and watch what Anaya does to a date.",
                "The sum shrinks to thousands. The day changes. The month does not. Then read the last line's date the same way, and not the American way round.",
                "Every line in the book is a load or a payment, and one hand wrote them all in one code. A load's date is the day it sails.",
                "Two old lines carry port stamps. Which single place in \"Topolobampo\" holds the O, and in \"Guaymas\" the S?",
                "Ships go by their initials, but \"AA\" cannot tell you in which order. Two ships on Ibarra's list fit \"AM\". Only one of them can sail on the day you found.",
                "A line with a port and a ship goes by sea. Ibarra's note says what the Owls send by sea and how; the slip under the line says in what.",
                "Mazatlán, the only port that ends in N; April 21; drugs in frozen shrimp cartons; the Marea Azul, because the Azul Marino is out of the water until June.",
            },
            QuestionDescriptions = new List<string>
            {
                "From which port does the next shipment sail?",
                "On which day does it sail?",
                "What is hidden in the cargo?",
                "Which ship carries it?",
            },
            DropDownAnswersText = new List<string>
            {
                "?,Topolobampo,Guaymas,Manzanillo,Mazatlán,Ensenada,La Paz,Lázaro Cárdenas",
                "?,April 12,April 21,December 4",
                "?,Rifles in auto parts,Cash in furniture,Drugs in frozen shrimp cartons",
                "?,Azul Marino,Estrella del Golfo,Marea Azul,Santa Brígida,Perla de Altata",
            },
            DropDownAnswers = new List<int> { 4, 2, 3, 3 },
            Difficulty = "VERY HARD",
            DidivivuIntroText = "Accountants are the only honest men in a cartel. They write everything down. Backwards.",
        };
    }

    public override void Start() => BuildScenes();

    public static void BuildScenes()
    {
        var build = CaseBuild.Begin(Data);
        if (build == null) return;

        // One board, everything on it at once: the reading is the work.
        build.Investigation(0, "El Contador's Ledger")
            .Fact(0, "Ibarra's Cover Note",
                "Rogelio Anaya's book, copied in one night in his Culiacán house and put back. One book for everything, one hand, one code. A load is one line: the day it sails, its port, its ship. By sea the Owls send drugs north inside frozen seafood cartons; cash and guns come south by road, in furniture and auto parts.")
            .Fact(1, "Hargrove's Entries",
                "On one page, in the same ink: \"D.H. 82/2 — 15\" and \"D.H. 41/3 — 20\". The bank of DH Holdings, which Kessler subpoenaed last week, shows two wires in from Culiacán: $15,000 on February 28 and $20,000 on March 14.")
            .Fact(2, "The Stamped Lines",
                "Two old load lines, each with a port's clearance stamp clipped to it by Anaya himself. The line marked \"O\" carries a stamp from Topolobampo. The line marked \"S\" carries one from Guaymas: the load Ibarra's men found last spring, a day too late.")
            .Fact(3, "The Aurora Austral",
                "A line from last fall marked \"AA\", a harbor photo clipped to it: the reefer Aurora Austral, her name clear on the stern. Ibarra's list of the other reefers the Owls hire, as last seen: Azul Marino, hauled out at the Mazatlán yard since March, back in the water in June; Perla de Altata and Estrella del Golfo, Topolobampo; Santa Brígida, La Paz; Marea Azul, left Guaymas southbound, empty, April 2.")
            .Fact(4, "The Last Line",
                "The newest ink, on the last written page: \"12/4 — N — AM\". Nothing is written after it. Ibarra, in pencil: \"A load not yet sailed. He wrote it the week before we copied the book.\"")
            .Fact(5, "The Packing Slip",
                "Clipped under the last line, in a clerk's round hand, not Anaya's: \"600 cajas, camarón congelado\", six hundred cartons of frozen shrimp. The same clerk's slip under the Guaymas line reads \"400 cajas, pescado congelado\", frozen fish.");

        build.Finish();
    }
}
