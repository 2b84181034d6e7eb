using Caseboard.Engine;

namespace Caseboard;

/// A node's index card hangs on the board while the node is open or solved: it follows the glow and the solved mark.
public sealed class CardOnBoard : Component
{
    public ViewObject Glow = null!;
    public ViewObject Mark = null!;

    public void Follow() => View.SetShown(Glow.IsShown || Mark.IsShown);

    /// Sits on the glow and on the mark, and tells the card when either changes.
    public sealed class Watch : Component
    {
        public CardOnBoard Card = null!;
        public override void OnShow() => Card.Follow();
        public override void OnHide() => Card.Follow();
    }
}
