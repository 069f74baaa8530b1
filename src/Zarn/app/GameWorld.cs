using Framework.Core;
using Framework.QuorScript;
using QuorData;
using QuorData.Scripts;
using Vexel;
using Zarn.Game;

namespace Zarn.App;

/// <summary>
/// The composition root: one game per engine. It builds the world's data broker, script runtime, logs,
/// record-script services and time source, installs them behind the static names the game calls
/// (<c>GameDataBroker.Instance</c>, <c>ScriptUtils.*</c>, <c>Log.*</c>, <c>User.Instance</c>...), and wires the
/// services through which lower layers reach higher ones. State that start-up creates later (the asset
/// manager, the player record, the singletons) lands in the same world, as it is keyed by the engine.
/// </summary>
public sealed partial class GameWorld
{
    private static readonly EngineLocal<GameWorld> _worlds = new();

    private GameWorld(Engine engine)
    {
        Engine = engine;
        Clock = WorldClock.For(engine);
        Logs = new LogState();
        Broker = GameDataBroker.CreateDefault();
        Broker.Assets = new Framework.AssetManagement.StreamingDataAssetSource(
            Broker.GetSerializedTypeByFile, GameDataBroker.DecodeDataFile);
        Scripts = new ScriptRuntime();
        Services = new RecordScriptServiceSet
        {
            InstalledPlayer = static () => User.Instance,
            TrustedNow = static () => User.Now(),
            GameFlow = new ProgressionGameFlow(),
            Screens = new Zarn.UI.ScriptScreens(static model => model is ChestModel chest
                ? chest.timerOpening != null
                : null),
            BattleFlow = new Zarn.Battle.Flow.BattleFlowScripts(),
            Match = new MatchScripts(),
            Social = new Zarn.Social.SocialScripts(),
        };
    }

    /// <summary>The world of the calling thread's current engine, or null.</summary>
    public static GameWorld? Current => Engine.Current is { } engine ? Of(engine) : null;

    public Engine Engine { get; }

    /// <summary>The one time source of the world: the engine's clock.</summary>
    public TimeProvider Clock { get; }

    public LogState Logs { get; }

    public GameDataBroker Broker { get; }

    /// <summary>The program cache, the deferred calls and the native class table.</summary>
    public ScriptRuntime Scripts { get; }

    public RecordScriptServiceSet Services { get; }

    /// <summary>The player record the game logics installed, or none yet.</summary>
    public User? Player => User.Of(Engine);

    /// <summary>The world of that engine, or null before <see cref="Create"/>.</summary>
    public static GameWorld? Of(Engine engine) => _worlds.Get(engine);

    /// <summary>
    /// Builds the world of the engine and installs it. A main world is also what background threads of the process
    /// see (the desktop game's); tests build none, so their worlds stay apart.
    /// </summary>
    /// <exception cref="InvalidOperationException">The engine has a world already.</exception>
    public static GameWorld Create(Engine engine, bool isMainWorld = false)
    {
        if (_worlds.Get(engine) != null) throw new InvalidOperationException("The engine has a game world already.");
        var world = new GameWorld(engine);
        QuorWin.ToolkitServices.SetRenderQueue ??= static (go, queue) => Rendering.RenderQueueExtensions.SetRenderQueue(go, queue);
        world.Logs.Install(engine);
        world.Broker.Install(engine);
        world.Scripts.Install(engine);
        world.Services.Install(engine);
        WireLowerLayers(engine);
        _worlds.Set(engine, world);
        if (isMainWorld)
        {
            WorldLocals.MainEngine = engine;
            // The transport library's own lines join the game's network log, one line each, under its switch.
            Zarn.Relay.Transport.LiteNetLog.Route(
                static line => Log.Warning("{0}{1}", Online.Match.NetworkManager.LogID, line),
                static line => Log.Trace("{0}{1}", Online.Match.NetworkManager.LogID, line));
        }
        return world;
    }

    /// <summary>The engine's world, built when it has none.</summary>
    public static GameWorld For(Engine engine) => Of(engine) ?? Create(engine);
}
