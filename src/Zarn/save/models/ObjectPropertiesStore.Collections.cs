using Framework.Core;

namespace Framework.Save;

public sealed partial class ObjectPropertiesStore
{
    // The bag's two handlers, made when it first holds a collection and reused for every subscription and
    // unsubscription: a new pair each time was four objects per collection a file read replaced, and one field
    // keeps the bags that hold none (most of a large record's) small.
    private Handlers? _handlers;

    private void Resubscribe(object? old, object? item)
    {
        if (old is not INotifyCollectionChanged and not IClearSignal
            && item is not INotifyCollectionChanged and not IClearSignal)
        {
            return;
        }
        var handlers = _handlers ??= new Handlers(OnCollectionChanged, OnCollectionCleared);
        if (old is INotifyCollectionChanged oldCollection) oldCollection.CollectionChanged -= handlers.Changed;
        if (old is IClearSignal oldClear) oldClear.Cleared -= handlers.Cleared;
        if (item is INotifyCollectionChanged collection) collection.CollectionChanged += handlers.Changed;
        if (item is IClearSignal clear) clear.Cleared += handlers.Cleared;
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

    private sealed class Handlers(NotifyCollectionChangedEventHandler changed, Action<object> cleared)
    {
        public readonly NotifyCollectionChangedEventHandler Changed = changed;
        public readonly Action<object> Cleared = cleared;
    }
}
