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
                "Start with what you can prove: what Hargrove was paid, and when. Find those payments in the book and watch what Anaya does to a number.",
                "Every number is written backwards, digit by digit, and the day comes before the month. Read the last line's date the same way, and not the American way round.",
                "Every line in the book is a load or a payment, and one hand wrote them all in one code. A load's date is the day it sails.",
                "Anaya writes words the way he writes numbers. Which letter of \"Topolobampo\" gives the O, and which of \"Guaymas\" the S?",
                "Spell the Estrella del Golfo the way Anaya would, word by word, and you have the rule for ships. More than one ship on Ibarra's list fits the last line. Not all of them can take the load.",
                "A line with a port and a ship goes by sea; road loads are written another way. What did Ibarra's men find in the ice at Guaymas, and what does the slip under the last line list?",
                "Mazatlán, the only port that ends in N; April 21; drugs in frozen shrimp cartons; the Marea Azul, because the Perla Real's hold takes 350 cartons and the Azul Marino is out of the water.",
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
                "?,Azul Marino,Estrella del Golfo,Marea Azul,Santa Brígida,Perla Real",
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
                "Rogelio Anaya's book, copied in one night in his Culiacán house and put back; he does not know it has been read. One hand, one code, for money and loads alike. A load by sea is one line: the day it sails, its port, its ship. Road loads, the cash and rifles the Owls send south in furniture vans and auto-parts trucks, carry a border crossing and a plate number instead.")
            .Fact(1, "Hargrove's Entries",
                "On a page of money lines, three lines apart: \"D.H. 82/2 — 51\" and \"D.H. 41/3 — 02.\" The bank of DH Holdings, which Kessler subpoenaed last week, shows two wires in from Culiacán: $15,000 on February 28 and $20,000 on March 14.")
            .Fact(2, "The Clipped Lines",
                "Old load lines, each with a paper Anaya clipped to it himself. The line marked \"O\" carries a clearance stamp from Topolobampo. The line marked \"S,\" one from Guaymas: the load Ibarra's men boarded last spring a day too late, four hundred cartons of frozen fish and cocaine dust in the ice. The line marked \"ALO,\" a harbor photo from La Paz of the reefer Estrella del Golfo, her name on the stern.")
            .Fact(3, "Ibarra's List",
                "The reefers the Owls hire, as last seen, with the cartons each hold takes. Azul Marino, 800: hauled out at the Mazatlán yard since March, back in the water in June. Estrella del Golfo, 700: Lázaro Cárdenas. Santa Brígida, 600: Manzanillo. Perla Real, 350: tied up at the Mazatlán fish pier since April 6. Marea Azul, 900: refitted at Ensenada in January, left Guaymas southbound, empty, April 2.")
            .Fact(4, "The Last Line",
                "The newest ink, on the last written page: \"12/4 — N — AL.\" Nothing is written after it. Ibarra, in pencil: \"A load not yet sailed. He wrote it the week before we copied the book.\"")
            .Fact(5, "The Packing Slip",
                "Clipped under the last line, in a clerk's round hand, not Anaya's: \"600 cajas, camarón congelado,\" six hundred cartons of frozen shrimp. The same clerk's slip under the Guaymas line reads \"400 cajas, pescado congelado.\"");

        build.Finish();
    }
}
