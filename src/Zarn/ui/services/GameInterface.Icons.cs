using QuorWin;

namespace Zarn.UI;

// Icons that follow their price labels.
public sealed partial class GameInterface
{
    /// <summary>
    /// Makes the sprite follow the label: adds an <see cref="AnchorIconRight"/> on the sprite's object with the
    /// label's widget, the label (when it is one) and the sprite as the icon it moves, then updates the sprite.
    /// </summary>
    public void RegisterAsResourcesIcon(QRWSprite? sprite, QRWElement? label)
    {
        if (sprite is not { IsDestroyed: false } || !sprite.UIGameObject || label == null) return;
        AnchorIconRight anchor = sprite.UIGameObject!.GetComponent<AnchorIconRight>()
            ?? sprite.UIGameObject.AddComponent<AnchorIconRight>();
        // The icon is set too: without it the anchor would never move anything.
        anchor.Init(label.Widget, sprite);
        if (label is QRWLabel text) anchor.SetLabel(text);
        sprite.Update();
    }
}
