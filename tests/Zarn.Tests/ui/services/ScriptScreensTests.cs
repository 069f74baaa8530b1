using Framework.UI;
using QuorWin;
using Zarn.Tests.ui.toolkit.windows;
using Zarn.UI;

namespace Zarn.Tests.ui.services;

/// <summary>Record scripts switch, find and close screens through the screen manager, and open links.</summary>
public sealed class ScriptScreensTests : WindowTestBase
{
    private readonly ScriptScreens _screens = new();

    public ScriptScreensTests() => Windows.RegisterWindow([Window("Menu", Window("Page")), Window("Pop")], "test");

    [Fact]
    public void ASwitchedScreenIsStackedOnItsLayerAndFoundAndClosedByName()
    {
        UIManager.OpenScreen("Menu");

        var shown = _screens.SwitchToScreen("Pop", 502)!;

        Assert.Equal(("Pop", 502), (shown.Id, UIManager.GetScreenLayer("Pop")));
        Assert.Equal("Menu", _screens.FindOpenWindow("Menu")!.FindChild("Page")!.Root.Id);
        Assert.Null(_screens.SwitchToScreen("Nope", 502));
        _screens.CloseScreen("Pop");
        Assert.Null(_screens.FindOpenWindow("Pop"));
    }

    // A script's address goes through the interface's link handler, which opens web and mail addresses only.
    [Fact]
    public void AScriptsWebAddressOpensAndAFileAddressDoesNot()
    {
        var opened = new List<Uri>();
        GameInterface.Instance.UrlOpener = new Recorder(opened);

        _screens.OpenURL("https://example.org/page");
        _screens.OpenURL("file:///etc/passwd");

        Assert.Equal([new Uri("https://example.org/page")], opened);
    }

    private sealed class Recorder(List<Uri> opened) : IUrlOpener
    {
        public void Open(Uri address) => opened.Add(address);
    }
}
