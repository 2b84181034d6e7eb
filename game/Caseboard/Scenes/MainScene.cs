using Caseboard.Engine;

namespace Caseboard;

/// The main scene: the case board, the case screens and every panel above them, built in drawing order.
public static partial class MainScene
{
    public static void Build(Scene scene)
    {
        // The widgets' look and sound belong to the game, not to the engine.
        scene.PressSound = InterfaceSounds.Press;
        scene.ChoiceStyle = Palette.Choice;
        var root = scene.Root;
        BuildMusic(root);
        BuildCatalogue(root);

        var board = BuildBoard(root, out var map);
        var caseScreens = BuildCaseScreens(root, out var screens);
        var overlays = BuildOverlays(root, screens);
        BuildSaveNotice(root);

        var menu = root.AddComponent<MainMenu>();
        menu.Menu = board;
        menu.SceneMenuWindow = screens.SceneMenuView;
        menu.CaseScreens = caseScreens;
        menu.LevelStart = screens.LevelStart;
        menu.LevelDifficulty = screens.LevelDifficulty;
        menu.LevelIntroText = screens.LevelIntroText;
        menu.Scenes = screens.SceneMenu;
        menu.CaseTitle = screens.CaseTitle;
        map.Begin.GetComponent<Engine.Button>()!.OnPress = () =>
            LeaveCasePrompt.instance.Confirm(NodeSelection.selection, () => MainMenu.instance.BeginInvestigation());
        // Escape on the board pauses.
        board.CloseWith(() => PauseMenu.instance.Pause());
        WireLinks(map, overlays);
        // The icon is made with the links, so it is handed over only after them.
        menu.KD3Icon = map.KD3Icon;
        // Last, so it finds every text of the scene.
        root.AddComponent<TextSizer>();
    }

    private static void BuildMusic(ViewObject root)
    {
        var holder = root.AddChild("Music");
        var music = holder.AddComponent<Music>();
        ViewObject Theme(string name)
        {
            var v = holder.AddChild(name, shown: false);
            v.AddComponent<MusicTheme>().Theme = name;
            return v;
        }
        music.MainTheme = Theme("MainTheme");
        music.MissingPerson = Theme("MissingPerson");
        music.MexicanDrugCartel = Theme("MexicanDrugCartel");
        music.MexicanDrugCartel_Intense = Theme("MexicanDrugCartel_Intense");
        music.Unsettling = Theme("Unsettling");
        music.Demons = Theme("Demons");
        music.ElYoro = Theme("ElYoro");
        music.Volkov = Theme("Volkov");
        music.Mastermind = Theme("Mastermind");
        music.DrumsOfWar = Theme("DrumsOfWar");
    }

    /// Every case class is a component of the scene; its first start builds its scenes.
    private static void BuildCatalogue(ViewObject root)
    {
        var holder = root.AddChild("Catalogue");
        foreach (var c in Catalogue.Cases) c.AddTo(holder);
    }
}
