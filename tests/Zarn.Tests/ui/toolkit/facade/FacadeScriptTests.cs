/*
 * Runs a screen script against UIUtils and checks which UIUtils members scripts are allowed to
 * see. The first test opens a window carrying the script, calls OnInit and reads the outcome from
 * the window's elements. The others ask ScriptSurface about methods found by reflection, so they
 * follow the facade's real signatures.
 */
using Framework.QuorScript;
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Zarn.Tests.ui.toolkit.elements;

namespace Zarn.Tests.ui.toolkit.facade;

/// <summary>A screen script drives a window through the facade; what the facade offers scripts is chosen.</summary>
public sealed class FacadeScriptTests : ElementTestBase
{
    /// <summary>
    /// Finds its elements by the ids "Title", "Bar" and "Count", which the window in the test must
    /// use. Heights also matter, since the script stacks the children from the top with gaps of 10.
    /// </summary>
    private const string Script = """
        void OnInit(QRWContainer sender, QRWContainer window)
        {
            UIUtils.SetText(window.FindChild("Title", true), "Wave {0} of {1}", 2, 5);
            UIUtils.SetColor(window.FindChild("Title", true), "00FF00");
            UIUtils.OrganizeContentVertically(window, -1, 10, QRWAnchorPoint.Top, false);
            UIUtils.SetWidth(window.FindChild("Bar", true), 140);
            UIUtils.SetText(window.FindChild("Count", true), UIUtils.FormatNumberWithZeros(7, 3));
        }
        """;

    [Fact]
    public void AScreenScriptSetsTextsColoursAndLayoutThroughTheFacade()
    {
        var window = Model<QRWContainerModel>("W", script: Script, children:
        [
            Model<QRWLabelModel>("Title", height: 20f),
            Model<QRWContainerModel>("Bar", height: 30f),
            Model<QRWLabelModel>("Count", height: 10f),
        ]);
        // The anchor is set on the model before opening, so that widening the bar in the script
        // keeps its left edge.
        window.Children[1].Anchor = "Left";

        QRWContainer opened = Open(window);
        opened.OnInit(false);


        var title = (QRWLabel)opened["Title"]!;
        Assert.Equal(("Wave 2 of 5", "0x00FF00"), (title.Text, title.Color));
        // Heights 20, 30 and 10 with gaps of 10 from the top at 50 give centres 40, 5 and -25.
        Assert.Equal([40f, 5f, -25f], opened.Children.Select(c => c.Y));
        // Growing from 100 to 140 with the left edge held moves the centre from 0 to 20.
        Assert.Equal((140f, 20f), (opened["Bar"]!.Width, opened["Bar"]!.X));
        Assert.Equal("007", ((QRWLabel)opened["Count"]!).Text);
        Assert.Empty(Host.Errors);
    }

    [Theory]
    [InlineData("SetText", true)]
    [InlineData("BindTimer", true)]
    [InlineData("SetMaterial", true)]
    [InlineData("GetUUID", false)]
    public void ScriptsSeeTheScreenOperationsAndNotTheMachinery(string name, bool visible)
    {
        var members = typeof(UIUtils).GetMethods().Where(m => m.Name == name).ToList();
        // One visible overload is enough to count, since a name may cover forms for scripts and
        // others for engine code.
        Assert.Equal(visible, members.Any(m => ScriptSurface.IsMemberVisible(typeof(UIUtils), m)));
    }

    [Fact]
    public void EngineObjectFormsStayOffTheScriptSurface()
    {
        var forms = typeof(UIUtils).GetMethods().Where(m =>
            m.GetParameters().Any(p => p.ParameterType == typeof(GameObject)));
        // Needed because the check below would pass on an empty list.
        Assert.NotEmpty(forms);
        Assert.All(forms, m => Assert.False(ScriptSurface.IsMemberVisible(typeof(UIUtils), m)));
    }
}
