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
                "Only one live account writes to El Yoro and gets an answer within the hour.",
                "Strike every message that would send him to ground, and every one that each Owl knows to be false.",
                "Money stays with the man who keeps the books. There is one subject El Yoro never leaves to anyone else.",
                "Send it from El Contador's account, about the Russian's price: only the owl speaks a price.",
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
                "Four accounts flagged BURNED by the Owls' own admins: Chato Medina, dead; Felix Ocampo, dead; Dale Hargrove, in custody; Bruno Sastre, in custody. Nightjar drops their messages unread and warns everyone they ever wrote to.")
            .Fact(1, "El Contador's Account",
                "Rogelio Anaya, El Contador. Live, not flagged, last used on Tuesday. Ibarra: his books were seized in Culiacán but he never was, and he still keeps the Owls' money from somewhere in that city. El Yoro answers him within the hour, every time.")
            .Fact(2, "The Owl's Rule",
                "An intercept from last year, El Yoro to a lieutenant who had agreed a price with a buyer: \"The price is spoken by the owl alone. Nobody names a number for me.\" The lieutenant's account went silent the next day.")
            .Fact(3, "Money Matters",
                "In the whole archive, every message about lost, short or late money goes to El Contador. Once he passed one up to El Yoro. The reply was two words, \"Fix it\", and the owl did not write again for a week.")
            .Fact(4, "The Mazatlán Lesson",
                "Ibarra: the night before the Mazatlán raid a warning went round Nightjar, \"the police know\". El Yoro watched from a hill and vanished for two months. Any warning, of police or of a traitor, and he goes to ground.")
            .Fact(5, "The Couriers",
                "Couriers like Lalo Ruiz may write only to their handlers. Nightjar will not even deliver a courier's message to El Yoro's account: it bounces back marked NOT PERMITTED. Connor built it that way himself.")
            .Fact(6, "The Russian's Thread",
                "Every message about Anton Volkov opens with a knight, the Owls' sign for the Russian, and runs between two accounts only: El Contador's and El Yoro's. Every price with the Russian, El Yoro has set face to face.")
            .Fact(7, "The Tunnel",
                "Since the task force sealed the Otay Mesa tunnel, every Owl has had the same word from the top: \"The hole is lost. Nobody goes near it.\" A message saying it was open again would read as a lie, or a trap.");

        build.Finish();
    }
}
