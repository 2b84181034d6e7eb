namespace Caseboard;

/// A cartel tunnel under a tile warehouse, and a dead man in a sealed branch wearing the engineer's jacket.
public sealed class Labyrinth : Engine.Component
{
    public static CaseData Data;

    static Labyrinth()
    {
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "A name in a pocket is not a face. Check the body against the man it is supposed to be.",
                "Ask Beatriz about her husband's hands and feet. Then read the boots and the coroner's note again.",
                "The coroner found a gold crown. One man in the Ruelas family is proud of a gold tooth, and he hasn't come home.",
                "Nothing fell on him and he didn't fall. Look at the hatch, the fan switch and the branch floor.",
                "Two branches end in clay under a church and beside a junkyard. Calder's survey follows the only way up: the floor of a shuttered tortilla shop.",
            },
            QuestionDescriptions = new List<string>
            {
                "Is the dead man Tomás Ruelas?",
                "Who is the dead man?",
                "How did he die?",
                "Where does the tunnel come up?",
            },
            // The one option written with a leading blank is shown that way and still counts by its place.
            DropDownAnswersText = new List<string>
            {
                "?,Yes,No",
                "?,Tomás Ruelas,Hugo Lerma, Rafa Ruelas,Benny Ortega,The informant Piojo",
                "?,A cave-in,Bad air in the sealed branch,A fall down the shaft",
                "?,Under a church,In a junkyard,Under a shuttered tortilla shop",
            },
            DropDownAnswers = new List<int> { 2, 3, 2, 3 },
            Difficulty = "MEDIUM",
            DidivivuIntroText = "Eight hundred meters of dirt and not one straight line. Somebody wanted visitors lost.",
        };
    }

    public override void Start() => BuildScenes();

    public static void BuildScenes()
    {
        var build = CaseBuild.Begin(Data);
        if (build == null) return;

        // Scene 0, open from the start: the task force agent at the hole.
        build.Dialog(0, "Agent Wes Calder")
            .Ask(0, "How far does it go?",
                "Eight hundred meters, from this floor to the other side of the line. It turns every forty meters or so. Whoever dug it wanted anyone chasing through it to get lost.")
            .Ask(1, "Who found the body?",
                "My team, on the first sweep at dawn. A side branch with a steel hatch, locked from our side. We opened it and found him lying on the floor, a flashlight beside him that had run dry.")
            .Ask(2, "Can I go down?",
                "Hard hat, and stay on the rope line. The air in the side branches is still bad. We've had blowers running since six.")
            .Ask(3, "Whose name is on the lease?",
                "Quiroz Tile. The manager, Omar Quiroz, says he sublets the back half to a contractor he never met. He's in the showroom, sweating through his shirt.")
            .Ask(4, "Who else is here at night?",
                "A night watchman, Benny Ortega, seventy if he's a day. He sleeps in the hut by the gate, and he's the one who let us in this morning. He heard digging for months and thought it was the kiln.")
            .Ask(5, "Who told you about this place?",
                "An informant we call Piojo. He said it would open for traffic tonight, so we went in at dawn. He phoned my desk at six this morning from Tijuana, asking when he gets paid.");

        // Scene 1 opens once Calder lets Kessler go down.
        build.Investigation(1, "The Tunnel", 2)
            .Fact(6, "The Sealed Branch",
                "A side branch forty meters long behind a steel hatch. The bolt is on the tunnel side only, held by a padlock; from inside there is nothing to grip. Scratches on the inside of the hatch at shoulder height.")
            .Fact(7, "The Fan Panel",
                "All the fans run from one padlocked panel by the shaft; the agents cut the lock this morning. The switch for the sealed branch is off, a clean thumb mark in the dust on it. The main line's fan still runs.")
            .Fact(8, "The Branch Floor",
                "New timber shoring, every beam sound. No loose earth near the body and nothing fallen from the roof. The floor is level from the hatch to the end, and the shaft is three hundred meters back.")
            .Fact(9, "The Engineer's Jacket",
                "A quilted work jacket, 'T. RUELAS' written inside the collar. In the pocket, the driver's licence of Tomás Ruelas, 36, of San Ysidro. The sleeves are rolled back twice, as if too long for the man wearing it.")
            .Fact(10, "The Boots",
                "Work boots, size 9, worn down at the outer heel, laces double-knotted. A tape measure clipped to the belt, and a notebook of air readings in a neat small hand.")
            .Fact(11, "The Coroner's Note",
                "Male, early thirties. Dead since about one in the morning. No injury and no broken bone; the cause is lack of oxygen. No scars on either hand. A gold crown on a lower back molar.")
            .Fact(12, "The False Branches",
                "Two branches leave the main line and stop in solid clay: one under the parking lot of the Iglesia de San Judas, one beside the wall of a junkyard. Both are dead ends, dug to waste a chaser's time.")
            .Fact(13, "Calder's Survey",
                "The main line climbs to a ladder and a trap door under the floor of a shuttered tortilla shop on the Tijuana side. Flour dust on the rungs, fresh boot prints. The survey finds no other way up.");

        // Scene 2 opens once Calder names the tenant.
        build.Dialog(2, "Omar Quiroz", 3)
            .Ask(14, "Who rents your back half?",
                "A contractor. Cash every month, first Monday, in an envelope. He said it was storage for a builder, and I didn't ask the builder's name.")
            .Ask(15, "Who ran the night crew?",
                "A foreman, Hugo Lerma. He signed his men in and out on a sheet by the back door, like a real job, and he closed the sheet himself at the end of every shift.")
            .Ask(16, "When did you last hear from Lerma?",
                "At seven this morning, before your people came to my house. He phoned to say the rent is paid to the end of the year and I should take a holiday. I didn't ask why. I should have.")
            .Ask(17, "Did you ever see the engineer?",
                "A thin, tall man with plans under his arm, some nights. Lerma called him 'Ingeniero'. Lately a younger one came with him, small, always laughing. A cousin, I think.")
            .Ask(18, "Why lie to the agents?",
                "Because the men who pay in cash also know where my daughters go to school. I'm telling you now. Write down that I told you.");

        // Scene 3 opens once the licence in the jacket names the engineer.
        build.Dialog(3, "Beatriz Ruelas", 9)
            .Ask(19, "When did you last see Tomás?",
                "Last night at supper. He said one more night underground and then we would move to Fresno. His cousin Rafa picked him up in the truck at eight. Neither of them has come home.")
            .Ask(20, "Is this his jacket?",
                "It's his. I wrote his name in the collar myself. But Tomás lends it to everyone; he is always warm and Rafa is always cold.")
            .Ask(21, "What size shoe does Tomás wear?",
                "Eleven. Big feet, he trips on every stair. I buy his boots, so I know.")
            .Ask(22, "Does he have any scars?",
                "On his left hand. A table saw caught it when he was twenty, and the surgeons left a long white line from the knuckles to the wrist. Nobody could miss it.")
            .Ask(23, "Tell me about Rafa.",
                "Rafael Ruelas, thirty-one. Small, always laughing, always cold. He has a gold tooth at the back and he's proud of it; he shows it every time he laughs. He takes the air readings for Tomás.")
            .Ask(24, "Has Rafa called anyone?",
                "Nobody. His mother has called me eight times since morning. His phone goes straight to the message.");

        build.Finish();
    }
}
