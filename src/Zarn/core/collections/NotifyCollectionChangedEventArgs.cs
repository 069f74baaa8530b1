/*
 * Describes one change to a collection as an action, new and old items, and their positions. The
 * constructors chain: the longer ones hand the action and items to a shorter one, then store the
 * index. Single items pass through One, so subscribers read items as a list in either case. The
 * static type of the argument decides between the list and the single-item overloads.
 */
using System.Collections;

namespace Framework.Core;

/// <summary>
/// One change notice. Properties a constructor does not set keep their defaults: no list and index 0 (not -1).
/// A single item is wrapped in a new one-element list, even when it is null. Nothing checks that the action and
/// the arguments agree.
/// </summary>
public sealed class NotifyCollectionChangedEventArgs
{
    public NotifyCollectionChangedEventArgs(NotifyCollectionChangedAction action)
    {
        Action = action;
    }

    /// <summary>
    /// Stores the caller's list itself, so later changes to that list show up in the notice. A bare
    /// null literal binds here rather than to the object overload and leaves NewItems null.
    /// </summary>
    public NotifyCollectionChangedEventArgs(NotifyCollectionChangedAction action, IList? changedItems)
        : this(action)
    {
        NewItems = changedItems;
    }

    /// <summary>
    /// An item that may itself be a list must be cast to object to land here; otherwise its
    /// elements would be taken as the changed items. ObservableList casts its items for Add and
    /// Insert.
    /// </summary>
    public NotifyCollectionChangedEventArgs(NotifyCollectionChangedAction action, object? changedItem)
        : this(action)
    {
        NewItems = One(changedItem);
    }

    public NotifyCollectionChangedEventArgs(NotifyCollectionChangedAction action, IList? newItems, IList? oldItems)
        : this(action)
    {
        NewItems = newItems;
        OldItems = oldItems;
    }

    /// <summary>
    /// The index goes to NewStartingIndex whatever the action is, and OldStartingIndex stays 0.
    /// </summary>
    public NotifyCollectionChangedEventArgs(
        NotifyCollectionChangedAction action,
        IList? changedItems,
        int startingIndex)
        : this(action, changedItems)
    {
        NewStartingIndex = startingIndex;
    }

    public NotifyCollectionChangedEventArgs(NotifyCollectionChangedAction action, object? changedItem, int index)
        : this(action, changedItem)
    {
        NewStartingIndex = index;
    }

    /// <summary>
    /// A missing side still yields a list. ObservableDictionary passes null as the old item for an
    /// add, so OldItems has one null element; subscribers should test the element, not the list.
    /// </summary>
    public NotifyCollectionChangedEventArgs(NotifyCollectionChangedAction action, object? newItem, object? oldItem)
        : this(action)
    {
        NewItems = One(newItem);
        OldItems = One(oldItem);
    }

    public NotifyCollectionChangedEventArgs(
        NotifyCollectionChangedAction action,
        IList? newItems,
        IList? oldItems,
        int startingIndex)
        : this(action, newItems, oldItems)
    {
        NewStartingIndex = startingIndex;
    }

    /// <summary>
    /// Together with its single-item twin, the constructor that fills both positions: an item going
    /// from 4 to 1 is passed as index 1, oldIndex 4.
    /// </summary>
    public NotifyCollectionChangedEventArgs(
        NotifyCollectionChangedAction action,
        IList? changedItems,
        int index,
        int oldIndex)
        : this(action, changedItems)
    {
        NewStartingIndex = index;
        OldStartingIndex = oldIndex;
    }

    public NotifyCollectionChangedEventArgs(
        NotifyCollectionChangedAction action,
        object? changedItem,
        int index,
        int oldIndex)
        : this(action, changedItem)
    {
        NewStartingIndex = index;
        OldStartingIndex = oldIndex;
    }

    public NotifyCollectionChangedEventArgs(
        NotifyCollectionChangedAction action,
        object? newItem,
        object? oldItem,
        int index)
        : this(action, newItem, oldItem)
    {
        NewStartingIndex = index;
    }

    /// <summary>
    /// The setters are public and one instance goes to all subscribers of a notice, so a change
    /// made by one is seen by those called after it.
    /// </summary>
    public NotifyCollectionChangedAction Action { get; set; }

    public IList? NewItems { get; set; }

    public int NewStartingIndex { get; set; }

    public IList? OldItems { get; set; }

    public int OldStartingIndex { get; set; }

    private static List<object?> One(object? item) => new(1) { item };
}
