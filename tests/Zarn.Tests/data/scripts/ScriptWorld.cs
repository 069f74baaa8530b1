using System.Reflection;
using Framework.QuorScript;
using QuorData;
using QuorData.Scripts;
using Vexel;
using Zarn.Social;

namespace Zarn.Tests.data.scripts;

/// <summary>
/// A fresh set of script services, fakes and least forms, with a broker holding the deck and battle records.
/// All of it lives in the world of its own headless engine, gone on dispose.
/// </summary>
public sealed class ScriptWorld : IDisposable
{
    private readonly GameHost _game = new();

    public ScriptWorld(int seed = 7)
    {
        GameDataBroker.InstallCurrent(Broker);
        Broker.RegisterManager(Decks);
        Broker.RegisterManager(Battles);
        Broker.RegisterManager(General);
        Decks.UpdateData(new[] { "VeryEasy", "Easy", "Normal", "Hard", "VeryHard", "Mirror", "Mirror3", "Mirror4" }
            .Select(id => new DeckData { ID = id, GenerateDeckScript = "@Data_DeckData_" + id + "_GenerateDeckScript" })
            .ToList());
        RecordScriptServices.Player = Player;
        RecordScriptServices.Rules = Rules;
        RecordScriptServices.Screens = Screens;
        RecordScriptServices.GameFlow = Screens;
        RecordScriptServices.BattleFlow = BattleFlow;
        RecordScriptServices.Random = new RandomSource(seed);
        SocialManager.Instance = new SocialManager(new RandomSource(seed));
        SocialManager.Instance.names = ["Ada"];
        RecordScriptBridge.Runner = RunThroughBridgeClass;
    }

    /// <summary>What the script runs raised, in order; a failed run yields none, as through the bridge.</summary>
    public List<Exception> Failures { get; } = new();

    public RecordingConsoleSink Console => _game.Console;
    public GameDataBroker Broker { get; } = new();
    public DeckDataManager Decks { get; } = new();
    public BattleDataManager Battles { get; } = new();
    public GeneralGameDataManager General { get; } = new();
    public FakePlayer Player { get; } = new();
    public FakeRules Rules { get; } = new();
    public FakeScreens Screens { get; } = new();
    public FakeBattleFlow BattleFlow { get; } = new();

    public IEnumerable<string> Traces => Console.Lines.Select(l => l.Message);

    /// <summary>
    /// Runs "runScript" of the class the bridge binds the "@" text to. The bridge would log a failure and yield
    /// none; here the failure is kept, so a test can tell what the script raised.
    /// </summary>
    public object? Run(string script, params object?[] args) => RunThroughBridgeClass(script, args);

    /// <summary>The class the script bridge binds an "@" text to, or null when none is found.</summary>
    public static Type? ClassOf(string script) =>
        ((QuorScriptNativeProgram)ScriptUtils.GetProgramForScript(script)).NativeType;

    private object? RunThroughBridgeClass(string script, object?[] args)
    {
        var type = ClassOf(script);
        if (type == null)
        {
            Failures.Add(new TypeLoadException(script));
            return null;
        }
        try
        {
            return type.GetMethod(ScriptUtils.EntryFunction)!.Invoke(null, args);
        }
        catch (TargetInvocationException e)
        {
            Failures.Add(e.InnerException!);
            return null;
        }
    }

    public void Dispose() => _game.Dispose();
}
