/*
 * Hands out copies through Take and accepts them back through Park; the map from copy to template
 * keeps its entry while a copy is out, so a returning copy is matched to its template again.
 */
using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>One named clone pool: its hidden container and the copies parked there, oldest first.</summary>
public sealed class ClonePool : Behaviour
{
    private readonly List<(GameObject Template, GameObject Copy)> _parked = new();
    private readonly Dictionary<GameObject, GameObject> _templateOf = new(ReferenceEqualityComparer.Instance);

    public int capacity { get; internal set; } = 20;

    public int ParkedCount => _parked.Count;

    internal GameObject Take(GameObject template)
    {
        for (int i = 0; i < _parked.Count; i++)
        {
            // Scans from the front, so the copy parked longest goes first; copies destroyed while
            // parked are passed over.
            if (_parked[i].Template != template || !_parked[i].Copy) continue;
            GameObject copy = _parked[i].Copy;
            _parked.RemoveAt(i);
            return copy;
        }
        var made = Instantiate(template, transform);
        made.SetActive(true);
        _templateOf[made] = template;
        return made;
    }

    internal void Park(GameObject obj)
    {
        // A known copy gets in even when the pool is full: with capacity 20 and 20 parked it makes
        // 21, and the loop below destroys the oldest.
        bool held = _templateOf.ContainsKey(obj);
        if (!held && _parked.Count >= capacity)
        {
            Destroy(obj);
            return;
        }
        // An object the pool did not make is parked as its own template.
        GameObject template = _templateOf.GetValueOrDefault(obj) ?? obj;
        _templateOf[obj] = template;
        obj.transform.SetParent(transform, false);
        _parked.Add((template, obj));
        // The oldest parked copies go first when the pool is over its capacity.
        while (_parked.Count > capacity)
        {
            GameObject oldest = _parked[0].Copy;
            _parked.RemoveAt(0);
            _templateOf.Remove(oldest);
            Destroy(oldest);
        }
    }

    protected override void OnDestroy()
    {
        _parked.Clear();
        _templateOf.Clear();
    }
}
