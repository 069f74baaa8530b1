using System.Text.Json;
using Framework.Core;

namespace Framework.Save;

/// <summary>
/// A named storage of saved models: turns its models' changes into a dirty flag and a queue of change records,
/// or into pending changes with the save manager while local saving is off.
/// </summary>
public abstract class LocalStorage : BaseStorage
{
    private readonly SaveChangesBuffer<BasicQueue<SaveChangesInfo>, SaveChangesInfo> _changesBuffer = new();

    protected LocalStorage(string name, string file)
    {
        Name = name;
        Filename = file;
    }

    public string Name { get; }

    /// <summary>The file name with its extension.</summary>
    public string Filename { get; }

    /// <summary>The file is encrypted.</summary>
    public virtual bool Protect { get; set; }

    /// <summary>The saved form the file is read and written in: <see cref="SavedForm.Options"/> or its compiled
    /// equivalent, which writes the same text.</summary>
    public JsonSerializerOptions Form { get; set; } = SavedForm.Options;

    /// <summary>What the last load found; a storage read in full or never loaded answers as it was.</summary>
    public SaveLoadOutcome LoadOutcome { get; protected set; }

    /// <summary>The owning manager, set when it registers the storage.</summary>
    public SaveManager? Parent { get; internal set; }

    internal SaveChangesBuffer<BasicQueue<SaveChangesInfo>, SaveChangesInfo> ChangesBuffer => _changesBuffer;

    /// <summary>The storage's models in storage order.</summary>
    public abstract IReadOnlyList<object> GetData();

    public abstract void LoadAsync(Action? callback);

    public abstract void LoadSync();

    public abstract void ClearData();

    /// <summary>Adds the model to the list unless it is there already.</summary>
    public abstract void PushData(object data);

    /// <summary>True when the model was in the list.</summary>
    public abstract bool RemoveData(object data);

    public virtual void Clear() => ClearData();

    public virtual void Delete()
    {
    }

    public virtual void SaveConfigChange(string field)
    {
    }

    public virtual void ReplaceData(string content)
    {
    }

    /// <summary>Pushes the model and reports it added, also when the list already held it.</summary>
    public void Push(object data)
    {
        PushData(data);
        NotifyChanges(SaveOperationType.ItemAdded, data);
    }

    public bool Remove(object data, bool notify)
    {
        bool removed = RemoveData(data);
        if (removed && notify) NotifyChanges(SaveOperationType.ItemDeleted, data);
        return removed;
    }

    /// <summary>
    /// A change of one of the storage's models. Lost on a disabled storage; parked with the save manager while
    /// local saving is off, and replayed when it comes on.
    /// </summary>
    public void NotifyChanges(SaveOperationType operation, object? value)
    {
        if (!CanSave) return;
        var record = new SaveChangesInfo(operation, this, value, recordTime: true);
        var manager = Parent ?? SaveManager.Instance;
        if (!manager.CanSaveLocally)
        {
            manager.AddPendingChange(record);
            return;
        }
        SetAsDirty();
        _changesBuffer.Enqueue(record);
    }

    /// <summary>Takes a pending change back: dirty, and the record in the current queue.</summary>
    public override void NotifyChanges(ref SaveChangesInfo info)
    {
        SetAsDirty();
        _changesBuffer.Enqueue(info);
    }

    public void NotifyChanges()
    {
    }

    public void EnqueueChanges(SaveOperationType operation, object? value) =>
        _changesBuffer.Enqueue(new SaveChangesInfo(operation, this, value, recordTime: true));

    public void EnqueueChangesOnPrevious(SaveOperationType operation, object? value) =>
        _changesBuffer.EnqueueOnPrevious(new SaveChangesInfo(operation, this, value, recordTime: true));

    /// <summary>Hands the last save's queue to the manager's dispatcher, which empties it.</summary>
    public void DispatchChanges()
    {
        var queue = _changesBuffer.PreviousQueue;
        if (Parent != null && queue != null) Parent.Dispatcher.DispatchChanges(queue);
    }

    /// <summary>A start-up task that loads the storage and ends when the load calls back.</summary>
    public ITask GetReadTask() => new SimpleTask("Read " + Name, done => LoadAsync(done));

    public override string ToString() => string.IsNullOrEmpty(Name) ? "Unknown" : Name;

    protected override void OnBeginSave() => _changesBuffer.SwitchQueue();
}
