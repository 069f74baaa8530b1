/*
 * Runs the online save choice frame by frame with 12 trophies and a deck of 8 stored locally,
 * against 900 and 40 online. The process runs a handler coroutine that fills a map of saves and a
 * result object; an applied choice then replaces both storages together or neither. Tests follow
 * it through the tracking events gathered in _events, the console lines and the storages. OnDisk
 * restarts the world to read the files, so it comes last in a test.
 */
using System.Collections;
using Framework.Core;
using Framework.Save;
using Vexel;
using Zarn.Platform;
using Zarn.Tests.save;
using Zarn.Tests.save.storage;

namespace Zarn.Tests.platform;

/// <summary>
/// The online save choice driven by a test handler over two file storages: its events, the replacement of the
/// local game state, which leaves it as it was when the choice cannot be installed, and the bounded login wait.
/// </summary>
public sealed class OnlineSaveCheckProcessTests : IDisposable
{
    private readonly FileWorld _world = new();
    private readonly FileStorage<Player> _players;
    private readonly FileStorage<Deck> _decks;
    private readonly List<(string Name, IReadOnlyDictionary<string, object?> Properties)> _events = new();
    /// <summary>
    /// Pick files the online models under this very instance, and the process looks the choice up
    /// by it, so a test that wants a match must return this object.
    /// </summary>
    private readonly ProfilePlayId _online = new("p-online", "play-1");

    public OnlineSaveCheckProcessTests()
    {
        new GameObject("Updater").AddComponent<SystemUpdaterComponent>();
        Log.Enabled = true;
        _players = _world.Open();
        // The second storage is registered, initialised, loaded and enabled before a deck is made
        // for it, so that Save has a storage to write from.
        _decks = new FileStorage<Deck>("D", "Deck.dat", true);
        _world.Manager.AddStorage(_decks);
        _decks.Initialize();
        _decks.LoadSync();
        _decks.Enable();
        _world.Save(_players, 12);
        // The deck is not kept in a variable: naming storage "D" is enough to place it there, as
        // the later reads of _decks.Data show.
        new Deck { Storage = "D" }.Size = 8;
        _decks.Save(false);
        TrackingManager.EventLogged += (name, properties) => _events.Add((name, properties));
    }

    public void Dispose() => _world.Dispose();

    private List<SaveData> OnlineModels() => [new Player { Trophies = 900 }, new Deck { Size = 40 }];

    // The handler finds one saved game online and picks the key it is told to, the found one by default.
    private GetMostRecentAdvancedHandler Choose(bool apply, Func<ProfilePlayId>? pick = null) => (saves, result) =>
        Pick(saves, result, apply, pick);

    private IEnumerator Pick(
        Dictionary<ProfilePlayId, List<SaveData>> saves,
        MostAdvancedSaveResult result,
        bool apply,
        Func<ProfilePlayId>? pick)
    {
        // The handler spans at least one frame, so the process has to wait for it. It answers by
        // changing the two objects it was given, because an iterator cannot return a value to its
        // caller.
        yield return null;
        saves[_online] = OnlineModels();
        result.mostAdvancedProfileId = pick?.Invoke() ?? _online;
        result.applyMostAdvanced = apply;
    }

    /// <summary>
    /// The process counts as ended when the static Instance no longer refers to it, which also
    /// happens on its own completion without a Cancel.
    /// </summary>
    private void RunToEnd(OnlineSaveCheckProcess process)
    {
        _world.Host.StepUntil(() => OnlineSaveCheckProcess.Instance != process, "the process to end", 60);
    }

    // What a new run of the game would read from the files.
    private (int Trophies, int Size) OnDisk()
    {
        // The restart comes first so that the values are read from the files and not from storages
        // still in memory. The fields _players and _decks belong to the earlier run afterwards.
        _world.Restart();
        FileStorage<Player> players = _world.Open();
        var decks = new FileStorage<Deck>("D", "Deck.dat", true);
        _world.Manager.AddStorage(decks);
        decks.Initialize();
        decks.LoadSync();
        return (players.Data.Single().Trophies, decks.Data.Single().Size);
    }

    private IEnumerable<string> Traces => _world.Console.Lines.Select(l => l.Message);

    [Fact]
    public void AHandlerThatSetsNothingReportsNoSaveAndInstallsNothing()
    {
        // An empty enumerator finishes without touching the map or the result, which leaves zero
        // saves and no chosen profile. Both events are still logged, and their properties are
        // compared in order.
        var process = OnlineSaveCheckProcess.Start((_, _) => Enumerable.Empty<object>().GetEnumerator());
        RunToEnd(process);

        Assert.Equal(["OnlineSave Fetch", "OnlineSave Choice"], _events.Select(e => e.Name));
        Assert.Equal([("SavesCount", (object?)0), ("ProfilesCount", 0)], _events[0].Properties.Select(p => (p.Key, p.Value)));
        Assert.Equal([("Choice", (object?)"No save"), ("Account", 0)], _events[1].Properties.Select(p => (p.Key, p.Value)));
        Assert.Contains(Traces, t => t.Contains("Local save has been selected of 0 save(s)"));
        Assert.Contains(Traces, t => t.Contains("Check most advanced save END"));
        Assert.Equal(1f, process.Progress);
    }

    [Fact]
    public void AChoiceOfTheOnlineSaveReplacesTheStoragesAndReportsItsSuccess()
    {
        OnlineSaveCheckProcess.Start(Choose(apply: true));
        // Waits for the result event and not for the process to end, because after an applied
        // choice the process goes on to wait for a login.
        _world.Host.StepUntil(() => _events.Any(e => e.Name == "OnlineSave Result"), "the result", 60);

        Assert.Equal(["OnlineSave Fetch", "OnlineSave Choice", "OnlineSave Result"], _events.Select(e => e.Name));
        Assert.Equal([("Success", (object?)true), ("Reason", "")], _events[2].Properties.Select(p => (p.Key, p.Value)));
        Assert.Equal(900, _players.Data.Single().Trophies);
        Assert.Equal(40, _decks.Data.Single().Size);
        Assert.True(SaveManager.Instance.CanSaveLocally);
        Assert.Equal((900, 40), OnDisk());
    }

    [Fact]
    public void AChoiceLeftUnappliedIsReportedAndInstallsNothing()
    {
        // The online save is found and chosen here, but without the apply flag no result event
        // follows and the files keep 12 and 8.
        RunToEnd(OnlineSaveCheckProcess.Start(Choose(apply: false)));

        Assert.Equal(["OnlineSave Fetch", "OnlineSave Choice"], _events.Select(e => e.Name));
        Assert.Equal((12, 8), OnDisk());
    }

    public static TheoryData<string> Failures => new() { "a chosen key that is not among the saves", "a deck file in use" };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AChoiceThatCannotBeInstalledLeavesEveryStorageAsItWas(string failure)
    {
        bool missing = failure.StartsWith("a chosen key", StringComparison.Ordinal);
        // A key with the same texts is still another key.
        Func<ProfilePlayId>? pick = missing ? () => new ProfilePlayId("p-online", "play-1") : null;
        // One busy file out of two is enough to fail the installation. The players storage, whose
        // file is free, must then keep its 12 trophies as well, or the two would come from
        // different saves.
        if (!missing) _world.Files.Busy.Add(_world.PathOf("Deck.dat"));

        OnlineSaveCheckProcess.Start(Choose(apply: true, pick));
        _world.Host.StepUntil(() => _events.Any(e => e.Name == "OnlineSave Result"), "the result", 60);

        var result = _events.Single(e => e.Name == "OnlineSave Result").Properties;
        Assert.Equal(false, result["Success"]);
        Assert.False(string.IsNullOrEmpty((string?)result["Reason"]));
        Assert.Equal(12, _players.Data.Single().Trophies);
        Assert.Equal(8, _decks.Data.Single().Size);
        // The file has to be released first, since OnDisk opens the same path.
        _world.Files.Busy.Clear();
        Assert.Equal((12, 8), OnDisk());
    }

    [Fact]
    public void WithoutALoginTheWaitEndsAfterThirtySecondsOfRealTimeWhateverTheTimeScale()
    {
        var process = OnlineSaveCheckProcess.Start(Choose(apply: true));
        _world.Host.StepUntil(() => _events.Any(e => e.Name == "OnlineSave Result"), "the result", 60);
        // A time scale of 0 stops scaled time, so a wait counted in it would never end.
        Time.timeScale = 0f;

        // 290 steps of 0.1 make 29 seconds, still inside the wait; 15 more bring it to 30.5, past
        // the limit of 30.
        _world.Host.Step(0.1f, 290);
        Assert.Same(process, OnlineSaveCheckProcess.Instance);
        _world.Host.Step(0.1f, 15);

        Assert.Null(OnlineSaveCheckProcess.Instance);
        Assert.Contains(Traces, t => t.Contains("Check most advanced save END"));
    }

    [Fact]
    public void ACancelDuringTheHandlerReportsNoChoiceAndClearsTheInstanceAtOnce()
    {
        var process = OnlineSaveCheckProcess.Start((_, _) => Forever());
        _world.Host.Step(frames: 10);

        // The handler never finishes, so the cancel is sure to land while it runs. Ten more frames
        // then show that nothing resumes: no choice event and no END line.
        process.Cancel();
        Assert.Null(OnlineSaveCheckProcess.Instance);
        _world.Host.Step(frames: 10);

        Assert.Equal(["OnlineSave Fetch"], _events.Select(e => e.Name));
        Assert.DoesNotContain(Traces, t => t.Contains("Check most advanced save END"));
    }

    [Fact]
    public void WithoutAHandlerNothingRunsAndAStartWhileRunningIsIgnored()
    {
        OnlineSaveCheckProcess.Start(null);
        Assert.Contains(Traces, t => t.Contains("No GetMostAdvancedSaveFn handler"));
        Assert.Null(OnlineSaveCheckProcess.Instance);

        var process = OnlineSaveCheckProcess.Start((_, _) => Forever());
        _world.Host.Step(frames: 3);
        // The process is already running, so this must do nothing. The fetch event is logged while
        // the handler is still going, which makes a second one the sign of a second run.
        process.Start();
        _world.Host.Step(frames: 10);

        Assert.Single(_events, e => e.Name == "OnlineSave Fetch");
    }

    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }
}
