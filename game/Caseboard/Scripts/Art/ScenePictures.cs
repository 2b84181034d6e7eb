using Caseboard.Engine;

namespace Caseboard.Art;

/// Puts the people's portraits and the places' pictures on the scene list, and starts painting
/// the rest of the case's pictures while the player reads the list.
public sealed class ScenePictures : Component
{
    public List<ImageView> Faces = new();
    public List<ImageView> Thumbs = new();

    public override void OnShow()
    {
        var menu = SceneMenu.instance;
        if (menu.DialogScenes == null || menu.InvestigationScenes == null) return;
        string? caseClass = CaseOf(menu);
        for (int i = 0; i < Faces.Count && i < menu.DialogScenes.Count; i++)
        {
            Faces[i].Sprite = ArtBank.PortraitOf(menu.DialogScenes[i].SceneName, small: true);
            Faces[i].Color = Rgba.White;
        }
        for (int i = 0; i < Thumbs.Count && i < menu.InvestigationScenes.Count; i++)
        {
            Thumbs[i].Sprite = ArtBank.Thumb(TagOf(caseClass, menu.InvestigationScenes[i].SceneName));
            Thumbs[i].Color = Rgba.White;
        }
        Ahead.Warm(CasePictures(menu.DialogScenes, menu.InvestigationScenes, caseClass));
    }

    /// The case class whose scene lists the scene menu holds now.
    public static string? CaseOf(SceneMenu menu)
    {
        foreach (var c in Catalogue.Cases)
            if (ReferenceEquals(c.Data.Investigations, menu.InvestigationScenes) && ReferenceEquals(c.Data.DialogScenes, menu.DialogScenes))
                return c.ClassName;
        return null;
    }

    /// A scene missing from the table still gets a picture: papers on a desk.
    public static string TagOf(string? caseClass, string sceneName) =>
        (caseClass == null ? null : Places.TagFor(caseClass, sceneName)) ?? "papers";

    public static IEnumerable<string> CasePictures(List<DialogScene> dialogs, List<InvestigationScene> places, string? caseClass)
    {
        foreach (var d in dialogs)
        {
            yield return ArtBank.PortraitOf(d.SceneName, small: true);
            yield return ArtBank.PortraitOf(d.SceneName);
        }
        foreach (var v in places)
        {
            string tag = TagOf(caseClass, v.SceneName);
            yield return ArtBank.Thumb(tag);
            yield return ArtBank.Place(tag);
        }
    }
}

/// Paints the whole case's pictures ahead as soon as the case screens open on the start panel.
public sealed class CasePicturesAhead : Component
{
    public override void OnShow()
    {
        var menu = SceneMenu.instance;
        if (menu?.DialogScenes == null || menu.InvestigationScenes == null) return;
        Ahead.Warm(ScenePictures.CasePictures(menu.DialogScenes, menu.InvestigationScenes, ScenePictures.CaseOf(menu)));
        // The story beats its answers play, and its closing panel.
        var panels = new List<string>();
        foreach (var d in menu.DialogScenes)
            foreach (var q in d.Inquiries)
                if (q.DialogIndex >= 0) panels.Add("Dialog" + q.DialogIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
        int node = NodeSelection.selection;
        if (node >= 0 && node < Catalogue.Nodes.Length && Catalogue.Nodes[node].Closing is { } closing) panels.Add(closing);
        foreach (var name in panels)
            if (StoryPanels.Find(name) is { } panel) Ahead.Warm(StoryArt.PicturesOf(panel));
    }

    public override void OnHide() => StoryPicturesAhead.WarmOpenNodes();
}

/// The person being questioned, in the dialog screen's frame.
public sealed class DialogPortrait : Component
{
    public ImageView Photo = null!;

    public override void OnShow()
    {
        var scene = SceneMenu.instance.CurrentDialogScene;
        if (scene == null) return;
        Photo.Sprite = ArtBank.PortraitOf(scene.SceneName);
        Photo.Color = Rgba.White;
    }
}

/// The place at the head of the investigation screen, and the kind of each fact on its card.
public sealed class InvestigationPictures : Component
{
    public ImageView Place = null!;
    public List<ImageView> FactKinds = new();

    public override void OnShow()
    {
        var menu = SceneMenu.instance;
        var scene = menu.CurrentInvestigationScene;
        if (scene == null) return;
        string tag = ScenePictures.TagOf(ScenePictures.CaseOf(menu), scene.SceneName);
        Place.Sprite = ArtBank.Place(tag);
        Place.Color = Rgba.White;
        for (int i = 0; i < FactKinds.Count && i < scene.Inquiries.Count; i++)
            FactKinds[i].Sprite = FactIcons.Sprite(FactIcons.KindOf(scene.Inquiries[i].Question, tag));
    }

    /// The icon of the fact at this position of the current scene.
    public static string IconFor(int position)
    {
        var menu = SceneMenu.instance;
        var scene = menu.CurrentInvestigationScene!;
        string tag = ScenePictures.TagOf(ScenePictures.CaseOf(menu), scene.SceneName);
        return FactIcons.Sprite(FactIcons.KindOf(scene.Inquiries[position].Question, tag));
    }
}
