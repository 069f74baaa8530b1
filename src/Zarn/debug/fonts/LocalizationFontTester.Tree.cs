using Framework.Localization;

namespace Zarn.Debug;

public sealed partial class LocalizationFontTester
{
    /// <summary>
    /// Lists the tree's level under <see cref="currentPrefix"/>, sorted by name: at the top every first key part as
    /// a further level; below it the part after the prefix, an entry when it ends the key. A key with no part at
    /// this depth lists nothing.
    /// </summary>
    public void RefreshCurrentMenuWithPrefix()
    {
        int depth = currentPrefix.Count;
        var items = new List<MenuItem>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (List<string> parts in langEntriesIDSplit.Values)
        {
            if (depth == 0)
            {
                if (seen.Add(parts[0])) items.Add(new MenuItem(parts[0], false));
                continue;
            }
            if (parts.Count <= depth || !StartsWithPrefix(parts)) continue;
            string name = parts[depth];
            if (seen.Add(name)) items.Add(new MenuItem(name, parts.Count == depth + 1));
        }
        items.Sort(static (a, b) => string.CompareOrdinal(a.name, b.name));
        currentMenus = items;
    }

    /// <summary>
    /// The texts of every key that begins with the prefix parts joined by "." (with no "." after them, so the
    /// prefix A takes the key AB.C too), in the order of <see cref="langEntries"/>.
    /// </summary>
    public List<string> TextsUnderPrefix()
    {
        string start = string.Join('.', currentPrefix);
        return langEntries.Where(pair => pair.Key.StartsWith(start, StringComparison.Ordinal))
            .Select(static pair => pair.Value).ToList();
    }

    /// <summary>Every font in order, then every language in order, every text of each: all in one call.</summary>
    public void TestEverything()
    {
        for (int f = 0; f < fonts.Count; f++)
        {
            SelectFont(f);
            foreach (Language lang in Enum.GetValues<Language>())
            {
                SelectLanguage(lang);
                foreach (string text in langEntries.Values) TestEntry(text);
            }
        }
    }

    /// <summary>The text of a listed entry: the key made of the prefix parts and the entry's name.</summary>
    public string? EntryText(MenuItem item)
    {
        string key = currentPrefix.Count == 0 ? item.name : string.Join('.', currentPrefix) + "." + item.name;
        return langEntries.GetValueOrDefault(key);
    }

    /// <summary>Opens a further level.</summary>
    public void Open(MenuItem item)
    {
        currentPrefix.Add(item.name);
        RefreshCurrentMenuWithPrefix();
    }

    /// <summary>Goes back one level.</summary>
    public void Back()
    {
        if (currentPrefix.Count == 0) return;
        currentPrefix.RemoveAt(currentPrefix.Count - 1);
        RefreshCurrentMenuWithPrefix();
    }

    private bool StartsWithPrefix(List<string> parts)
    {
        for (int i = 0; i < currentPrefix.Count; i++)
        {
            if (!string.Equals(parts[i], currentPrefix[i], StringComparison.Ordinal)) return false;
        }
        return true;
    }
}
