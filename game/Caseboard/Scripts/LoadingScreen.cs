using System.Collections;
using Caseboard.Engine;

namespace Caseboard;

/// The start scene: holds the title card for 2.5 seconds, then loads the main scene in the background.
public sealed class LoadingScreen : Component
{
    public SceneLoad? async;

    public override void Start() => Invoke(StartLoad, 2.5f);

    public void StartLoad() => StartRoutine(Load());

    private IEnumerator Load()
    {
        async = Loop.LoadSceneAsync(1);
        async.AllowSceneActivation = true;
        yield return async;
    }
}
