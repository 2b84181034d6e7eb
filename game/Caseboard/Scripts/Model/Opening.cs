namespace Caseboard;

/// The opening rule: a scene is open once every required inquiry has been visited.
public static class Opening
{
    public static bool IsOpen(List<int> required, List<int> visited)
    {
        for (int i = 0; i < required.Count; i++)
            if (!visited.Contains(required[i])) return false;
        return true;
    }
}
