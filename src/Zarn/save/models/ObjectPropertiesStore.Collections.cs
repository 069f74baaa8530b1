using Framework.Core;

namespace Framework.Save;

public sealed partial class ObjectPropertiesStore
{
    // The bag's two handlers are made when it first holds a collection and reused for every subscription and
    // unsubscription: a new pair each time was four objects per collection a file read replaced.
    private void Resubscribe(object? old, object? item)
    {
        if (old is not INotifyCollectionChanged and not IClearSignal
            && item is not INotifyCollectionChanged and not IClearSignal)
        {
            return;
        }
        var attachments = Attach();
        var changed = attachments.CollectionChanged ??= OnCollectionChanged;
        var cleared = attachments.Cleared ??= OnCollectionCleared;
        if (old is INotifyCollectionChanged oldCollection) oldCollection.CollectionChanged -= changed;
        if (old is IClearSignal oldClear) oldClear.Cleared -= cleared;
        if (item is INotifyCollectionChanged collection) collection.CollectionChanged += changed;
        if (item is IClearSignal clear) clear.Cleared += cleared;
    }

    private void OnCollectionChanged(object sender, NotifyCollectionChangedEventArgs e)
    {
        if (PropertiesTypeInfos.TryGetValue(sender.GetType(), out var info) && info.IsSaveObjectContainer)
        {
            switch (e.Action)
            {
                case NotifyCollectionChangedAction.Add:
                    RaiseItem(info, SaveOperationType.ItemAdded, First(e.NewItems));
                    break;
                case NotifyCollectionChangedAction.Remove:
                    RaiseItem(info, SaveOperationType.ItemDeleted, First(e.OldItems));
                    break;
                case NotifyCollectionChangedAction.Replace:
                    RaiseItem(info, SaveOperationType.ItemAdded, First(e.NewItems));
                    RaiseItem(info, SaveOperationType.ItemDeleted, First(e.OldItems));
                    break;
            }
        }
        Raise(SaveOperationType.ItemUpdated, this);
    }

    // A cleared collection keeps its models attached, as a reset notice would; its owner must still be saved.
    private void OnCollectionCleared(object sender) => Raise(SaveOperationType.ItemUpdated, this);

    // A dictionary reports its key and value as a pair; anything else names no model of it.
    private void RaiseItem(SaveObjectContainerInfo info, SaveOperationType operation, object? item)
    {
        if (info.IsList)
        {
            Raise(operation, item);
            return;
        }
        if (item is not IKeyValuePairEventArgs pair) return;
        if (info.IsFirstArgsSaveObject) Raise(operation, pair.Key);
        if (info.IsSecondArgsSaveObject) Raise(operation, pair.Value);
    }

    private static object? First(System.Collections.IList? items) => items is { Count: > 0 } ? items[0] : null;
}
