/*
 * Checks scene loading and unloading, and that searches by name and type give the right object
 * after the hierarchy changes. The constructor registers three scenes by name with callbacks that
 * build their objects; the callbacks run when a test loads the scene. Loads and unloads are only
 * requested by the call and take effect in the following Engine.Step, so tests step before they
 * assert. Searches answer at once from the current hierarchy, in sibling order and depth first,
 * and the expected results depend on the order in which objects are created and parented.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Scenes;

public sealed class SceneTests : EngineTestBase
{
    public SceneTests()
    {
        SceneManager.RegisterScene("Menu", _ => new GameObject("MenuRoot").AddComponent<Host>());
        SceneManager.RegisterScene("Hud", _ => new GameObject("HudRoot"));
        SceneManager.RegisterScene("Spare", _ => new GameObject("target"));
    }

    [Theory]
    [InlineData("renamed", "")]
    [InlineData("switched off", "")]
    [InlineData("switched back on", "first")]
    [InlineData("moved under a switched-off parent", "")]
    [InlineData("destroyed", "")]
    [InlineData("another moved before it", "second")]
    [InlineData("another renamed to it, earlier", "early")]
    [InlineData("a scene loaded with one", "made")]
    [InlineData("one made after a miss", "made")]
    [InlineData("its parent switched off", "")]
    [InlineData("something else switched off", "first")]
    [InlineData("a parent holding one switched on, earlier", "made")]
    [InlineData("one moved from a switched-off parent to an earlier one", "made")]
    public void ANameSearchAnswersAfreshOnceTheScenesChange(string change, string expected)
    {
        // The roots end up as early, holder with first inside, second (off), and off with below
        // inside. Unless a case alters this, the first search finds first, as the other targets
        // are inactive.
        var early = new GameObject("early");
        var first = new GameObject("target");
        first.transform.SetParent(new GameObject("holder").transform);
        var second = new GameObject("target");
        second.SetActive(false);
        var off = new GameObject("off");
        off.SetActive(false);
        // These lines prepare the cases that need another starting point: a miss to begin with, or
        // a second active target later in the order.
        if (change == "switched back on") first.SetActive(false);
        if (change == "another moved before it") second.SetActive(true);
        if (change is "a scene loaded with one" or "one made after a miss") EngineObject.DestroyImmediate(first);
        bool earlyHoldsOne = change == "a parent holding one switched on, earlier";
        var below = new GameObject("target");
        // Under off the extra target is hidden by its parent; under early it is hidden until early
        // is switched on, and then comes before first.
        below.transform.SetParent(earlyHoldsOne ? early.transform : off.transform);
        if (earlyHoldsOne) early.SetActive(false);
        // Asked first, so an answer is held when the change comes.
        GameObject.Find("target");

        switch (change)
        {
            case "renamed": first.name = "other"; break;
            case "switched off": first.SetActive(false); break;
            case "switched back on": first.SetActive(true); break;
            case "moved under a switched-off parent": first.transform.SetParent(off.transform); break;
            case "destroyed": EngineObject.DestroyImmediate(first); break;
            // Second becomes the first root, ahead of holder, so the same two active targets now
            // give the other answer.
            case "another moved before it": second.transform.SetAsFirstSibling(); break;
            case "another renamed to it, earlier": early.name = "target"; break;
            case "a scene loaded with one":
                SceneManager.LoadScene("Spare", LoadSceneMode.Additive);
                // The additive load is carried out in this step; without it the search would still
                // miss.
                Engine.Step(0.02f);
                break;
            case "one made after a miss": new GameObject("target"); break;
            case "its parent switched off": first.transform.parent!.gameObject.SetActive(false); break;
            // A change that does not touch the answer: first must still be found after it.
            case "something else switched off": early.SetActive(false); break;
            case "a parent holding one switched on, earlier": early.SetActive(true); break;
            case "one moved from a switched-off parent to an earlier one":
                below.transform.SetParent(early.transform);
                break;
        }

        GameObject? found = GameObject.Find("target");
        // Testing with "is null" looks at the bare reference, so a destroyed object handed back by
        // mistake would not pass for a miss. "made" covers whatever has no variable of its own
        // here, including below.
        string actual = found is null ? "" : found == first ? "first" : found == second ? "second"
            : found == early ? "early" : "made";
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void SingleLoadReplacesScenesButKeepsMarkedObjects()
    {
        var kept = new GameObject("Kept");
        EngineObject.DontDestroyOnLoad(kept);
        var dropped = new GameObject("Dropped");
        var loaded = new List<string>();
        SceneManager.sceneLoaded += (scene, mode) => loaded.Add($"{scene.name}:{mode}");

        AsyncOperation operation = SceneManager.LoadSceneAsync("Menu");
        // The operation is returned before any loading is done; the step below completes it and
        // raises sceneLoaded.
        Assert.False(operation.isDone);
        Engine.Step(0.01f);

        Assert.True(operation.isDone);
        Assert.Equal(new[] { "Menu:Single" }, loaded);
        // The engine's equality treats a destroyed object as null, although the variable still
        // refers to it.
        Assert.True(dropped == null);
        Assert.True(kept != null);
        Assert.True(kept.IsKeptAcrossLoads);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        Assert.Equal("MenuRoot", SceneManager.GetActiveScene().GetRootGameObjects()[0].name);
    }

    [Fact]
    public void AdditiveLoadAndUnloadByName()
    {
        SceneManager.LoadScene("Menu");
        Engine.Step(0.01f);
        SceneManager.LoadScene("Hud", LoadSceneMode.Additive);
        Engine.Step(0.01f);

        Assert.Equal(2, SceneManager.sceneCount);
        // An additive load adds its scene without making it the active one.
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        GameObject hud = GameObject.Find("HudRoot")!;
        Assert.Equal("Hud", hud.scene.name);
        SceneManager.UnloadSceneAsync("Hud");
        Engine.Step(0.01f);

        Assert.Equal(1, SceneManager.sceneCount);
        Assert.True(hud == null);
        Assert.Null(SceneManager.GetSceneByName("Hud"));
        // An unregistered name is refused in the call itself, with no step needed.
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nowhere"));
    }

    [Fact]
    public void FindObjectOfTypeSkipsInactiveAndDisabled()
    {
        var off = new GameObject("off");
        off.AddComponent<Host>();
        off.SetActive(false);
        var disabled = new GameObject("disabled").AddComponent<Host>();
        disabled.enabled = false;
        var live = new GameObject("live").AddComponent<Host>();

        // Two earlier candidates have to be passed over, one on an inactive object and one
        // disabled, before the live one is reached.
        Assert.Same(live, EngineObject.FindObjectOfType<Host>());
        // Including inactive ones also brings in the disabled component. The Menu scene's Host is
        // not among the three, since that scene is registered but not loaded.
        Assert.Equal(3, EngineObject.FindObjectsOfType<Host>(includeInactive: true).Length);
    }

    [Fact]
    public void SearchesWalkDepthFirstIntoKeptObjectsWithoutAllocating()
    {
        var parent = new GameObject("parent");
        var hidden = new GameObject("hidden");
        hidden.transform.SetParent(parent.transform);
        var underHidden = new GameObject("underHidden").AddComponent<Host>();
        // Parented before hidden is switched off, this component is inactive through its parent
        // while its own object stays switched on.
        underHidden.transform.SetParent(hidden.transform);
        hidden.SetActive(false);
        var disabled = new GameObject("disabled").AddComponent<Host>();
        disabled.transform.SetParent(parent.transform);
        disabled.enabled = false;
        var kept = new GameObject("kept");
        EngineObject.DontDestroyOnLoad(kept);
        var middle = new GameObject("middle");
        middle.transform.SetParent(kept.transform);
        var deep = new GameObject("deep").AddComponent<Host>();
        deep.transform.SetParent(middle.transform);

        // The candidates under parent are inactive or disabled, so the search has to go on to the
        // kept objects and two levels down to reach deep.
        Assert.Same(deep, EngineObject.FindObjectOfType<Host>());
        // Depth first means hidden's child comes before disabled, although disabled sits one level
        // higher.
        Assert.Same(underHidden, EngineObject.FindObjectOfType<Host>(includeInactive: true));
        Assert.Same(middle, GameObject.Find("middle"));
        // A singleton with no instance, or a name looked up, searches every frame: the search must cost no garbage.
        Assert.Equal(0, Allocations.Least(() => EngineObject.FindObjectOfType<Camera>()));
        // Nothing has this name, so the search goes through the whole hierarchy, which makes a
        // miss the longest walk to measure.
        Assert.Equal(0, Allocations.Least(() => GameObject.Find("absent")));
    }
}
