/*
 * Builds two windows under one "Pause" holder: the pause menu and the question asked before
 * leaving a case. Their components, PauseMenu and LeaveCasePrompt, sit on the holder and each
 * receives its window. Buttons call those components through their static instances instead of
 * hiding windows themselves. Only the pause window goes into Overlays; the Begin button reaches
 * the prompt through LeaveCasePrompt.instance.
 */
using Caseboard.Engine;

namespace Caseboard;

public static partial class MainScene
{
    /// The pause menu and the prompt before a case's findings are lost; the settings panel opens above both.
    private static void BuildPauseScreens(ViewObject root, Overlays o)
    {
        var holder = root.AddChild("Pause");
        var pause = holder.AddComponent<PauseMenu>();
        var window = Ui.Overlay(holder, "PauseMenu", dim: 0.7f);
        pause.Window = window;
        var card = Ui.Box(window, "Card", Placement.Centered(0.5f, 0.5f, 420, 360), Palette.Charcoal, corner: 14, blocks: true);
        Ui.Box(card, "Edge", Placement.Row(0, 5), Palette.AmberDeep);
        Ui.Text(card, "Title", Placement.Box(40, 30, 340, 44), "Paused", FontFace.Story, 36, Palette.Light, TextAlign.TopCenter);
        Ui.Button(card, "Resume", Placement.Box(60, 100, 300, 52), "Resume", () => PauseMenu.instance.Resume(), ButtonStyle.Primary, 20);
        Ui.Button(card, "PauseSettings", Placement.Box(60, 168, 300, 52), "Settings", () => PauseMenu.instance.OpenSettings(), ButtonStyle.Secondary, 19);
        Ui.Button(card, "QuitToDesktop", Placement.Box(60, 236, 300, 52), "Quit to desktop", () => PauseMenu.instance.QuitToDesktop(), ButtonStyle.Secondary, 19);
        Ui.Text(card, "Hint", Placement.Box(40, 306, 340, 30), "Esc to resume", FontFace.Interface, 15, Palette.Muted, TextAlign.TopCenter);
        // Escape takes the same path as the Resume button, so whatever PauseMenu does on resuming
        // happens either way.
        window.CloseWith(() => PauseMenu.instance.Resume());

        var prompt = holder.AddComponent<LeaveCasePrompt>();
        var ask = Ui.Overlay(holder, "LeaveCasePrompt", dim: 0.7f);
        prompt.Window = ask;
        var paper = Ui.PaperCard(ask, "Card", Placement.Centered(0.5f, 0.42f, 600, 240), Palette.Stamp);
        Ui.Text(paper, "Text", Placement.Box(40, 36, 520, 90), LeaveCasePrompt.Question, FontFace.Story, 30, Palette.PaperInk);
        Ui.Button(paper, "Stay", Placement.Box(40, 240 - 36 - 48, 240, 48), "Stay", () => LeaveCasePrompt.instance.Stay(), ButtonStyle.Primary, 19);
        Ui.Button(paper, "Leave", Placement.Box(600 - 40 - 200, 240 - 36 - 48, 200, 48), "Leave", () => LeaveCasePrompt.instance.Leave(), ButtonStyle.Paper, 19);
        // Escape counts as Stay, so backing out of the question never means leaving the case.
        ask.CloseWith(() => LeaveCasePrompt.instance.Stay());
        o.Pause = window;
    }
}
