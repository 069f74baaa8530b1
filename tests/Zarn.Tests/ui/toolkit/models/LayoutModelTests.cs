/*
 * Tests the data side of layouts: anchor flags, the script each model compiles on first read, and
 * the window manager's registry of models. Scripts come as source text or as an @ name that points
 * to a native class, and both are read through CompiledScript. Compile errors are collected by a
 * recording sink put into the static EngineConsole, so the constructor installs it and Dispose
 * removes it. Tests that create the window manager release it in a finally block, so a failed
 * assertion leaves no registered models to later tests.
 */
using Framework.Core;
using Framework.QuorScript;
using Framework.QuorWin;
using QuorWin;
using Vexel;

namespace Zarn.Tests.ui.toolkit.models;

[QuorScriptClass]
internal static class UI_Fx_Splash_Title
{
    public static void OnInit(object element, object window)
    {
    }
}

/// <summary>The models' anchor tests and their lazily compiled, shared screen scripts.</summary>
public sealed class LayoutModelTests : IDisposable
{
    // This test's own engine, so the world state and console lines it touches are its own.
    private readonly EngineHost _host = new();
    private readonly RecordingConsoleSink _console = new();

    public LayoutModelTests()
    {
        EngineConsole.Sink = _console;
    }

    public void Dispose()
    {
        EngineConsole.Sink = null!;
        _host.Dispose();
    }

    /// <summary>
    /// Evaluated anew on each read, so it reflects the lines recorded up to that moment.
    /// </summary>
    private IEnumerable<string> Errors =>
        _console.Lines.Where(l => l.Kind is LogKind.Error or LogKind.Exception).Select(l => l.Message);

    /// <summary>
    /// The test flags must all be present in the anchor, while extra anchor flags do no harm: Left
    /// and Top together hold Left, but Left alone does not hold both. An empty test asks for
    /// nothing and is held by any anchor in the table.
    /// </summary>
    [Theory]
    [InlineData(AnchorBitfield.Left | AnchorBitfield.Top, AnchorBitfield.Left, true)]
    [InlineData(AnchorBitfield.Left, AnchorBitfield.Left | AnchorBitfield.Top, false)]
    [InlineData(AnchorBitfield.None, AnchorBitfield.None, true)]
    [InlineData(AnchorBitfield.Bottom, AnchorBitfield.None, true)]
    [InlineData(AnchorBitfield.Right, AnchorBitfield.Left, false)]
    public void AnAnchorHoldsATestWhenEveryTestedFlagIsSet(AnchorBitfield anchor, AnchorBitfield test, bool held) =>
        Assert.Equal(held, anchor.IsAnchored(test));

    /// <summary>
    /// The sides are joined in the order left, right, top, bottom, so TopLeft reads LT. Center and
    /// the two cast values, 12 and -1, lean to no side.
    /// </summary>
    [Theory]
    [InlineData(QRWAnchorPoint.TopLeft, "LT")]
    [InlineData(QRWAnchorPoint.Top, "T")]
    [InlineData(QRWAnchorPoint.TopRight, "RT")]
    [InlineData(QRWAnchorPoint.Left, "L")]
    [InlineData(QRWAnchorPoint.Center, "")]
    [InlineData(QRWAnchorPoint.Right, "R")]
    [InlineData(QRWAnchorPoint.BottomLeft, "LB")]
    [InlineData(QRWAnchorPoint.Bottom, "B")]
    [InlineData(QRWAnchorPoint.BottomRight, "RB")]
    [InlineData((QRWAnchorPoint)12, "")]
    [InlineData((QRWAnchorPoint)(-1), "")]
    public void AContentAnchorPointLeansToItsSidesOnly(QRWAnchorPoint point, string sides)
    {
        string found = (point.IsAnchoredLeft() ? "L" : "") + (point.IsAnchoredRight() ? "R" : "")
            + (point.IsAnchoredTop() ? "T" : "") + (point.IsAnchoredBottom() ? "B" : "");
        Assert.Equal(sides, found);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void AModelWithoutScriptHasNoProgram(string? script)
    {
        var model = new QRWLabelModel { Script = script };
        Assert.Null(model.CompiledScript);
        // The second read checks that having no program is a stable answer and not an error on a
        // later read.
        Assert.Null(model.CompiledScript);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheScriptCompilesOnceAndEveryReadSharesTheProgram()
    {
        var model = new QRWButtonModel { Id = "ok", Script = "int clicks; void OnClick() { clicks = clicks + 1; }" };
        var first = Assert.IsType<QuorScriptProgram>(model.CompiledScript);
        Assert.Same(first, model.CompiledScript);
        // The program keeps a reference to the model it was compiled for.
        Assert.Same(model, first.elementContext);

        // An @ name yields a native program wrapping the class instead of compiled source.
        var native = new QRWLabelModel { Script = "@UI_Fx_Splash_Title" }.CompiledScript;
        Assert.Equal(typeof(UI_Fx_Splash_Title), Assert.IsType<QuorScriptNativeProgram>(native).NativeType);
    }

    /// <summary>
    /// The names cover a framework class, a toolkit class and this test class, which lacks the
    /// attribute. Each still gives a native program object, but its NativeType stays null, so
    /// callers must check that and not only the program.
    /// </summary>
    [Theory]
    [InlineData("@System.IO.File")]
    [InlineData("@QuorWin.QRWUtils")]
    [InlineData("@Zarn.Tests.ui.toolkit.models.LayoutModelTests")]
    public void AnAtScriptBindsNoClassThatIsNotMarkedForScripts(string script)
    {
        var program = new QRWLabelModel { Script = script }.CompiledScript;
        Assert.Null(Assert.IsType<QuorScriptNativeProgram>(program).NativeType);
    }

    [Fact]
    public void AScriptThatDoesNotCompileIsReportedOnceWithLayoutAndElementAndLeavesNoScript()
    {
        var window = new QRWContainerModel { Id = "Splash" };
        var broken = new QRWLabelModel { Id = "Title", Script = "int i = \"a\";" };
        // The broken label sits two levels deep, under a container without an id, so registration
        // has to pass the layout name down through the children.
        window.Children.Add(new QRWContainerModel { Children = { broken } });
        QRWWindowManager.Instantiate().RegisterWindow([window], "UI/StartScreen.protqrw");
        try
        {
            Assert.Null(broken.CompiledScript);
            // The second read must neither compile again nor report again; Assert.Single below
            // depends on that.
            Assert.Null(broken.CompiledScript);

            string error = Assert.Single(Errors);
            Assert.Contains("element 'Title' in layout 'UI/StartScreen.protqrw'", error);
            Assert.Contains("Cannot convert from System.String to System.Int32", error);
            Assert.Equal("UI/StartScreen.protqrw", broken.LayoutName);
        }
        finally
        {
            QRWWindowManager.Release();
        }
    }

    [Fact]
    public void RegistrationKeepsTheLastModelOfAnIdAndRefusesAModelWithoutId()
    {
        var windows = QRWWindowManager.Instantiate();
        try
        {
            var first = new QRWContainerModel { Id = "A" };
            var second = new QRWButtonModel { Id = "A" };
            windows.RegisterWindow([first, new QRWContainerModel { Id = "B" }], "UI/One");
            windows.RegisterWindow([second], "UI/Two");
            // Ids are shared across layouts, so the button from UI/Two replaces the container from
            // UI/One. The count is 2 because A is counted once, next to B.
            Assert.Same(second, windows.GetModel("A"));
            Assert.Equal(2, windows.RegisteredWindowCount);

            Assert.Throws<ArgumentNullException>(
                () => windows.RegisterWindow([new QRWContainerModel { Id = "C" }, new QRWContainerModel()], "UI/X"));
            // Registration is not all or nothing: C comes before the refused model in the list and
            // stays registered after the exception.
            Assert.True(windows.HasModel("C"));
            Assert.Throws<ArgumentNullException>(() => windows.RegisterWindow([null!], "UI/X"));
        }
        finally
        {
            QRWWindowManager.Release();
        }
    }
}
