namespace Caseboard;

/// Military rifles vanish from a sealed container at the port, and the trail leads past the cartel to a foreign broker.
public sealed class TheTurningPoint : Engine.Component
{
    public static CaseData Data;

    static TheTurningPoint()
    {
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "A seal can be unbroken and still be the wrong seal. Compare numbers, not colours.",
                "Put the cage door alarm, the forklift's hour meter and Kenji's unusual break on one clock.",
                "The night seal log gives the new number at midnight, hours before the cage door opened. It was written afterwards, in one sitting, by the man who signed the truck out.",
                "The agent only stamps papers. Ask him whose papers they are, and remember the club in Panama is a shoe shop.",
            },
            QuestionDescriptions = new List<string>
            {
                "Who released the rifles from the bonded cage?",
                "How was the theft hidden?",
                "Who sold the rifles to the cartel?",
            },
            DropDownAnswersText = new List<string>
            {
                "?,Alma Duarte,Stuart Fenn,Kenji Morrow",
                "?,A forged customs release,A fake fire alarm,A repainted container number,Looped cameras,A new seal with two digits swapped",
                "?,Piotr Zielinski,Anton Volkov,The Panama hunting club,Dale Hargrove",
            },
            DropDownAnswers = new List<int> { 2, 5, 2 },
            Difficulty = "VERY HARD",
            DidivivuIntroText = "Rifles don't walk out of a bonded warehouse. Somebody holds the door.",
        };
    }

    public override void Start() => BuildScenes();

    public static void BuildScenes()
    {
        var build = CaseBuild.Begin(Data);
        if (build == null) return;

        // Scene 0, open from the start: the night manager who reported it.
        build.Dialog(0, "Stuart Fenn")
            .Ask(0, "Walk me through your night.",
                "Quiet. Rounds at midnight, two and four, every seal in the cage checked and logged. Nothing out of order until customs opened that box this morning and found it empty.")
            .Ask(1, "Who works nights with you?",
                "Kenji Morrow on the forklift and one guard on the gate. That's all on a weeknight. Customs seals the boxes in the afternoon and goes home.")
            .Ask(2, "Show me the cage.",
                "Cage three, at the back. I'll walk you over. Mind the rails; they're slick when the fog comes in.")
            .Ask(3, "Did anything leave the yard?",
                "One truck at ten past three, empty pallets going out for repair. I signed it out myself. That's routine.")
            .Ask(4, "When does Kenji take his break?",
                "Whenever I tell him. That night I sent him at three; he'd been on the fork since ten. I look after my people, detective.")
            .Ask(5, "Who is the agent for the Baltic Fern?",
                "Piotr Zielinski. Polish fellow, very polite, brings pastries. He's been on the phone to me all morning about his rifles.")
            .Ask(6, "Ever had trouble like this before?",
                "Not under me. Years back, Lieutenant Hargrove's people used to come and \"inspect\" this yard, and things went missing. Ask him. I hear he has time on his hands now.");

        // Scene 1 opens once Fenn takes Kessler to the cage.
        build.Investigation(1, "The Bonded Cage", 2)
            .Fact(7, "Container BFRU 402117",
                "A forty-foot box, steel grey, its number stencilled years ago and rusted through at the edges of every figure. It matches the manifest. Inside: bare pallets and the smell of gun oil.")
            .Fact(8, "The Seal on the Door",
                "A blue bolt seal stamped \"US CUSTOMS 88241\", unbroken until customs cut it this morning. It looks exactly like every other seal in the cage.")
            .Fact(9, "The Manifest",
                "In bond from Gdynia to Colón: forty crates of military-pattern rifles for \"Club de Tiro Los Halcones, Panama City\". Consignor: V. Marine Holdings, Limassol. Agent: P. Zielinski, Fern Shipping Agency.")
            .Fact(10, "The Night Seal Log",
                "Fenn's clipboard: rounds at 00:00, 02:00 and 04:00, each reading \"BFRU 402117, seal 88241, intact\". Same pen, same pressure, the three lines perfectly aligned.")
            .Fact(11, "The Forklift",
                "The yard's only forklift stands by cage three. Its hour meter reads 1,204.6. Kenji's shift sheet logged 1,204.2 when he went on break. Someone drove it while he was away.")
            .Fact(12, "The Cage Alarm Panel",
                "The cage door opened at 03:02 on the manager's code and closed at 03:24. No other alarm sounded anywhere in the yard that night, fire or otherwise.")
            .Fact(13, "The Crane Scale",
                "This morning the loading crane weighed the box at 4.1 tonnes; the manifest says 7.9. That is why customs opened it.");

        // Scene 2 opens once the seal number is on the page.
        build.Dialog(2, "Alma Duarte", 8)
            .Ask(14, "You sealed this box?",
                "The afternoon before, at 17:40, with seal 88214. I read the number aloud, photographed it and wrote it in my book, the way I always do.")
            .Ask(15, "Show me your book.",
                "Line 31: BFRU 402117, seal 88214, 17:40, A. Duarte. The seal on that door says 88241. Two digits swapped. Somebody hoped tired eyes would read it as mine.")
            .Ask(16, "Where would someone get a seal like that?",
                "Ours come from a numbered customs batch under lock. But the same model is sold to shipping lines with any number printed on it, customs lettering too if you ask nicely. Blue plastic and a steel bolt.")
            .Ask(17, "When did you leave the yard?",
                "At 18:05; my car is on the gate log. Fenn walked me out and asked, for the second time that week, when the Baltic Fern would load.")
            .Ask(18, "Was a customs release filed?",
                "No. Nothing was released and nothing was forged. On paper that box is still sealed and waiting for its ship. The box never left the cage; only what was inside it.")
            .Ask(19, "Did you check the consignee?",
                "This morning. Panama's registry has no shooting club of that name, and the street address is a shoe shop that closed two years ago. Nobody was ever going to collect those rifles in Panama.");

        // Scene 3 opens once Fenn admits to the truck.
        build.Investigation(3, "The Gate Log", 3)
            .Fact(20, "Truck Out, 03:10",
                "A white box truck with Baja plates, mud smeared over the last three figures, out at 03:10. Cargo line: \"empty pallets for repair\". Authorised: S. Fenn.")
            .Fact(21, "Truck In, 02:40",
                "The same truck came in at 02:40 for \"pallet collection\", booked the day before from the manager's office line.")
            .Fact(22, "Kenji's Break",
                "Break sheet: \"K. Morrow, break 03:00 to 03:30, per S.F.\" Every other night this month Kenji's break is at one.")
            .Fact(23, "The Gate Camera",
                "The camera's time code runs unbroken all night, second by second. At 03:10 the truck rolls out; a man in a vest marked MANAGER walks beside it and lifts the barrier himself.")
            .Fact(24, "Duarte's Car",
                "Customs vehicle out at 18:05. No customs vehicle came back before seven the next morning.")
            .Fact(25, "The Guard's Notebook",
                "\"02:35. Mr F. says a truck is expected. Let it in, he'll handle the paperwork, no need to check the load.\"");

        // Scene 4 opens once the odd break turns up.
        build.Dialog(4, "Kenji Morrow", 22)
            .Ask(26, "Why a break at three?",
                "Mr Fenn told me to. He said I'd been on the fork too long and he'd watch the cage. I usually go at one.")
            .Ask(27, "Where did you go?",
                "The canteen. The door takes a card; mine's on it at 03:01. Two coffees and a sandwich from the machine and a ball game on my phone.")
            .Ask(28, "Did you hear anything?",
                "The fork. I know that motor like my own car. I thought, that's funny, Mr Fenn never drives the fork. I didn't go and look. He's the boss.")
            .Ask(29, "Did you see the truck?",
                "From the canteen window, lights at cage three, then at the gate. A white truck. I figured he was doing me a favour and loading the empties himself.");

        // Scene 5 opens once the manifest and Fenn both name the agent.
        build.Dialog(5, "Piotr Zielinski", 5, 9)
            .Ask(30, "Who owns these rifles?",
                "V. Marine Holdings of Limassol, a respectable firm. I am only the agent, detective. I see papers, I stamp papers, I bring pastries.")
            .Ask(31, "The club in Panama doesn't exist.",
                "Then I was deceived, like you. Panama is full of clubs that exist only on paper. An agent cannot visit every address he stamps.")
            .Ask(32, "You paid Stuart Fenn.",
                "Consulting fees. Fern Shipping pays many people for advice. Forty thousand dollars is a great deal of advice, I admit. It was not my money. I only passed it on.")
            .Ask(33, "Who do you really work for?",
                "Volkov. Anton Volkov. V. Marine is his, and so was this cargo. He sold it twice, detective: once on paper to Panama, and once in truth to the Owls.", dialog: 16)
            .Ask(34, "Why tell me?",
                "Because a man who says that name to a policeman is already dead to him. I would rather be alive in your custody than free in his world.");

        build.Finish();
    }
}
