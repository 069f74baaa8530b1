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
    private static class OwnerCache
    {
        // One per thread, as each engine keeps to its main thread; it is taken over by the next engine asked.
        [ThreadStatic] private static Dictionary<Collider, Owners>? t_found;
        [ThreadStatic] private static Engine? t_engine;
        [ThreadStatic] private static long t_version;

        public static Owners Find(Collider collider)
        {
            var gameObject = collider.gameObject;
            // The walk skips inactive objects; above an active object every object is active, so only an active
            // collider's answer depends on nothing but the chain and its components.
            if (!gameObject.activeInHierarchy) return Walk(gameObject);
            var found = t_found ??= new Dictionary<Collider, Owners>(ReferenceEqualityComparer.Instance);
            Engine engine = collider.Engine;
            long version = engine.ObjectsVersion;
            if (!ReferenceEquals(engine, t_engine) || version != t_version)
            {
                found.Clear();
                (t_engine, t_version) = (engine, version);
            }
            if (found.TryGetValue(collider, out Owners owners)) return owners;
            owners = Walk(gameObject);
            found[collider] = owners;
            return owners;
        }

        private static Owners Walk(GameObject gameObject)
            => new(gameObject.GetComponentInParent<Shootable>(), gameObject.GetComponentInParent<Player>());
    }
}
