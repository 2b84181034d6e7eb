/*
 * Sets up a small staged-robbery case: the static constructor prepares a shared CaseData with
 * hints, questions and answers, and BuildScenes, called from Start, declares three scenes on a
 * builder made from it. The owner's dialog is the root, and two of his answers open the shop
 * search and the nephew's dialog. His account of Thursday is contradicted by clues that point to
 * Tuesday, so the days and hours in the three scenes must be changed together.
 */
namespace Caseboard;

/// Jesse Wolff, "Saint": an armed robbery at a National City pawnshop, with a case opened by its own key.
public sealed class JesseWolff : Engine.Component
{
    /// <summary>
    /// Static, so the questions and the scenes built later concern the same object, whichever
    /// instance calls Start.
    /// </summary>
    public static CaseData Data;

    /// <summary>
    /// Executes once, before any static member is used; BuildScenes can rely on Data being assigned
    /// by then.
    /// </summary>
    static JesseWolff()
    {
        // Each answer number is a position in the option string at the same index, with "?" as 0:
        // 3 is Jesse Wolff, 2 is To the Owls, and 2 is To explain the missing guns in his book.
        // The insurer's letter rules out the insurance option, and Jesse himself giving Danny an
        // alibi speaks against framing.
        Data = new CaseData
        {
            DialogScenes = new List<DialogScene>(),
            Investigations = new List<InvestigationScene>(),
            Hints = new List<string>
            {
                "Two keys open the long case. Ask where each keyholder was, and not only on Thursday.",
                "Look at what has settled where the three pistols lay, and at the day the camera stopped.",
                "Firearms are not insured. Ask who counts them, and what a missing one costs.",
            },
            QuestionDescriptions = new List<string>
            {
                "Who took the three handguns out of the long case?",
                "Where did the three handguns go?",
                "Why did Jesse report a robbery?",
            },
            DropDownAnswersText = new List<string>
            {
                "?,A masked gunman,Danny Wolff,Jesse Wolff",
                "?,To a collector in Tijuana,To the Owls,Into Jesse's own safe",
                "?,To claim the insurance,To explain the missing guns in his book,To frame Danny",
            },
            DropDownAnswers = new List<int> { 3, 2, 2 },
            Difficulty = "EASY",
            DidivivuIntroText = "A robbery where the glass case was opened with a key. Polite robbers.",
        };
    }

    /// <summary>
    /// Passes straight to the static builder and keeps no state of its own.
    /// </summary>
    public override void Start() => BuildScenes();

    /// <summary>
    /// Entries are numbered 0 to 10 across the case, and the last argument of a scene is the entry
    /// that unlocks it, so renumbering must include those gates. The proof rests on dates: the
    /// camera stops on Tuesday at 14:06, Danny was sent home that day at two, and dust has settled
    /// where the pistols lay, which a theft on Thursday at 21:30 would not explain. Danny's class,
    /// 18:30 to 22:00, covers that claimed hour.
    /// </summary>
    public static void BuildScenes()
    {
        // Without a builder there is nothing to declare scenes on, so null ends the build early.
        var build = CaseBuild.Begin(Data);
        if (build == null) return;

        // Scene 0, open from the start: the owner's story, nothing he admits.
        build.Dialog(0, "Jesse Wolff")
            .Ask(0, "Tell me about the robbery.",
                "Thursday, nine-thirty, I'm closing up. Man in a ski mask with a pistol makes me open the long case with my own key. Takes three handguns and walks. A collector from Tijuana was asking after those exact three all spring. Bet you that's where they are. My insurer wants your report number by Monday.")
            .Ask(1, "Who holds keys to the long case?",
                "Me and my nephew Danny. Two keys, on our rings, never out of our pockets. The kid's behind on his truck payments, sure. But he was at his night class Thursday, so don't you go looking at him.")
            .Ask(2, "Why wasn't the camera recording?",
                "Died on Tuesday. Just quit. I called a guy, he hasn't come. Some weeks everything breaks at once.")
            .Ask(3, "Open your safe for me.",
                "Fine, look. Rings, watches, a trumpet, a coin album nobody wants. And the three boxes those pistols came in, serial labels and all. I keep the boxes, the guns live in the case. No guns in here. I told you, the man took them.")
            .Ask(4, "Where were you on Tuesday afternoon?",
                "Right here. Slow day, so I sent the kid home and did the books. Twenty years at this counter, Detective. Clean license, never a day of trouble. Ask anyone.");

        // Scene 1 opens once Jesse has told his story.
        build.Investigation(1, "Saints & Sinners Pawn", 0)
            .Fact(5, "The Long Case",
                "The glass is unscratched and the lock unforced. Lift any pistol still on the velvet and the nap under it is clean and dark. The three empty places are not clean like the rest: a faint film of gray dust lies on the nap, lighter than on the glass shelf around them.")
            .Fact(6, "The Camera",
                "The ceiling camera's cable is cut clean through, as if with side cutters. A pair hangs on the pegboard behind the counter. The recorder's last frame, Tuesday 14:06: Jesse alone behind the counter, looking straight up at the lens.")
            .Fact(7, "The Firearms Book",
                "Three lines for three handguns, each serial in his tidy hand, last spring's inspector's initials beside it. Clipped inside the back cover, a letter from his insurer, dated last year: firearms are not covered under his policy.")
            .Fact(8, "The Note",
                "Folded into the book's back cover, typed on plain paper: \"Three from the long case. Tuesday. We know about Oregon, Saint.\" Where a name would go, someone has drawn a small owl in blue ink.");

        // Scene 2 opens once Jesse names the other keyholder.
        build.Dialog(2, "Danny Wolff", 1)
            .Ask(9, "Where were you this week?",
                "Thursday, welding class at the community college, six-thirty to ten. Ms. Okafor signs us out on a sheet and I'm on it. Tuesday he sent me home at two, first time in three years. A guy was leaning on a car across the street, watching our door. Young, fast talker type, a little owl inked on his wrist, like the Owls' boys on the news.")
            .Ask(10, "Does anyone check the gun book?",
                "Federal inspectors, every spring. They count every gun against the book, serial by serial. One gun missing and they pull the license, and to get one back they go through your whole past. Uncle Jesse hates inspection week. He came down from Oregon twenty years ago and never talks about before. Not to me, not to my mom.");

        // Ends the build once the three scenes are declared; later additions belong above it.
        build.Finish();
    }
}
