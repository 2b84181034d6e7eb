/*
 * Holds the fixed table of map nodes that the launcher, the leave prompt and other callers query
 * by node number. The Case and Chapter helpers build the rows, and Entry ties a case class to its
 * data, its scene build and its component. The launcher fetches a row and runs its steps from left
 * to right, so the order inside a row is behaviour, not layout. The table is built once, when the
 * class is initialised, and Cases is then derived from it, so Nodes has to stay declared above
 * Cases.
 */
using Step = Caseboard.LaunchStep;

namespace Caseboard;

/// <summary>
/// Decides what follows the launch steps: a Case opens the case screens, a Chapter deselects the
/// node and stays on the menu. The leave prompt also asks only about Case nodes.
/// </summary>
public enum NodeKind { Case, Chapter }

/// What a launch does for a node, in the order its row gives; Load is Lists, Labels and Hints in turn.
public enum LaunchStep { Music, Lists, Dialogue, Labels, Hints, Load, Mark }

/// One node of the map: its case or chapter, its music, its opening and closing panels (named after
/// the dialogue holder's fields) and the launch steps in order.
public sealed record NodeRow(int Node, NodeKind Kind, CaseEntry? Case, Action<Music>? Music, string? Opening, LaunchStep[] Steps, string? Closing, string Title);

/// <summary>
/// A row's position in Nodes must equal its node number, because lookup is by array index while the
/// number is stored separately in the row. Inserting a row in the middle shifts the later ones, and
/// since the node number also forms the save key, renumbering would tie stored progress to
/// different nodes.
/// </summary>
public static class Catalogue
{
    /// <summary>
    /// Matches the rows 0 to 32 below: 25 cases and 8 chapters. It is a separate constant, so
    /// adding a row means raising it too.
    /// </summary>
    public const int NodeCount = 33;

    /// <summary>
    /// Wraps the type in delegates, so creating the table neither reads case data nor builds
    /// scenes; the data delegate runs at each read of the entry's Data, and the build only when
    /// BuildScenes is called. The class name comes from the type itself, so renaming a case class
    /// changes it. The new() constraint lets the component be created when the entry is added to a
    /// view.
    /// </summary>
    private static CaseEntry Entry<T>(Func<CaseData> data, Action build) where T : Engine.Component, new() =>
        new(typeof(T).Name, data, build, v => v.AddComponent<T>());

    /// <summary>
    /// Music and opening may be null: the launcher skips a null music action or opening panel even
    /// when the row lists that step. Step order matters. Node 3 shows its panel, changes the music,
    /// then loads; node 0 spells out Lists, Labels and Hints instead of Load so that its panel can
    /// come between Lists and Labels.
    /// </summary>
    private static NodeRow Case(int node, CaseEntry entry, Action<Music>? music, string? opening, Step[] steps, string? closing, string title)
    {
        // The entry is created before its node number is known, so the number is filled in here.
        // Each row therefore needs an entry of its own; a shared one would keep only the last
        // number.
        entry.Node = node;
        return new(node, NodeKind.Case, entry, music, opening, steps, closing, title);
    }

    /// <summary>
    /// The launcher relies on this check when it passes case data on without a null test. Giving
    /// node 5 a Load step would throw while Nodes is being filled, so the first use of the
    /// catalogue would fail rather than the launch of that node.
    /// </summary>
    private static NodeRow Chapter(int node, Action<Music>? music, string opening, Step[] steps, string title)
    {
        // A chapter has no case, so a step that needs one is a fault of the table, refused at once.
        foreach (var step in steps)
            if (step is not (Step.Music or Step.Dialogue or Step.Mark))
                throw new ArgumentException("chapter " + node + " cannot run the case step " + step);
        // The first null is the case, which makes ForNode return null for chapters and keeps them
        // out of Cases; the second is the closing panel.
        return new(node, NodeKind.Chapter, null, music, opening, steps, null, title);
    }

    /// The launcher's node table: what each node does, in the order its steps run.
    public static readonly NodeRow[] Nodes =
    [
        Case(0, Entry<TheRiveraFamily>(() => TheRiveraFamily.Data, TheRiveraFamily.BuildScenes), m => m.SetMusic_Demons(), nameof(Dialogue.TheRiveraFamily_Start), [Step.Music, Step.Lists, Step.Dialogue, Step.Labels, Step.Hints], nameof(Dialogue.TheRiveraFamily_End), "The Rivera Family"),
        Case(1, Entry<Isolation>(() => Isolation.Data, Isolation.BuildScenes), null, nameof(Dialogue.Isolation_Start), [Step.Lists, Step.Dialogue, Step.Labels, Step.Hints], nameof(Dialogue.Isolation_End), "Isolation"),
        Case(2, Entry<OneStepAhead>(() => OneStepAhead.Data, OneStepAhead.BuildScenes), null, null, [Step.Load], null, "One Step Ahead"),
        Case(3, Entry<Corruption>(() => Corruption.Data, Corruption.BuildScenes), m => m.SetMusic_MexicanDrugCartel(), nameof(Dialogue.Corruption_Start), [Step.Dialogue, Step.Music, Step.Load], nameof(Dialogue.Corruption_End), "Corruption"),
        Case(4, Entry<SinaloaCartel>(() => SinaloaCartel.Data, SinaloaCartel.BuildScenes), m => m.SetMusic_MexicanDrugCartel(), nameof(Dialogue.SinaloaCartel_Start), [Step.Dialogue, Step.Music, Step.Load], nameof(Dialogue.SinaloaCartel_End), "Sinaloa Cartel"),
        Chapter(5, m => m.SetMusic_MexicanDrugCartelIntense(), nameof(Dialogue.BloodAndHeat_Start), [Step.Mark, Step.Dialogue, Step.Music], "Blood and Heat"),
        Case(6, Entry<Cellphone>(() => Cellphone.Data, Cellphone.BuildScenes), m => m.SetMusic_Unsettling(), nameof(Dialogue.Cellphone_Start), [Step.Music, Step.Load, Step.Dialogue], null, "Cellphone"),
        Case(7, Entry<EmmaWindale>(() => EmmaWindale.Data, EmmaWindale.BuildScenes), m => m.SetMusic_Unsettling(), null, [Step.Music, Step.Load], null, "Emma Windale"),
        Case(8, Entry<ConnorOswald>(() => ConnorOswald.Data, ConnorOswald.BuildScenes), m => m.SetMusic_Unsettling(), null, [Step.Music, Step.Load], null, "Connor Oswald"),
        Case(9, Entry<JesseWolff>(() => JesseWolff.Data, JesseWolff.BuildScenes), m => m.SetMusic_Unsettling(), null, [Step.Music, Step.Load], null, "Jesse Wolff"),
        Case(10, Entry<TylerRedman>(() => TylerRedman.Data, TylerRedman.BuildScenes), m => m.SetMusic_Unsettling(), null, [Step.Music, Step.Load], null, "Tyler Redman"),
        Case(11, Entry<MitchReese>(() => MitchReese.Data, MitchReese.BuildScenes), m => m.SetMusic_Unsettling(), null, [Step.Music, Step.Load], null, "Mitch Reese"),
        Case(12, Entry<Secrets>(() => Secrets.Data, Secrets.BuildScenes), m => m.SetMusic_Unsettling(), nameof(Dialogue.Secrets_Start), [Step.Music, Step.Load, Step.Dialogue], null, "Secrets"),
        Case(13, Entry<ShadowsOfThePast>(() => ShadowsOfThePast.Data, ShadowsOfThePast.BuildScenes), m => m.SetMusic_Demons(), nameof(Dialogue.ShadowsOfThePast_Start), [Step.Music, Step.Load, Step.Dialogue], null, "Shadows of the Past"),
        Chapter(14, m => m.SetMusic_ElYoro(), nameof(Dialogue.ElYoro_Start), [Step.Mark, Step.Dialogue, Step.Music], "El Yoro"),
        Case(15, Entry<Labyrinth>(() => Labyrinth.Data, Labyrinth.BuildScenes), m => m.SetMusic_Demons(), nameof(Dialogue.Labyrinth_Start), [Step.Music, Step.Load, Step.Dialogue], null, "Labyrinth"),
        Case(16, Entry<DoubleBack>(() => DoubleBack.Data, DoubleBack.BuildScenes), m => m.SetMusic_Unsettling(), nameof(Dialogue.DoubleBack_Start), [Step.Music, Step.Load, Step.Dialogue], null, "Double Back"),
        Case(17, Entry<DarkerSide>(() => DarkerSide.Data, DarkerSide.BuildScenes), m => m.SetMusic_Unsettling(), null, [Step.Music, Step.Load], null, "The Darker Side"),
        Case(18, Entry<TheTurningPoint>(() => TheTurningPoint.Data, TheTurningPoint.BuildScenes), m => m.SetMusic_Unsettling(), null, [Step.Music, Step.Load], null, "The Turning Point"),
        Case(19, Entry<Truth>(() => Truth.Data, Truth.BuildScenes), m => m.SetMusic_Unsettling(), null, [Step.Music, Step.Load], null, "Truth"),
        Case(20, Entry<Espionage>(() => Espionage.Data, Espionage.BuildScenes), m => m.SetMusic_Unsettling(), null, [Step.Music, Step.Load], null, "Espionage"),
        Case(21, Entry<DarkStorms>(() => DarkStorms.Data, DarkStorms.BuildScenes), m => m.SetMusic_ElYoro(), nameof(Dialogue.DarkStorms_Start), [Step.Music, Step.Load, Step.Dialogue], nameof(Dialogue.DarkStorms_End), "Dark Storms"),
        Case(22, Entry<FightFireWithFire>(() => FightFireWithFire.Data, FightFireWithFire.BuildScenes), m => m.SetMusic_ElYoro(), nameof(Dialogue.FightFireWithFire_Start), [Step.Music, Step.Load, Step.Dialogue], nameof(Dialogue.FightFireWithFire_End), "Fight Fire with Fire"),
        Chapter(23, null, nameof(Dialogue.PerfectStorm_Start), [Step.Mark, Step.Dialogue], "Perfect Storm"),
        Case(24, Entry<Lukshon>(() => Lukshon.Data, Lukshon.BuildScenes), m => m.SetMusic_Demons(), null, [Step.Music, Step.Load], nameof(Dialogue.Lukshon_End), "Lukshon"),
        Chapter(25, m => m.SetMusic_Mastermind(), nameof(Dialogue.DeathIsDestined_Start), [Step.Music, Step.Mark, Step.Dialogue], "Death Is Destined"),
        Case(26, Entry<Checkmate>(() => Checkmate.Data, Checkmate.BuildScenes), m => m.SetMusic_Demons(), nameof(Dialogue.Checkmate_Start), [Step.Music, Step.Dialogue, Step.Load], nameof(Dialogue.Checkmate_End), "Checkmate"),
        Chapter(27, m => m.SetMusic_Volkov(), nameof(Dialogue.Nightfall_Start), [Step.Music, Step.Mark, Step.Dialogue], "Nightfall"),
        Chapter(28, m => m.SetMusic_Demons(), nameof(Dialogue.SmokeAndMirrors_Start), [Step.Music, Step.Mark, Step.Dialogue], "Smoke and Mirrors"),
        Case(29, Entry<GoodbyeCalifornia>(() => GoodbyeCalifornia.Data, GoodbyeCalifornia.BuildScenes), m => m.SetMusic_Mastermind(), nameof(Dialogue.GoodbyeCalifornia_Start), [Step.Music, Step.Dialogue, Step.Load], nameof(Dialogue.GoodbyeCalifornia_End), "Goodbye California"),
        Case(30, Entry<TellingTheTale>(() => TellingTheTale.Data, TellingTheTale.BuildScenes), m => m.SetMusic_Unsettling(), nameof(Dialogue.TellingTheTale_Start), [Step.Music, Step.Dialogue, Step.Load], nameof(Dialogue.TellingTheTale_End), "Telling the Tale"),
        Chapter(31, m => m.SetMusic_DrumsOfWar(), nameof(Dialogue.DrumsOfWar_Start), [Step.Music, Step.Mark, Step.Dialogue], "Drums of War"),
        Chapter(32, m => m.SetMusic_Demons(), nameof(Dialogue.Home_Start), [Step.Music, Step.Mark, Step.Dialogue], "Home"),
    ];

    /// The 25 case classes, in node order.
    public static readonly IReadOnlyList<CaseEntry> Cases = Nodes.Where(r => r.Case != null).Select(r => r.Case!).ToArray();

    /// The case of a node, or null for a story chapter or no node.
    public static CaseData? ForNode(int node) => Row(node)?.Case?.Data;

    /// <summary>
    /// Numbers outside the table give null instead of throwing: -1, which stands for no selection,
    /// and 33 both do, while 32 returns the last row. ForNode and the launcher depend on this.
    /// </summary>
    public static NodeRow? Row(int node) => node >= 0 && node < Nodes.Length ? Nodes[node] : null;
}
