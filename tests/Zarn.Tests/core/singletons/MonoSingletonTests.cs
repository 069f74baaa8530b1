/*
 * Checks how component singletons are found, lost and replaced as objects are created, switched
 * off and destroyed. FoundManager stands for the kind that is looked up in the scene on reading,
 * RegisteredManager for the strict kind that knows its first component and rejects a second. The
 * host supplies the engine in which the objects live. Tests that use Destroy call Step before
 * reading Instance again, so that the destruction has taken effect.
 */
using Framework.Core;
using Vexel;
using Zarn.Tests.core.application;
using Zarn.Tests.core.collections;
using Zarn.Tests.core.containers;
using Zarn.Tests.core.logging;
using Zarn.Tests.save.logic;
using Zarn.Tests.core.quality;

namespace Zarn.Tests.core.singletons;

public sealed class FoundManager : MonoSingleton<FoundManager>
{
}

public sealed class RegisteredManager : StrictMonoSingleton<RegisteredManager>
{
}

/// <summary>Component singletons on a stepped engine: found in the scene, or registered at creation.</summary>
public sealed class MonoSingletonTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AMissingComponentIsNoneAndTheNextReadSearchesAgain()
    {
        Assert.Null(FoundManager.Instance);
        var made = new GameObject("Manager").AddComponent<FoundManager>();
        // The miss just before must not be remembered, or this read would still give null.
        Assert.Same(made, FoundManager.Instance);
        Assert.Same(made, FoundManager.Instance);
    }

    [Theory]
    [InlineData("its object switched on")]
    [InlineData("its parent switched on")]
    [InlineData("the component switched on")]
    [InlineData("moved out from under a switched-off parent")]
    public void AMissComesFromOnlyInactiveOnesAndEndsWhenOneComesToLife(string how)
    {
        var parent = new GameObject("Parent");
        var made = new GameObject("Manager").AddComponent<FoundManager>();
        made.transform.SetParent(parent.transform);
        // A destroyed component is left in play as well, so the misses below also show that it is
        // not returned.
        var gone = new GameObject("Gone").AddComponent<FoundManager>();
        EngineObject.DestroyImmediate(gone.gameObject);
        switch (how)
        {
            case "its object switched on":
                made.gameObject.SetActive(false);
                break;
            case "the component switched on":
                made.enabled = false;
                break;
            // Covers two cases, since both the parent being switched on and the move away start
            // from an inactive parent.
            default:
                parent.SetActive(false);
                break;
        }
        Assert.Null(FoundManager.Instance);
        // The second read checks that a repeated miss stays a miss while the inactive component
        // still exists.
        Assert.Null(FoundManager.Instance);

        switch (how)
        {
            case "its object switched on":
                made.gameObject.SetActive(true);
                break;
            case "the component switched on":
                made.enabled = true;
                break;
            case "its parent switched on":
                parent.SetActive(true);
                break;
            default:
                // The object's own active flag was never cleared; only its parent held it
                // inactive, so leaving the parent is enough to bring it to life.
                made.transform.SetParent(null);
                break;
        }
        Assert.Same(made, FoundManager.Instance);
    }

    [Fact]
    public void AfterTheFoundObjectIsDestroyedAnotherLiveOneIsFound()
    {
        var first = new GameObject("First").AddComponent<FoundManager>();
        // Created between the two live ones, so a search that ignored the active state could pick
        // it after the first is gone.
        var inactive = new GameObject("Inactive").AddComponent<FoundManager>();
        inactive.gameObject.SetActive(false);
        var second = new GameObject("Second").AddComponent<FoundManager>();
        Assert.Same(first, FoundManager.Instance);

        EngineObject.Destroy(first.gameObject);
        _host.Step();

        Assert.Same(second, FoundManager.Instance);
    }

    [Fact]
    public void EachEngineFindsItsOwn()
    {
        var mine = new GameObject("Mine").AddComponent<FoundManager>();
        // The new engine is expected to be current as soon as it is constructed, so this read must
        // not see the object made in the host's engine.
        using (new Engine())
        {
            Assert.Null(FoundManager.Instance);
        }
        // Switches back explicitly, because the result depends on which engine is current.
        _host.Engine.MakeCurrent();
        Assert.Same(mine, FoundManager.Instance);
    }

    [Fact]
    public void ASecondStrictComponentDestroysItsOwnObjectAndNamesTheFirst()
    {
        Assert.Null(RegisteredManager.Instance);
        var first = new GameObject("First").AddComponent<RegisteredManager>();
        var duplicate = new GameObject("Duplicate").AddComponent<RegisteredManager>();
        // Lets the duplicate's destruction take effect. The whole object goes, not just the
        // component, and the error names the surviving object, "First".
        _host.Step();

        Assert.Same(first, RegisteredManager.Instance);
        Assert.False(duplicate.gameObject);
        Assert.Equal("Destroying duplicate instance of First", Assert.Single(_host.Errors));

        EngineObject.Destroy(first.gameObject);
        _host.Step();
        // Nothing takes over after the first is destroyed, as the duplicate was removed and never
        // became the instance.
        Assert.Null(RegisteredManager.Instance);
    }
}
