/*
 * Opens small layouts whose models carry behaviour names as strings, then reads back what the
 * opened elements hold in QRWBehaviors. Single turns each name into a QRWBehaviorModel before the
 * window opens, so attachment happens during opening and the tests only inspect the result, or
 * Host.Errors when a name resolves to nothing. The template test takes the other route: the
 * component already sits on the GameObject that the template factory builds.
 */
using Behaviors;
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Vexel.UI;

namespace Zarn.Tests.ui.toolkit.behaviours;

/// <summary>Behaviours named by layouts, with or without the prefix, from templates, and unknown names.</summary>
public sealed class BehaviourAttachmentTests : BehaviourTestBase
{
    [Fact]
    public void NamesWithAndWithoutThePrefixAttachTheSameClassAndRepeatsAttachTwice()
    {
        QRWElement e = Single<QRWContainerModel>("E", 0f, 0f, 10f, 10f,
            "Behaviors.TabList", "TabList", "VexelEventsBehaviour");

        Assert.Equal([typeof(TabList), typeof(TabList), typeof(VexelEventsBehaviour)],
            e.QRWBehaviors.Select(b => b.GetType()));
        Assert.All(e.QRWBehaviors, b => Assert.Same(e, b.Element));
    }

    [Theory]
    [InlineData("NoSuchBehaviour")]
    [InlineData("System.IO.File")]
    // The abstract base has no conduct of its own, so naming it attaches nothing either.
    [InlineData("QRWAbstractBehaviour")]
    public void AnUnknownNameIsLoggedForEachElementAndAttachesNothing(string name)
    {
        // Two elements share the bad name because the final count must be 2; logging once per name
        // would give 1.
        QRWElement a = Single<QRWImageModel>("A", 0f, 0f, 10f, 10f, name);
        QRWElement b = Single<QRWImageModel>("B", 0f, 0f, 10f, 10f, name);

        Assert.Empty(a.QRWBehaviors);
        Assert.Empty(b.QRWBehaviors);
        Assert.Equal(2, Host.Errors.Count(m => m == "Could not create QRWBehaviour " + name));
    }

    [Fact]
    public void ABehaviourTheTemplateCarriesIsInitialisedWithTheElement()
    {
        ResourceStore.For(Host.Engine).RegisterTemplate("GUI/Prefabs/TabStrip", () =>
        {
            var strip = new GameObject("TabStrip");
            strip.AddComponent<UISprite>();
            strip.AddComponent<TabList>();
            return strip;
        });
        var model = Model<QRWImageModel>("T");
        // The style picks the template registered above, and the model names no behaviour itself,
        // so the TabList found can only come from the template's object.
        model.Style = "TabStrip";

        QRWElement e = Open(Model<QRWContainerModel>("W", width: 1280f, height: 720f, children: model)).FindChild(0);

        TabList tabs = Assert.IsType<TabList>(Assert.Single(e.QRWBehaviors));
        Assert.Same(e, tabs.Element);
        Assert.Contains(tabs, TabList.items);
    }
}
