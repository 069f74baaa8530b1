/*
 * Checks the component that keeps a price icon beside its label. Each test builds a window with
 * both, hands them to RegisterAsResourcesIcon, and runs a frame, because the placement is read
 * from the transform after that frame and not straight after the call.
 */
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Zarn.UI;

namespace Zarn.Tests.ui.services;

/// <summary>A price's icon follows its label: four units right of the label's text, measured from its centre.
/// </summary>
public sealed class AnchorIconRightTests : ServicesTestBase
{
    [Fact]
    public void ARegisteredIconMovesBesideItsLabelAfterTheFrameKeepingItsHeight()
    {
        QRWContainer window = Window(LabelModel("Price", "1,250"), Model<QRWSpriteModel>("Coin", 0f, 30f, 40f, 40f));
        var label = (QRWLabel)window.FindChild("Price", true)!;
        var icon = (QRWSprite)window.FindChild("Coin", true)!;
        float height = icon.UIGameObject!.transform.localPosition.y;

        Services.RegisterAsResourcesIcon(icon, label);
        Frame();

        // The offset starts at the label's centre: half the text, half the icon, then the gap of
        // 4. With 60 units of text and a 40-unit icon it is 30 + 20 + 4 = 54.
        float expected = label.textWidth * 0.5f + icon.Widget!.width * 0.5f + 4f;
        Assert.True(expected > 4f);
        Assert.Equal(expected, icon.UIGameObject.transform.localPosition.x, 3);
        Assert.Equal(height, icon.UIGameObject.transform.localPosition.y);
        Assert.Same(icon, icon.UIGameObject.GetComponent<AnchorIconRight>()!.icon);
    }

    [Fact]
    public void AnIconWhoseLabelIsGoneStaysWhereItIs()
    {
        QRWContainer window = Window(LabelModel("Price", "10"), Model<QRWSpriteModel>("Coin", 0f, 30f, 40f, 40f));
        var label = (QRWLabel)window.FindChild("Price", true)!;
        var icon = (QRWSprite)window.FindChild("Coin", true)!;
        Services.RegisterAsResourcesIcon(icon, label);
        Frame();
        label.Destroy();
        Frame();
        // A negative x can't come from the anchor, whose offset is at least 4, so finding -7 after
        // another frame shows that the icon was left alone.
        icon.UIGameObject!.transform.localPosition = new Vector3(-7f, 30f, 0f);

        Frame();

        Assert.Equal(-7f, icon.UIGameObject.transform.localPosition.x);
    }
}
