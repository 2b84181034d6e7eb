/*
 * Drives a whole game through its buttons and its clock to check that rewarded loads never overlap
 * and that a press without an advert starts none. Loads are counted from the debug console's text,
 * so the tests depend on the wording logged there. They read and set static state such as
 * AdsManager and BuildSettings.Current, and the shared collection keeps them from running in
 * parallel with its other tests.
 */
using Caseboard.Engine;
using Xunit;

namespace Caseboard.Tests;

/// The rewarded-video button and the ad service when presses and reloads overlap.
[Collection(GameCollection.Name)]
public class AdButtonTests
{
    private static TextLabel Console(Game game) => game.Host.Scene.Root.Find("DebugConsole")!.Find("Text")!.GetComponent<TextLabel>()!;

    /// <summary>
    /// Splitting gives one piece more than there are matches, so two logged loads make three pieces
    /// and a count of 2.
    /// </summary>
    private static int LoadsDone(Game game) => Console(game).Text.Split("Rewarded Ad Loaded").Length - 1;

    /// Opens the offer in case 0 and watches a card to its reward; returns with the reward's reload pending.
    private static void WatchToTheReward(Game game)
    {
        game.Open(0);
        game.Host.RunFor(1);
        game.Press("OpenHints");
        game.Press("VideoOffer");
        game.Press("AdVideoButton");
        game.Host.RunUntil(() => AdsManager.watchedVideo == 1, 10);
    }

    [Theory]
    [InlineData("the button pressed while the reload after a reward runs")]
    [InlineData("the hint panel opened before the reload after a reward")]
    [InlineData("two requests in a row")]
    public void No_rewarded_load_starts_while_another_runs(string road)
    {
        using var game = new Game();
        WatchToTheReward(game);
        var ads = GoogleAdsScript.Instance!;
        // Counted after the reward but before its reload completes, so that reload is the one load
        // expected on top.
        int before = LoadsDone(game);
        switch (road)
        {
            case "the button pressed while the reload after a reward runs":
                game.Press("CloseCard");
                game.Host.RunFor(0.15);
                // Null shows that the reload has not delivered yet, so the press below falls
                // inside the wait.
                Assert.Null(ads.rewardedAd);
                game.Press("VideoOffer");
                game.Press("AdVideoButton");
                Assert.True(game.View("LoadingWheel").IsShown);
                break;
            case "the hint panel opened before the reload after a reward":
                // The used advert makes the panel ask for a new one; the timed reload must not start a second.
                game.Press("CloseCard");
                game.Press("ClosePopup");
                game.Press("CloseHints");
                game.Press("OpenHints");
                Assert.Null(ads.rewardedAd);
                break;
            case "two requests in a row":
                game.Host.RunFor(0.15);
                ads.LoadRewardedAd();
                ads.LoadRewardedAd();
                break;
        }
        // Leaves time for a second load to finish and be logged. The exact count fails both when
        // no reload came and when two did.
        game.Host.RunFor(2);
        Assert.Equal(before + 1, LoadsDone(game));
        Assert.True(ads.rewardedAd!.CanShowAd());
    }

    [Fact]
    public void With_no_advert_held_a_press_shows_the_wheel_and_loads_nothing()
    {
        using var game = new Game(toBoard: false);
        BuildSettings.Current.AdsFailLoads = true;
        game.Host.RunUntil(() => game.Host.Scene.Find<MainMenu>() != null, 5);
        game.Host.RunFor(1.5);
        var ads = GoogleAdsScript.Instance!;
        Assert.Null(ads.rewardedAd);
        string console = Console(game).Text;

        // Loads could succeed from here on, so an advert still missing after the press means none
        // was requested, not that a request failed.
        BuildSettings.Current.AdsFailLoads = false;
        AdsManager.instance.AD_VIDEO_BUTTON();
        Assert.True(AdsManager.instance.LoadingWheel.IsShown);
        game.Host.RunFor(2);
        Assert.Null(ads.rewardedAd);
        // An unchanged console also rules out a load that logged something without leaving an
        // advert.
        Assert.Equal(console, Console(game).Text);
    }
}
