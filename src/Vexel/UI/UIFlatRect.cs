namespace Vexel.UI;

/// <summary>A widget filled with its flat colour: the text field's caret and selection.</summary>
internal sealed class UIFlatRect : UIWidget
{
    private UIFlatRect()
    {
    }

    internal override void Fill(UIFrame frame, Rect screen)
        => AddQuad(screen, TextureId.None, new Rect(0f, 0f, 1f, 1f), color, null);
}
