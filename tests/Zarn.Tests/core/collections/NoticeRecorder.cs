/*
 * Turns each collection notice into a Notice record that tests compare once the change is over.
 * Handle is subscribed to CollectionChanged and runs inside the change, so lists, key and value
 * have to be copied there and then.
 */
using Framework.Core;

namespace Zarn.Tests.core.collections;

/// <summary>Copies every notice it receives, so a test can read them after pooled arguments are reused.</summary>
internal sealed class NoticeRecorder
{
    public List<Notice> Notices { get; } = new();

    public void Handle(object sender, NotifyCollectionChangedEventArgs e)
    {
        Notices.Add(new Notice(
            sender,
            e.Action,
            NotifyCollectionChangedEventArgsTests.ToArray(e.NewItems),
            e.NewStartingIndex,
            NotifyCollectionChangedEventArgsTests.ToArray(e.OldItems),
            e.OldStartingIndex,
            Pair(e.NewItems),
            Pair(e.OldItems)));
    }

    /// <summary>
    /// Gives null for an absent or empty list and for a first item that is no key/value argument,
    /// such as a plain list element or a null entry.
    /// </summary>
    private static (object? Key, object? Value)? Pair(System.Collections.IList? items) =>
        items is { Count: > 0 } && items[0] is IKeyValuePairEventArgs args ? (args.Key, args.Value) : null;

    internal sealed record Notice(
        object Sender,
        NotifyCollectionChangedAction Action,
        object?[]? NewItems,
        int NewStartingIndex,
        object?[]? OldItems,
        int OldStartingIndex,
        (object? Key, object? Value)? NewPair,
        (object? Key, object? Value)? OldPair);
}
