using QuorWin;
using Vexel;

namespace Behaviors;

/// <summary>Calls the screen script's "OnSceneLoaded" with the name of each scene the engine loads.</summary>
public sealed class SceneLoadingCallback : QRWAbstractBehaviour
{
    private bool _subscribed;

    // From creation, before the element is known: a scene loaded before Init reaches no script.
    protected override void Awake()
    {
        SceneManager.sceneLoaded += OnSceneLoaded;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (!_subscribed || Engine.Current == null) return;
        SceneManager.sceneLoaded -= OnSceneLoaded;
        _subscribed = false;
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode) => Element?.CallFunction("OnSceneLoaded", [scene.name]);
}
