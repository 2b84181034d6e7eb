/*
 * Describes a tunnel murder case: static construction fills one CaseData with hints and four
 * questions, and BuildScenes declares an investigation and three dialogs on the builder obtained
 * for it. Start sets this going. The agent's dialog is the root; it opens the tunnel and the
 * tenant, and a jacket found in the tunnel opens the engineer's wife. Identity, cause of death and
 * exit are each settled by comparing entries from different scenes, so measurements and times have
 * to match across them.
 */
namespace Caseboard;

/// A cartel tunnel under a tile warehouse, and a dead man in a sealed branch wearing the engineer's jacket.
public sealed class Labyrinth : Engine.Component
{
    /// <summary>
    /// The question data and the builder share this reference. It is public and not readonly, so a
    /// replacement assigned before BuildScenes would be the object handed to Begin.
    /// </summary>
    public static CaseData Data;

    /// <summary>
    /// Triggered by the runtime at the first use of the type and not repeated, so the lists are
    /// created a single time, and a second BuildScenes call would work on the same object.
    /// </summary>
    static Labyrinth()
    {
        // Four questions need four option strings and four answers, in the same order. Counting
        // "?" as 0, the numbers 2, 3, 2, 2 give No, Rafa Ruelas, Bad air in the sealed branch and
        // Under a shuttered tortilla shop. Wrong names are excluded by other entries: Lerma
        // telephoned at five and Piojo at six, after the death at about one, Ortega unlocked the
        // site in the morning, and Tomás differs from the body in height, boot size and scar.
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "Omar says the fans trip and roofs come down, and Calder says crews bolt hatches without looking. Hold both against the fan panel and the padlock.",
                "A name in a pocket is not a face. Put the body beside the man it is supposed to be: his height, his feet, his hands.",
                "The coroner found a gold crown. Ask the family who smiles with gold, and who hasn't come home.",
                "Rafa wrote numbers in a little book. Ask Beatriz what they measure, then read the last page again beside the branch floor.",
                "Calder can narrow the way up to three buildings on Calle Ocho. Two branches end in clay. The ladder tells you what the third building makes.",
            },
            QuestionDescriptions = new List<string>
            {
                "Was the death in the sealed branch an accident?",
                "Who is the dead man?",
                "How did he die?",
                "Where does the tunnel come up?",
            },
            // The one option written with a leading blank is shown that way and still counts by its place.
            DropDownAnswersText = new List<string>
            {
                "?,Yes,No",
                "?,Tomás Ruelas,Hugo Lerma, Rafa Ruelas,Benny Ortega,The informant Piojo",
                "?,A cave-in,Bad air in the sealed branch,A blow to the head",
                "?,Under a church,Under a shuttered tortilla shop,In a junkyard",
            },
            DropDownAnswers = new List<int> { 2, 3, 2, 2 },
            Difficulty = "MEDIUM",
            DidivivuIntroText = "Half a mile of dirt and not one straight line. Somebody wanted visitors lost.",
        };
    }

    /// <summary>
    /// The instance serves just as a trigger; what is built hangs on the static Data.
    /// </summary>
    public override void Start() => BuildScenes();

    /// <summary>
    /// Entries count from 0 to 24 through all scenes, and gates 2, 3 and 9 use those numbers. The
    /// readings fall from 20.4 to 18.9 to 16.2 in two steps of forty minutes; the last, at 00:30,
    /// is below the 17 Beatriz gives as the limit and half an hour before death. The body is five
    /// foot six with size 9 boots and a gold crown, which fits Rafa, while Tomás is six foot one,
    /// wears an eleven and has a scarred hand. Change one figure and its partner needs changing
    /// too.
    /// </summary>
    public static void BuildScenes()
    {
        // The check comes before any scene call because each one is made on this object. On null
        // the method simply returns, with no error raised here, and the caller gets no result that
        // tells it so.
        var build = CaseBuild.Begin(Data);
        if (build == null) return;

        // Scene 0, open from the start: the task force agent at the hole.
        build.Dialog(0, "Agent Wes Calder")
            .Ask(0, "How far does it go?",
                "Half a mile, and it turns every hundred and thirty feet or so. It comes up somewhere on Calle Ocho in Tijuana, where three buildings back onto the fence: the church of San Judas, a junkyard, and the Tortillería San Judas, shuttered since spring. Our survey can't choose between them, and the Mexican police want one address before they kick a door.")
            .Ask(1, "Who found the body?",
                "My team, on the first sweep at dawn. A side branch behind a steel hatch, bolted from our side with a brand-new padlock. There are three side branches down there, each behind a hatch, and neither of the other two has a lock. He was on the floor beside a flashlight that had run dry.")
            .Ask(2, "Can I go down?",
                "Hard hat, and stay on the rope line. The air in the side branches is still bad; we've had blowers running since six. And don't make too much of the bolt. Crews in these holes throw every bolt at the end of a shift to slow us down. Somebody in a hurry could have thrown that one without looking.")
            .Ask(3, "Whose name is on the lease?",
                "Quiroz Tile. The manager, Omar Quiroz, says he sublets the back half to a contractor he never met. He's in the showroom, sweating through his shirt.")
            .Ask(4, "Who else is here at night?",
                "A night watchman, Benny Ortega, seventy if he's a day. He sleeps in the hut by the gate, and he's the one who unlocked it for us this morning. He says he heard digging for months and thought it was the kiln. He's lying, and he knows I know it. He's staying in the hut and won't say another word until his lawyer comes.")
            .Ask(5, "Who told you about this place?",
                "An informant we call Piojo. He rides with the night crew. He said the Owls would open it for traffic tonight and come up \"under the saint\" on Calle Ocho. When my men found a body, I thought they'd made him. Then he phoned my desk at six this morning from Tijuana, asking when he gets paid.");

        // Scene 1 opens once Calder lets Kessler go down.
        build.Investigation(1, "The Tunnel", 2)
            .Fact(6, "The Sealed Branch",
                "A side branch a hundred and thirty feet long behind a steel hatch stenciled \"3.\" The bolt is on the tunnel side only, held by a new padlock; from inside there is nothing to grip. Scratches on the inside of the hatch at shoulder height. The top of the frame is a low steel lip, scaled with rust.")
            .Fact(7, "The Fan Panel",
                "Every fan runs off one generator, through one panel by the shaft, behind a padlocked cover that the agents cut open this morning. All the breakers are in and nothing has tripped. Every switch is up but one: the switch for the sealed branch is down, with a clean thumb mark in the dust on it. The main line's fan still runs.")
            .Fact(8, "The Branch Floor",
                "New timber shoring, every beam sound. No loose earth near the body and nothing fallen from the roof. The floor is level from the hatch to the end, and the shaft is a thousand feet back.")
            .Fact(9, "The Engineer's Jacket",
                "A quilted work jacket, \"T. RUELAS\" written inside the collar. In the pocket, the driver's license of Tomás Ruelas, 36, of San Ysidro, six foot one. The sleeves are rolled back twice at the cuffs.")
            .Fact(10, "The Boots and the Notebook", "Work boots, size 9, laces double-knotted. A tape measure on the belt. In the shirt pocket, a notebook of readings in a neat small hand, one line per reading. The last page: \"Br. 3 — 23:10 — 20.4,\" \"Br. 3 — 23:50 — 18.9,\" \"Br. 3 — 00:30 — 16.2.\" Nothing after.")
            .Fact(11, "The Coroner's Note",
                "Field note, before the autopsy. Male, early thirties, five foot six. Dead since about one in the morning. A shallow bruise on the brow with flakes of rust in it; no other injury, no broken bone, no earth in the mouth or throat. No scars on either hand. A gold crown on a lower back molar. Cause of death to follow.")
            .Fact(12, "The False Branches",
                "Two branches leave the main line and stop in solid clay. By the survey, one ends under the parking lot of the Iglesia de San Judas, the other beside the wall of the junkyard. No ladder, no shaft, and no boot prints past the first few yards.")
            .Fact(13, "The Ladder",
                "At the far end the main line climbs to a steel ladder and a trap door of planks, bolted from above. Fresh boot prints on the rungs, and on every rung a soft white dust that smells of corn. The survey puts the trap door within a hundred feet of the fence on Calle Ocho.");

        // Scene 2 opens once Calder names the tenant.
        build.Dialog(2, "Omar Quiroz", 3)
            .Ask(14, "Who rents your back half?",
                "A contractor. Cash every month, first Monday, in an envelope. I told the agents I never went back there. That was a lie. The men who pay in cash also know where my daughters go to school.")
            .Ask(15, "Who ran the night crew?",
                "A foreman, Hugo Lerma. Big man, fifty, gray mustache. He signed his men in and out on a sheet by the back door, like a real job, and he was always the last one down, walking the branches before he closed the sheet.")
            .Ask(16, "When did you last hear from Lerma?",
                "At five this morning, at home, before your people came to my door. He phoned to say the rent is paid to the end of the year and I should take a vacation. I didn't ask why. I should have.")
            .Ask(17, "Did you ever see the engineer?",
                "A thin, tall man with plans under his arm, some nights. Lerma called him \"Ingeniero.\" Lately a younger one came with him, small, always laughing. A cousin, I think. And old Benny carried a thermos of coffee down to them around midnight, for the company.")
            .Ask(18, "Did anything go wrong down there?",
                "Lerma complained all summer that the fans tripped whenever the generator was overloaded. And a month ago part of a roof came down in the main line; he had a truckload of new timber brought in. He said tunnels are like that.");

        // Scene 3 opens once the license in the jacket names the engineer.
        build.Dialog(3, "Beatriz Ruelas", 9)
            .Ask(19, "When did you last see Tomás?",
                "Last night at supper. He said one more night underground and then we would move to Fresno. His cousin Rafa picked him up in the truck at eight. Neither of them has come home.")
            .Ask(20, "Is this his jacket?",
                "It's his. I wrote his name in the collar myself. But Tomás lends it to everyone; he is always warm and Rafa is always cold.")
            .Ask(21, "What does Tomás look like?",
                "Tall, thin as a rail. Big feet: he wears an eleven and trips on every stair. I buy his boots, so I know.")
            .Ask(22, "What would a stranger know him by?",
                "The scar on his left hand. A table saw caught it when he was twenty, and the surgeons left a long white line from the knuckles to the wrist. Nobody could miss it.")
            .Ask(23, "Tell me about Rafa.",
                "Rafael Ruelas, thirty-one. Small, always laughing, always cold. He has a gold tooth at the back and he's proud of it; he shows it every time he laughs. Down there he takes the air readings for Tomás, how much oxygen is left. Twenty is good air, he told me. Below seventeen your head goes soft.")
            .Ask(24, "Has Rafa called anyone?",
                "Nobody. His mother has called me eight times since morning. His phone goes straight to the message.");

        // Must follow the last dialog, since the scenes form a chain: answer 2 opens the tunnel,
        // fact 9 there opens Beatriz, and her answers on the gold tooth and the air readings
        // complete the identity and the cause of death. The exit is settled in scene 1 alone: two
        // branches end in clay by the church and the junkyard, and the corn dust on the ladder
        // leaves the tortilla shop.
        build.Finish();
    }
}
