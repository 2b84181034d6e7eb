using Caseboard.Engine;

namespace Caseboard;

/// The sponsor card of the local ad service and its debug console.
public static partial class MainScene
{
    private static void BuildSponsorCard(ViewObject root)
    {
        var holder = root.AddChild("Ads");
        holder.AddComponent<SoundSettingsLoader>();
        var service = holder.AddComponent<LocalAdService>();
        var ads = holder.AddComponent<GoogleAdsScript>();
        var card = Ui.Box(holder, "SponsorCard", Placement.Fill(), Palette.Ink, blocks: true, shown: false);
        Ui.Box(card, "Lamp", Placement.Centered(0.5f, 0.4f, 1400, 900), Rgba.Hex(0xF2B45A, 0.12f), "glow");
        Ui.Text(card, "Brand", Placement.Centered(0.5f, 0.30f, 900, 110), "CASEBOARD", FontFace.Story, 96, Palette.Light, TextAlign.Center);
        service.CardTitle = Ui.Text(card, "Title", Placement.Centered(0.5f, 0.45f, 1000, 50), "", FontFace.StoryItalic, 30, Palette.Amber, TextAlign.Center);
        service.CardCountdown = Ui.Text(card, "Countdown", Placement.Centered(0.5f, 0.62f, 800, 40), "", FontFace.Interface, 22, Palette.Muted, TextAlign.Center);
        // A click on the sponsor's own button, not anywhere on the card, leaves for the store page.
        Ui.Button(card, "SponsorLink", Placement.Centered(0.5f, 0.78f, 300, 46), "See the store page", () => LocalAdService.instance.ClickCard(), ButtonStyle.Secondary, 17);
        service.CardClose = Ui.Button(card, "CloseCard", Placement.Box(1280 - 40 - 160, 30, 160, 48), "Close", () => LocalAdService.instance.CloseCard(), ButtonStyle.Secondary, 18, shown: false);
        service.CardSkip = Ui.Button(card, "SkipCard", Placement.Box(1280 - 40 - 240, 30, 240, 48), "Skip (no hint)", () => LocalAdService.instance.CloseCard(), ButtonStyle.Quiet, 17, shown: false);
        card.CloseWith(() => service.CloseCard());
        service.Card = card;

        // The optional on-screen console of the ad service, for support: F9 or a setting shows it.
        var console = Ui.Box(holder, "DebugConsole", Placement.Box(16, 70, 520, 300), new Rgba(0, 0, 0, 0.75f), shown: BuildSettings.Current.DebugConsole);
        ads.DebugConsole = Ui.Text(console, "Text", Placement.Fill(8), "", FontFace.Document, 14, Rgba.Hex(0x9CE29C));
        console.AddComponent<Closable>().OnClose = () => console.Hide();
        console.AddComponent<KeyToggle>().Key = "F9";
    }
}
