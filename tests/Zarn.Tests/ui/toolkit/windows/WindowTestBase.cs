using Framework.QuorWin;
using QuorWin;
using Vexel;
using Zarn.Tests.ui.toolkit.elements;

namespace Zarn.Tests.ui.toolkit.windows;

/// <summary>
/// The element fixture with a window manager on its interface root (project layout 1280 × 720, the screen's own
/// size) and the errors logged recorded.
/// </summary>
public abstract class WindowTestBase : ElementTestBase
{
    protected const string Events = "@" + "Zarn.Tests.ui.toolkit.windows.WindowScripts";

    private readonly List<string> _errors = new();

    protected WindowTestBase()
    {
        EngineConsole.LogReceived += OnLog;
        WindowScripts.Calls.Clear();
        Windows = QRWWindowManager.Instantiate();
        Windows.UIRoot = Root.gameObject;
        Windows.ProjectLayoutSize = new Vector2(1280f, 720f);
    }

    protected QRWWindowManager Windows { get; }

    protected static List<string> Trace => WindowScripts.Calls;

    protected IReadOnlyList<string> Errors => _errors;

    /// <summary>Registers one empty window per id, each with the event-recording script.</summary>
    protected void Register(params string[] ids) =>
        Windows.RegisterWindow(ids.Select(id => Window(id)).ToList(), "test");

    protected static QRWContainerModel Window(string id, params QRWElementModel[] children) =>
        Model<QRWContainerModel>(id, script: Events, children: children);

    protected static int PanelDepth(QRWElement element) => element.UIGameObjectPanel!.depth;

    // The console's event is process-wide: only lines written while this test's engine runs count.
    private void OnLog(string message, string stack, LogKind kind)
    {
        if (kind is LogKind.Error or LogKind.Exception && Engine.Current == Host.Engine) _errors.Add(message);
    }

    public override void Dispose()
    {
        WindowScripts.Calls.Clear();
        EngineConsole.LogReceived -= OnLog;
        base.Dispose();
    }
}
