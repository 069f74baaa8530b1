using Vexel;

namespace Zarn.Battle.Combat;

public abstract partial class Shootable
{
    /// <summary>The nearest shootable from collider's object up, as
    /// <c>collider.GetComponentInParent&lt;Shootable&gt;()</c> gives it, without walking the chain each time.
    /// Main thread only.</summary>
    public static Shootable? OwnerOf(Collider collider) => OwnerCache.Find(collider).Shootable;

    /// <summary>The nearest player unit from collider's object up, as
    /// <c>collider.GetComponentInParent&lt;Player&gt;()</c> gives it. Main thread only.</summary>
    public static Player? PlayerOf(Collider collider) => OwnerCache.Find(collider).Player;

    /// <summary>The owners found up a collider's chain.</summary>
    internal readonly record struct Owners(Shootable? Shootable, Player? Player);

    // Every ray a unit casts in a crowd passes many hit boxes, and each one asked walked its whole chain calling
    // every object's component search. The answers hold while no object changes parent and no component joins or
    // leaves an object, which the engine's version tells; the cache is emptied when it moves on.
    private sealed class OwnerCache
    {
        // One per thread, as each engine keeps to its main thread; it is taken over by the next engine asked.
        [ThreadStatic] private static OwnerCache? t_cache;

        private readonly Dictionary<Collider, Owners> _found = new(ReferenceEqualityComparer.Instance);
        private Engine? _engine;
        private long _version;

        public static Owners Find(Collider collider)
        {
            var gameObject = collider.gameObject;
            // The walk skips inactive objects; above an active object every object is active, so only an active
            // collider's answer depends on nothing but the chain and its components.
            if (!gameObject.activeInHierarchy) return Walk(gameObject);
            var cache = t_cache ??= new OwnerCache();
            Engine engine = collider.Engine;
            long version = engine.ObjectsVersion;
            if (!ReferenceEquals(engine, cache._engine) || version != cache._version)
            {
                cache._found.Clear();
                (cache._engine, cache._version) = (engine, version);
            }
            if (cache._found.TryGetValue(collider, out Owners owners)) return owners;
            owners = Walk(gameObject);
            cache._found[collider] = owners;
            return owners;
        }

        // Both owners in one pass up the chain, as the two searches would find them: the first of each type on
        // the nearest active object holding one.
        private static Owners Walk(GameObject gameObject)
        {
            Shootable? shootable = null;
            for (Transform? t = gameObject.transform; t is not null; t = t.parent)
            {
                var at = t.gameObject;
                if (!at.activeInHierarchy) continue;
                shootable ??= at.GetComponent<Shootable>();
                if (shootable is null) continue;
                if (at.GetComponent<Player>() is { } player) return new Owners(shootable, player);
            }
            return new Owners(shootable, null);
        }
    }
}
