/*
 * Checks the written cases and story panels against a fixed table of expected shapes and reports
 * what differs as lines of text. Run takes the rules in order, finds the case through EntryOf,
 * builds its scenes and passes its data to Check, then adds the results of CheckTotals and
 * CheckPanels. The checks return lists of problems, and the first problem found becomes the
 * closing BROKEN line and turns the exit code from 0 to 1. Most checks read a case through Scenes,
 * which merges both kinds of scene in index order. The spelling checks share static tables whose
 * initializers depend on their order in the class.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Caseboard.Tools;

/// What each case must hold: its counts, labels, the story dialogues it plays and its particular shape.
public sealed record CaseRule(int Node, string Class, string Difficulty, int Dialogs, int Investigations, int Inquiries,
    int Hints, int[] Options, int[] DialogueEntries, Func<CaseData, string?>? Note = null, string NoteText = "");

/// Checks the case texts against the rules the screens rely on.
public static class ContentCheck
{
    public const int MaxDialogButtons = 7, MaxInvestigationButtons = 10, MaxQuestionsPerScene = 9, MaxFactsPerScene = 8;
    /// <summary>
    /// MaxAnswerUnits is compared with string.Length, so it counts UTF-16 units: a character
    /// outside the basic plane counts as two. It also limits the lines of story panels.
    /// </summary>
    public const int MaxHints = 8, MaxConclusionRows = 5, MaxOptions = 9, MaxConnectedSlots = 5, MaxAnswerUnits = 400;

    /// <summary>
    /// Checked apart from the rule's own difficulty, so a label misspelled the same way in both the
    /// rule and the case is still caught.
    /// </summary>
    private static readonly string[] Labels = ["EASY", "MEDIUM", "HARD", "VERY HARD", "MASTER", "GRAND MASTER"];
    private static readonly Regex Placeholder = new(@"\b(TODO|TBD|FIXME|lorem|ipsum|placeholder|XXX)\b", RegexOptions.IgnoreCase);

    /// <summary>
    /// Run reports the cases in this order. The Options numbers count the leading "?" as well, so
    /// [4, 5] means three and four real choices. DialogueEntries must be written in rising order,
    /// because Check compares them with a sorted list. The totals in CheckTotals are the sums of
    /// these columns, so a changed count here needs the same change there.
    /// </summary>
    public static readonly CaseRule[] Rules =
    [
        new(0, nameof(TheRiveraFamily), "EASY", 3, 2, 25, 4, [4, 5], [0, 1, 2, 3, 4, 5], SameInquiryInThreeScenes, "Three scenes need the same inquiry."),
        new(1, nameof(Isolation), "HARD", 3, 3, 36, 5, [6, 5, 4], [6, 7]),
        new(2, nameof(OneStepAhead), "MEDIUM", 2, 3, 30, 7, [4, 3, 5, 4, 6], [8, 9]),
        new(3, nameof(Corruption), "HARD", 4, 7, 48, 6, [5, 5, 5, 3, 3], [10, 11], d => OpenAtStart(d, 0, 1), "Scenes 0 and 1 open at the start."),
        new(4, nameof(SinaloaCartel), "VERY HARD", 0, 1, 6, 7, [8, 4, 4, 6], []),
        new(6, nameof(Cellphone), "MASTER", 1, 10, 51, 8, [7, 7, 7, 7, 7], [], FiveFallingPairs, "In five scenes the first two inquiries are listed in falling number order."),
        new(7, nameof(EmmaWindale), "HARD", 4, 4, 38, 5, [3, 3, 3, 3, 3], [12]),
        new(8, nameof(ConnorOswald), "MEDIUM", 2, 4, 28, 5, [3, 3, 3, 5, 5], [13], OneSceneNeedsEight, "One scene needs eight inquiries."),
        new(9, nameof(JesseWolff), "EASY", 2, 1, 11, 3, [4, 4, 4], []),
        new(10, nameof(TylerRedman), "MEDIUM", 4, 2, 34, 4, [3, 3, 3, 6], [14]),
        new(11, nameof(MitchReese), "HARD", 4, 3, 37, 4, [5, 4, 3, 5], [15]),
        new(12, nameof(Secrets), "HARD", 7, 4, 51, 5, [4, 5, 4, 3], []),
        new(13, nameof(ShadowsOfThePast), "GRAND MASTER", 0, 10, 63, 8, [7, 6, 5, 9, 9], [], AllOpenFalling, "All ten scenes open at the start; listed in falling index order."),
        new(15, nameof(Labyrinth), "MEDIUM", 3, 1, 25, 5, [3, 6, 4, 4], []),
        new(16, nameof(DoubleBack), "HARD", 1, 3, 22, 7, [4, 5, 4, 4], [], d => OpenAtStart(d, 0, 1), "Scenes 0 and 1 open at the start."),
        new(17, nameof(DarkerSide), "HARD", 2, 9, 44, 5, [5, 5, 5, 4], [], LastNeedsSevenLasts, "The last scene needs seven inquiries, the last of each of the seven investigation scenes before it."),
        new(18, nameof(TheTurningPoint), "VERY HARD", 4, 2, 35, 4, [4, 6, 5], [16]),
        new(19, nameof(Truth), "MEDIUM", 5, 2, 39, 6, [4, 5, 3, 4], [17, 18], FirstInquiryPlaysDialogue, "Inquiry 0 plays a story dialogue."),
        new(20, nameof(Espionage), "VERY HARD", 3, 3, 36, 6, [3, 5, 4], [19]),
        new(21, nameof(DarkStorms), "MASTER", 0, 2, 11, 8, [5, 6, 7, 5], [], d => OpenAtStart(d, 0, 1), "Both scenes open at the start."),
        new(22, nameof(FightFireWithFire), "MEDIUM", 0, 1, 8, 5, [7, 6], []),
        new(24, nameof(Lukshon), "MEDIUM", 2, 3, 31, 5, [5, 4, 5, 4], [20]),
        new(26, nameof(Checkmate), "MEDIUM", 0, 3, 12, 4, [5, 4, 4], [], d => OpenAtStart(d, 0, 1, 2), "All three scenes open at the start."),
        new(29, nameof(GoodbyeCalifornia), "MEDIUM", 0, 3, 12, 7, [6, 4, 5], [], d => OpenAtStart(d, 0, 2), "Scenes 0 and 2 open at the start."),
        new(30, nameof(TellingTheTale), "VERY HARD", 0, 4, 18, 8, [5, 7, 5, 4], [], d => OpenAtStart(d, 0, 1, 2, 3), "All four scenes open at the start."),
    ];

    /// The catalogue's entry for the rule's case: the case its node holds, when it is the rule's class.
    public static CaseEntry? EntryOf(CaseRule rule) =>
        Catalogue.Row(rule.Node)?.Case is { } entry && entry.ClassName == rule.Class ? entry : null;

    /// Every scene of a case in index order, with its kind.
    public static List<(int Index, string Name, List<int> Required, List<Inquiry> Inquiries, bool Dialog)> Scenes(CaseData d)
    {
        // The flag at the end keeps the kind of scene once both lists are merged; Check uses it to
        // pick the size limit and to refuse story dialogues in investigation scenes.
        var all = new List<(int, string, List<int>, List<Inquiry>, bool)>();
        foreach (var s in d.DialogScenes) all.Add((s.index, s.SceneName, s.RequiredInquiries, s.Inquiries, true));
        foreach (var s in d.Investigations) all.Add((s.index, s.SceneName, s.RequiredInquiries, s.Inquiries, false));
        // Puts people and places into one sequence by scene index. The numbering check and the
        // notes that look at the order or the last scene rely on this.
        all.Sort((a, b) => a.Item1.CompareTo(b.Item1));
        return all;
    }

    /// The options of a conclusion row, split at every comma and kept exactly as written.
    public static string[] SplitOptions(string text) => text.Split(',');

    /// The problems of one case, in the order the rules are listed; empty when the case is sound.
    public static List<string> Check(CaseRule rule, CaseData d)
    {
        // Problems are collected and checking goes on, so one run shows as many as it can. Their
        // order matters: Run uses the first one for its closing line.
        var p = new List<string>();
        var scenes = Scenes(d);
        var inquiries = scenes.SelectMany(s => s.Inquiries).ToList();
        // Filled by rule 4 and then read by rule 3 and by the numbering check, so rule 4 has to
        // run before both.
        var numbers = new HashSet<int>();

        // 1. The three conclusion lists run in parallel.
        if (d.QuestionDescriptions.Count != d.DropDownAnswersText.Count || d.QuestionDescriptions.Count != d.DropDownAnswers.Count)
            p.Add($"rule 1: conclusion lists differ in length ({d.QuestionDescriptions.Count} questions, {d.DropDownAnswersText.Count} option strings, {d.DropDownAnswers.Count} answers)");
        // 2. Every option string starts with "?" and every answer is a real option.
        for (int i = 0; i < d.DropDownAnswersText.Count; i++)
        {
            // "?,Ann,Bob" splits into three pieces, so valid answers are 1 and 2; 0 would point at
            // the "?" itself.
            var options = SplitOptions(d.DropDownAnswersText[i]);
            if (options[0] != "?") p.Add($"rule 2: question {i} does not start with the option \"?\"");
            // The index guard is needed because rule 1 only reports lists of different length.
            // Without it, a missing answer would end the check with an exception.
            if (i < d.DropDownAnswers.Count && (d.DropDownAnswers[i] < 1 || d.DropDownAnswers[i] > options.Length - 1))
                p.Add($"rule 2: answer {d.DropDownAnswers[i]} of question {i} is not between 1 and {options.Length - 1}");
            // Two commas in a row or a comma at the end produce an empty piece: "?,Ann,,Bob" has
            // one. Trimming also catches an option made only of blanks.
            foreach (var o in options)
                if (o.Trim().Length == 0) p.Add($"text: question {i} has an empty option");
        }
        // 3 and 4. Requirements name inquiries of the case; every inquiry has its own number.
        foreach (var q in inquiries)
            if (!numbers.Add(q.Index)) p.Add($"rule 4: inquiry number {q.Index} is used twice");
        // Runs over the scenes again only after the number set is complete, since a scene may
        // require an inquiry from a scene with a higher index.
        foreach (var s in scenes)
            foreach (var r in s.Required)
                if (!numbers.Contains(r)) p.Add($"rule 3: scene {s.Index} \"{s.Name}\" requires inquiry {r}, which does not exist");
        // 5. Scene names are unique.
        foreach (var g in scenes.GroupBy(s => s.Name).Where(g => g.Count() > 1))
            p.Add($"rule 5: scene name \"{g.Key}\" is used {g.Count()} times");
        // 6. Every dialog scene has a first question.
        foreach (var s in scenes)
            if (s.Inquiries.Count == 0) p.Add($"rule 6: scene {s.Index} \"{s.Name}\" has no inquiries");
        // 7. Scene 0 is open from the start.
        var zero = scenes.FirstOrDefault(s => s.Index == 0);
        // The scenes are value tuples, so when none has index 0 the search yields a default tuple,
        // not null. Its null Name is the sign that the scene is missing.
        if (zero.Name == null) p.Add("rule 7: there is no scene 0");
        else if (zero.Required.Count > 0) p.Add("rule 7: scene 0 has requirements");
        // 8. Story dialogues name entries of the list; only dialog scenes play them.
        foreach (var s in scenes)
            foreach (var q in s.Inquiries)
            {
                // -1 means that the inquiry plays nothing. Other negative numbers go on to the
                // next test and are reported.
                if (q.DialogIndex == -1) continue;
                if (q.DialogIndex < 0 || q.DialogIndex >= Dialogue.EntryCount) p.Add($"rule 8: inquiry {q.Index} plays story dialogue {q.DialogIndex}, which does not exist");
                // Tested separately from the range, so an investigation inquiry with an unknown
                // dialogue number gets two lines.
                if (!s.Dialog) p.Add($"rule 8: inquiry {q.Index} of an investigation scene plays a story dialogue");
            }

        // The case's row.
        if (d.DialogScenes.Count != rule.Dialogs) p.Add($"row: {d.DialogScenes.Count} dialog scenes, expected {rule.Dialogs}");
        if (d.Investigations.Count != rule.Investigations) p.Add($"row: {d.Investigations.Count} investigation scenes, expected {rule.Investigations}");
        if (inquiries.Count != rule.Inquiries) p.Add($"row: {inquiries.Count} inquiries, expected {rule.Inquiries}");
        if (d.Hints.Count != rule.Hints) p.Add($"row: {d.Hints.Count} hints, expected {rule.Hints}");
        if (d.QuestionDescriptions.Count != rule.Options.Length) p.Add($"row: {d.QuestionDescriptions.Count} conclusion questions, expected {rule.Options.Length}");
        // Stops at the shorter of the two lists; a difference in their number has its own lines
        // above.
        for (int i = 0; i < Math.Min(rule.Options.Length, d.DropDownAnswersText.Count); i++)
        {
            int n = SplitOptions(d.DropDownAnswersText[i]).Length;
            // The count includes the "?" entry, as the rule's numbers do.
            if (n != rule.Options[i]) p.Add($"row: question {i} has {n} options, expected {rule.Options[i]}");
        }
        if (d.Difficulty != rule.Difficulty) p.Add($"row: difficulty \"{d.Difficulty}\", expected \"{rule.Difficulty}\"");
        if (!Labels.Contains(d.Difficulty)) p.Add($"row: \"{d.Difficulty}\" is not a difficulty label");
        // Sorted because the rule fixes which dialogues a case plays, not the order in which its
        // scenes play them. A dialogue played twice stays in the list twice and so fails the
        // comparison.
        var played = inquiries.Where(q => q.DialogIndex != -1).Select(q => q.DialogIndex).OrderBy(x => x).ToArray();
        if (!played.SequenceEqual(rule.DialogueEntries))
            p.Add($"row: plays story dialogues [{string.Join(", ", played)}], expected [{string.Join(", ", rule.DialogueEntries)}]");
        // A note returns null when the case has its particular shape, otherwise the text of the
        // problem.
        if (rule.Note != null && rule.Note(d) is { } noteProblem) p.Add("note: " + noteProblem);

        // Numbering: rising in creation order, at most one number skipped (the falling pairs are the note's).
        var order = scenes.SelectMany(s => s.Inquiries.Select(q => q.Index)).ToList();
        // Numbers must rise strictly across scene borders too. Only the first break is reported,
        // since one misplaced inquiry could otherwise bring a string of follow-up lines. Cellphone
        // is exempt because its expected falling pairs would fail here; FiveFallingPairs checks
        // its order instead.
        if (rule.Class != "Cellphone")
            for (int i = 1; i < order.Count; i++)
                if (order[i] <= order[i - 1]) { p.Add($"numbering: inquiry {order[i]} comes after {order[i - 1]}"); break; }
        // Max and Min throw on an empty set, so a case without inquiries leaves this part out.
        if (numbers.Count > 0)
        {
            // With numbers running from 0, the highest plus one is how many there would be without
            // gaps. 0, 1, 3 gives 4 - 3 = 1 skipped and passes; 0, 1, 4 gives 5 - 3 = 2 and is
            // reported.
            int skipped = numbers.Max() + 1 - numbers.Count;
            if (numbers.Min() != 0) p.Add("numbering: inquiries do not start at 0");
            if (skipped > 1) p.Add($"numbering: {skipped} numbers are skipped, at most one may be");
        }

        // Sizes the screens are built for.
        foreach (var s in scenes)
        {
            int max = s.Dialog ? MaxQuestionsPerScene : MaxFactsPerScene;
            if (s.Inquiries.Count > max) p.Add($"size: scene {s.Index} has {s.Inquiries.Count} inquiries, the screen holds {max}");
            if (s.Required.Count > 8) p.Add($"size: scene {s.Index} needs {s.Required.Count} inquiries, at most 8");
        }
        foreach (var q in inquiries)
        {
            // Counts scenes and not mentions: a scene that lists the same inquiry twice still
            // counts once.
            int completes = scenes.Count(s => s.Required.Contains(q.Index));
            if (completes > MaxConnectedSlots) p.Add($"size: inquiry {q.Index} is required by {completes} scenes, the panel has {MaxConnectedSlots} slots");
        }

        // Texts: present, not too long to read before the next question, no placeholders.
        void Text(string what, string t, int max = MaxAnswerUnits)
        {
            // At most one problem per text. The test for an empty text comes first because it also
            // catches null, on which the length and the pattern test would throw.
            if (string.IsNullOrWhiteSpace(t)) p.Add($"text: {what} is empty");
            else if (t.Length > max) p.Add($"text: {what} has {t.Length} units, at most {max}");
            else if (Placeholder.IsMatch(t)) p.Add($"text: {what} holds placeholder text");
        }
        // The intro line has a limit of its own, as do names, questions and hints; only the
        // answers below use the default of 400.
        Text("the intro line", d.DidivivuIntroText, 200);
        foreach (var s in scenes) Text($"the name of scene {s.Index}", s.Name, 40);
        foreach (var q in inquiries)
        {
            Text($"the question of inquiry {q.Index}", q.Question, 140);
            Text($"the answer of inquiry {q.Index}", q.Answer);
        }
        for (int i = 0; i < d.Hints.Count; i++) Text($"hint {i}", d.Hints[i], 300);
        for (int i = 0; i < d.QuestionDescriptions.Count; i++) Text($"conclusion question {i}", d.QuestionDescriptions[i], 160);
        // Pieces are measured as split, so blanks around an option count toward its 60 units.
        // Empty options are already reported under rule 2.
        foreach (var o in d.DropDownAnswersText)
            foreach (var piece in SplitOptions(o))
                if (piece.Length > 60) p.Add($"text: the option \"{piece}\" has {piece.Length} units, at most 60");

        // Voice: every text the player reads, in one spelling.
        p.AddRange(VoiceProblems("the intro line", d.DidivivuIntroText ?? ""));
        // Null becomes an empty string here because the patterns throw on null. The missing text
        // itself was already reported by the checks above.
        foreach (var s in scenes) p.AddRange(VoiceProblems($"the name of scene {s.Index}", s.Name ?? ""));
        foreach (var q in inquiries)
        {
            p.AddRange(VoiceProblems($"the question of inquiry {q.Index}", q.Question ?? ""));
            p.AddRange(VoiceProblems($"the answer of inquiry {q.Index}", q.Answer ?? ""));
        }
        for (int i = 0; i < d.Hints.Count; i++) p.AddRange(VoiceProblems($"hint {i}", d.Hints[i] ?? ""));
        for (int i = 0; i < d.QuestionDescriptions.Count; i++) p.AddRange(VoiceProblems($"conclusion question {i}", d.QuestionDescriptions[i] ?? ""));
        // Options are searched one by one, so a spelling problem quotes only the option it is in
        // and a phrase cannot match across a comma.
        for (int i = 0; i < d.DropDownAnswersText.Count; i++)
            foreach (var piece in SplitOptions(d.DropDownAnswersText[i] ?? ""))
                p.AddRange(VoiceProblems($"an option of conclusion question {i}", piece));

        // Reachability: reading everything that is open opens every scene.
        var visited = new List<int>();
        // Holds the indexes of the scenes opened so far, while the visited list holds the inquiry
        // numbers they made readable.
        var open = new HashSet<int>();
        for (bool grew = true; grew;)
        {
            // Passes repeat until one opens nothing new. If scene 1 needs an inquiry of scene 2,
            // and scene 2 needs one of scene 0, the first pass opens 0 and then 2, the second
            // opens 1, and the third finds nothing and ends the loop. It must end, because a
            // further pass needs a newly opened scene.
            grew = false;
            foreach (var s in scenes)
                if (!open.Contains(s.Index) && Opening.IsOpen(s.Required, visited))
                {
                    open.Add(s.Index);
                    // Added at once, so scenes later in the same pass can already open through
                    // these inquiries.
                    visited.AddRange(s.Inquiries.Select(q => q.Index));
                    grew = true;
                }
        }
        // What is still closed now cannot be opened in any reading order, for example two scenes
        // that wait only for each other's inquiries.
        foreach (var s in scenes)
            if (!open.Contains(s.Index)) p.Add($"reachability: scene {s.Index} \"{s.Name}\" can never open");
        return p;
    }

    /// The problems of the whole catalogue once every case exists: totals, labels and the quirks counted over all cases.
    public static List<string> CheckTotals(IReadOnlyList<(CaseRule Rule, CaseData Data)> cases)
    {
        var p = new List<string>();
        // Counts cases, not options: a case with several such options adds one. SplitOptions does
        // not trim, which is why the leading blank is still there to be seen.
        int blanks = cases.Count(c => c.Data.DropDownAnswersText.Any(t => SplitOptions(t).Any(o => o.StartsWith(' '))));
        int skips = cases.Count(c =>
        {
            var n = Scenes(c.Data).SelectMany(s => s.Inquiries).Select(q => q.Index).ToList();
            // Numbers 0 to 9 with one left out have a maximum of 9 and a count of 9; 9 + 1 differs
            // from 9, so the case counts as skipping. The test for an empty list protects Max.
            return n.Count > 0 && n.Max() + 1 != n.Count;
        });
        if (blanks > 2) p.Add($"totals: {blanks} cases have an option that begins with a blank, expected 2");
        if (skips > 2) p.Add($"totals: {skips} cases skip an inquiry number, expected 2");
        // Every case must be there: a lost one shows in every total below and in this line.
        if (cases.Count != Rules.Length || Catalogue.Cases.Count != Rules.Length)
            p.Add($"totals: {cases.Count} cases checked and {Catalogue.Cases.Count} in the node table, expected {Rules.Length}");
        void Total(string what, int got, int want)
        {
            // Any difference is reported, too few as well as too many.
            if (got != want) p.Add($"totals: {got} {what}, expected {want}");
        }
        // The figures from here to the conclusion questions are the column sums of the Rules
        // table: adding up its Dialogs column gives 56. A case added, removed or resized must
        // change both places.
        Total("dialog scenes", cases.Sum(c => c.Data.DialogScenes.Count), 56);
        Total("investigation scenes", cases.Sum(c => c.Data.Investigations.Count), 90);
        Total("inquiries", cases.Sum(c => Scenes(c.Data).Sum(s => s.Inquiries.Count)), 751);
        Total("hints", cases.Sum(c => c.Data.Hints.Count), 141);
        Total("conclusion questions", cases.Sum(c => c.Data.QuestionDescriptions.Count), 96);
        Total("cases with an option that begins with a blank", blanks, 2);
        Total("cases that skip an inquiry number", skips, 2);
        // Joins the dialogues played by all the given cases and sorts them. The list equals 0, 1,
        // 2 and so on only if none is missing and none is played twice, even by two different
        // cases.
        var entries = cases.SelectMany(c => Scenes(c.Data).SelectMany(s => s.Inquiries)).Where(q => q.DialogIndex != -1).Select(q => q.DialogIndex).OrderBy(x => x);
        if (!entries.SequenceEqual(Enumerable.Range(0, Dialogue.EntryCount))) p.Add("totals: the story dialogues 0 to 20 are not each played exactly once");
        // Counts the rows of Rules by label. They add up to 25, the length of that table.
        var want = new Dictionary<string, int> { ["EASY"] = 2, ["MEDIUM"] = 9, ["HARD"] = 7, ["VERY HARD"] = 4, ["MASTER"] = 2, ["GRAND MASTER"] = 1 };
        foreach (var (label, n) in want) Total($"cases labeled {label}", cases.Count(c => c.Data.Difficulty == label), n);
        return p;
    }

    /// Builds every case that exists and prints one line per case and the totals. Returns the exit code.
    public static int Run(TextWriter output)
    {
        // Holds only the cases that were found, so a missing case also makes the totals fall
        // short.
        var present = new List<(CaseRule, CaseData)>();
        string? firstBroken = null;
        output.WriteLine("node  class                 dialog  invest  inquiries  hints  questions  options          dialogues  difficulty");
        foreach (var rule in Rules)
        {
            var entry = EntryOf(rule);
            if (entry == null)
            {
                // A missing case does not stop the run: its row and problem are printed and the
                // next rule follows.
                var problem = $"row: node {rule.Node} does not hold the case {rule.Class}";
                output.WriteLine($"{rule.Node,4}  {rule.Class,-20}");
                output.WriteLine($"      ! {problem}");
                // Assigned only while still null, so the closing line names the earliest broken
                // case in rule order.
                firstBroken ??= $"{rule.Class} (node {rule.Node}): {problem}";
                continue;
            }
            // Must come before the counts and checks below, which read the scenes from the entry's
            // data.
            entry.BuildScenes();
            var d = entry.Data;
            present.Add((rule, d));
            // These numbers include the "?" entry, so they can be compared directly with the
            // Options column of the rules.
            var options = string.Join(",", d.DropDownAnswersText.Select(t => SplitOptions(t).Length));
            var played = string.Join(",", Scenes(d).SelectMany(s => s.Inquiries).Where(q => q.DialogIndex != -1).Select(q => q.DialogIndex).OrderBy(x => x));
            int count = Scenes(d).Sum(s => s.Inquiries.Count);
            output.WriteLine($"{rule.Node,4}  {rule.Class,-20}  {d.DialogScenes.Count,6}  {d.Investigations.Count,6}  {count,9}  {d.Hints.Count,5}  {d.QuestionDescriptions.Count,9}  {options,-15}  {(played.Length == 0 ? "-" : played),-9}  {d.Difficulty}");
            var problems = Check(rule, d);
            foreach (var problem in problems) output.WriteLine($"      ! {problem}");
            if (problems.Count > 0 && firstBroken == null) firstBroken = $"{rule.Class} (node {rule.Node}): {problems[0]}";
        }
        output.WriteLine($"totals: {present.Count} of {Rules.Length} cases, {present.Sum(c => c.Item2.DialogScenes.Count)} dialog scenes, {present.Sum(c => c.Item2.Investigations.Count)} investigation scenes, " +
                         $"{present.Sum(c => Scenes(c.Item2).Sum(s => s.Inquiries.Count))} inquiries, {present.Sum(c => c.Item2.Hints.Count)} hints, {present.Sum(c => c.Item2.QuestionDescriptions.Count)} conclusion questions");
        var totals = CheckTotals(present);
        // Panel problems come after the totals, so the closing line names one only when the cases
        // and totals have none.
        totals.AddRange(CheckPanels());
        output.WriteLine($"story panels: {StoryPanels.All.Count} written, {MissingPanels().Count} missing");
        foreach (var problem in totals) output.WriteLine("      ! " + problem);
        // A problem within a case takes precedence, since it is often the cause of a wrong total.
        if (firstBroken == null && totals.Count > 0) firstBroken = totals[0];
        if (firstBroken != null)
        {
            output.WriteLine("BROKEN: " + firstBroken);
            return 1;
        }
        output.WriteLine("content ok");
        return 0;
    }

    /// The problems of the story panels: names the dialogue holder knows, each once, with real texts;
    /// and every panel that an existing case or chapter shows must exist.
    public static List<string> CheckPanels()
    {
        var p = new List<string>();
        // Built from the node table and the numbered dialogues, so a panel with a mistyped name is
        // reported as unknown. A set fits because only membership counts.
        var known = new HashSet<string>();
        foreach (var row in Catalogue.Nodes)
        {
            // A node without an opening or closing has null there and adds no name.
            if (row.Opening != null) known.Add(row.Opening);
            if (row.Closing != null) known.Add(row.Closing);
        }
        for (int i = 0; i < Dialogue.EntryCount; i++) known.Add("Dialog" + i);
        var seen = new HashSet<string>();
        foreach (var panel in StoryPanels.All)
        {
            if (!known.Contains(panel.Name)) p.Add($"panel: \"{panel.Name}\" is not a dialogue the game shows");
            // Add returns false for a name already present, so the second panel of that name and
            // later ones are reported.
            if (!seen.Add(panel.Name)) p.Add($"panel: \"{panel.Name}\" is written twice");
            if (string.IsNullOrWhiteSpace(panel.Title)) p.Add($"panel: \"{panel.Name}\" has no title");
            if (panel.Lines.Length == 0) p.Add($"panel: \"{panel.Name}\" has no lines");
            // A missing title is reported just above; the empty string only keeps the patterns
            // from throwing on null.
            p.AddRange(VoiceProblems($"the title of panel \"{panel.Name}\"", panel.Title ?? ""));
            for (int i = 0; i < panel.Lines.Length; i++)
            {
                p.AddRange(VoiceProblems($"the speaker of line {i} of panel \"{panel.Name}\"", panel.Lines[i].Speaker ?? ""));
                p.AddRange(VoiceProblems($"line {i} of panel \"{panel.Name}\"", panel.Lines[i].Text ?? ""));
            }
            foreach (var line in panel.Lines)
            {
                // The tests exclude one another and start with the empty one, so a null text never
                // reaches the length test.
                if (string.IsNullOrWhiteSpace(line.Text)) p.Add($"panel: \"{panel.Name}\" has an empty line");
                else if (line.Text.Length > MaxAnswerUnits) p.Add($"panel: a line of \"{panel.Name}\" has {line.Text.Length} units, at most {MaxAnswerUnits}");
                else if (Placeholder.IsMatch(line.Text)) p.Add($"panel: \"{panel.Name}\" holds placeholder text");
            }
        }
        // Every panel the node table names and every numbered one must be written.
        foreach (var name in MissingPanels()) p.Add($"panel: \"{name}\" is shown by the game but not written");
        return p;
    }

    /// The panels the game shows (openings, closings, numbered dialogues) that no story file writes.
    public static List<string> MissingPanels()
    {
        // The reverse of the check for unknown names: there a written panel must be shown, here a
        // shown panel must be written. Run prints the count, and CheckPanels turns the names into
        // problems.
        var names = new HashSet<string>(StoryPanels.All.Select(x => x.Name));
        var missing = new List<string>();
        foreach (var row in Catalogue.Nodes)
        {
            if (row.Opening != null && !names.Contains(row.Opening)) missing.Add(row.Opening);
            if (row.Closing != null && !names.Contains(row.Closing)) missing.Add(row.Closing);
        }
        for (int i = 0; i < Dialogue.EntryCount; i++)
            if (!names.Contains("Dialog" + i)) missing.Add("Dialog" + i);
        return missing;
    }

    // The voice: one spelling throughout, American, as the style guide rules.

    /// British spellings the guide rules out, each with the form to write instead. Every form is a whole word.
    private static readonly (string British, string American)[] BritishForms = BuildBritishForms();

    /// <summary>
    /// Lists whole words because the search matches only between word boundaries: an inflected form
    /// that is not listed passes. For the -ise and -yse stems, the final s is cut and z put in its
    /// place, so "realis" gives "realiz" and, with the ending "ed", the pair "realised" and
    /// "realized".
    /// </summary>
    private static (string, string)[] BuildBritishForms()
    {
        var forms = new List<(string, string)>();
        // One stem each way, with the endings both spellings share.
        void Family(string british, string american, params string[] endings)
        {
            // An empty ending adds the bare stem pair itself, so leaving it out means the stem
            // alone is not searched for.
            foreach (var end in endings) forms.Add((british + end, american + end));
        }
        void Word(string british, string american) => forms.Add((british, american));

        // The endings serve the whole group: "ite" is there for "favourite", "hood" for
        // "neighbourhood" and "master" for "harbourmaster". Combinations that are no words, such
        // as "odourhood", do no harm, as they do not turn up in a text.
        foreach (var (b, a) in new[] { ("colour", "color"), ("favour", "favor"), ("honour", "honor"), ("labour", "labor"), ("neighbour", "neighbor"),
                     ("behaviour", "behavior"), ("harbour", "harbor"), ("humour", "humor"), ("rumour", "rumor"), ("odour", "odor"),
                     ("armour", "armor"), ("vigour", "vigor"), ("parlour", "parlor"), ("savour", "savor"), ("endeavour", "endeavor") })
            Family(b, a, "", "s", "ed", "ing", "ful", "less", "able", "ite", "ites", "hood", "hoods", "master");
        foreach (var (b, a) in new[] { ("centre", "center"), ("metre", "meter"), ("kilometre", "kilometer"), ("centimetre", "centimeter"),
                     ("millimetre", "millimeter"), ("theatre", "theater"), ("fibre", "fiber"), ("calibre", "caliber"), ("sombre", "somber"),
                     ("litre", "liter") })
            Family(b, a, "", "s");
        // Needs its own pair, because "centred" drops the final e and cannot be formed by adding
        // an ending to "centre".
        Word("centred", "centered");
        foreach (var (b, a) in new[] { ("licence", "license"), ("defence", "defense"), ("offence", "offense"), ("pretence", "pretense") })
            Family(b, a, "", "s", "less");
        // The British stem carries the doubled l and the American one does not, so "travell" with
        // "ed" pairs "travelled" with "traveled". "Cancellation" is not among the results and so
        // stays allowed.
        foreach (var (b, a) in new[] { ("travell", "travel"), ("labell", "label"), ("cancell", "cancel"), ("modell", "model"),
                     ("fuell", "fuel"), ("signall", "signal"), ("levell", "level"), ("marvell", "marvel"), ("totall", "total"),
                     ("counsell", "counsel"), ("jewell", "jewel") })
            Family(b, a, "ed", "ing", "er", "ers", "or", "ors");
        Family("jewellery", "jewelry", "");
        Family("grey", "gray", "", "s", "er", "est", "ing", "ish", "ed");
        Family("tyre", "tire", "", "s");
        Family("kerb", "curb", "", "s", "side");
        Family("cheque", "check", "", "s");
        Family("chequebook", "checkbook", "", "s");
        // Only the noun and its plural are listed. "Programmed" and "programmer" pass, because the
        // closing word boundary keeps "programme" from matching inside them.
        Family("programme", "program", "", "s");
        Family("mum", "mom", "", "s");
        Family("lorr", "truck", "y");
        Word("lorries", "trucks");
        // The space matters: the search pattern lets it stand for any run of white space, and
        // Faults reduces such a run to one space before the lookup.
        Family("car park", "parking lot", "", "s");
        Family("mobile phone", "cellphone", "", "s");
        foreach (var (b, a) in new[] { ("whilst", "while"), ("amongst", "among"), ("learnt", "learned"), ("spelt", "spelled"),
                     ("aluminium", "aluminum"), ("plough", "plow"), ("moustache", "mustache"), ("pyjamas", "pajamas"),
                     ("sceptical", "skeptical"), ("practise", "practice"), ("practised", "practiced"), ("practising", "practicing"), ("petrol", "gas"), ("fortnight", "two weeks"), ("fortnights", "weeks") })
            Word(b, a);
        // -ise and -isation
        foreach (var stem in new[] { "realis", "organis", "recognis", "apologis", "criticis", "memoris", "emphasis", "summaris",
                     "authoris", "minimis", "prioritis", "specialis", "sympathis", "agonis", "patronis", "scrutinis", "finalis",
                     "utilis", "characteris", "familiaris", "itemis", "jeopardis", "legalis", "mobilis", "neutralis", "stabilis",
                     "visualis", "sanitis", "sterilis", "terroris", "energis", "fantasis", "idealis", "italicis", "capitalis", "modernis" })
            Family(stem, stem[..^1] + "z", "e", "ed", "es", "ing", "ation", "ations", "er", "ers", "able");
        // -yse; "analyses" is also the plural of "analysis", so it stays allowed.
        foreach (var stem in new[] { "analys", "paralys", "catalys" })
            Family(stem, stem[..^1] + "z", "e", "ed", "ing");
        return forms.ToArray();
    }

    /// <summary>
    /// Static fields are initialized from top to bottom, so this and the pattern below must stay
    /// after BritishForms. Grouping comes first because ToDictionary throws on a repeated key; for
    /// a form listed twice, the first American form wins.
    /// </summary>
    private static readonly Dictionary<string, string> AmericanFor =
        BritishForms.GroupBy(f => f.British, StringComparer.OrdinalIgnoreCase).ToDictionary(g => g.Key, g => g.First().American, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Regex.Escape writes a space as a backslash and a space, which is then replaced by a white
    /// space pattern, so "car park" is also found across a line break. Longer forms come first, so
    /// "chequebooks" is tried before "cheque". The group makes both word boundaries apply to the
    /// whole list.
    /// </summary>
    private static readonly Regex BritishWord = new(
        @"\b(?:" + string.Join("|", BritishForms.Select(f => Regex.Escape(f.British).Replace(@"\ ", @"\s+")).OrderByDescending(x => x.Length)) + @")\b",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    // "half nine" for half past nine is said nowhere in this city.
    private static readonly Regex HalfHour = new(
        @"\bhalf\s+(one|two|three|four|five|six|seven|eight|nine|ten|eleven|twelve)\b", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);

    // A title before a name always takes its period; matched as written, so "DR" in a log or "ms" after a number pass.
    private static readonly Regex BareTitle = new(@"\b(Mr|Mrs|Ms|Dr|Det|Sgt|Lt|Capt)(?=\s+\p{Lu})", RegexOptions.CultureInvariant);

    /// The words of a text that break the voice, each with what to write instead.
    public static List<(string Word, string Instead)> VoiceFaults(string text) => Faults(text).Select(f => (f.Word, f.Instead)).ToList();

    /// <summary>
    /// Runs the three patterns one after another and keeps the position of each match, which
    /// VoiceProblems needs to quote the surrounding text.
    /// </summary>
    private static List<(int At, string Word, string Instead)> Faults(string text)
    {
        var found = new List<(int At, string Word, string Instead)>();
        foreach (Match m in BritishWord.Matches(text))
        {
            // The dictionary keys have single spaces. Without this step, a "car park" written with
            // two spaces would match the pattern but make the lookup throw.
            var key = Regex.Replace(m.Value, @"\s+", " ");
            var american = AmericanFor[key];
            found.Add((m.Index, m.Value, MatchCase(m.Value, american)));
        }
        // The captured hour gives the new wording: "half nine" becomes "nine-thirty".
        foreach (Match m in HalfHour.Matches(text))
            found.Add((m.Index, m.Value, m.Groups[1].Value.ToLowerInvariant() + "-thirty"));
        // The pattern only looks ahead at the name, so the match is the title alone and "Mr Smith"
        // yields "Mr" and "Mr.". A title that has its period is followed by no white space and
        // does not match.
        foreach (Match m in BareTitle.Matches(text))
            found.Add((m.Index, m.Value, m.Value + "."));
        // The matches were gathered pattern by pattern; sorting by position puts them in reading
        // order.
        return found.OrderBy(f => f.At).ToList();
    }

    // "Grey" becomes "Gray", "Car Park" becomes "Parking Lot".
    private static string MatchCase(string written, string american)
    {
        // A word that starts in lower case takes the American form as listed.
        if (!char.IsUpper(written[0])) return american;
        // True when the words found all start with a capital. "Car park" fails this, so only the
        // first word is raised and the result is "Parking lot". The American form may have a
        // different number of words, which is why its words are capitalized separately.
        bool title = written.Split(' ', StringSplitOptions.RemoveEmptyEntries).All(w => char.IsUpper(w[0]));
        var words = american.Split(' ');
        for (int i = 0; i < words.Length; i++)
            if (i == 0 || title) words[i] = char.ToUpperInvariant(words[i][0]) + words[i][1..];
        return string.Join(' ', words);
    }

    /// One line per fault: which text, a stretch of it around the word, the word and the American form.
    public static IEnumerable<string> VoiceProblems(string what, string text)
    {
        // As an iterator this does no work until its result is enumerated; the callers here do
        // that by passing it to AddRange.
        foreach (var (at, word, instead) in Faults(text))
        {
            // Takes up to 30 units on each side, cut off at the ends of the text. A four-letter
            // word at position 10 of a text of 100 units gives the stretch from 0 to 44, with an
            // ellipsis only at its end.
            int from = Math.Max(0, at - 30), to = Math.Min(text.Length, at + word.Length + 30);
            var stretch = (from > 0 ? "…" : "") + text[from..to] + (to < text.Length ? "…" : "");
            yield return $"voice: {what} \"{stretch}\" has \"{word}\"; write \"{instead}\"";
        }
    }

    // The particular shapes of some cases.

    private static string? SameInquiryInThreeScenes(CaseData d) =>
        Scenes(d).SelectMany(s => s.Required.Distinct()).GroupBy(r => r).Any(g => g.Count() >= 3) ? null : "no inquiry is required by three scenes";

    private static string? OpenAtStart(CaseData d, params int[] indexes)
    {
        // Sorted, so the expected indexes must be passed in rising order. The match is exact: an
        // extra open scene is as much a problem as a closed one.
        var open = Scenes(d).Where(s => s.Required.Count == 0).Select(s => s.Index).OrderBy(x => x).ToArray();
        return open.SequenceEqual(indexes) ? null : $"scenes open at the start are [{string.Join(", ", open)}], expected [{string.Join(", ", indexes)}]";
    }

    private static string? FiveFallingPairs(CaseData d)
    {
        // Scenes with fewer than two inquiries have no pair and are left out before the second one
        // is read.
        int falling = Scenes(d).Count(s => s.Inquiries.Count >= 2 && s.Inquiries[0].Index > s.Inquiries[1].Index);
        if (falling != 5) return $"{falling} scenes list their first two inquiries in falling order, expected 5";
        // Apart from those pairs the numbers rise.
        var order = new List<int>();
        foreach (var s in Scenes(d))
        {
            var ids = s.Inquiries.Select(q => q.Index).ToList();
            // Swaps the expected falling pair back, so 7, 6, 8 is tested as 6, 7, 8. Any other
            // break in the order remains and is found by the loop below. Only the local list
            // changes, not the case.
            if (ids.Count >= 2 && ids[0] > ids[1]) (ids[0], ids[1]) = (ids[1], ids[0]);
            order.AddRange(ids);
        }
        for (int i = 1; i < order.Count; i++)
            if (order[i] <= order[i - 1]) return $"inquiry {order[i]} comes after {order[i - 1]}";
        return null;
    }

    private static string? OneSceneNeedsEight(CaseData d)
    {
        // Counts scenes that need exactly eight.
        int n = Scenes(d).Count(s => s.Required.Count == 8);
        return n == 1 ? null : $"{n} scenes need eight inquiries, expected 1";
    }

    private static string? AllOpenFalling(CaseData d)
    {
        // Looks only at investigation scenes; that the case has no dialog scenes is covered by its
        // row in Rules.
        if (d.Investigations.Any(s => s.RequiredInquiries.Count > 0)) return "a scene has requirements";
        // Reads the list directly, because Scenes would sort it and hide the order in which the
        // case lists its scenes.
        for (int i = 1; i < d.Investigations.Count; i++)
            if (d.Investigations[i].index > d.Investigations[i - 1].index) return "the investigation scenes are not listed in falling index order";
        return null;
    }

    private static string? LastNeedsSevenLasts(CaseData d)
    {
        var scenes = Scenes(d);
        // Scenes sorts by index, so this is the scene with the highest one. It needs a case with
        // at least one scene, as taking the last element of an empty list throws.
        var last = scenes[^1];
        if (last.Required.Count != 7) return $"the last scene needs {last.Required.Count} inquiries, expected 7";
        var before = scenes.Where(s => !s.Dialog && s.Index < last.Index).ToList();
        // Collects the number of the closing inquiry from the investigation scenes before the last
        // scene; those scenes must have inquiries for this to work.
        var lasts = before.Select(s => s.Inquiries[^1].Index).ToHashSet();
        if (!last.Required.All(lasts.Contains)) return "the last scene needs an inquiry that is not the last of an investigation scene before it";
        // Without this test, one valid number listed seven times would pass both the count and the
        // membership test.
        if (last.Required.Distinct().Count() != 7) return "the last scene names an inquiry twice";
        return null;
    }

    /// <summary>
    /// If there is no inquiry 0, the index is null and fails the type test, so a missing inquiry
    /// and one with -1 give the same problem.
    /// </summary>
    private static string? FirstInquiryPlaysDialogue(CaseData d) =>
        Scenes(d).SelectMany(s => s.Inquiries).FirstOrDefault(q => q.Index == 0)?.DialogIndex is int x && x != -1 ? null : "inquiry 0 plays no story dialogue";
}
