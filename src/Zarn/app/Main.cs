using Framework.Core;
using Vexel;

namespace Zarn.App;

/// <summary>
/// The entry object's component, created when the boot scene loads. Its creation brings the framework up
/// from the streaming-assets folder: the system core on this object, then the start-up queue to "CoreEnd".
/// </summary>
public sealed class Main : Behaviour
{
    /// <summary>The core started here; null until the creation hook ran.</summary>
    public SystemCore? Core { get; private set; }

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        gameObject.AddComponent<Finger>();
        AppVersion.Configure(Application.version, 1);
        Core = FrameworkBoot.Start(gameObject, Application.streamingAssetsPath, Application.persistentDataPath);
    }
}
