/*
 * Gives the save tests an isolated save manager, an enabled storage named S, a listener that
 * remembers what was dispatched, and small models to store. The constructor wires these together;
 * a test then changes a model, calls Flush and compares the records it returns. The manager is
 * reached through a static instance, so Dispose has to release it before another test sets up its
 * own. Player and Deck keep their values in a property bag, keyed by property name.
 */
using Framework.Save;

namespace Zarn.Tests.save;

/// <summary>
/// A fresh save manager of the current world with one enabled in-memory storage "S" whose every dispatched record
/// is kept.
/// </summary>
internal sealed class SaveWorld : IDisposable
{
    public SaveWorld(bool canSaveLocally = true)
    {
        // Instance is shared across the process, so the release has to come first: without it
        // Manager could be one that still carries an earlier test's storages and listeners.
        SaveManager.Release();
        Manager = SaveManager.Instance;
        Manager.IsFrameworkReady = static () => true;
        Storage = new MemoryStorage<Player>("S");
        Manager.AddStorage(Storage);
        Storage.Enable();
        Manager.Dispatcher.AddListener(Records, (SaveOperationType)63);
        Manager.CanSaveLocally = canSaveLocally;
    }

    public SaveManager Manager { get; }

    public MemoryStorage<Player> Storage { get; }

    public RecordingListener Records { get; } = new();

    /// <summary>Saves now and gives the records the save covered, without its own StorageUpdated.</summary>
    public List<(SaveOperationType Operation, object? Data)> Flush()
    {
        // Cleared before the save so that the result holds what this save dispatched; ToList then
        // copies it, so a later Flush does not empty a list already handed out.
        Records.Seen.Clear();
        Storage.Save(false);
        return Records.Seen.Where(r => r.Operation != SaveOperationType.StorageUpdated).ToList();
    }

    public void Dispose() => SaveManager.Release();

    internal sealed class RecordingListener : IStorage
    {
        public List<(SaveOperationType Operation, object? Data)> Seen { get; } = new();

        public List<float> Times { get; } = new();

        public void NotifyChanges(ref SaveChangesInfo info)
        {
            Seen.Add((info.Operation, info.Data));
            Times.Add(info.FrameTime);
        }
    }
}

public enum Rank
{
    /// <summary>
    /// Zero, so it is what an absent key reads as and what the saved form leaves out.
    /// </summary>
    Bronze = 0,
    Silver = 1,
}

public sealed class Player : SaveObject
{
    public int Trophies
    {
        get => GetProperty<int>(nameof(Trophies));
        set => SetProperty(nameof(Trophies), value);
    }

    public string? Name
    {
        get => GetProperty<string>(nameof(Name));
        set => SetProperty(nameof(Name), value);
    }

    public Rank Rank
    {
        get => GetProperty<Rank>(nameof(Rank));
        set => SetProperty(nameof(Rank), value);
    }

    public DateTime LastSeen
    {
        get => GetProperty<DateTime>(nameof(LastSeen));
        set => SetProperty(nameof(LastSeen), value);
    }

    public Deck? Deck
    {
        get => GetProperty<Deck>(nameof(Deck));
        set => SetProperty(nameof(Deck), value);
    }

    public Framework.Core.ObservableList<Deck>? Decks
    {
        get => GetProperty<Framework.Core.ObservableList<Deck>>(nameof(Decks));
        set => SetProperty(nameof(Decks), value);
    }

    public Framework.Core.ObservableList<string>? Tags
    {
        get => GetProperty<Framework.Core.ObservableList<string>>(nameof(Tags));
        set => SetProperty(nameof(Tags), value);
    }

    public Player? Friend
    {
        get => GetProperty<Player>(nameof(Friend));
        set => SetProperty(nameof(Friend), value);
    }
}

public sealed class Deck : SaveData
{
    public int Size
    {
        get => GetProperty<int>(nameof(Size));
        set => SetProperty(nameof(Size), value);
    }

    public bool Initialized => IsInitialized();
}
