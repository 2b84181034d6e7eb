using System.Reflection;

namespace Caseboard;

public enum NodeKind { Case, Chapter }

/// One node of the map: its case or chapter, its music, its opening dialogue and the launch steps in order.
public sealed record NodeRow(int Node, NodeKind Kind, string? CaseClass, string? Music, string? Opening, string[] Steps, string? Closing, string Title);

/// A case class of the catalogue, found by its name.
public sealed class CaseEntry
{
    public required int Node { get; init; }
    public required string ClassName { get; init; }
    public required Type Type { get; init; }
    public CaseData Data => (CaseData)Type.GetField("Data", BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;
    public void BuildScenes() => Type.GetMethod("BuildScenes", BindingFlags.Public | BindingFlags.Static)!.Invoke(null, null);
}

public static class Catalogue
{
    public const int NodeCount = 33;

    private static NodeRow C(int node, string cls, string? music, string? opening, string steps, string? closing, string title) =>
        new(node, NodeKind.Case, cls, music, opening, steps.Split(", "), closing, title);

    private static NodeRow S(int node, string? music, string opening, string steps, string title) =>
        new(node, NodeKind.Chapter, null, music, opening, steps.Split(", "), null, title);

    /// The launcher's node table: what each node does, in the order its steps run.
    public static readonly NodeRow[] Nodes =
    [
        C(0, "TheRiveraFamily", "SetMusic_Demons", "TheRiveraFamily_Start", "music, lists, dialogue, labels, hints", "TheRiveraFamily_End", "The Rivera Family"),
        C(1, "Isolation", null, "Isolation_Start", "lists, dialogue, labels, hints", "Isolation_End", "Isolation"),
        C(2, "OneStepAhead", null, null, "load", null, "One Step Ahead"),
        C(3, "Corruption", "SetMusic_MexicanDrugCartel", "Corruption_Start", "dialogue, music, load", "Corruption_End", "Corruption"),
        C(4, "SinaloaCartel", "SetMusic_MexicanDrugCartel", "SinaloaCartel_Start", "dialogue, music, load", "SinaloaCartel_End", "Sinaloa Cartel"),
        S(5, "SetMusic_MexicanDrugCartelIntense", "BloodAndHeat_Start", "mark, dialogue, music", "Blood and Heat"),
        C(6, "Cellphone", "SetMusic_Unsettling", "Cellphone_Start", "music, load, dialogue", null, "Cellphone"),
        C(7, "EmmaWindale", "SetMusic_Unsettling", null, "music, load", null, "Emma Windale"),
        C(8, "ConnorOswald", "SetMusic_Unsettling", null, "music, load", null, "Connor Oswald"),
        C(9, "JesseWolff", "SetMusic_Unsettling", null, "music, load", null, "Jesse Wolff"),
        C(10, "TylerRedman", "SetMusic_Unsettling", null, "music, load", null, "Tyler Redman"),
        C(11, "MitchReese", "SetMusic_Unsettling", null, "music, load", null, "Mitch Reese"),
        C(12, "Secrets", "SetMusic_Unsettling", "Secrets_Start", "music, load, dialogue", null, "Secrets"),
        C(13, "ShadowsOfThePast", "SetMusic_Demons", "ShadowsOfThePast_Start", "music, load, dialogue", null, "Shadows of the Past"),
        S(14, "SetMusic_ElYoro", "ElYoro_Start", "mark, dialogue, music", "El Yoro"),
        C(15, "Labyrinth", "SetMusic_Demons", "Labyrinth_Start", "music, load, dialogue", null, "Labyrinth"),
        C(16, "DoubleBack", "SetMusic_Unsettling", "DoubleBack_Start", "music, load, dialogue", null, "Double Back"),
        C(17, "DarkerSide", "SetMusic_Unsettling", null, "music, load", null, "The Darker Side"),
        C(18, "TheTurningPoint", "SetMusic_Unsettling", null, "music, load", null, "The Turning Point"),
        C(19, "Truth", "SetMusic_Unsettling", null, "music, load", null, "Truth"),
        C(20, "Espionage", "SetMusic_Unsettling", null, "music, load", null, "Espionage"),
        C(21, "DarkStorms", "SetMusic_ElYoro", "DarkStorms_Start", "music, load, dialogue", "DarkStorms_End", "Dark Storms"),
        C(22, "FightFireWithFire", "SetMusic_ElYoro", "FightFireWithFire_Start", "music, load, dialogue", "FightFireWithFire_End", "Fight Fire with Fire"),
        S(23, null, "PerfectStorm_Start", "mark, dialogue", "Perfect Storm"),
        C(24, "Lukshon", "SetMusic_Demons", null, "music, load", "Lukshon_End", "Lukshon"),
        S(25, "SetMusic_Mastermind", "DeathIsDestined_Start", "music, mark, dialogue", "Death Is Destined"),
        C(26, "Checkmate", "SetMusic_Demons", "Checkmate_Start", "music, dialogue, load", "Checkmate_End", "Checkmate"),
        S(27, "SetMusic_Volkov", "Nightfall_Start", "music, mark, dialogue", "Nightfall"),
        S(28, "SetMusic_Demons", "SmokeAndMirrors_Start", "music, mark, dialogue", "Smoke and Mirrors"),
        C(29, "GoodbyeCalifornia", "SetMusic_Mastermind", "GoodbyeCalifornia_Start", "music, dialogue, load", "GoodbyeCalifornia_End", "Goodbye California"),
        C(30, "TellingTheTale", "SetMusic_Unsettling", "TellingTheTale_Start", "music, dialogue, load", "TellingTheTale_End", "Telling the Tale"),
        S(31, "SetMusic_DrumsOfWar", "DrumsOfWar_Start", "music, mark, dialogue", "Drums of War"),
        S(32, "SetMusic_Demons", "Home_Start", "music, mark, dialogue", "Home"),
    ];

    private static List<CaseEntry>? cases;

    /// The case classes that exist, in node order.
    public static IReadOnlyList<CaseEntry> Cases
    {
        get
        {
            if (cases != null) return cases;
            var list = new List<CaseEntry>();
            foreach (var row in Nodes)
            {
                if (row.CaseClass == null) continue;
                var type = typeof(Catalogue).Assembly.GetType("Caseboard." + row.CaseClass);
                if (type != null) list.Add(new CaseEntry { Node = row.Node, ClassName = row.CaseClass, Type = type });
            }
            return cases = list;
        }
    }

    /// The case of a node, or null for a story chapter, no node, or a case not written yet.
    public static CaseData? ForNode(int node)
    {
        foreach (var c in Cases)
            if (c.Node == node) return c.Data;
        return null;
    }

    public static NodeRow? Row(int node) => node >= 0 && node < Nodes.Length ? Nodes[node] : null;
}
