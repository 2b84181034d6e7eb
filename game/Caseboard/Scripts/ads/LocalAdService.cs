using Caseboard.Engine;

namespace Caseboard;

/// An advert's load error.
public sealed class AdError(string message)
{
    public string GetMessage() => message;
    public override string ToString() => "AdError: " + message;
}

public sealed class AdRequest;

/// The game's own advertising service: this desktop has no ad network, so its adverts are sponsor
/// cards for the game itself. Loads finish after a short delay or, by a setting, fail. Every callback
/// runs on the frame loop's thread, through this component's timers.
public sealed class LocalAdService : Component
{
    public static LocalAdService instance = null!;
    public bool RaiseEventsOnLoopThread;
    public bool PauseOnBackground;
    public bool Initialised { get; private set; }

    /// The full-screen sponsor card and its parts, set by the layout.
    public ViewObject Card = null!;
    public TextLabel CardTitle = null!;
    public TextLabel CardCountdown = null!;
    public ViewObject CardClose = null!;

    /// Leaves a rewarded card before its countdown ends, giving up the reward.
    public ViewObject CardSkip = null!;

    public float Countdown = 5f;
    private RewardedAdvert? showing;
    private InterstitialAdvert? showingInter;
    private Action? reward;
    private double shownAt;
    private bool earned;

    public override void Awake() => instance = this;

    public void Initialize(Action<string?> done) => Invoke(() =>
    {
        Initialised = true;
        done("ready");
    }, 0.2f);

    public AdRequest CreateRequest() => new();

    public void LoadRewarded(string unitId, AdRequest request, Action<RewardedAdvert?, AdError?> done) =>
        Invoke(() =>
        {
            if (BuildSettings.Current.AdsFailLoads || unitId.Length == 0) done(null, new AdError("No fill: no sponsor card is available for " + unitId));
            else done(new RewardedAdvert(), null);
        }, BuildSettings.Current.AdLoadSeconds);

    public void LoadInterstitial(string unitId, AdRequest request, Action<InterstitialAdvert?, AdError?> done) =>
        Invoke(() =>
        {
            if (BuildSettings.Current.AdsFailLoads || unitId.Length == 0) done(null, new AdError("No fill: no sponsor card is available for " + unitId));
            else done(new InterstitialAdvert(), null);
        }, BuildSettings.Current.AdLoadSeconds);

    public void Show(RewardedAdvert ad, Action onReward)
    {
        if (!ad.CanShowAd())
        {
            ad.FailedToOpen(new AdError("The advert was already shown."));
            return;
        }
        ad.shown = true;
        showing = ad;
        showingInter = null;
        reward = onReward;
        earned = false;
        shownAt = Loop.Time;
        CardTitle.Text = "A word from our sponsor: Caseboard itself";
        CardClose.Hide();
        CardSkip.Show();
        Card.Show();
        ad.Opened();
        ad.Impression();
        ad.Paid(0, "USD");
    }

    public void Show(InterstitialAdvert ad)
    {
        if (!ad.CanShowAd()) return;
        ad.shown = true;
        showingInter = ad;
        showing = null;
        CardTitle.Text = "Caseboard: every case file, every night";
        CardCountdown.Text = "";
        CardClose.Show();
        CardSkip.Hide();
        Card.Show();
    }

    public override void Update()
    {
        if (showing == null || earned) return;
        double left = Countdown - (Loop.Time - shownAt);
        if (left <= 0)
        {
            earned = true;
            CardCountdown.Text = "Thank you. Your hint is ready.";
            CardClose.Show();
            CardSkip.Hide();
            Platform.Music.Effect(InterfaceSounds.Sponsor);
            var r = reward;
            reward = null;
            r?.Invoke();
            return;
        }
        CardCountdown.Text = CountdownText((int)Math.Ceiling(left));
    }

    private static readonly string[] countdownTexts = ["", "Your hint in 1 second", "Your hint in 2 seconds", "Your hint in 3 seconds", "Your hint in 4 seconds", "Your hint in 5 seconds"];

    private static string CountdownText(int seconds) => seconds < countdownTexts.Length ? countdownTexts[seconds] : "Your hint in " + seconds + " seconds";

    /// The card's close control; a rewarded card closed before its countdown ends earns nothing.
    public void CloseCard()
    {
        Card.Hide();
        var ad = showing;
        showing = null;
        showingInter = null;
        reward = null;
        ad?.Closed();
    }

    /// A click on the card itself opens the game's store page, as a sponsor card would.
    public void ClickCard()
    {
        showing?.Clicked();
        if (showing != null || showingInter != null) Platform.Addresses.Open(Links.StorePage(Links.ThisGamePackage));
    }
}
