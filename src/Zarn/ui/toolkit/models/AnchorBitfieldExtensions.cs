namespace Framework.QuorWin;

/// <summary>Tests on an element's anchor flags.</summary>
public static class AnchorBitfieldExtensions
{
    /// <summary>Whether every flag of <paramref name="test"/> is set; a test of None always holds.</summary>
    public static bool IsAnchored(this AnchorBitfield anchor, AnchorBitfield test) => (anchor & test) == test;
}
