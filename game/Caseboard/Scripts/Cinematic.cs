using Caseboard.Engine;

namespace Caseboard;

/// A timed slide show: every `time` seconds the next slide replaces the one shown.
public sealed class Cinematic : Component
{
    public float time;
    public List<ViewObject>? scenes;
    private int index;

    public int Position => index;

    public override void OnShow()
    {
        index = 0;
        InvokeRepeating(Show, time, time);
    }

    public void Show()
    {
        if (scenes == null) return;
        index++;
        if (index >= scenes.Count)
        {
            CancelInvoke();
            return;
        }
        scenes[index - 1].Hide();
        scenes[index].Show();
    }
}
