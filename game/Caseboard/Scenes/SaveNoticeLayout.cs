using Caseboard.Engine;

namespace Caseboard;

public static partial class MainScene
{
    /// Above everything, along the bottom edge, and it takes no clicks: the game stays playable under it.
    private static void BuildSaveNotice(ViewObject root)
    {
        var holder = root.AddChild("SaveNoticeHolder");
        holder.Placement = Placement.Fill();
        var banner = Ui.Box(holder, "SaveNotice", Placement.Centered(0.5f, 0.963f, 760, 44), new Rgba(0.10f, 0.05f, 0.05f, 0.92f), corner: 8, shown: false);
        Ui.Box(banner, "Edge", Placement.Box(0, 0, 6, 44), Palette.Stamp);
        var text = Ui.Text(banner, "Text", Placement.Box(20, 0, 730, 44), "", FontFace.Interface, 17, Palette.Light, TextAlign.Left);
        var notice = holder.AddComponent<SaveNotice>();
        notice.Banner = banner;
        notice.Text = text;
    }
}
