namespace Caseboard;

/// Jesse Wolff, "Saint": an armed robbery at a National City pawnshop, with a case opened by its own key.
public sealed class JesseWolff : Engine.Component
{
    public static CaseData Data;

    static JesseWolff()
    {
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "Two keys open the long case. Find out where each of them was on Thursday night.",
                "The dust in the empty slots, the cut cable and the painted-over serial numbers all say the guns left days before the 'robbery'.",
                "Jesse handed the guns to the Owls on Tuesday because they knew about Oregon, then invented a robbery to explain the gap in his firearms book.",
            },
            QuestionDescriptions = new List<string>
            {
                "Who took the three guns from the long case?",
                "Where did the guns go?",
                "Why did Jesse report a robbery?",
            },
            DropDownAnswersText = new List<string>
            {
                "?,An armed robber,Danny Wolff,Jesse Wolff",
                "?,To a collector in Tijuana,To the Owls,Into Jesse's own safe",
                "?,To claim the insurance,To explain the missing guns in his book,To frame Danny",
            },
            DropDownAnswers = new List<int> { 3, 2, 2 },
            Difficulty = "EASY",
            DidivivuIntroText = "A robbery where the glass case was opened with a key. Polite robbers.",
        };
    }

    public override void Start() => BuildScenes();

    public static void BuildScenes()
    {
        var build = CaseBuild.Begin(Data);
        if (build == null) return;

        // Scene 0, open from the start: the owner who reported it.
        build.Dialog(0, "Jesse Wolff")
            .Ask(0, "Tell me about the robbery.",
                "Thursday, half nine, I'm closing up. Man in a ski mask with a pistol makes me open the long case with my own key. Takes three handguns and walks. Halfway to some collector in Tijuana by now.")
            .Ask(1, "Who holds keys to the long case?",
                "Me and my nephew Danny. Two keys, on our rings, never out of our pockets. Danny was at his night class, so don't you go looking at him.")
            .Ask(2, "Why wasn't the camera recording?",
                "Died on Tuesday. Just quit. I called a guy, he hasn't come. Some weeks everything breaks at once.")
            .Ask(3, "Open your safe for me.",
                "Fine, look. Rings, watches, a trumpet, a coin album nobody wants, and no guns. I told you, the man took them.")
            .Ask(4, "A dead man's phone calls you Saint. 'Got the items, cash Tuesday.'",
                "A man came Tuesday, talking fast and friendly like that Medina kid on the news, the Owls' boy. I cut the camera and he took three from the case. They know about Oregon, and I told one person about Oregon, ever: a counsellor.");

        // Scene 1 opens once Jesse has told his story.
        build.Investigation(1, "Saints & Sinners Pawn", 0)
            .Fact(5, "The Long Case",
                "The glass is unscratched and the lock unforced. The three empty places on the velvet hold the same thin grey dust as the rest of the shelf. Nothing was lifted out of them tonight.")
            .Fact(6, "The Camera",
                "The ceiling camera's cable is cut clean through, as if with side cutters. The recorder's last frame, Tuesday 14:06: Jesse alone behind the counter, looking straight up at the lens.")
            .Fact(7, "The Firearms Book",
                "Three lines for three handguns, each serial number painted over with correction fluid, dry and cracked days ago. Clipped inside the back cover, a letter from his insurer: firearms are not covered.")
            .Fact(8, "The Note",
                "Folded into the book's back cover, typed: 'Three from the long case. Tuesday. We know about Oregon, Saint.'");

        // Scene 2 opens once Jesse names the other keyholder.
        build.Dialog(2, "Danny Wolff", 1)
            .Ask(9, "Where were you on Thursday night?",
                "Welding class at the community college, half six to ten. Ms. Okafor signs us out on a sheet at the end, and I'm on it. My key was in my pocket the whole time.")
            .Ask(10, "Does anyone check the gun book?",
                "Federal inspectors, every spring. They count every gun against the book. Uncle Jesse says one gun missing and they pull the licence. On Tuesday he sent me home at two, first time ever.");

        build.Finish();
    }
}
