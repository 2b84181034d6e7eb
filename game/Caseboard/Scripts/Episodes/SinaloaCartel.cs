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
                "Every line of the book is in the same private code. Start with what you already know is true: what Hargrove was paid, and on which days.",
                "Set Hargrove's two payments beside the way the book writes them. The sum shrinks to thousands. The day changes. The month does not.",
                "Anaya writes his days backwards: 28 becomes 82, 14 becomes 41. Read the last line's date the same way, and don't read it the American way round.",
                "Two old lines carry port stamps. Ask what \"O\" has to do with Topolobampo and \"S\" with Guaymas: which single place in both names holds that letter?",
                "A port is written by the last letter of its name. Go through the ports of the coast: only one of them ends in N.",
                "The Estrella del Golfo is written \"GE\", not \"EG\". Ships are written by their initials, backwards. Read \"AM\" that way before you trust it.",
                "AM read backwards is M. A.: the Marea Azul, not the Azul Marino. The line has a port and a ship, so it goes by sea; Ibarra's note says what the sea carries and how, and the packing slip says in what.",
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
                "?,12 April,21 April,4 December",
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
                "Rogelio Anaya's book, copied in one night in his Culiacán house and put back. A load is one line: the day it sails, its port, its ship. Dates are written alike for loads and payments. By sea the Owls send drugs north in frozen seafood cartons; cash and guns come south by road, in furniture and auto parts.")
            .Fact(1, "Hargrove's Entries",
                "Two sums Kessler can prove from DH Holdings' bank: $15,000 wired on 28 February and $20,000 on 14 March. On one page of the book, in the same ink: \"D.H. 82/2 — 15\" and \"D.H. 41/3 — 20\".")
            .Fact(2, "The Stamped Lines",
                "Two old load lines, each with a port's clearance stamp clipped to it by Anaya himself. The line marked \"O\" carries a stamp from Topolobampo. The line marked \"S\" carries one from Guaymas: the load Ibarra's men found last spring, a day too late.")
            .Fact(3, "The Estrella del Golfo",
                "A line from last autumn marked \"GE\", with a harbour photo clipped to it: the reefer Estrella del Golfo, her name clear on the stern. In the margin, Ibarra's list of the reefers the Owls use on this coast: Azul Marino, Marea Azul, Santa Brígida, Perla de Altata, Estrella del Golfo.")
            .Fact(4, "The Last Line",
                "The newest ink, on the last written page: \"12/4 — N — AM\". Nothing is written after it. Ibarra, in pencil: \"A load not yet sailed. He wrote it the week before we copied the book.\"")
            .Fact(5, "The Packing Slip",
                "Clipped under the last line, in a clerk's round hand, not Anaya's: \"600 cajas, camarón congelado\", six hundred cartons of frozen shrimp. The same clerk's slip under the Guaymas line reads \"400 cajas, pescado congelado\", frozen fish.");

        build.Finish();
    }
}
