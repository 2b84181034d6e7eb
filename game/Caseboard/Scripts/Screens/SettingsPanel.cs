using Caseboard.Engine;

namespace Caseboard;

/// Music and effects volume, mute, text size and full screen, kept in settings.json in the data folder.
public sealed class SettingsPanel : Component
{
    public TextLabel MusicValue = null!;
    public TextLabel EffectsValue = null!;
    public ViewObject MuteButton = null!;
    public List<(ViewObject Button, TextSize Size)> SizeButtons = new();
    public ViewObject FullScreenButton = null!;

    public override void OnShow() => Refresh();

    public void Change(SoundChannel which, float delta)
    {
        var s = PlayerSettings.Current;
        switch (which)
        {
            case SoundChannel.Music: s.Music = Step(s.Music, delta); break;
            case SoundChannel.Effects: s.Effects = Step(s.Effects, delta); break;
        }
        s.Save();
        Refresh();
    }

    // Tenths, so ten presses go from silent to full and back without drifting.
    private static float Step(float level, float delta) => Math.Clamp(MathF.Round((level + delta) * 10) / 10, 0, 1);

    public void ToggleMute()
    {
        PlayerSettings.Current.Muted = !PlayerSettings.Current.Muted;
        PlayerSettings.Current.Save();
        Refresh();
    }

    public void SetTextSize(TextSize size)
    {
        PlayerSettings.Current.TextSize = size;
        PlayerSettings.Current.Save();
        PlayerSettings.Current.ApplyView();
        Refresh();
    }

    public void ToggleFullScreen()
    {
        PlayerSettings.Current.FullScreen = !Platform.Window.FullScreen;
        PlayerSettings.Current.Save();
        PlayerSettings.Current.ApplyView();
        Refresh();
    }

    private void Refresh()
    {
        var s = PlayerSettings.Current;
        // F11 switches the window without this panel; what the window does now is what is kept.
        if (s.FullScreen != Platform.Window.FullScreen)
        {
            s.FullScreen = Platform.Window.FullScreen;
            s.Save();
        }
        FullScreenButton.Caption().Text = s.FullScreen ? "On" : "Off";
        foreach (var (button, size) in SizeButtons)
        {
            bool picked = size == s.TextSize;
            button.GetComponent<ImageView>()!.Color = picked ? Palette.Amber : Palette.PaperShade;
            button.Find("Frame")!.GetComponent<ImageView>()!.Color = picked ? Palette.AmberRim : Palette.PaperMuted;
        }
        MusicValue.Text = Numbers.Of((int)MathF.Round(s.Music * 100)) + "%";
        EffectsValue.Text = Numbers.Of((int)MathF.Round(s.Effects * 100)) + "%";
        MuteButton.Caption().Text = s.Muted ? "Sound off: unmute" : "Mute all";
        s.Apply();
    }
}

/// The two volumes the settings panel sets.
public enum SoundChannel { Music, Effects }
