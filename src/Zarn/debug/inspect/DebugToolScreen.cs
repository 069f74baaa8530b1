using Framework.Core;
using Framework.UI;
using QuorWin;
using Vexel;

namespace Zarn.Debug;

/// <summary>What the framework's developer tools share: how each is made and the black backdrop they open.</summary>
public static class DebugToolScreen
{
    /// <summary>The backdrop the inspector and the script runner open; neither draws over it.</summary>
    public const string EmptyBlackScreen = "Debug-EmptyBlackScreen";

    /// <summary>The live tool of the current engine, else a new one on an object of its own kept across scenes.
    /// </summary>
    public static T FindOrCreate<T>(T? found)
        where T : MonoSingleton<T>
    {
        if (found) return found!;
        var holder = new GameObject(typeof(T).Name);
        EngineObject.DontDestroyOnLoad(holder);
        return holder.AddComponent<T>();
    }

    /// <summary>Switches to the backdrop on the debug layer; null when no layout holds it.</summary>
    public static QRWContainer? ShowBlackScreen() => UIManager.SwitchScreen(EmptyBlackScreen, (int)UILayer.Debug);
}
