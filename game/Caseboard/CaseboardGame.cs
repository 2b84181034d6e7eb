using Caseboard.Engine;

namespace Caseboard;

/// The game as the hosts see it: two scenes, the services of a run, and the static state a fresh process starts with.
public sealed class CaseboardGame : IGame
{
    private readonly BuildSettings? settings;

    /// Runs with the given build settings, or with the shipped Assets/settings.json when none are given.
    public CaseboardGame(BuildSettings? settings = null)
    {
        this.settings = settings;
        // Sounds, pictures and faces are content of the game; the hosts only render what they are handed.
        Themes.Register();
        InterfaceSounds.Register();
        Painters.Register();
        FontBank.Register(FontFace.Interface, "Inter-Regular.otf");
        FontBank.Register(FontFace.InterfaceBold, "Inter-SemiBold.otf");
        FontBank.Register(FontFace.Document, "CourierPrime-Regular.otf");
        FontBank.Register(FontFace.Story, "EBGaramond-Regular.otf");
        FontBank.Register(FontFace.StoryItalic, "EBGaramond-Italic.otf");
        FontBank.RegisterFallback("DejaVuSans.ttf");
    }

    public const string Name = "Caseboard";

    public string Title => Name;

    public IReadOnlyList<SceneBuilder> Scenes { get; } = [StartScene.Build, MainScene.Build];

    public void AddServices(RunServices services)
    {
        if (settings != null) services.Set(settings);
        if (services.Prefs.MovedAside is string moved)
            services.Notices.Add("Your saved progress could not be read, so a fresh record was started. The old file was kept as " + Path.GetFileName(moved) + " in " + services.DataFolder + ".");
    }

    /// The components' instance fields, the selected node and the reward flag: the statics the
    /// game's design keeps. Everything else of a run lives in its services.
    public void ResetStatics()
    {
        NodeSelection.selection = 0;
        NodeSelection.instance = null!;
        MainMenu.instance = null!;
        SceneMenu.instance = null!;
        Music.instance = null!;
        Dialogue.instance = null!;
        Clues.instance = null!;
        AdsManager.instance = null!;
        AdsManager.watchedVideo = 0;
        AppReview.instance = null!;
        GoogleAdsScript.Instance = null;
        LocalAdService.instance = null!;
        LeaveCasePrompt.instance = null!;
        PauseMenu.instance = null!;
        LockedPinNote.instance = null!;
        TextSizer.instance = null;
    }
}
