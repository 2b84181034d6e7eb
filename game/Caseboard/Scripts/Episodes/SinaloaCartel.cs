/*
 * Sets up a one-board deduction case in which the player decodes a smuggler's ledger line to name
 * a port, a day, a cargo and a ship. The static constructor fills Data with the hints, questions,
 * choices and answer indexes, and leaves both scene lists empty. Start then calls BuildScenes,
 * which opens a builder on that same Data, adds a single board of six facts and closes it with
 * Finish. The answers are stored as bare indexes, so a change to a clue or a choice has to be
 * matched there by hand.
 */
namespace Caseboard;

/// Sinaloa Cartel: the Owls' accountant writes everything down, in a code of his own. One line of it is the next shipment.
public sealed class SinaloaCartel : Engine.Component
{
    /// <summary>
    /// Static, so every instance of the component shares one record. The static constructor assigns
    /// it before any other code can read it, which lets BuildScenes pass it on without a null
    /// check.
    /// </summary>
    public static CaseData Data;

    static SinaloaCartel()
    {
        // Questions, choice strings and answers pair up by position, so the three lists must stay
        // the same length and in the same order. An answer counts from zero with the "?" entry as
        // 0: in the first string Topolobampo is 1 and Mazatlán is 4, hence the leading 4. The
        // choices are joined by commas, so a label cannot hold a comma of its own.
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "Start with what you can prove: what Hargrove was paid. Find those sums in the book and watch what Anaya does to a number. Then take the old lines whose papers say where they sailed from, and on which ship.",
                "Every number is written backwards, digit by digit, and the day comes before the month. The 22nd reads the same either way round. The last line's day does not.",
                "Ports and ships are written backwards too: Anaya keeps the last letter of each word, in order. Spell every port of the choices and every ship on Ibarra's list his way. More than one of each fits the last line.",
                "When were the cartons under the last line packed? Where were the ships that fit the line on April 12, and what is clipped to a line once its load has sailed?",
                "Count the cartons on the one reefer Ibarra boarded and find her line in the book. Then: whose cartons are under the last line, when were they packed, and what did that plant pack then? Does the last line's N fit a crossing, read Anaya's way?",
                "Two ships write AL and two ports end in N. How much did the Perla Real's hold take, how big is this load, and which ship can cross the bar at Teacapán?",
                "Mazatlán, the other N port; April 21; drugs in frozen shrimp cartons, packed April 15 at Las Brisas, on shrimp since April 1; the Marea Azul, because the Perla Real's hold was full at 350 cartons, this load is 600 with nothing on deck, and only the Perla Real crosses the bar at Teacapán.",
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
                "?,Topolobampo,Guaymas,Manzanillo,Mazatlán,Ensenada,La Paz,Teacapán",
                "?,April 12,April 21,December 4",
                "?,Cash in furniture,Drugs in frozen fish cartons,Drugs in frozen shrimp cartons",
                "?,Azul Marino,Estrella del Golfo,Marea Azul,Santa Brígida,Perla Real",
            },
            DropDownAnswers = new List<int> { 4, 2, 3, 3 },
            Difficulty = "VERY HARD",
            DidivivuIntroText = "Accountants are the only honest men in a cartel. They write everything down.",
        };
    }

    public override void Start() => BuildScenes();

    /// <summary>
    /// The clues rest on a cipher that edits must keep intact: digits reversed, day before month,
    /// last letter of each word. "12/4" becomes 21/4, April 21, and the wrong readings April 12 and
    /// December 4 are offered as choices. N fits Mazatlán and Teacapán, and AL fits Marea Azul and
    /// Perla Real, so the bar, the full hold of 350 and the 600 cartons are needed to leave one
    /// port and one ship.
    /// </summary>
    public static void BuildScenes()
    {
        var build = CaseBuild.Begin(Data);
        // Leaves before any scene is added when Begin hands back no builder; the chained calls
        // below would otherwise throw on null.
        if (build == null) return;

        // One board, everything on it at once: the reading is the work.
        build.Investigation(0, "El Contador's Ledger")
            .Fact(0, "Ibarra's Cover Note",
                "Rogelio Anaya's book, copied in his Culiacán house on the night of April 16. One hand, one code, for money and loads. A sea load is one line: the day it sails, its port, its ship. A road load, cash or rifles south via Nogales or Naco in furniture vans, has a crossing and a plate instead. The one reefer Ibarra's men boarded, a day too late, held 400 cartons of frozen fish, cocaine dust in the ice.")
            .Fact(1, "Hargrove's Entries",
                "On a page of undated money lines: \"D.H. — 51\" and, lower down, \"D.H. — 02.\" The bank of DH Holdings, which Kessler subpoenaed last week, shows the wires in from Culiacán. Only two fall in the weeks that page covers: $15,000 on February 28 and $20,000 on March 14.")
            .Fact(2, "The Clipped Lines",
                "Old lines, oldest first, each with what Anaya clipped to it once it sailed. \"9/5 — S — AL\": a Guaymas stamp of May 9 and the Perla Real's slip, \"350 en bodega, llena; 50 en cubierta,\" the hold full at 350 cartons, fifty on deck. \"22/1 — N — AL\": a Teacapán stamp of January 22 for the Perla Real, alone of the five able to cross its bar. \"5/2 — Z — ALO\": a La Paz photo of the Estrella del Golfo.")
            .Fact(3, "Ibarra's List",
                "The Owls' reefers, April 16. Azul Marino: in the Mazatlán yard until June. Estrella del Golfo: Lázaro Cárdenas. Santa Brígida: Manzanillo, hired by Las Brisas. This year the plant froze fish through March, shrimp from April 1. Perla Real: Mazatlán fish pier, by the Las Brisas plant, since April 6. Marea Azul: biggest hold, refitted at Ensenada, off Topolobampo since April 9, a day from Mazatlán.")
            .Fact(4, "The Last Line",
                "The newest ink, on the last written page, below a run of money lines: \"12/4 — N — AL.\" Nothing is written after it. Ibarra's men photographed the page twice to be sure of every stroke.")
            .Fact(5, "The Packing Slip",
                "Clipped under the last line, and the only paper on it: a slip in a clerk's round hand, not Anaya's. \"600 cajas, Congeladora Las Brisas, empacadas 15 de abril\": six hundred cartons from the Las Brisas freezer plant, packed on April 15. At the foot, underlined twice: \"Nada en cubierta,\" nothing on deck.");

        // Comes after the last fact, and is skipped along with the board on the early return
        // above.
        build.Finish();
    }
}
