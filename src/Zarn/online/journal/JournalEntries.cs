using System.Collections;

namespace Online;

/// <summary>A journal's buffered entries as a live list: each entry's text is made at its first read.</summary>
internal sealed class JournalEntries(JournalContext journal) : IReadOnlyList<JournalEntry>
{
    public int Count => journal.Count;

    public JournalEntry this[int index] => journal.EntryAt(index);

    public IEnumerator<JournalEntry> GetEnumerator()
    {
        for (int i = 0; i < journal.Count; i++) yield return journal.EntryAt(i);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
