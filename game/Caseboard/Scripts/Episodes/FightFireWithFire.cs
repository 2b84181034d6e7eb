/*
 * Sets up a short puzzle as data: which account should send a message to El Yoro, and what it
 * should say. The static constructor fills Data with the hints, two questions and their key, and
 * Start runs BuildScenes, which declares a single investigation of eight facts between
 * CaseBuild.Begin and Finish. Both answers are reached by elimination, so each fact rules
 * something out, and softening one can leave two answers standing.
 */
namespace Caseboard;

/// One message through Connor's back door into Nightjar, under one Owl's name, to make El Yoro come in person.
public sealed class FightFireWithFire : Engine.Component
{
    /// <summary>
    /// Static, so it outlives any one component, and a change made through it is seen by later
    /// callers.
    /// </summary>
    public static CaseData Data;

    /// <summary>
    /// Runs once before the type is first used, which lets BuildScenes rely on Data without a check
    /// of its own.
    /// </summary>
    static FightFireWithFire()
    {
        // Answers count along the comma-separated choices from "?" at 0: 6 is "El Contador's" and
        // 3 is the Russian's new price. That message joins its two sentences with a full stop,
        // since a comma would split it and shift the choices after it.
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "Live is not the same as free. Set the account list beside the admins' lines and Ibarra's notes, and remember what Connor says a taken man's account does.",
                "Connor's routing decides who can reach the owl at all.",
                "Set each of the owl's silences beside what came just before it. A message that sent him to ground once will do it again.",
                "Money he leaves to others. There is one subject he never lets anyone speak for him, and tonight the Russian's men will be waiting on it.",
                "Send it from El Contador's account, about the Russian's price: only the owl speaks a price, and the Russian's men will be at the house tonight to take the second half.",
            },
            QuestionDescriptions = new List<string>
            {
                "Whose account should send the message?",
                "What should the message say?",
            },
            DropDownAnswersText = new List<string>
            {
                "?,Chato Medina's,Felix Ocampo's,Dale Hargrove's,Bruno Sastre's,Lalo Ruiz's,El Contador's",
                "?,The police are coming,Your money is missing,The Russian wants a new price. Only with you.,The tunnel is open again,There is a traitor among us",
            },
            DropDownAnswers = new List<int> { 6, 3 },
            Difficulty = "MEDIUM",
            DidivivuIntroText = "The Owls built their own voice. Tonight I borrow it.",
        };
    }

    /// <summary>
    /// Keeps no record of having run; repeats are left to the null check in BuildScenes.
    /// </summary>
    public override void Start() => BuildScenes();

    /// <summary>
    /// The facts settle the sender. Medina and Ocampo are burned, messages from Hargrove and Sastre
    /// would go to the admins because both men were taken, and Ruiz, as a courier, cannot write to
    /// El Yoro. Only El Contador is live, untouched and already in his threads.
    /// </summary>
    public static void BuildScenes()
    {
        // On null the method stops with nothing declared. The scene has no opening numbers, so it
        // is available from the start.
        var build = CaseBuild.Begin(Data);
        if (build == null) return;

        // The only scene: everything Connor, Ibarra and the archive know about who may speak to the owl, and how.
        build.Investigation(0, "The Nightjar Board")
            .Fact(0, "The Account List",
                "Connor's key opens these, as the admins list them: Chato Medina, runner, BURNED; Felix Ocampo, runner, BURNED; Dale Hargrove, \"friend in blue,\" live; Bruno Sastre, \"the dock,\" live; Lalo Ruiz, courier, live; Rogelio Anaya, El Contador, live, last used Tuesday. Connor: a dead man's account is burned and dropped unread. A taken man's stays live; what it sends goes to the admins, not its addressee.")
            .Fact(1, "The Admins' Lines",
                "Lines the admins send to every account at once. This year, three. The day Hargrove was taken: \"A rat in the house.\" The day Bruno Sastre was taken at the Tenth Avenue terminal: \"A rat in the house.\" The day the task force sealed the Otay Mesa tunnel: \"The hole is lost. Nobody goes near it.\"")
            .Fact(2, "Ibarra's Notes",
                "Rogelio Anaya, El Contador: his book was copied in Culiacán and put back; he was never touched, and he still keeps the Owls' money in that city. Mazatlán, April 21: the night before the raid a line went around Nightjar, \"the police know.\" The Otay Mesa tunnel: federal agents have stood on it day and night since it was sealed.")
            .Fact(3, "The Routing Table",
                "Connor wrote it himself. Runners and couriers write only to their handlers: anything they address to El Yoro bounces, marked NOT PERMITTED. Every message about the Russian opens with a knight, the Owls' sign for Anton Volkov, or the owl's account never shows it. Connor can put the knight on anything he sends.")
            .Fact(4, "Last Year's Intercept",
                "El Yoro to a lieutenant who had agreed on a price with a buyer: \"The price is spoken by the owl alone. Nobody names a number for me.\" The lieutenant's account went silent the next day.")
            .Fact(5, "The Russian's Thread",
                "Forty messages this year, each opening with a knight, all between El Contador's account and El Yoro's. The last two, on Tuesday. El Contador: \"The Russian's men bring the goods to the house in the storm and take the second half there.\" El Yoro: \"The price stands.\"")
            .Fact(6, "The Cash Runs",
                "Ibarra's watchers, twice this year: Lalo Ruiz carried the Owls' cash to the Russian's men, once to a dairy near Rosarito, once to a warehouse in Tecate. Both times they counted it on the hood of his car. Nobody else on Nightjar has stood that close to the Russian's people.")
            .Fact(7, "The Owl's Account",
                "Connor's record of El Yoro's own account this year. He writes most days; his longest threads are with El Contador, Hargrove and Sastre. Silent for three weeks from the day Hargrove was taken. Silent from April 20 to the end of June. Silent for a week after two words to El Contador, who had written that a payment came in short: \"Fix it.\"");

        // Last call, after all eight facts. They also settle the message: police, traitor and
        // missing money each match an earlier silence, and the tunnel is under guard.
        build.Finish();
    }
}
