namespace Caseboard;

public static class SceneWriting
{
    /// A question the detective asks, with the reply; dialog names the story dialogue it plays.
    public static DialogScene Ask(this DialogScene scene, int index, string question, string answer, int dialog = -1)
    {
        scene.Inquiries.Add(new Inquiry(index, question, answer, dialog, null));
        return scene;
    }

    /// A fact with its title and description.
    public static InvestigationScene Fact(this InvestigationScene scene, int index, string title, string text)
    {
        scene.Inquiries.Add(new Inquiry(index, title, text, -1, null));
        return scene;
    }
}
