/*
 * Checks what EngineObject.Instantiate duplicates, what it shares and what the copy sees when it
 * is first notified. Each test builds a template, clones it and compares the two. Values, lists
 * and plain objects are duplicated, references into the cloned tree point at the copy's
 * counterpart, references outside it are kept, and fields marked NonSerialized stay at their
 * default. The nested behaviours supply one field for each of these cases or record what Awake and
 * OnEnable saw. One test also asks Cloner about its compiled copier, so that both ways of copying
 * are covered.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Objects;

public sealed class CloneTests : EngineTestBase
{
    [Fact]
    public void CopiedWidgetsKeepTheirMarkedStateButNotTheirMachinery()
    {
        var template = new GameObject("Template");
        var label = template.AddComponent<Vexel.UI.UILabel>();
        (label.text, label.depth, label.width, label.color) = ("Play", 4, 120, Color.red);

        var copy = EngineObject.Instantiate(template).GetComponent<Vexel.UI.UILabel>()!;

        Assert.Equal(("Play", 4, 120, Color.red), (copy.text, copy.depth, copy.width, copy.color));
        Assert.Null(copy.panel);
        Assert.Equal(Vector3.one, copy.transform.localScale);
    }

    [Fact]
    public void CloneCopiesTreeAndFieldsIndependently()
    {
        var template = new GameObject("Template") { layer = 5, tag = "Unit" };
        template.transform.localPosition = new Vector3(1, 2, 3);
        // Muzzle lies inside the cloned tree and Outside does not, so a single clone shows both
        // treatments of references.
        var muzzle = new GameObject("Muzzle");
        muzzle.transform.SetParent(template.transform, false);
        var outside = new GameObject("Outside");
        var weapon = template.AddComponent<Weapon>();
        weapon.damage = 7;
        weapon.ammo.Add(1);
        weapon.muzzle = muzzle.transform;
        weapon.target = outside;
        weapon.stats = new WeaponStats { range = 3f };
        // Set to something other than zero so that a copy of it would show: the clone must read 0.
        weapon.notCopied = 5;

        // Instantiating a component clones its whole object with the children and returns the
        // matching component on the copy.
        Weapon copy = EngineObject.Instantiate(weapon);
        // The copy is changed before anything is compared. The template's list still reading [1]
        // and its range still reading 3 then prove that neither object is shared.
        copy.ammo.Add(2);
        copy.stats!.range = 9f;

        Assert.Equal("Template (Clone)", copy.name);
        Assert.Equal(5, copy.gameObject.layer);
        Assert.Equal("Unit", copy.tag);
        // The copy has no parent, so its world position equals the local position taken from the
        // template.
        Assert.Equal(new Vector3(1, 2, 3), copy.transform.position);
        Assert.Equal(7, copy.damage);
        Assert.Equal(new[] { 1 }, weapon.ammo);
        Assert.Equal(3f, weapon.stats.range);
        Assert.NotSame(muzzle.transform, copy.muzzle);
        Assert.Same(copy.transform.Find("Muzzle"), copy.muzzle);
        Assert.Same(outside, copy.target);
        Assert.Equal(0, copy.notCopied);
        // Awake stores the damage it finds, so 7 means the fields were filled in before Awake ran.
        Assert.Equal(7, copy.damageSeenInAwake);

        // Moves and edits made to the copy must leave the template alone. Its child count of 1
        // also shows that the copied muzzle was not attached to the template.
        copy.muzzle!.localPosition = new Vector3(0, 9, 0);
        copy.transform.position = new Vector3(5, 5, 5);
        copy.damage = 1;
        Assert.Equal(Vector3.zero, muzzle.transform.localPosition);
        Assert.Equal(new Vector3(1, 2, 3), template.transform.position);
        Assert.Equal(7, weapon.damage);
        Assert.Equal(1, template.transform.childCount);
    }

    [Fact]
    public void CloneOfInactiveTemplateStaysInactiveAndUnawakened()
    {
        var template = new GameObject("T");
        template.AddComponent<Recorder>();
        template.SetActive(false);
        // Drops the entries from setting up and switching off the template, so whatever is logged
        // next comes from the clone.
        Log.Clear();

        GameObject copy = EngineObject.Instantiate(template);

        Assert.False(copy.activeSelf);
        Assert.Empty(Log);
        // The first activation is what wakes the copy, with Awake ahead of OnEnable.
        copy.SetActive(true);
        Assert.Equal(new[] { "T (Clone).Awake", "T (Clone).OnEnable" }, Log);
    }

    [Fact]
    public void CloneUnderParentKeepsLocalValues()
    {
        var parent = new GameObject("P");
        parent.transform.position = new Vector3(10, 0, 0);
        var template = new GameObject("T");
        template.transform.localPosition = new Vector3(1, 0, 0);

        GameObject copy = EngineObject.Instantiate(template, parent.transform);

        Assert.Same(parent.transform, copy.transform.parent);
        // Local (1, 0, 0) under a parent at (10, 0, 0) gives 11. Keeping the world position
        // instead would have given 1.
        Assert.Equal(new Vector3(11, 0, 0), copy.transform.position);
    }

    [Fact]
    public void CloneAtAPlacementIsPlacedBeforeItsCreationNotifications()
    {
        var template = new GameObject("T");
        template.AddComponent<PlacementProbe>();
        Quaternion turn = Quaternion.Euler(0f, 90f, 0f);

        PlacementProbe copy = EngineObject.Instantiate(
            template.GetComponent<PlacementProbe>()!, new Vector3(4, 5, 6), turn);

        // Had the placement been applied after the notifications, the probe would have recorded an
        // earlier position.
        Assert.Equal(new Vector3(4, 5, 6), copy.positionSeenInAwake);
        Assert.Equal(new Vector3(4, 5, 6), copy.positionSeenInOnEnable);
        Assert.Equal(turn, copy.transform.rotation);
    }

    [Fact]
    public void CloneCopiesMarkedFieldsOfBaseClassesAndRemapsInnerReferencesInArrays()
    {
        var template = new GameObject("T");
        var barrel = new GameObject("Barrel");
        barrel.transform.SetParent(template.transform, false);
        var outside = new GameObject("Outside");
        var turret = template.AddComponent<Turret>();
        // The heat field is private to the base class, so copying has to go through the base types
        // as well as the fields Turret declares.
        turret.SetHeat(3);
        (turret.aim, turret.parts) = (new Vector3(1, 2, 3), [barrel.transform, outside.transform, null]);

        Turret copy = EngineObject.Instantiate(turret);

        Assert.Equal((3, new Vector3(1, 2, 3)), (copy.Heat, copy.aim));
        Assert.NotSame(turret.parts, copy.parts);
        // The three elements cover the three cases: a transform inside the tree is remapped, one
        // outside is kept, and null stays null at its index.
        Assert.Equal([copy.transform.Find("Barrel"), outside.transform, null], copy.parts);
    }

    // A class's first copies are made field by field, later ones by a copier compiled for it on a worker: each copy
    // must come out the same. The class is copied nowhere else, so its count starts here.
    [Fact]
    public void EveryCopyOfAClassComesOutAlikeFromItsFirstToItsTenth()
    {
        var template = new GameObject("T");
        var hook = new GameObject("Hook");
        hook.transform.SetParent(template.transform, false);
        var outside = new GameObject("Outside");
        var crane = template.AddComponent<Crane>();
        (crane.reach, crane.label, crane.hook, crane.load, crane.stats) =
            (4.5f, "Crane", hook.transform, outside, new WeaponStats { range = 2f });
        // Sets swing and notCopied both to 6, so each copy must show 6 in the first and 0 in the
        // second.
        crane.SetSwing(6);

        for (int copyNumber = 1; copyNumber <= 10; copyNumber++)
        {
            Crane copy = EngineObject.Instantiate(crane);

            Assert.Equal((4.5f, "Crane", 6), (copy.reach, copy.label, copy.Swing));
            Assert.Same(copy.transform.Find("Hook"), copy.hook);
            Assert.Same(outside, copy.load);
            Assert.NotSame(crane.stats, copy.stats);
            Assert.Equal(2f, copy.stats!.range);
            Assert.Equal(0, copy.notCopied);
            // The copier is compiled away from the copying thread: the later copies are to go through it.
            SpinWait.SpinUntil(static () => !Cloner.IsCopierPending(typeof(Crane)));
        }
        // Without this check the loop could pass with every copy made field by field and the
        // compiled copier never tried.
        Assert.True(Cloner.HasCompiledCopier(typeof(Crane)));
    }

    /// <summary>
    /// A plain class rather than an engine object, so a clone gets its own instance instead of a
    /// reference to the template's.
    /// </summary>
    [Serializable]
    public sealed class WeaponStats
    {
        public float range;
    }

    private sealed class Weapon : Behaviour
    {
        public int damage;
        public List<int> ammo = new();
        public Transform? muzzle;
        public GameObject? target;
        public WeaponStats? stats;
        public int damageSeenInAwake;
        [NonSerialized] public int notCopied;

        protected override void Awake() => damageSeenInAwake = damage;
    }

    private abstract class Heated : Behaviour
    {
        /// <summary>
        /// Private, and copied because of the SerializeField mark; public fields here need no mark.
        /// </summary>
        [SerializeField] private int heat;

        public int Heat => heat;

        public void SetHeat(int value) => heat = value;
    }

    private sealed class Turret : Heated
    {
        public Vector3 aim;
        public Transform?[] parts = [];
    }

    private sealed class Crane : Behaviour
    {
        public float reach;
        public string? label;
        public Transform? hook;
        public GameObject? load;
        public WeaponStats? stats;
        [SerializeField] private int swing;
        [NonSerialized] public int notCopied = 0;

        public int Swing => swing;

        public void SetSwing(int value) => (swing, notCopied) = (value, value);
    }

    /// <summary>
    /// Both fields are NonSerialized so that the values recorded by the template's probe can't be
    /// carried over: what a copy holds was written by its own notifications.
    /// </summary>
    private sealed class PlacementProbe : Behaviour
    {
        [NonSerialized] public Vector3 positionSeenInAwake;
        [NonSerialized] public Vector3 positionSeenInOnEnable;

        protected override void Awake() => positionSeenInAwake = transform.position;
        protected override void OnEnable() => positionSeenInOnEnable = transform.position;
    }
}
