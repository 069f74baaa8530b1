using Framework.AssetManagement;
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Zarn.Tests.ui.toolkit.elements;

namespace Zarn.Tests.ui.toolkit.widgets;

/// <summary>
/// A label font held through the asset manager's count: the back end keeps it while a label holds a reference
/// and frees it when the last one lets go. The font is a copy of the shipped one among the built-in resources of a
/// content folder of its own (a font file in the streaming tree loads as its bytes, not as a font).
/// </summary>
public sealed class LabelFontTests : ElementTestBase
{
    private const string FontId = "UI/Fonts/Own.otf";
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-fonts-" + Guid.NewGuid().ToString("N"));

    public LabelFontTests()
    {
        string content = Path.Combine(_folder, "content"), fonts = Path.Combine(content, "Resources", "UI", "Fonts");
        Directory.CreateDirectory(fonts);
        File.Copy(Path.Combine(Zarn.Tests.desktop.XvfbRun.RepositoryRoot(), "content", "UI", "Fonts",
            "LeagueSpartan-Bold.otf"), Path.Combine(fonts, "Own.otf"));
        ResourceStore.For(Host.Engine).RootFolder = Path.Combine(content, "Resources");
        AssetManager.Configure(content, Path.Combine(_folder, "data"));
        WebRequestSettings.For(Host.Engine).RunInline = true;
        AssetManager.Instantiate(AssetManager.CreateDefaultProcessors());
    }

    private QRWLabel HeldLabel(string id, float y)
    {
        // A window's opening loads what its elements require, each load one more reference.
        Assert.IsType<Font>(AssetManager.Instance!.GetAsset(FontId, true));
        var model = Model<QRWLabelModel>(id, y: y, width: 300f, height: 60f);
        (model.Text, model.FontPath, model.TextSize) = ("Held", FontId, 30);
        QRWContainer window = Open(Model<QRWContainerModel>("W" + id, width: 1280f, height: 720f, children: model));
        window.ResolveAsset();
        window.Update();
        return (QRWLabel)window.FindChild(id, false)!;
    }

    private Vexel.FontId DrawnFont()
    {
        Frame();
        return Backend.Commands.OfType<TextRun>().First(r => r.Chars.SequenceEqual("Held")).Font;
    }

    [Fact]
    public void TheBackEndFontLivesUntilTheLastLabelHoldingItReleasesIt()
    {
        QRWLabel first = HeldLabel("A", 100f), second = HeldLabel("B", -100f);
        Vexel.FontId drawn = DrawnFont();
        Assert.NotNull(Backend.DescribeFont(drawn));

        first.ReleaseAsset();
        Frame();
        Assert.NotNull(Backend.DescribeFont(drawn));

        second.ReleaseAsset();
        Assert.Null(Backend.DescribeFont(drawn));
        Assert.Null(AssetManager.Instance!.GetAssetInfo(FontId));
    }

    public override void Dispose()
    {
        base.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
