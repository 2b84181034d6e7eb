using Caseboard.Engine;

namespace Caseboard;

/// The rewarded-video offer on the hint panel.
public sealed class AdsManager : Component
{
    public static int watchedVideo;
    public static AdsManager instance = null!;
    public Clues clueScript = null!;
    public ViewObject AdVideoButton = null!;
    public ViewObject LoadingWheel = null!;
    public ViewObject AdPopupWindow = null!;

    public override void Awake() => instance = this;
    public override void OnShow() => instance = this;

    public override void Start()
    {
        instance = this;
        UpdateButton();
    }

    public void UpdateButton()
    {
        var service = GoogleAdsScript.Instance;
        if (service == null || service.View.Scene.Loop == null) return;
        if (service.rewardedAd == null) return;
        if (service.rewardedAd.CanShowAd()) AdVideoButton.Show();
        else RequestVideoAd();
    }

    public void AD_VIDEO_BUTTON()
    {
        LoadingWheel.Hide();
        LoadingWheel.Show();
        // No advert object at all: a load is under way or none can come, so the wheel is all a press does.
        var ad = GoogleAdsScript.Instance?.rewardedAd;
        if (ad == null) return;
        if (ad.CanShowAd()) ShowVideo();
        else RequestVideoAd();
    }

    public void ShowVideo()
    {
        Platform.Log.Info("Trying to show ad");
        var ad = GoogleAdsScript.Instance?.rewardedAd;
        if (ad != null && ad.CanShowAd()) GoogleAdsScript.Instance!.ShowRewardedAd();
    }

    public void RequestVideoAd() => GoogleAdsScript.Instance?.LoadRewardedAd();
}
