using System.Runtime.CompilerServices;

namespace Vexel;

/// <summary>
/// The last few answers an object gave to component searches by type, null answers included, all valid for one
/// version of what they depend on and forgotten together when it changes. Game code asks the same objects for the
/// same types many times a frame (a ray's hit for the unit above it, a widget for its panel), and each ask tested
/// every component on every object it passed. Main thread only; allocates nothing.
/// </summary>
internal struct ComponentAsks
{
    private Slots _slots;
    private long _version;
    private int _count;
    private int _next;

    /// <summary>The kept answer for type, if one was kept at version.</summary>
    public readonly bool TryGet(Type type, long version, out Component? found)
    {
        if (_version == version)
        {
            for (int i = 0; i < _count; i++)
            {
                if (!ReferenceEquals(_slots[i].Type, type)) continue;
                found = _slots[i].Found;
                return true;
            }
        }
        found = null;
        return false;
    }

    /// <summary>Keeps found as the answer for type at version; the oldest answer makes room.</summary>
    public void Keep(Type type, long version, Component? found)
    {
        if (_version != version)
        {
            Forget();
            _version = version;
        }
        _slots[_next] = new Slot(type, found);
        _next = (_next + 1) % SlotCount;
        if (_count < SlotCount) _count++;
    }

    /// <summary>Drops every answer. Answers of an old version are never given, but held they would keep
    /// components (and all they reach) of objects long destroyed alive.</summary>
    public void Forget()
    {
        _slots = default;
        _count = 0;
        _next = 0;
    }

    private const int SlotCount = 4;

    private readonly record struct Slot(Type Type, Component? Found);

    [InlineArray(SlotCount)]
    private struct Slots
    {
        private Slot _first;
    }
}
