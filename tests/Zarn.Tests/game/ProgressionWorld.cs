using Framework.UI;
using Framework.Core;
using Framework.QuorWin;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.Tests.core.timers;
using Zarn.UI;

namespace Zarn.Tests.game;

/// <summary>
/// A driven world for the progression models: a stepped clock, a broker with the record managers they read, a
/// script runner that calls the handlers a test gives by script text (and journals every run), the analytics
/// events, and the windows the models open registered as empty layouts. Gone on dispose.
/// </summary>
internal sealed class ProgressionWorld : IDisposable
{
    private readonly DrivenWorld _driven = new();
    private readonly GameDataBroker _broker = new();

    public ProgressionWorld()
    {
        GameDataBroker.InstallCurrent(_broker);
        foreach (IGameDataManager manager in new IGameDataManager[]
                 { PopUps, Tutorials, Objectives, Arenas, General, Chests, Cycles })
        {
            _broker.RegisterManager(manager);
        }
        RecordScriptBridge.Runner = (script, args) => Call(script, args);
        RecordScriptBridge.FunctionRunner = (script, function, args) => Call(script + "." + function, args);
        Zarn.Platform.TrackingManager.EventLogged += (name, properties) => Events.Add((name, properties));
        ModelShell.IsTouchLocked = () => TouchLocked;
        GameInterface.Instance = new GameInterface();
        Windows = QRWWindowManager.Instantiate();
    }

    public DrivenWorld Driven => _driven;
    public QRWWindowManager Windows { get; }
    public PopUpDataManager PopUps { get; } = new();
    public TutorialDataManager Tutorials { get; } = new();
    public ObjectiveDataManager Objectives { get; } = new();
    public ArenaDataManager Arenas { get; } = new();
    public GeneralGameDataManager General { get; } = new();
    public ChestDataManager Chests { get; } = new();
    public ChestCycleDataManager Cycles { get; } = new();

    /// <summary>Script text (with "." and the function for a named function) to what it does.</summary>
    public Dictionary<string, Func<object?[], object?>> Scripts { get; } = new();

    /// <summary>Every script run, as its text and function, in order.</summary>
    public List<string> Ran { get; } = new();

    public List<(string Name, IReadOnlyDictionary<string, object?> Properties)> Events { get; } = new();

    public bool TouchLocked { get; set; }

    public void RegisterWindows(params string[] ids)
    {
        QuorWin.QRWTemplates.RegisterDefaults(Vexel.ResourceStore.For(_driven.Engine));
        Windows.RegisterWindow(ids.Select(id => new QRWContainerModel { Id = id }).ToList(), "test");
    }

    public IEnumerable<string> OpenWindows =>
        UIManager.AllScreens.Select(s => s.Id + "@" + UIManager.GetScreenLayer(s));

    /// <summary>Steps frames of 0.1 s for that many seconds, the clock with them.</summary>
    public void Run(double seconds) => _driven.Run(seconds);

    public void Dispose()
    {
        QRWWindowManager.Release();
        _driven.Dispose();
    }

    private object? Call(string key, object?[] args)
    {
        Ran.Add(key);
        return Scripts.TryGetValue(key, out var handler) ? handler(args) : null;
    }
}
