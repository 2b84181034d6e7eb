/*
 * Keeps the story panels that other scripts open, in two separate stores. Numbered panels sit in
 * Dialog and are opened by ShowDialogue, which can also change the music. Opening and closing
 * panels have one field each and are reached by field name through the static slots table:
 * SetNamed fills a field, Named reads it and IsField tests a name. Awake publishes the component
 * as instance, so callers such as ConcludeMenu, which shows a case's closing panel through Named,
 * must run after it.
 */
using Caseboard.Engine;

namespace Caseboard;

/// Holds every story panel and shows the numbered ones.
public sealed class Dialogue : Component
{
    /// <summary>
    /// Null until Awake runs, despite the non-null type; a Dialogue that awakes later takes its
    /// place.
    /// </summary>
    public static Dialogue instance = null!;

    /// The numbered story dialogues that inquiries play, 0 to 20.
    public const int EntryCount = 21;
    /// <summary>
    /// Each panel field needs a matching entry in slots. A field without one still compiles, but
    /// Named returns null for it, IsField says false and SetNamed throws. A case need not have both
    /// panels: PerfectStorm has only a start here and Lukshon only an end.
    /// </summary>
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
    /// <summary>
    /// The position in the list is the number passed to ShowDialogue. A null entry holds its place,
    /// so the panels after it keep their numbers.
    /// </summary>
    public List<ViewObject?> Dialog = new();

    public override void Awake() => instance = this;

    public void ShowDialogue(int index)
    {
        // -1 stands for no dialogue, so a caller can pass it on without a check.
        if (index == -1) return;
        // A number outside the list or a null entry shows nothing and raises no error: with 21
        // entries, 20 is the last that can show and 21 is passed over.
        if (index >= 0 && index < Dialog.Count) Dialog[index]?.Show();
        // This test stands apart from the range check, so number 16 switches the theme even when
        // its panel is absent.
        if (index == 16) Music.instance.SetMusic_Volkov();
    }

    /// <summary>
    /// A getter and setter for one field. Both take the Dialogue as an argument and capture
    /// nothing, so the one static table serves whichever instance calls Named or SetNamed, without
    /// reflection.
    /// </summary>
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
        // Named answers an unknown name with null, but a write stops here, since a panel given
        // under a misspelt name would otherwise be lost without notice.
        if (!slots.TryGetValue(field, out var slot)) throw new ArgumentException("the dialogue holder has no panel field " + field);
        slot.Set(this, panel);
    }

    /// <summary>
    /// Tells an unknown name from a field that is still empty, which Named reports alike as null.
    /// </summary>
    public static bool IsField(string name) => slots.ContainsKey(name);

    /// The names of every opening and closing panel field, in field order.
    public static IEnumerable<string> FieldNames => slots.Keys;
}
