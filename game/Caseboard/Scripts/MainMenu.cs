/*
 * Launches the selected map node by running the steps of its catalogue row, and switches between
 * the menu and the case screens. A case hands its scenes, labels and hints to the scene menu and
 * then opens the case screens, while a chapter ends after its steps and leaves the menu showing.
 * The last launched node is remembered so that visited findings survive a relaunch of the same
 * node.
 */
using Caseboard.Engine;

namespace Caseboard;

/// The main menu: the case launcher, and the links out of the game.
public sealed class MainMenu : Component
{
    public ViewObject Menu = null!;
    public ViewObject SceneMenuWindow = null!;
    public ViewObject CaseScreens = null!;
    public ViewObject LevelStart = null!;
    public ViewObject KD3Icon = null!;
    public TextLabel LevelDifficulty = null!;
    public TextLabel LevelIntroText = null!;
    public SceneMenu Scenes = null!;
    public static MainMenu instance = null!;
#pragma warning disable CS0414 // kept for the component's shape; nothing uses it
    private int totalWords = 0;
#pragma warning restore CS0414
    /// <summary>
    /// Also read through LaunchedNode by the leave prompt, which treats a negative value as no
    /// findings to lose.
    /// </summary>
    private int lastSelectedNode = -1;

    /// Shows the title of the launched case on the case screens.
    public TextLabel? CaseTitle;

    /// The node launched last, whose visited list the scene menu holds; -1 before the first launch.
    public int LaunchedNode => lastSelectedNode;

    public override void Awake() => instance = this;

    public void BeginInvestigation()
    {
        // Set before the row's own steps, so a row without a Music step, such as node 2, keeps
        // this track.
        Music.instance.SetMusic_MissingPerson();
        // Must compare before the next line overwrites the old node. Going from node 3 to 4 starts
        // an empty list; launching 3 again keeps what was read.
        if (NodeSelection.selection != lastSelectedNode) Scenes.QuestionsVisited = new List<int>();
        lastSelectedNode = NodeSelection.selection;
        var row = Catalogue.Row(NodeSelection.selection);
        if (row == null) return;
        var data = row.Case?.Data;
        foreach (var step in row.Steps)
        {
            switch (step)
            {
                case LaunchStep.Music: row.Music?.Invoke(Music.instance); break;
                case LaunchStep.Lists: Lists(data!); break;
                case LaunchStep.Labels: Labels(data!); break;
                case LaunchStep.Hints: Hints(data!); break;
                case LaunchStep.Load: Lists(data!); Labels(data!); Hints(data!); break;
                case LaunchStep.Dialogue: if (row.Opening != null) Dialogue.instance.Named(row.Opening)?.Show(); break;
                // The leave prompt reads a stored value of 1 or more as solved. The rows that
                // carry this step are chapters, so a chapter is marked at launch.
                case LaunchStep.Mark: Platform.Prefs.SetInt(SaveKeys.Node(NodeSelection.selection), 1); break;
            }
        }
        if (row.Kind == NodeKind.Chapter)
        {
            NodeSelection.instance.SelectNode(-1);
            NodeSelection.instance.Recalibrate();
            return;
        }
        if (CaseTitle != null) CaseTitle.Text = row.Title;
        foreach (var marker in Scenes.OpenedDialogButtons) marker.Hide();
        foreach (var marker in Scenes.OpenedInvestigationButtons) marker.Hide();
        CaseScreens.Show();
        Menu.Hide();
        LevelStart.Show();
    }

    // Only case rows carry these steps (the table refuses them on a chapter), so the case is there.
    private void Lists(CaseData data)
    {
        // Hands over the case's own list objects, not copies, so scenes appended to them later
        // show up here too.
        Scenes.DialogScenes = data.DialogScenes;
        Scenes.InvestigationScenes = data.Investigations;
    }

    private void Labels(CaseData data)
    {
        LevelDifficulty.Text = data.Difficulty;
        LevelIntroText.Text = data.DidivivuIntroText;
    }

    private void Hints(CaseData data) => Scenes.Clues = data.Hints;

    public void ExitInvestigation()
    {
        // The launched node and visited list stay as they are, so the same case can be resumed.
        CaseScreens.Hide();
        Menu.Show();
        Music.instance.SetMusic_MainTheme();
        NodeSelection.instance.Recalibrate();
    }

    public void LinkToFacebook() => Platform.Addresses.Open(Links.Facebook);
    public void LinkToTwitter() => Platform.Addresses.Open(Links.Twitter);
    public void LinkToDiscord() => Platform.Addresses.Open(Links.Discord);
    public void LinkToYoutube() => Platform.Addresses.Open(Links.Youtube);
    public void LinkToMerch() => Platform.Addresses.Open(Links.Merch);
    public void PlayKD1() => Platform.Addresses.Open(Links.StorePage(Links.FirstGamePackage));
    public void PlayKD3() => Platform.Addresses.Open(Links.StorePage(Links.ThirdGamePackage));
}
