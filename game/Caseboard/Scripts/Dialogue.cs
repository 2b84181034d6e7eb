using System.Collections;
using Caseboard.Engine;

namespace Caseboard;

/// Holds every story panel and shows the numbered ones.
public sealed class Dialogue : Component
{
    public static Dialogue instance = null!;

    /// The numbered story dialogues that inquiries play, 0 to 20.
    public const int EntryCount = 21;
    public ViewObject? TheRiveraFamily_Start;
    public ViewObject? TheRiveraFamily_End;
    public ViewObject? Isolation_Start;
    public ViewObject? Isolation_End;
    public ViewObject? Corruption_Start;
    public ViewObject? Corruption_End;
    public ViewObject? SinaloaCartel_Start;
    public ViewObject? SinaloaCartel_End;
    public ViewObject? BloodAndHeat_Start;
    public ViewObject? Cellphone_Start;
    public ViewObject? Secrets_Start;
    public ViewObject? ShadowsOfThePast_Start;
    public ViewObject? ElYoro_Start;
    public ViewObject? Labyrinth_Start;
    public ViewObject? DoubleBack_Start;
    public ViewObject? DarkStorms_Start;
    public ViewObject? DarkStorms_End;
    public ViewObject? FightFireWithFire_Start;
    public ViewObject? FightFireWithFire_End;
    public ViewObject? PerfectStorm_Start;
    public ViewObject? Lukshon_End;
    public ViewObject? DeathIsDestined_Start;
    public ViewObject? Checkmate_Start;
    public ViewObject? Checkmate_End;
    public ViewObject? Nightfall_Start;
    public ViewObject? SmokeAndMirrors_Start;
    public ViewObject? GoodbyeCalifornia_Start;
    public ViewObject? GoodbyeCalifornia_End;
    public ViewObject? TellingTheTale_Start;
    public ViewObject? TellingTheTale_End;
    public ViewObject? DrumsOfWar_Start;
    public ViewObject? Home_Start;
    public List<ViewObject?> Dialog = new();

    public override void Awake() => instance = this;

    public void ShowDialogue(int index)
    {
        if (index == -1) return;
        if (index >= 0 && index < Dialog.Count) Dialog[index]?.Show();
        if (index == 16) Music.instance.SetMusic_Volkov();
    }

    private readonly record struct Slot(Func<Dialogue, ViewObject?> Get, Action<Dialogue, ViewObject> Set);

    // The opening and closing panels by field name, so the node table and the story files can name them with nameof.
    private static readonly Dictionary<string, Slot> slots = new()
    {
        [nameof(TheRiveraFamily_Start)] = new(d => d.TheRiveraFamily_Start, (d, v) => d.TheRiveraFamily_Start = v),
        [nameof(TheRiveraFamily_End)] = new(d => d.TheRiveraFamily_End, (d, v) => d.TheRiveraFamily_End = v),
        [nameof(Isolation_Start)] = new(d => d.Isolation_Start, (d, v) => d.Isolation_Start = v),
        [nameof(Isolation_End)] = new(d => d.Isolation_End, (d, v) => d.Isolation_End = v),
        [nameof(Corruption_Start)] = new(d => d.Corruption_Start, (d, v) => d.Corruption_Start = v),
        [nameof(Corruption_End)] = new(d => d.Corruption_End, (d, v) => d.Corruption_End = v),
        [nameof(SinaloaCartel_Start)] = new(d => d.SinaloaCartel_Start, (d, v) => d.SinaloaCartel_Start = v),
        [nameof(SinaloaCartel_End)] = new(d => d.SinaloaCartel_End, (d, v) => d.SinaloaCartel_End = v),
        [nameof(BloodAndHeat_Start)] = new(d => d.BloodAndHeat_Start, (d, v) => d.BloodAndHeat_Start = v),
        [nameof(Cellphone_Start)] = new(d => d.Cellphone_Start, (d, v) => d.Cellphone_Start = v),
        [nameof(Secrets_Start)] = new(d => d.Secrets_Start, (d, v) => d.Secrets_Start = v),
        [nameof(ShadowsOfThePast_Start)] = new(d => d.ShadowsOfThePast_Start, (d, v) => d.ShadowsOfThePast_Start = v),
        [nameof(ElYoro_Start)] = new(d => d.ElYoro_Start, (d, v) => d.ElYoro_Start = v),
        [nameof(Labyrinth_Start)] = new(d => d.Labyrinth_Start, (d, v) => d.Labyrinth_Start = v),
        [nameof(DoubleBack_Start)] = new(d => d.DoubleBack_Start, (d, v) => d.DoubleBack_Start = v),
        [nameof(DarkStorms_Start)] = new(d => d.DarkStorms_Start, (d, v) => d.DarkStorms_Start = v),
        [nameof(DarkStorms_End)] = new(d => d.DarkStorms_End, (d, v) => d.DarkStorms_End = v),
        [nameof(FightFireWithFire_Start)] = new(d => d.FightFireWithFire_Start, (d, v) => d.FightFireWithFire_Start = v),
        [nameof(FightFireWithFire_End)] = new(d => d.FightFireWithFire_End, (d, v) => d.FightFireWithFire_End = v),
        [nameof(PerfectStorm_Start)] = new(d => d.PerfectStorm_Start, (d, v) => d.PerfectStorm_Start = v),
        [nameof(Lukshon_End)] = new(d => d.Lukshon_End, (d, v) => d.Lukshon_End = v),
        [nameof(DeathIsDestined_Start)] = new(d => d.DeathIsDestined_Start, (d, v) => d.DeathIsDestined_Start = v),
        [nameof(Checkmate_Start)] = new(d => d.Checkmate_Start, (d, v) => d.Checkmate_Start = v),
        [nameof(Checkmate_End)] = new(d => d.Checkmate_End, (d, v) => d.Checkmate_End = v),
        [nameof(Nightfall_Start)] = new(d => d.Nightfall_Start, (d, v) => d.Nightfall_Start = v),
        [nameof(SmokeAndMirrors_Start)] = new(d => d.SmokeAndMirrors_Start, (d, v) => d.SmokeAndMirrors_Start = v),
        [nameof(GoodbyeCalifornia_Start)] = new(d => d.GoodbyeCalifornia_Start, (d, v) => d.GoodbyeCalifornia_Start = v),
        [nameof(GoodbyeCalifornia_End)] = new(d => d.GoodbyeCalifornia_End, (d, v) => d.GoodbyeCalifornia_End = v),
        [nameof(TellingTheTale_Start)] = new(d => d.TellingTheTale_Start, (d, v) => d.TellingTheTale_Start = v),
        [nameof(TellingTheTale_End)] = new(d => d.TellingTheTale_End, (d, v) => d.TellingTheTale_End = v),
        [nameof(DrumsOfWar_Start)] = new(d => d.DrumsOfWar_Start, (d, v) => d.DrumsOfWar_Start = v),
        [nameof(Home_Start)] = new(d => d.Home_Start, (d, v) => d.Home_Start = v),
    };

    /// The opening or closing panel of that field name, or null when it is absent.
    public ViewObject? Named(string field) => slots.TryGetValue(field, out var slot) ? slot.Get(this) : null;

    /// Puts a panel in the field of that name; a name that is no field is a fault of the caller.
    public void SetNamed(string field, ViewObject panel)
    {
        if (!slots.TryGetValue(field, out var slot)) throw new ArgumentException("the dialogue holder has no panel field " + field);
        slot.Set(this, panel);
    }

    public static bool IsField(string name) => slots.ContainsKey(name);

    /// The names of every opening and closing panel field, in field order.
    public static IEnumerable<string> FieldNames => slots.Keys;
}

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

/// Fades two images and a text to transparent, then hides its own view.
public sealed class FadeOut : Component
{
    public ImageView? i2;
    public ImageView? i1;
    public TextLabel? text;
    public float opacity = 1f;

    public override void OnShow()
    {
        if (i2 != null) i2.Color = i2.Color.WithAlpha(opacity);
        if (i1 != null) i1.Color = i1.Color.WithAlpha(opacity);
        if (text != null) text.Color = text.Color.WithAlpha(opacity);
        InvokeRepeating(Fade, 0.5f, 0.05f);
    }

    public override void OnHide() => CancelInvoke();

    public void Fade()
    {
        if (i2 != null) i2.Color = i2.Color.WithAlpha(i2.Color.A - 0.02f);
        if (i1 != null) i1.Color = i1.Color.WithAlpha(i1.Color.A - 0.02f);
        if (text != null) text.Color = text.Color.WithAlpha(text.Color.A - 0.02f);
        if (i2 != null && i2.Color.A < 0.05f) View.Hide();
        if (i1 != null && i1.Color.A < 0.05f) View.Hide();
        if (text != null && text.Color.A < 0.05f) View.Hide();
    }
}

/// The wiring of one story panel: its lines, the next and close controls, and a clean start each time it opens.
public sealed class StoryPanelView : Component
{
    public StoryPanel Panel = null!;
    public List<ViewObject> Slides = new();
    public ViewObject NextButton = null!;
    public TextLabel NextLabel = null!;
    public ViewObject? TitleCard;
    public Cinematic? Slideshow;
    private int current;
    private int slideshowSeen;

    /// The line shown now.
    public int Current
    {
        get
        {
            Follow();
            return current;
        }
    }

    public override void OnShow()
    {
        // Every showing starts on the first line, as a reader expects.
        Slideshow?.CancelInvoke();
        current = 0;
        slideshowSeen = 0;
        for (int i = 0; i < Slides.Count; i++) Slides[i].SetShown(i == 0);
        TitleCard?.Hide();
        TitleCard?.Show();
        UpdateNext();
    }

    public override void Update() => Follow();

    // Only the slide show's own steps move the line; a Next stops it, so its stale position is never copied back.
    private void Follow()
    {
        if (Slideshow == null || Slideshow.Position == slideshowSeen) return;
        slideshowSeen = Slideshow.Position;
        if (slideshowSeen >= Slides.Count) return;
        current = slideshowSeen;
        UpdateNext();
    }

    public void Next()
    {
        Follow();
        if (current >= Slides.Count - 1)
        {
            Close();
            return;
        }
        Slideshow?.CancelInvoke();
        Slides[current].Hide();
        current++;
        Slides[current].Show();
        UpdateNext();
    }

    public void Close()
    {
        Slideshow?.CancelInvoke();
        View.Hide();
    }

    private void UpdateNext() => NextLabel.Text = current >= Slides.Count - 1 ? "Close" : "Next";
}

/// The start scene: holds the title card for 2.5 seconds, then loads the main scene in the background.
public sealed class LoadingScreen : Component
{
    public SceneLoad? async;

    public override void Start() => Invoke(StartLoad, 2.5f);

    public void StartLoad() => StartRoutine(Load());

    private IEnumerator Load()
    {
        async = Loop.LoadSceneAsync(1);
        async.AllowSceneActivation = true;
        yield return async;
    }
}
