using Caseboard.Engine;

namespace Caseboard;

/// Closes the screens of the last case when the case screens open again.
public sealed class FreshCaseScreens : Component
{
    public ViewObject[] Close = [];

    public override void OnShow()
    {
        foreach (var v in Close) v.Hide();
    }
}
