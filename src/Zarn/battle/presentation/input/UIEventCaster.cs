using Framework.Core;
using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>
/// Re-raises the pointer events of the element it sits on through static events, so listeners hear presses,
/// releases, clicks, hovers and drags of every such element without holding them. The static events are one set
/// per world; adding and removing are lock-free and safe from any thread, raising reads the list once.
/// </summary>
public sealed class UIEventCaster : Behaviour
{
    public delegate void OnEvent(PointerEventData eventData);

    private static readonly WorldLocal<Lists> _lists = new(static () => new Lists());
    private IPointerEventSource? _source;

    public static event OnEvent? onPointerDown { add => Add(ref L.Down, value); remove => Remove(ref L.Down, value); }

    public static event OnEvent? onPointerClick
    {
        add => Add(ref L.Click, value);
        remove => Remove(ref L.Click, value);
    }

    public static event OnEvent? onPointerUp { add => Add(ref L.Up, value); remove => Remove(ref L.Up, value); }

    public static event OnEvent? onPointerExit { add => Add(ref L.Exit, value); remove => Remove(ref L.Exit, value); }

    public static event OnEvent? onPointerEnter
    {
        add => Add(ref L.Enter, value);
        remove => Remove(ref L.Enter, value);
    }

    public static event OnEvent? onBeginDrag
    {
        add => Add(ref L.BeginDrag, value);
        remove => Remove(ref L.BeginDrag, value);
    }

    public static event OnEvent? onDrag { add => Add(ref L.Drag, value); remove => Remove(ref L.Drag, value); }

    public static event OnEvent? onEndDrag
    {
        add => Add(ref L.EndDrag, value);
        remove => Remove(ref L.EndDrag, value);
    }

    /// <summary>The element whose events are re-raised; the HUD sets it when it builds the element.</summary>
    public IPointerEventSource? source
    {
        get => _source;
        set
        {
            if (isActiveAndEnabled) Unhook();
            _source = value;
            if (isActiveAndEnabled) Hook();
        }
    }

    private static Lists L => _lists.Value;

    public void OnPointerDown(PointerEventData eventData) => Raise(L.Down, eventData);
    public void OnPointerClick(PointerEventData eventData) => Raise(L.Click, eventData);
    public void OnPointerUp(PointerEventData eventData) => Raise(L.Up, eventData);
    public void OnPointerExit(PointerEventData eventData) => Raise(L.Exit, eventData);
    public void OnPointerEnter(PointerEventData eventData) => Raise(L.Enter, eventData);
    public void OnBeginDrag(PointerEventData eventData) => Raise(L.BeginDrag, eventData);

    // Not OnDrag: the interface package sends OnDrag with the pointer's travel to every behaviour of the element.
    public void OnPointerDrag(PointerEventData eventData) => Raise(L.Drag, eventData);

    public void OnEndDrag(PointerEventData eventData) => Raise(L.EndDrag, eventData);

    protected override void OnEnable() => Hook();

    protected override void OnDisable() => Unhook();

    private void Hook()
    {
        if (_source is null) return;
        _source.PointerDown += OnPointerDown;
        _source.PointerClick += OnPointerClick;
        _source.PointerUp += OnPointerUp;
        _source.PointerExit += OnPointerExit;
        _source.PointerEnter += OnPointerEnter;
        _source.BeginDrag += OnBeginDrag;
        _source.Drag += OnPointerDrag;
        _source.EndDrag += OnEndDrag;
    }

    private void Unhook()
    {
        if (_source is null) return;
        _source.PointerDown -= OnPointerDown;
        _source.PointerClick -= OnPointerClick;
        _source.PointerUp -= OnPointerUp;
        _source.PointerExit -= OnPointerExit;
        _source.PointerEnter -= OnPointerEnter;
        _source.BeginDrag -= OnBeginDrag;
        _source.Drag -= OnPointerDrag;
        _source.EndDrag -= OnEndDrag;
    }

    // One read: a subscriber added or removed while raising changes the next raise, not this one.
    private static void Raise(OnEvent? snapshot, PointerEventData eventData) => snapshot?.Invoke(eventData);

    private static void Add(ref OnEvent? field, OnEvent? value) => Swap(ref field, value, add: true);

    private static void Remove(ref OnEvent? field, OnEvent? value) => Swap(ref field, value, add: false);

    // Compare-and-swap until no other caller changed the list between our read and our write.
    private static void Swap(ref OnEvent? field, OnEvent? value, bool add)
    {
        OnEvent? seen = Volatile.Read(ref field);
        while (true)
        {
            var next = (OnEvent?)(add ? Delegate.Combine(seen, value) : Delegate.Remove(seen, value));
            OnEvent? found = Interlocked.CompareExchange(ref field, next, seen);
            if (ReferenceEquals(found, seen)) return;
            seen = found;
        }
    }

    private sealed class Lists
    {
        public OnEvent? Down, Click, Up, Exit, Enter, BeginDrag, Drag, EndDrag;
    }
}
