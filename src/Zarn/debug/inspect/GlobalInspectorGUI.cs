using Framework.Core;
using QuorWin;
using Vexel;
using Vexel.UI.Immediate;

namespace Zarn.Debug;

/// <summary>
/// The run-time inspector: walks the fields and properties of live objects level by level with
/// <see cref="FieldInfoCustom"/>. It has no view of its own; <see cref="Show"/> raises the black backdrop.
/// </summary>
public sealed partial class GlobalInspectorGUI : MonoSingleton<GlobalInspectorGUI>
{
    /// <summary>The types never opened as a further level: the engine's vectors, quaternion, colour and matrix.
    /// </summary>
    public static readonly List<Type> nonNavigableTypes =
    [
        typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Quaternion), typeof(Color),
        typeof(System.Numerics.Matrix4x4),
    ];

    public string baseClassName = "Gameplaymanager";
    public Type? baseClassType;
    public List<List<FieldInfoCustom>> fieldList = [];
    public List<object?> memberValues = [];
    public List<Vector2> scrollList = [];
    public int currentListIndex;
    public List<string> currentPath = [];
    public bool visible;
    public QRWContainer? currentScreen;

    /// <summary>The engine's inspector, made on first use.</summary>
    public static new GlobalInspectorGUI Instance =>
        DebugToolScreen.FindOrCreate(MonoSingleton<GlobalInspectorGUI>.Instance);

    /// <summary>Marks the inspector visible and switches to the black backdrop on the debug layer, every call.
    /// </summary>
    public static void Show()
    {
        GlobalInspectorGUI inspector = Instance;
        inspector.visible = true;
        inspector.currentScreen = DebugToolScreen.ShowBlackScreen();
    }

    /// <summary>A width and height as fractions of the screen, for the immediate-mode controls.</summary>
    public (ImmediateOption Width, ImmediateOption Height) GetLayoutOption(float width, float height) =>
        ImmediateOption.ScreenFraction(width, height);
}
