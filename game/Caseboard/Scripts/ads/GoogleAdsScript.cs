/*
 * Keeps adverts ready for the game by loading them from LocalAdService, replacing them after use
 * and passing the reward on to AdsManager. Awake publishes the instance and reads the unit ids,
 * Start initialises the service, and its callback begins both first loads. From then on a rewarded
 * advert that earns its reward sets AdsManager.watchedVideo and schedules the next load. The
 * advert fields are null while a load runs or after one fails, so callers must check them.
 */
using System.Collections;
using Caseboard.Engine;

namespace Caseboard;

/// The game's one wrapper around the advertising service: one rewarded and one interstitial advert kept loaded.
public sealed class GoogleAdsScript : Component
{
    public static GoogleAdsScript? Instance;
    public string adUnitId = "";
    public string inter_adUnitId = "";
    /// <summary>
    /// Stays set after the advert has been shown; CanShowAd, not a null check, tells whether it can
    /// still be used.
    /// </summary>
    public InterstitialAdvert? interstitial;
    public RewardedAdvert? rewardedAd;
    public TextLabel? DebugConsole;

    /// <summary>
    /// Looked up on each use, so this component's Awake may run before the service's has set its
    /// instance.
    /// </summary>
    private LocalAdService Service => LocalAdService.instance;

    // A second load while one runs would overwrite the first advert without destroying it.
    private bool rewardedLoading, interLoading;

    public override void Awake()
    {
        Instance = this;
        adUnitId = BuildSettings.Current.RewardedUnitId;
        inter_adUnitId = BuildSettings.Current.InterstitialUnitId;
    }

    public override void Start()
    {
        Console("\n    Start()");
        // The service options are set before Initialize, so they are in place before any advert is
        // requested.
        Service.PauseOnBackground = true;
        Console("\n    SetPause()");
        Service.RaiseEventsOnLoopThread = true;
        Console("\n    Raise Ad Event");
        Console("\n    Trying Initialize()");
        // The callback comes later through a timer, so no advert exists yet when Start returns.
        Service.Initialize(status =>
        {
            if (status == null)
            {
                Console("\n    Failed!");
                return;
            }
            Platform.Log.Info("Ads Initialized.");
            Console("\n    Success!");
            LoadRewardedAd();
            LoadInterAd();
        });
    }

    private void Console(string line)
    {
        if (DebugConsole != null) DebugConsole.Text += line;
    }

    public void LoadRewardedAd()
    {
        if (rewardedLoading) return;
        if (rewardedAd != null)
        {
            // The old advert is destroyed and cleared before the request, so during the load
            // AdsManager sees null and neither shows it nor asks again.
            rewardedAd.Destroy();
            rewardedAd = null;
        }
        rewardedLoading = true;
        Service.LoadRewarded(adUnitId, Service.CreateRequest(), (ad, error) =>
        {
            // Cleared on failure as well as success; otherwise one failed load would block all
            // later ones. A failure is not retried here, so the next attempt waits for another
            // call.
            rewardedLoading = false;
            if (ad != null && error == null)
            {
                Console("\n    Rewarded Ad Loaded, [ " + adUnitId + " ]");
                rewardedAd = ad;
                // Each load delivers a new advert object, so the handlers are attached once per
                // advert and log lines do not double up.
                RewardedAdEvents(ad);
            }
            else if (ad == null)
            {
                Console("\n    Ad is null. (" + error?.GetMessage() + ")");
            }
        });
    }

    public void LoadInterAd()
    {
        if (interLoading) return;
        if (interstitial != null)
        {
            interstitial.Destroy();
            interstitial = null;
        }
        interLoading = true;
        Service.LoadInterstitial(inter_adUnitId, Service.CreateRequest(), (ad, error) =>
        {
            interLoading = false;
            if (ad != null && error == null)
            {
                Console("\n    Inter Ad Loaded, [ " + inter_adUnitId + " ]");
                interstitial = ad;
            }
            else if (ad == null)
            {
                Console("\n    Ad is null.");
            }
        });
    }

    public void RewardedAdEvents(RewardedAdvert ad)
    {
        // The invariant culture keeps the logged amount in the same format whatever the player's
        // locale.
        ad.OnAdPaid += (amount, currency) => Platform.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Rewarded ad paid {0} {1}.", amount, currency));
        ad.OnAdImpressionRecorded += () => Platform.Log.Info("Rewarded ad recorded an impression.");
        ad.OnAdClicked += () => Platform.Log.Info("Rewarded ad was clicked.");
        ad.OnAdFullScreenContentOpened += () => Platform.Log.Info("Rewarded ad full screen content opened.");
        ad.OnAdFullScreenContentClosed += () => Platform.Log.Info("Rewarded ad full screen content closed.");
        ad.OnAdFullScreenContentFailed += error => Platform.Log.Error("Rewarded ad failed to open full screen content with error : " + error?.ToString());
    }

    public void ShowRewardedAd()
    {
        if (rewardedAd != null && rewardedAd.CanShowAd())
            Service.Show(rewardedAd, () => StartRoutine(HandleAdReward()));
    }

    public void ShowInterstitialAd()
    {
        // A shown advert is replaced only on the next call: the first call shows it, the second
        // finds it used and just starts a load, and a third, once that load is done, shows the new
        // one.
        if (interstitial != null && interstitial.CanShowAd()) Service.Show(interstitial);
        else LoadInterAd();
    }

    /// <summary>
    /// Started when the countdown ends, while the sponsor card is still open. The flag is set after
    /// one yield, and the reload follows 0.1 seconds later. That reload destroys the advert on
    /// screen, but the service holds its own reference, so closing the card still raises its closed
    /// event.
    /// </summary>
    private IEnumerator HandleAdReward()
    {
        yield return null;
        AdsManager.watchedVideo = 1;
        Invoke(LoadRewardedAd, 0.1f);
    }
}
