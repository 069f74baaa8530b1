using Framework.Core;
using QuorWin;
using Vexel.UI.Immediate;

namespace Zarn.Debug;

/// <summary>
/// The script runner's shell: its texts are kept for a view that does not exist, and nothing is ever run from
/// them, so no downloaded text reaches the script runtime through here. <see cref="Show"/> raises the black
/// backdrop.
/// </summary>
public sealed class ScriptExecGUI : MonoSingleton<ScriptExecGUI>
{
    public bool visible;
    public QRWContainer? currentScreen;
    public string scriptToExec = string.Empty;
    public string inlineScriptToExec = string.Empty;
    public string inlineScriptResult = string.Empty;

    /// <summary>The engine's script runner, made on first use.</summary>
    public static new ScriptExecGUI Instance => DebugToolScreen.FindOrCreate(MonoSingleton<ScriptExecGUI>.Instance);

    /// <summary>Marks the runner visible and switches to the black backdrop on the debug layer, every call.</summary>
    public static void Show()
    {
        ScriptExecGUI runner = Instance;
        runner.visible = true;
        runner.currentScreen = DebugToolScreen.ShowBlackScreen();
    }

    /// <summary>A width and height as fractions of the screen, for the immediate-mode controls.</summary>
    public (ImmediateOption Width, ImmediateOption Height) GetLayoutOption(float width, float height) =>
        ImmediateOption.ScreenFraction(width, height);
}
