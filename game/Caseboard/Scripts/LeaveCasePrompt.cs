using Caseboard.Engine;

namespace Caseboard;

/// Asks before the findings of a case are thrown away: the visited list lives only in memory, and
/// quitting or launching another node replaces it.
public sealed class LeaveCasePrompt : Component
{
    public const string Question = "Leave this case? What you found in it is not kept.";
    public static LeaveCasePrompt instance = null!;
    public ViewObject Window = null!;
    private Action? leave;

    public override void Awake()
    {
        instance = this;
        Platform.AskBeforeClosing = () =>
        {
            if (!FindingsAtStake(null)) return false;
            Confirm(null, () => Platform.Quit());
            return true;
        };
    }

    /// Whether going on to the given node (null: quitting) loses what was found in an unsolved case.
    public static bool FindingsAtStake(int? next)
    {
        int node = MainMenu.instance.LaunchedNode;
        if (node < 0 || next == node) return false;
        if (Catalogue.Row(node)?.Kind != NodeKind.Case) return false;
        if (Platform.Prefs.GetInt(SaveKeys.Node(node)) >= 1) return false;
        return SceneMenu.instance.QuestionsVisited is { Count: > 0 };
    }

    /// Goes on at once when nothing would be lost, else asks first.
    public void Confirm(int? next, Action go)
    {
        if (!FindingsAtStake(next))
        {
            go();
            return;
        }
        leave = go;
        Window.Show();
    }

    public void Stay()
    {
        leave = null;
        Window.Hide();
    }

    public void Leave()
    {
        var go = leave;
        leave = null;
        Window.Hide();
        go?.Invoke();
    }
}
