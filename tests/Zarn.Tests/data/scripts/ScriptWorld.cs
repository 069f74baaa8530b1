using System.Reflection;
using Framework.QuorScript;
using QuorData;
using QuorData.Scripts;
using Vexel;
using Zarn.Battle.Flow;
using Zarn.Debug;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Tests.data.scripts;

/// <summary>
/// A fresh set of script services, fakes and least forms, with a broker holding the deck and battle records.
/// Used only from tests of the serial console collection, since the services are process-wide.
/// </summary>
public sealed class ScriptWorld : IDisposable
{
    private readonly IConsoleSink _previousSink = EngineConsole.Sink;

    public ScriptWorld(int seed = 7)
    {
        EngineConsole.Sink = Console;
        GameDataBroker.SetInstanceForTests(Broker);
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
        SocialManager.Instance.playerNames.Add("Ada");
        RecordScriptBridge.Runner = RunThroughRegistry;
        ScriptUtils.ResetForTests();
    }

    /// <summary>What the script runs raised, in order; a failed run yields none, as through the bridge.</summary>
    public List<Exception> Failures { get; } = new();

    public RecordingConsoleSink Console { get; } = new();
    public GameDataBroker Broker { get; } = new();
    public DeckDataManager Decks { get; } = new();
    public BattleDataManager Battles { get; } = new();
    public GeneralGameDataManager General { get; } = new();
    public FakePlayer Player { get; } = new();
    public FakeRules Rules { get; } = new();
    public FakeScreens Screens { get; } = new();
    public FakeBattleFlow BattleFlow { get; } = new();

    public IEnumerable<string> Traces => Console.Lines.Select(l => l.Message);

    /// <summary>Runs "runScript" of the class an "@" text names, as the script bridge does.</summary>
    public object? Run(string script, params object?[] args) => RunThroughRegistry(script, args);

    private object? RunThroughRegistry(string script, object?[] args)
    {
        var type = RecordScriptRegistry.Find(script);
        if (type == null)
        {
            Failures.Add(new TypeLoadException(script));
            return null;
        }
        try
        {
            return type.GetMethod("runScript")!.Invoke(null, args);
        }
        catch (TargetInvocationException e)
        {
            Failures.Add(e.InnerException!);
            return null;
        }
    }

    public void Dispose()
    {
        RecordScriptBridge.Runner = null!;
        ScriptUtils.ResetForTests();
        RecordScriptServices.Clear();
        GameDataBroker.SetInstanceForTests(null);
        SocialManager.ResetForTests();
        ClubManager.ResetForTests();
        NetworkManager.ResetForTests();
        AIManager.ResetForTests();
        Options.ResetForTests();
        EngineConsole.Sink = _previousSink;
    }
}
