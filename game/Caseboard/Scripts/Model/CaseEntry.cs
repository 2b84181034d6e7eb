namespace Caseboard;

/// A case class of the catalogue: its record, its one scene build, and the component that runs the build.
public sealed class CaseEntry(string className, Func<CaseData> data, Action buildScenes, Func<Engine.ViewObject, Engine.Component> addTo)
{
    public int Node { get; internal set; }
    public string ClassName { get; } = className;
    public CaseData Data => data();
    public void BuildScenes() => buildScenes();

    /// Puts the case's component on a view of the scene; its first start builds the scenes.
    public Engine.Component AddTo(Engine.ViewObject view) => addTo(view);
}
