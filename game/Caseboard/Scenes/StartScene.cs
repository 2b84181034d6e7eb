/*
 * Puts the loading picture together under the scene's root: background layers, title and tagline,
 * then a wheel with a Spinner. It only creates views and components, and starts no load itself.
 */
using Caseboard.Engine;

namespace Caseboard;

/// The start scene: the title card and a quiet indicator while the main scene loads.
public static class StartScene
{
    public static void Build(Scene scene)
    {
        var root = scene.Root;
        Ui.Box(root, "Ground", Placement.Fill(), Palette.Ink);
        Ui.Box(root, "Lamp", Placement.Centered(0.5f, 0.42f, 1100, 700), Rgba.Hex(0xF2B45A, 0.10f), "glow");
        Ui.Box(root, "Vignette", Placement.Fill(), Rgba.White, "vignette");
        Ui.Text(root, "Title", Placement.Centered(0.5f, 0.40f, 900, 110), "CASEBOARD", FontFace.Story, 96, Palette.Light, TextAlign.Center);
        Ui.Box(root, "Rule", Placement.Centered(0.5f, 0.50f, 360, 2), Palette.AmberDeep);
        Ui.Text(root, "Tagline", Placement.Centered(0.5f, 0.56f, 900, 40), "Every pin is a case. Every thread, a lie someone told.",
            FontFace.StoryItalic, 26, Palette.Muted, TextAlign.Center);
        var wheel = Ui.Box(root, "Wheel", Placement.Centered(0.5f, 0.80f, 40, 40), Palette.Amber, "wheel");
        wheel.AddComponent<Spinner>();
        Ui.Text(root, "Loading", Placement.Centered(0.5f, 0.87f, 400, 30), "Opening the case files", FontFace.Interface, 16, Palette.Muted, TextAlign.Center);
        // The component sits on the root, not on the wheel or its caption, and is added once the
        // whole picture exists.
        root.AddComponent<LoadingScreen>();
    }
}
