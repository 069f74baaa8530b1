namespace Framework.QuorWin;

/// <summary>Horizontal alignment of a text.</summary>
public enum QRWTextAlignment
{
    Left = 0,
    Center = 1,
    Right = 2,
}
