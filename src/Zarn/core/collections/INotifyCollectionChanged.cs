namespace Framework.Core;

/// <summary>Subscriber callback of an observable collection; <paramref name="sender"/> is the collection.</summary>
public delegate void NotifyCollectionChangedEventHandler(object sender, NotifyCollectionChangedEventArgs e);

/// <summary>Marks a collection that reports its changes; subscribers recognise observable collections by it.</summary>
public interface INotifyCollectionChanged
{
    event NotifyCollectionChangedEventHandler? CollectionChanged;
}
