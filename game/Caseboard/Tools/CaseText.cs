/*
 * Prints one case as plain text for a reader who has only what the screen shows. Run looks the
 * node up, lets the case build its scenes and writes the string that Print returns. Print first
 * maps inquiry numbers to their scenes, so that a scene's requirements can be shown as question
 * texts, then goes through the people, the places and the conclusion. Story panels go through
 * Panel, which prints nothing for a panel that is not found.
 */
using System.Text;

namespace Caseboard.Tools;

/// Prints a case as the player meets it: start panel, opening, scenes with what opens them, questions
/// and facts in screen order, the story panels they play, and the conclusion. No hints, no answers.
/// Used to hand a case to a reader who must solve it from what the screen shows and nothing else.
public static class CaseText
{
    public static int Run(int node, TextWriter output)
    {
        if (Catalogue.Row(node) is not { Kind: NodeKind.Case } row)
        {
            Console.Error.WriteLine("--print-case needs the number of a case node; " + node + " is not one.");
            return 2;
        }
        var c = row.Case!;
        // The scenes must be built before Print reads them from the case's data.
        c.BuildScenes();
        output.Write(Print(row, c.Data));
        return 0;
    }

    public static string Print(NodeRow row, CaseData data)
    {
        var s = new StringBuilder();
        // Filled from both kinds of scene before anything is printed, since a scene may require an
        // inquiry that stands further down. The indexer overwrites, so a repeated number keeps its
        // last entry and does not throw.
        var all = new Dictionary<int, (string scene, Inquiry q, bool dialog)>();
        foreach (var d in data.DialogScenes) foreach (var q in d.Inquiries) all[q.Index] = (d.SceneName, q, true);
        foreach (var v in data.Investigations) foreach (var q in v.Inquiries) all[q.Index] = (v.SceneName, q, false);

        s.Append("# ").AppendLine(row.Title);
        s.Append("Difficulty: ").AppendLine(data.Difficulty);
        s.Append("The detective: \"").Append(data.DidivivuIntroText).AppendLine("\"");
        if (row.Opening != null) Panel(s, StoryPanels.Find(row.Opening), "Opening story panel");
        s.AppendLine();
        s.AppendLine("The scene list offers a button for every open scene. In a person's scene the questions come one at a time, in the order below; each next question is offered after the answer to the one before. In a place, every fact is listed at once.");

        string Opens(List<int> req)
        {
            if (req.Count == 0) return "open from the start";
            // A number no scene holds is still shown, for example as #12, so the gap is visible in
            // the printout.
            var parts = req.Select(i => all.TryGetValue(i, out var x) ? $"\"{x.q.Question}\" ({x.scene})" : $"#{i}");
            return "opens once you have read: " + string.Join("; ", parts);
        }

        foreach (var d in data.DialogScenes)
        {
            s.AppendLine().Append("## Person: ").AppendLine(d.SceneName).Append("(").Append(Opens(d.RequiredInquiries)).AppendLine(")");
            foreach (var q in d.Inquiries)
            {
                s.Append("Q: ").AppendLine(q.Question).Append("A: ").AppendLine(q.Answer);
                // An index of -1 means that the answer plays no panel; 3 looks up "Dialog3".
                if (q.DialogIndex >= 0) Panel(s, StoryPanels.Find("Dialog" + q.DialogIndex), "This answer then plays a story panel");
            }
        }
        foreach (var v in data.Investigations)
        {
            s.AppendLine().Append("## Place: ").AppendLine(v.SceneName).Append("(").Append(Opens(v.RequiredInquiries)).AppendLine(")");
            foreach (var q in v.Inquiries) s.Append("FACT \"").Append(q.Question).Append("\": ").AppendLine(q.Answer);
        }

        s.AppendLine().AppendLine("## Conclusion (pick one option per question; all must be right)");
        for (int i = 0; i < data.QuestionDescriptions.Count; i++)
        {
            s.Append(i + 1).Append(". ").AppendLine(data.QuestionDescriptions[i]);
            var options = data.DropDownAnswersText[i].Split(',');
            // Starts at 1 to leave out the leading "?" entry: "?,Ann,Bob" prints a) Ann and b)
            // Bob.
            for (int k = 1; k < options.Length; k++) s.Append("   ").Append((char)('a' + k - 1)).Append(") ").AppendLine(options[k]);
        }
        return s.ToString();
    }

    private static void Panel(StringBuilder s, StoryPanel? p, string what)
    {
        if (p == null) return;
        s.Append("[").Append(what).Append(": \"").Append(p.Title).AppendLine("\"]");
        foreach (var l in p.Lines) s.Append("   ").Append(l.Speaker.Length > 0 ? l.Speaker + ": " : "").AppendLine(l.Text);
    }
}
