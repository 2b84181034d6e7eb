/*
 * Models an advert as a one-use object: LocalAdService marks it shown, its owner marks it
 * destroyed, and either mark ends its use for good. The rewarded kind also carries events, which
 * the service raises through the internal methods and GoogleAdsScript listens to for logging.
 */
namespace Caseboard;

/// A full-screen advert of the local sponsor service.
public abstract class Advert
{
    /// <summary>
    /// Set by LocalAdService.Show before the card appears and not reset, so another showing needs a
    /// newly loaded advert.
    /// </summary>
    internal bool shown;
    internal bool destroyed;
    public bool CanShowAd() => !shown && !destroyed;
    /// <summary>
    /// Only sets the mark; a card already on screen stays up, and its later events still reach
    /// their listeners.
    /// </summary>
    public void Destroy() => destroyed = true;
}
public sealed class InterstitialAdvert : Advert;
public sealed class RewardedAdvert : Advert
{
    public event Action<long, string>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError?>? OnAdFullScreenContentFailed;

    /// <summary>
    /// C# lets only the declaring class raise an event, so the service goes through these methods;
    /// with no listener they do nothing.
    /// </summary>
    internal void Paid(long amount, string currency) => OnAdPaid?.Invoke(amount, currency);
    internal void Impression() => OnAdImpressionRecorded?.Invoke();
    internal void Clicked() => OnAdClicked?.Invoke();
    internal void Opened() => OnAdFullScreenContentOpened?.Invoke();
    internal void Closed() => OnAdFullScreenContentClosed?.Invoke();
    internal void FailedToOpen(AdError? e) => OnAdFullScreenContentFailed?.Invoke(e);
}
