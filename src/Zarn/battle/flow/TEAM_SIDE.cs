namespace Zarn.Battle;

/// <summary>A battle side. Written in byte records as its Int32 value.</summary>
public enum TEAM_SIDE
{
    BLUE = 0,
    RED = 1,
    NONE = 2,
}

/// <summary>Side helpers.</summary>
public static class TeamSideExtensions
{
    /// <summary>BLUE for RED, RED for any other value.</summary>
    public static TEAM_SIDE Opposite(this TEAM_SIDE side) => side == TEAM_SIDE.RED ? TEAM_SIDE.BLUE : TEAM_SIDE.RED;
}
