/*
 * Exercises change tracking and save timing on in-memory storages, without files. Creating or
 * changing a Player marks the storage it names as dirty, and a save clears that mark and records
 * the written text in Writes. Restart swaps the SaveWorld when a test needs local saving off or a
 * manager made after its own engine. Some tests also replace the static console sink and put it
 * back in a finally block, since other tests share it.
 */
using Framework.Save;

namespace Zarn.Tests.save.storage;

public sealed class StorageTests : IDisposable
{
    // This test's own engine, so the world state and console lines it touches are its own.
    private readonly EngineHost _host = new();
    private SaveWorld _world = new();

    public void Dispose()
    {
        _world.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void ChangesWhileLocalSavingIsOffReplayInOrderWhenItComesOn()
    {
        Restart(canSaveLocally: false);
        var player = new Player { Storage = "S" };
        player.Trophies = 1;
        player.Name = "Ada";
        Assert.False(_world.Storage.IsDirty);
        // While local saving is off, changes queue in the manager and the storage itself stays
        // clean.
        Assert.Equal(5, _world.Manager.PendingChangeCount);

        _world.Manager.CanSaveLocally = true;
        // The repeated assignment checks that the queue is replayed once; the five operations
        // below would otherwise appear twice.
        _world.Manager.CanSaveLocally = true;

        Assert.True(_world.Storage.IsDirty);
        Assert.Equal(0, _world.Manager.PendingChangeCount);
        Assert.Equal(new[]
        {
            SaveOperationType.ItemAdded, SaveOperationType.ItemUpdated, SaveOperationType.ItemAdded,
            SaveOperationType.ItemUpdated, SaveOperationType.ItemUpdated,
        }, _world.Flush().Select(r => r.Operation));
    }

    [Fact]
    public void AChangeOnADisabledStorageIsLost()
    {
        var player = new Player { Storage = "S" };
        _world.Flush();
        _world.Storage.Disable();

        // Unlike a change made while local saving is off, this one is not queued, so enabling the
        // storage brings nothing back.
        player.Trophies = 3;
        _world.Storage.Enable();

        Assert.False(_world.Storage.IsDirty);
    }

    [Fact]
    public void SaveOnADisabledOrSavingStorageDoesNothing()
    {
        _ = new Player { Storage = "S" };
        _world.Storage.Disable();
        _world.Storage.Save(false);
        Assert.Empty(_world.Storage.Writes);
        // The refused save must keep the dirty mark, or the change would not be written after the
        // storage is enabled.
        Assert.True(_world.Storage.IsDirty);

        _world.Storage.Enable();
        // BeginSave without EndSave leaves a write in progress, which Save must not overlap.
        _world.Storage.BeginSave();
        _world.Storage.Save(false);
        Assert.Empty(_world.Storage.Writes);
    }

    [Fact]
    public void AChangeDuringAWriteDirtiesTheStorageAgain()
    {
        var player = new Player { Storage = "S" };

        _world.Storage.BeginSave();
        // The mark is cleared when the write begins, not when it ends, so a change made in between
        // stays visible after EndSave.
        Assert.False(_world.Storage.IsDirty);
        player.Trophies = 2;
        _world.Storage.EndSave();

        Assert.True(_world.Storage.IsDirty);
    }

    [Fact]
    public void PushOfAHeldModelStillDirtiesAndRemoveWithoutNoticeDoesNot()
    {
        var player = new Player { Storage = "S" };
        _world.Flush();

        // The model is already held: the list keeps one entry, but the push still counts as a
        // change.
        _world.Storage.Push(player);
        Assert.Single(_world.Storage.GetData());
        Assert.True(_world.Storage.IsDirty);
        _world.Flush();

        Assert.True(_world.Storage.Remove(player, notify: false));
        Assert.False(_world.Storage.IsDirty);
        // Nothing is left to remove, so the call returns false and does not dirty the storage even
        // with notify on.
        Assert.False(_world.Storage.Remove(player, notify: true));
        Assert.False(_world.Storage.IsDirty);
    }

    [Fact]
    public void TheTickSavesADirtyStorageWhenItsTimerFires()
    {
        // The timer fires on the third update, so two updates must write nothing.
        _world.Storage.Timer = new FrameTimer(3);
        var player = new Player { Storage = "S" };

        _world.Storage.Update();
        _world.Storage.Update();
        Assert.Empty(_world.Storage.Writes);
        _world.Storage.Update();
        Assert.Single(_world.Storage.Writes);
        // Members still at their defaults are left out, so an untouched player is written as an
        // empty object.
        Assert.Equal("[{}]", _world.Storage.Writes[0]);

        // The timer fires again, but a clean storage is not written.
        for (int i = 0; i < 3; i++) _world.Storage.Update();
        Assert.Single(_world.Storage.Writes);
        player.Trophies = 1;
        for (int i = 0; i < 3; i++) _world.Storage.Update();
        Assert.Equal(2, _world.Storage.Writes.Count);
    }

    [Fact]
    public void AWriteThatThrowsIsReleasedByTheWatchdogAfterFiveSeconds()
    {
        var clock = new Zarn.Tests.core.timers.ManualTime(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        _world.Manager.Clock = clock;
        var sink = new Vexel.RecordingConsoleSink();
        var previous = Vexel.EngineConsole.Sink;
        Vexel.EngineConsole.Sink = sink;
        try
        {
            _ = new Player { Storage = "S" };
            _world.Storage.ThrowOnWrite = true;
            Assert.Throws<IOException>(() => _world.Storage.Save(false));
            // The exception skips the end of the save, so the storage still counts as saving and
            // would refuse further saves.
            Assert.True(_world.Storage.IsSaving);

            clock.Advance(TimeSpan.FromSeconds(4.9));
            _world.Storage.CheckSaveOnce();
            Assert.True(_world.Storage.IsSaving);
            // Brings the total to exactly 5.0 s, which is already enough for the release; 4.9 s
            // was not.
            clock.Advance(TimeSpan.FromSeconds(0.1));
            _world.Storage.CheckSaveOnce();

            Assert.False(_world.Storage.IsSaving);
            string report = Assert.Single(sink.Lines, l => l.Message.Contains("Should have occured")).Message;
            Assert.Contains("context: S", report);
            Assert.Contains("dataLock: SaveSync S", report);
            Assert.Contains("fileLock: ", report);
        }
        finally
        {
            Vexel.EngineConsole.Sink = previous;
        }
    }

    [Fact]
    public void TheWatchdogRoutineReleasesAStuckSaveFiveToFiveAndAHalfSecondsLater()
    {
        using var host = new EngineHost(maximumDeltaSeconds: 1000f);
        Restart(canSaveLocally: true); // the save manager of the engine's world
        Framework.Core.SystemUpdater.Initialize(null);
        var clock = new Zarn.Tests.core.timers.ManualTime(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        _world.Manager.Clock = clock;
        var storage = new MemoryStorage<Player>("W") { ThrowOnWrite = true };
        _world.Manager.AddStorage(storage);
        storage.Enable();
        _ = new Player { Storage = "W" };
        host.Step(0.1f);
        Assert.Throws<IOException>(() => storage.Save(false));

        // Stays negative if no release is seen within 80 frames, or 8 s, and then fails the range
        // check below.
        double released = -1;
        for (int frame = 1; frame <= 80 && released < 0; frame++)
        {
            // The manager's clock and the engine's frame time advance by the same 0.1 s, so the
            // watchdog's time limit and its routine stay in step.
            clock.Advance(TimeSpan.FromSeconds(0.1));
            host.Step(0.1f);
            if (!storage.IsSaving) released = frame * 0.1;
        }

        // The upper bound allows half a second for the routine's next check; 1e-6 absorbs rounding
        // in frame * 0.1.
        Assert.InRange(released, 5.0, 5.5 + 1e-6);
        Assert.Contains(host.Console.Lines, l => l.Message.Contains("Should have occured"));
    }

    [Fact]
    public void LockDiagnosticsReportASectionEnteredTwice()
    {
        var sink = new Vexel.RecordingConsoleSink();
        var previous = Vexel.EngineConsole.Sink;
        Vexel.EngineConsole.Sink = sink;
        try
        {
            var storage = _world.Storage;
            storage.EnterLock(storage.DataLockForTests, "first");
            // Enters the same section while "first" still holds it; the argument is formatted into
            // the context, giving "second 2".
            storage.EnterLock(storage.DataLockForTests, "second {0}", 2);
            storage.ExitLock(storage.DataLockForTests);
            storage.ExitLock(storage.DataLockForTests);

            Assert.Contains(sink.Lines, l => l.Message.Contains("EnterLock Invalid context")
                && l.Message.Contains("context: data") && l.Message.Contains("'first' => 'second 2'"));
            // The exit report lists the contexts with the latest first.
            Assert.Contains(sink.Lines, l => l.Message.Contains("ExitLock Invalid empty context")
                && l.Message.Contains("'second 2, first'"));
        }
        finally
        {
            Vexel.EngineConsole.Sink = previous;
        }
    }

    [Fact]
    public void ErrorReportsReachTheTrackingSinkOnTheMainThread()
    {
        using var host = new EngineHost();
        Restart(canSaveLocally: true); // the save manager of the engine's world
        var events = new List<(string, Dictionary<string, object?>)>();
        _world.Manager.Tracking = (name, properties) => events.Add((name, properties));

        // After the type come name and value pairs; the pair with the empty name is left out of
        // the map.
        BaseStorage.DebugTracking("Broken", "context", "S.dat", "", "skipped", "details", 7);
        // The assertion follows the engine steps because the report is delivered to the sink on
        // the main thread.
        host.Step(0.1f);
        host.Step(0.1f);

        var (eventName, map) = Assert.Single(events);
        Assert.Equal("[BUG SAVE]", eventName);
        Assert.Equal(new Dictionary<string, object?> { ["type"] = "Broken", ["context"] = "S.dat", ["details"] = 7 },
            map);
    }

    [Fact]
    public void TheNameOfANamelessStorageIsUnknown() =>
        Assert.Equal("Unknown", new MemoryStorage<Player>("").ToString());

    /// <summary>
    /// Disposes the old world before building the next, and stores the new one in the field so that
    /// Dispose releases it.
    /// </summary>
    private void Restart(bool canSaveLocally)
    {
        _world.Dispose();
        _world = new SaveWorld(canSaveLocally);
    }
}
