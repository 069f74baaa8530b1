using System.Globalization;
using Framework.Core;
using Online.Relay;

namespace Zarn.Battle.Combat;

public sealed partial class ProjectileManager
{
    public const int IdDigits = 4;

    /// <summary>Ids one peer can hold at once: four digits from 0 to 8.</summary>
    public const int MaxLiveIds = 9 * 9 * 9 * 9;

    /// <summary>Random draws before the first free id is searched for in order.</summary>
    public const int RandomAttempts = 16;

    private int _scanFrom;

    // The text of each id number under the prefix they were made with: an id drawn again is the same text. Two
    // live projectiles never share a number, so they never share an id.
    private string[]? _idTexts;
    private string _idPrefix = string.Empty;

    private static string UserId => RelayClient.Instance?.UserId ?? string.Empty;

    /// <summary>
    /// A fresh id, recorded as handed out: random draws first, then the first free id in order, so the search ends
    /// even on a crowded peer. With every id in use it logs an error and returns none: the launch is refused.
    /// </summary>
    public string? GenerateGUID()
    {
        for (int attempt = 0; attempt < RandomAttempts; attempt++)
        {
            string id = IdText(RandomNumber());
            if (cachedGUIDs.Add(id)) return id;
        }
        // The search goes on from where the last one stopped, so filling a peer costs one pass, not one per id.
        for (int i = 0; i < MaxLiveIds; i++)
        {
            int n = (_scanFrom + i) % MaxLiveIds;
            string id = IdText(n);
            if (!cachedGUIDs.Add(id)) continue;
            _scanFrom = n + 1;
            return id;
        }
        Log.Error("Projectile ids: all {0} are in use; the launch is refused.", MaxLiveIds);
        return null;
    }

    /// <summary>The relay's user id followed by that many digits, each from 0 to 8.</summary>
    public string RandomID(int _complexity)
    {
        Span<char> digits = stackalloc char[Math.Max(0, _complexity)];
        for (int i = 0; i < digits.Length; i++) digits[i] = (char)('0' + Vexel.Random.Range(0, 9));
        return string.Concat(UserId, digits);
    }

    /// <summary>The number of an id drawn as <see cref="RandomID"/> draws its digits, first digit first.</summary>
    private static int RandomNumber()
    {
        int n = 0;
        for (int i = 0; i < IdDigits; i++) n = n * 9 + Vexel.Random.Range(0, 9);
        return n;
    }

    /// <summary>Makes the text of every id under the relay's current user id now, so that no draw in the fight
    /// that follows makes one.</summary>
    private void PrepareIdTexts() => IdText(0);

    private string IdText(int n)
    {
        string prefix = UserId;
        if (_idTexts == null || !string.Equals(prefix, _idPrefix, StringComparison.Ordinal))
        {
            _idTexts = IdTexts(prefix);
            _idPrefix = prefix;
        }
        return _idTexts[n];
    }

    // All at once: made one by one at their first draws, they would keep a long fight allocating.
    private static string[] IdTexts(string prefix)
    {
        var texts = new string[MaxLiveIds];
        for (int n = 0; n < texts.Length; n++)
        {
            texts[n] = string.Create(prefix.Length + IdDigits, (prefix, n), static (text, id) =>
            {
                id.prefix.CopyTo(text);
                int rest = id.n;
                for (int i = text.Length - 1; i >= id.prefix.Length; i--)
                {
                    text[i] = (char)('0' + rest % 9);
                    rest /= 9;
                }
            });
        }
        return texts;
    }
}
