using Caseboard.Engine;

namespace Caseboard;

/// Marks the fact whose sheet is open in the list of facts; a fresh showing of the scene starts unmarked.
public sealed class ReadingMark : Component
{
    public List<ViewObject> Marks = new();

    public int Current { get; private set; } = -1;

    public override void OnShow() => Clear();

    public void Select(int index)
    {
        Current = index;
        for (int i = 0; i < Marks.Count; i++) Marks[i].SetShown(i == index);
    }

    public void Clear() => Select(-1);
}
