using Caseboard.Engine;

namespace Caseboard;

/// Breathes the alpha of its image, a few times a second, so waiting looks alive without costing much.
public sealed class Spinner : Component
{
    private ImageView image = null!;

    public override void Awake() => image = View.GetComponent<ImageView>()!;

    public override void OnShow() => InvokeRepeating(Step, 0.1f, 0.1f);

    public override void OnHide() => CancelInvoke();

    private void Step()
    {
        float a = 0.55f + 0.45f * MathF.Sin((float)Loop.Time * 4f);
        image.Color = image.Color.WithAlpha(a);
    }
}
