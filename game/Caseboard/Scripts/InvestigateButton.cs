/*
 * Takes the scene name from the button's label, which the inquiry panel filled in, and looks it up
 * in the current case's scene lists. Dialog scenes are searched first, so they win a shared name.
 */
using Caseboard.Engine;

namespace Caseboard;

/// Sits on a connected-scene button and moves to the scene its label names.
public sealed class InvestigateButton : Component
{
    public TextLabel Pointer = null!;

    public void MoveToNewScene()
    {
        var menu = SceneMenu.instance;
        string t = Pointer.Text;
        if (menu.DialogScenes != null)
            for (int i = 0; i < menu.DialogScenes.Count; i++)
                if (menu.DialogScenes[i].SceneName == t)
                {
                    // Passes the position in the list, not the scene's own index field.
                    menu.EnterScene(i);
                    return;
                }
        if (menu.InvestigationScenes != null)
            for (int i = 0; i < menu.InvestigationScenes.Count; i++)
                if (menu.InvestigationScenes[i].SceneName == t) menu.EnterInvestigation(i);
    }
}
