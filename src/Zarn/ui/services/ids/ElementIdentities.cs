using System.Globalization;
using System.Runtime.CompilerServices;
using QuorWin;

namespace Zarn.UI;

/// <summary>
/// The identity numbers of one world's elements, handed out in order of first use, with the animation ids made
/// from them; weak, so a dropped element takes its entry with it.
/// </summary>
internal sealed class ElementIdentities
{
    private readonly ConditionalWeakTable<QRWElement, Identity> _table = new();
    private int _last;

    public int Of(QRWElement element) => IdentityOf(element).Number;

    /// <summary>The prefix and the element's number: made once per element and prefix, since the menus ask for the
    /// same ids of the same elements at every rebuild.</summary>
    public string IdOf(QRWElement element, string prefix)
    {
        Identity identity = IdentityOf(element);
        foreach ((string known, string id) in identity.Ids)
        {
            if (ReferenceEquals(known, prefix)) return id;
        }
        string made = prefix + identity.Number.ToString(CultureInfo.InvariantCulture);
        identity.Ids.Add((prefix, made));
        return made;
    }

    private Identity IdentityOf(QRWElement element)
    {
        if (_table.TryGetValue(element, out Identity? known)) return known;
        var given = new Identity(++_last);
        _table.Add(element, given);
        return given;
    }

    private sealed class Identity(int number)
    {
        public int Number { get; } = number;

        public List<(string Prefix, string Id)> Ids { get; } = new(2);
    }
}
