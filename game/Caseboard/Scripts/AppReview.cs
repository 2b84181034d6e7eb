using Caseboard.Engine;

namespace Caseboard;

/// The review prompt, shown once after node 3 is first solved.
public sealed class AppReview : Component
{
    public static AppReview instance = null!;
    public ViewObject window = null!;

    public override void Awake() => instance = this;

    public void GoToStore() => Platform.Addresses.Open(Links.StorePage(Links.ThisGamePackage));
}
