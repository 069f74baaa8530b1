using Framework.Core;

namespace Framework.Save;

public sealed partial class ObjectPropertiesStore
{
    private void Resubscribe(object? old, object? item)
    {
        if (old is INotifyCollectionChanged oldCollection) oldCollection.CollectionChanged -= OnCollectionChanged;
        if (old is IClearSignal oldClear) oldClear.Cleared -= OnCollectionCleared;
        if (item is INotifyCollectionChanged collection) collection.CollectionChanged += OnCollectionChanged;
        if (item is IClearSignal clear) clear.Cleared += OnCollectionCleared;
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
