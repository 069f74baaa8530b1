using Vexel;
using Vexel.UI;
using Zarn.Battle.Combat;
using Online.Relay;

namespace Zarn.Battle;

/// <summary>
/// A pick-up of the arena. A health pack heals a damaged shootable that enters its trigger volume by
/// <see cref="value"/> percent of that shootable's maximum hit points, then is away for <see cref="respawnTime"/>
/// game seconds while a circle shows it growing back. Only the peer that owns the collector's view handles a
/// contact (offline, the one peer owns them all), so one pick-up heals once. An item placed in the arena has a
/// scene view: the same fixed id on every peer, bound once the peer's relay exists, so a pick-up on one peer
/// takes the item on the other.
/// </summary>
public sealed class CollectibleItem : Behaviour
{
    /// <summary>What the item gives; only health packs react to contact.</summary>
    public enum ItemType
    {
        HEALTH_PACK = 0,
        ARMOR = 1,
    }

    public NetworkView? netView;
    public float value;
    public ItemType itemType;
    public float respawnTime;
    public GameObject[] toDeactivate = [];
    public bool collected;
    public CanvasImage? regenCircle;
    public GameObject? hpCanvas;

    /// <summary>The name of a pick-up sound; the item plays none itself.</summary>
    public string collectSound = string.Empty;

    /// <summary>The trigger volume: a sphere of this radius around the item.</summary>
    public float radius = 1f;

    /// <summary>The fixed id of its scene view on every peer; 0 for an item the relay created.</summary>
    public int sceneViewId;

    private const int MaxOverlaps = 32;
    private readonly Collider[] _overlaps = new Collider[MaxOverlaps];
    // Swapped each frame: a union of one set into the other walks it through a boxed enumerator. Made to hold
    // a full overlap buffer, so the first unit to step in, or a new crowd, makes no storage mid-battle.
    private HashSet<Shootable> _inside = new(MaxOverlaps), _touching = new(MaxOverlaps);
    private float _regrowth = -1f;

    protected override void Awake() => netView ??= GetComponent<NetworkView>();

    protected override void Start() => BindSceneView();

    protected override void Update()
    {
        BindSceneView();
        // Taken, the item heeds no contact: only who stands in it on the frame it grows back counts, for a
        // shootable standing there then is not entering it at the next.
        if (!collected || !(_regrowth >= 0f && _regrowth < respawnTime)) DetectContacts();
        if (_regrowth >= 0f) Regrow(Time.deltaTime);
    }

    /// <summary>A shootable entering the trigger volume: heals it and takes the item, on its owner's peer only.</summary>
    public void OnContact(Shootable shootable)
    {
        if (itemType != ItemType.HEALTH_PACK || collected || !shootable.IsOwnedHere) return;
        if (shootable.HP >= shootable.maxHP) return;
        if (shootable.networkView is { } view) view.RPC("ShootableHeal", value, shootable.viewID);
        else shootable.GetHeal(value / 100f * shootable.maxHP, shootable as Unit);
        if (netView && netView!.client != null) netView.RPC("WasCollected");
        else WasCollected();
    }

    /// <summary>Every peer: the item goes and starts growing back.</summary>
    [RemoteCall]
    public void WasCollected()
    {
        foreach (GameObject part in toDeactivate) if (part) part.SetActive(false);
        collected = true;
        if (hpCanvas) hpCanvas!.SetActive(true);
        _regrowth = 0f;
        SetFill(0f);
    }

    // A peer whose relay starts after the arena binds the view on its next frame.
    private void BindSceneView()
    {
        if (sceneViewId == 0 || !netView || netView!.client != null) return;
        if (RelayClient.Instance is { } relay) relay.RegisterSceneView(netView, sceneViewId);
    }

    // The physics stand-in raises no trigger events: entries are found by an overlap query each frame.
    private void DetectContacts()
    {
        int count = Physics.OverlapSphereNonAlloc(transform.position, radius, _overlaps, Physics.AllLayers,
            QueryTriggerInteraction.Collide);
        _touching.Clear();
        for (int i = 0; i < count; i++)
            if (_overlaps[i].GetComponentInParent<Shootable>() is { } shootable) _touching.Add(shootable);
        // The arena outlives its battles: a collider left in the buffer would keep its battle's units alive.
        Array.Clear(_overlaps, 0, count);
        foreach (Shootable shootable in _touching)
            if (!_inside.Contains(shootable) && shootable) OnContact(shootable);
        (_inside, _touching) = (_touching, _inside);
    }

    private void Regrow(float delta)
    {
        if (_regrowth < respawnTime)
        {
            SetFill(_regrowth / respawnTime);
            _regrowth += delta;
            return;
        }
        SetFill(0f);
        if (hpCanvas) hpCanvas!.SetActive(false);
        foreach (GameObject part in toDeactivate) if (part) part.SetActive(true);
        collected = false;
        _regrowth = -1f;
    }

    private void SetFill(float fill)
    {
        if (regenCircle) regenCircle!.fillAmount = fill;
    }
}
