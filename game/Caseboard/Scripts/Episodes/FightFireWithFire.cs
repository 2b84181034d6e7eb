namespace Caseboard;

/// One message through Connor's back door into Nightjar, under one Owl's name, to make El Yoro come in person.
public sealed class FightFireWithFire : Engine.Component
{
    public static CaseData Data;

    static FightFireWithFire()
    {
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "Start with who can still speak on Nightjar. Four accounts are burned, and one kind of sender never reaches the owl at all.",
                "Only one live account writes to El Yoro and always gets an answer.",
                "Strike every message that has sent him to ground before, and every one that each Owl knows to be false.",
                "Money stays with the man who keeps the books. There is one subject El Yoro never leaves to anyone else, and one he settles in person.",
                "Send it from El Contador's account, about the Russian's price: only the owl speaks a price, and he goes to meet the Russian when it changes.",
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

    public override void Start() => BuildScenes();

    public static void BuildScenes()
    {
        var build = CaseBuild.Begin(Data);
        if (build == null) return;

        // The only scene: everything Connor, Priya and Ibarra know about who may speak to the owl, and how.
        build.Investigation(0, "The Nightjar Board")
            .Fact(0, "The Burned Accounts",
                "Four accounts flagged BURNED by the Owls' own admins: Chato Medina, dead; Felix Ocampo, dead; Dale Hargrove, in custody; Bruno Sastre, in custody. Nightjar drops their messages unread. The day Hargrove was taken, the admins sent every Owl one line, \"a rat in the house\". El Yoro's account went dark for three weeks.")
            .Fact(1, "El Contador's Account",
                "Rogelio Anaya, El Contador. Live, not flagged, last used on Tuesday. Ibarra: his book was copied in Culiacán and put back; he was never touched, and he still keeps the Owls' money in that city. In the archive, El Yoro has answered him within the hour every time.")
            .Fact(2, "The Owl's Rule",
                "An intercept from last year, El Yoro to a lieutenant who had agreed a price with a buyer: \"The price is spoken by the owl alone. Nobody names a number for me.\" The lieutenant's account went silent the next day.")
            .Fact(3, "Money Matters",
                "In the whole archive, every message about lost, short or late money goes to El Contador. Once he passed one up to El Yoro. The reply was two words, \"Fix it\", and the owl did not write again for a week.")
            .Fact(4, "The Mazatlán Lesson",
                "Ibarra: the night before the Mazatlán raid a message went around Nightjar, \"the police know\". El Yoro watched from a hill while his men walked into it, and then he was gone for two months.")
            .Fact(5, "The Couriers",
                "Lalo Ruiz, a courier, is live and unflagged, and carried El Yoro's cash twice this year. But a courier may write only to his handler: Nightjar bounces a courier's message to El Yoro's account, marked NOT PERMITTED. Connor built it that way himself.")
            .Fact(6, "The Russian's Thread",
                "Every message about Anton Volkov opens with a knight, the Owls' sign for the Russian, and runs between two accounts only: El Contador's and El Yoro's. Each time the Russian's price changed, El Yoro went to meet him.")
            .Fact(7, "The Tunnel",
                "Since the task force sealed the Otay Mesa tunnel, every Owl has had the same word from the top: \"The hole is lost. Nobody goes near it.\" Federal agents have stood on it day and night since.");

        build.Finish();
    }
}
