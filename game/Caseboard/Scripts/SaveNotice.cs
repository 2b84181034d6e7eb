using Caseboard.Engine;

namespace Caseboard;

/// A small, lasting notice while the disk refuses to save progress; it goes once a retry succeeds.
/// It sits on an always-shown holder, because a hidden view gets no frames to notice the change.
public sealed class SaveNotice : Component
{
    public ViewObject Banner = null!;
    public TextLabel Text = null!;
    private string? shownProblem;

    public static string Message(string cause) => "Progress can't be saved: " + cause + ". Your last save is kept.";

    public override void Update()
    {
        var problem = Platform.Prefs.SaveProblem;
        if (ReferenceEquals(problem, shownProblem)) return;
        shownProblem = problem;
        if (problem == null)
        {
            Banner.Hide();
            return;
        }
        Text.Text = Message(problem);
        Banner.Show();
    }
}
