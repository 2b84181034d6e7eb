using Caseboard.Engine;

namespace Caseboard;

/// The game as the hosts see it: two scenes, and the static state a fresh process starts with.
public sealed class CaseboardGame : IGame
{
    public CaseboardGame()
    {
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

    public string Title => "Caseboard";

    public IReadOnlyList<SceneBuilder> Scenes { get; } = [StartScene.Build, MainScene.Build];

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
        PlayerSettings.Reset();
    }
}
