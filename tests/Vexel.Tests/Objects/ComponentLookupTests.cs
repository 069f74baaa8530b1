/*
 * Builds a chain of Root, Mid and Leaf beside a separate Elsewhere, then adds, destroys, moves and
 * switches objects to make kept search answers out of date. AskAll has to run before the change,
 * since an answer that was never kept can't go stale. AssertMatches then compares each single
 * search with the first entry of the matching list search. Further tests check that kept answers
 * don't hold destroyed components in memory and that repeated searches allocate nothing.
 */
using System.Runtime.CompilerServices;
using Vexel.Tests.Support;

namespace Vexel.Tests.Objects;

/// <summary>
/// Searches by type answer from what they kept until something they depend on changes. Each case asks every search
/// once, makes one change, then checks every answer against the lists, which are worked out afresh each time.
/// </summary>
public sealed class ComponentLookupTests : EngineTestBase
{
    private readonly GameObject _root;
    private readonly GameObject _mid;
    private readonly GameObject _leaf;
    private readonly GameObject _elsewhere;
    private readonly GameObject[] _all;

    public ComponentLookupTests()
    {
        // Three components and more on each object, so every search keeps its answers.
        _root = Build("Root", typeof(Alpha), typeof(Beta), typeof(Gamma));
        _mid = Build("Mid", typeof(Gamma), typeof(Delta), typeof(Epsilon));
        _leaf = Build("Leaf", typeof(Delta), typeof(Epsilon), typeof(Zeta));
        // Holds two Betas, so a search must settle on the first. It is also the only one of the
        // four with a Theta, which the chain can reach only after being moved under it.
        _elsewhere = Build("Elsewhere", typeof(Beta), typeof(Beta), typeof(Alpha), typeof(Theta));
        _mid.transform.SetParent(_root.transform, false);
        _leaf.transform.SetParent(_mid.transform, false);
        _all = [_root, _mid, _leaf, _elsewhere];
    }

    /// <summary>
    /// Each string has to match a case label in the test below. One that matches none runs as if
    /// nothing had changed, which is what "nothing" relies on.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "nothing",
        "leaf gains a beta",
        "leaf's first delta destroyed",
        "leaf's zeta destroyed, another added",
        "mid gains an alpha",
        "root's beta destroyed",
        "mid moved under elsewhere",
        "leaf moved to the scene's root",
        "root moved under elsewhere",
        "elsewhere moved under leaf",
        "mid moved under elsewhere and back",
        "leaf asked under elsewhere, then root moved there and leaf back under mid",
        "leaf asked under a new link under mid, then the link moved under elsewhere",
        "mid switched off",
        "mid switched off, root gains a zeta",
        "root destroyed",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EverySearchAnswersAsTheListsDoAfterAChange(string change)
    {
        AskAll();
        switch (change)
        {
            case "leaf gains a beta":
                _leaf.AddComponent<Beta>();
                break;
            case "leaf's first delta destroyed":
                // Delta was Leaf's only IMark, so Leaf's own search for the interface must now
                // give null, while the search through its parents goes on to Mid's Delta.
                EngineObject.DestroyImmediate(_leaf.GetComponent<Delta>());
                break;
            case "leaf's zeta destroyed, another added":
                // Leaf ends with three components again, so the swap can't be noticed from their
                // number alone.
                EngineObject.DestroyImmediate(_leaf.GetComponent<Zeta>());
                _leaf.AddComponent<Zeta>();
                break;
            case "mid gains an alpha":
                // The nearest Alpha above Leaf changes from Root's to Mid's, though nothing on
                // Leaf itself was touched.
                _mid.AddComponent<Alpha>();
                break;
            case "root's beta destroyed":
                EngineObject.DestroyImmediate(_root.GetComponent<Beta>());
                break;
            case "mid moved under elsewhere":
                // Mid and Leaf now reach Elsewhere's Theta, and their nearest Alpha is Elsewhere's
                // instead of Root's.
                _mid.transform.SetParent(_elsewhere.transform, false);
                break;
            case "leaf moved to the scene's root":
                _leaf.transform.SetParent(null, false);
                break;
            case "root moved under elsewhere":
                _root.transform.SetParent(_elsewhere.transform, false);
                break;
            case "elsewhere moved under leaf":
                _elsewhere.transform.SetParent(_leaf.transform, false);
                break;
            case "mid moved under elsewhere and back":
                // The tree ends in the shape it started with, so the answers must be those from
                // before the two moves.
                _mid.transform.SetParent(_elsewhere.transform, false);
                _mid.transform.SetParent(_root.transform, false);
                break;
            case "leaf asked under a new link under mid, then the link moved under elsewhere":
                // The link itself is never asked, so only the leaf's ask can have read its chain.
                var link = new GameObject("Link").transform;
                link.SetParent(_mid.transform, false);
                _leaf.transform.SetParent(link, false);
                AskAll();
                link.SetParent(_elsewhere.transform, false);
                break;
            case "leaf asked under elsewhere, then root moved there and leaf back under mid":
                // Leaf keeps answers read directly under Elsewhere, and ends below Elsewhere again
                // with Root and Mid in between. Its nearest Alpha must change from Elsewhere's to
                // Root's.
                _leaf.transform.SetParent(_elsewhere.transform, false);
                AskAll();
                _root.transform.SetParent(_elsewhere.transform, false);
                _leaf.transform.SetParent(_mid.transform, false);
                break;
            case "mid switched off":
                // Leaf becomes inactive through its parent while its own switch stays on, so its
                // upward searches depend on a change made above it.
                _mid.SetActive(false);
                break;
            case "mid switched off, root gains a zeta":
                _mid.SetActive(false);
                _root.AddComponent<Zeta>();
                break;
            case "root destroyed":
                // Mid and Leaf go with Root but remain in _all, so destroyed objects are asked too
                // and must agree with their lists.
                EngineObject.DestroyImmediate(_root);
                break;
        }
        AssertEveryAnswerMatchesTheLists();
    }

    [Fact]
    public void MoreTypesThanAreKeptStillAnswerRight()
    {
        // Each round asks eight types of every object. The Alpha added after the first round
        // changes Leaf's answer from none to its own; the one added after the second must not
        // displace it.
        for (int round = 0; round < 3; round++)
        {
            AssertEveryAnswerMatchesTheLists();
            _leaf.AddComponent<Alpha>();
        }
    }

    // A pooled object asked for the unit above it, then parked elsewhere, must not keep that unit alive after it
    // is destroyed; nor may an object keep its own component destroyed alone.
    [Theory]
    [InlineData("moved away, old parent destroyed")]
    [InlineData("own component destroyed")]
    public void ForgottenAnswersDoNotKeepWhatTheyFound(string change)
    {
        WeakReference found = AskThenLetGo(change);
        Engine.Step(0.02f);
        // Finalizers can release further objects, so up to three collections are tried, stopping
        // as soon as the component is gone.
        for (int i = 0; i < 3 && found.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.False(found.IsAlive, "a kept answer holds a destroyed component");
    }

    /// <summary>
    /// Kept out of line so that its locals end with its own frame. Inlined into the caller, they
    /// could keep the component reachable during the collections.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference AskThenLetGo(string change)
    {
        var holder = Build("Holder", typeof(Alpha), typeof(Beta), typeof(Gamma));
        var parked = Build("Parked", typeof(Delta), typeof(Epsilon), typeof(Zeta));
        parked.transform.SetParent(holder.transform, false);
        Theta asked = holder.AddComponent<Theta>();
        // Parked has no Theta of its own, so this answer comes from Holder. Both searches run
        // before the change so that there are answers to forget.
        Assert.Same(asked, parked.GetComponentInParent<Theta>());
        Assert.Same(asked, holder.GetComponent<Theta>());
        if (change == "own component destroyed")
        {
            EngineObject.DestroyImmediate(asked);
        }
        else
        {
            // Parked is moved out first so that it outlives Holder; destroyed along with it, it
            // would no longer test a surviving object's kept answer.
            parked.transform.SetParent(_elsewhere.transform, false);
            EngineObject.DestroyImmediate(holder);
        }
        return new WeakReference(asked);
    }

    [Fact]
    public void KeptAnswersAllocateNothing()
    {
        // This first pass fills the kept answers, leaving only repeated searches to be measured.
        AskAll();

        Assert.Equal(0, Allocations.Least(AskAll));
    }

    /// <summary>
    /// The results are dropped on purpose: the calls matter only for the answers they leave behind.
    /// One upward search includes inactive objects and the others don't, so both kinds are kept
    /// when the change comes.
    /// </summary>
    private void AskAll()
    {
        foreach (GameObject go in _all)
        {
            go.GetComponent<Alpha>();
            go.GetComponent<IMark>();
            go.GetComponent<Zeta>();
            go.GetComponentInParent<Alpha>();
            go.GetComponentInParent<IMark>(includeInactive: true);
            go.GetComponentInParent<Zeta>();
            go.GetComponentInParent<Theta>();
        }
    }

    private void AssertEveryAnswerMatchesTheLists()
    {
        foreach (GameObject go in _all)
        {
            // The types asked before the change first: an ask of another type makes room by dropping a kept
            // answer, and these must be checked while they are kept.
            AssertMatches<Alpha>(go);
            AssertMatches<IMark>(go);
            AssertMatches<Zeta>(go);
            AssertMatches<Theta>(go);
            AssertMatches<Beta>(go);
            AssertMatches<Gamma>(go);
            AssertMatches<Delta>(go);
            AssertMatches<Epsilon>(go);
        }
    }

    /// <summary>
    /// Works for classes and interfaces alike. An empty list gives null from FirstOrDefault, so a
    /// search that should find nothing is checked in the same way.
    /// </summary>
    private static void AssertMatches<T>(GameObject go) where T : class
    {
        var own = new List<T>();
        go.GetComponents(own);
        Assert.Same(own.FirstOrDefault(), go.GetComponent<T>());
        foreach (bool includeInactive in new[] { false, true })
        {
            var up = new List<T>();
            go.GetComponentsInParent(includeInactive, up);
            T? found = go.GetComponentInParent<T>(includeInactive);
            // Compares references, because the engine's own equality treats a destroyed component
            // as null and would hide a stale answer.
            Assert.True(ReferenceEquals(up.FirstOrDefault(), found),
                $"{go.name} finds {found} of {typeof(T).Name} in its parents, not {up.FirstOrDefault()}");
        }
    }

    /// <summary>
    /// Components are added in the order given, which decides the one a search finds first.
    /// </summary>
    private static GameObject Build(string name, params Type[] components)
    {
        var go = new GameObject(name);
        foreach (Type type in components) go.AddComponent(type);
        return go;
    }

    /// <summary>
    /// Carried by Beta and Delta, so a search by interface is answered by a different class on Root
    /// than on Leaf.
    /// </summary>
    private interface IMark
    {
    }

    private sealed class Alpha : Behaviour
    {
    }

    private sealed class Beta : Behaviour, IMark
    {
    }

    private sealed class Gamma : Behaviour
    {
    }

    private sealed class Delta : Behaviour, IMark
    {
    }

    private sealed class Epsilon : Behaviour
    {
    }

    private sealed class Zeta : Behaviour
    {
    }

    private sealed class Theta : Behaviour
    {
    }
}
