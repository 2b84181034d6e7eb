using Caseboard.Engine;

namespace Caseboard.Desktop;

/// The game's music player from the first frame on; the device behind it is opened once the loading
/// screen is up (opening it can take a quarter of a second). What was asked before is kept and handed over.
internal sealed class LateAudio : IMusicPlayer
{
    private IMusicPlayer? device;
    private string? theme;
    private (float Music, float Effects, bool Muted)? volumes;

    public bool Attached { get; private set; }

    public string? Playing => device != null ? device.Playing : theme;

    public void Attach(IMusicPlayer player)
    {
        Attached = true;
        device = player;
        if (volumes is var (m, e, muted)) player.SetVolumes(m, e, muted);
        if (theme != null) player.Play(theme);
    }

    public void Play(string name)
    {
        if (device != null) device.Play(name);
        else theme = name;
    }

    public void Stop(string name)
    {
        if (device != null) device.Stop(name);
        else if (theme == name) theme = null;
    }

    // A press before the device is open makes no sound; there is nothing to press on the loading screen.
    public void Effect(string name) => device?.Effect(name);

    public void SetVolumes(float music, float effects, bool muted)
    {
        if (device != null) device.SetVolumes(music, effects, muted);
        else volumes = (music, effects, muted);
    }
}
