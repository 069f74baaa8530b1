using QuorWin;

namespace Zarn.UI;

// Icons that follow their price labels.
public sealed partial class GameInterface
{
    /// <summary>
    /// Makes the sprite follow the label: adds an <see cref="AnchorIconRight"/> on the sprite's object with the
    /// label's widget, the label (when it is one) and the sprite as the icon it moves, then updates the sprite.
    /// </summary>
    public void RegisterAsResourcesIcon(QRWSprite? sprite, QRWElement? label) =>
        _prices.RegisterAsResourcesIcon(sprite, label);
}
