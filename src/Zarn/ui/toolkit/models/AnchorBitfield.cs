namespace Framework.QuorWin;

/// <summary>The sides an element is anchored to; any combination of the four flags.</summary>
[Flags]
public enum AnchorBitfield
{
    None = 0,
    Right = 1,
    Left = 2,
    Top = 4,
    Bottom = 8,
}
