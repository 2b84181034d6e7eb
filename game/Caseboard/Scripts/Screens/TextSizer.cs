using Caseboard.Engine;

namespace Caseboard;

/// Draws every text of the scene at the player's chosen size: each label keeps the size its screen gave it,
/// and the setting scales that.
public sealed class TextSizer : Component
{
    public static TextSizer? instance;
    private readonly Dictionary<TextLabel, float> standard = new();

    public float Scale { get; private set; } = 1;

    public override void Awake() => instance = this;

    public override void Start() => PlayerSettings.Current.ApplyView();

    public void Apply(float scale)
    {
        Scale = scale;
        foreach (var label in View.Scene.FindAll<TextLabel>())
        {
            if (!standard.TryGetValue(label, out float size)) standard[label] = size = label.Size;
            label.Size = size * scale;
        }
        View.Scene.MarkLayoutDirty();
        View.Scene.MarkDirty();
    }

    /// The size a label was given by its screen, before the setting.
    public float StandardSize(TextLabel label) => standard.TryGetValue(label, out float size) ? size : label.Size;
}
