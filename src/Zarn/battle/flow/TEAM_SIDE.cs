namespace Zarn.Battle;

/// <summary>A battle side. Written in byte records as its Int32 value.</summary>
public enum TEAM_SIDE
{
    BLUE = 0,
    RED = 1,
    NONE = 2,
}

/// <summary>Side helpers; <see cref="TEAM_SIDE.NONE"/> reads as blue everywhere but in its opposite.</summary>
public static class TeamSideExtensions
{
    /// <summary>BLUE for RED, RED for any other value.</summary>
    public static TEAM_SIDE Opposite(this TEAM_SIDE side) => side == TEAM_SIDE.RED ? TEAM_SIDE.BLUE : TEAM_SIDE.RED;

    /// <summary>The name of the level's side objects and items: "RedSide" for RED, "BlueSide" otherwise.</summary>
    public static string GetSideString(this TEAM_SIDE side) => side == TEAM_SIDE.RED ? "RedSide" : "BlueSide";

    /// <summary>The label colour tag opening the side's text.</summary>
    public static string GetSideRichColor(this TEAM_SIDE side) =>
        side == TEAM_SIDE.RED ? "<color=#FF0000>" : "<color=#26A5FF>";
}
