namespace Zarn.Debug;

/// <summary>The debug switches and commands: every switch off and both spawn counts 5 until changed.</summary>
public sealed partial class CheatOptions
{
    /// <summary>Battles played with it set count no score.</summary>
    public bool noScore { get; set; }

    /// <summary>Hit points never change through their setter.</summary>
    public bool noDamages { get; set; }

    /// <summary>A human-steered unit takes no hit-point damage.</summary>
    public bool godMod { get; set; }

    /// <summary>A human-steered unit's weapon deals 99999 times its damage.</summary>
    public bool oneShotKill { get; set; }

    /// <summary>Shots use no ammunition.</summary>
    public bool noReload { get; set; }

    public bool bypassPlayerSoftLock { get; set; }

    /// <summary>The frame step leaves a human unit's shoot flag alone.</summary>
    public bool bypassPlayerShooting { get; set; }

    /// <summary>AI units acquire no target on their own.</summary>
    public bool freezeAI { get; set; }

    /// <summary>The AI acquires no targets, tests no abilities and never shoots.</summary>
    public bool noTarget { get; set; }

    /// <summary>The local human outlines every enemy within 60 degrees of its view.</summary>
    public bool wallHack { get; set; }

    /// <summary>Free flight of the local human's unit, at the speeds below.</summary>
    public bool noclip { get; set; }

    public float noclipWalkSpeed { get; set; }

    public float noclipRunSpeed { get; set; }

    public float noclipTransitionSpeed { get; set; }

    /// <summary>A battle skips its intro: <c>START</c> follows on the next frame.</summary>
    public bool noIntro { get; set; }

    /// <summary>The player is first handed the local team's first unit.</summary>
    public bool useFirstCardAsStartingCharacter { get; set; }

    /// <summary>The battle clock never ends a battle.</summary>
    public bool unlimitedTime { get; set; }

    /// <summary>Arena background scenes are not loaded.</summary>
    public bool byPassBackgrounds { get; set; }

    /// <summary>Units to spawn for the blue side; 0 counts as spawned in an offline battle.</summary>
    public int bluePlayersToSpawn { get; set; } = 5;

    /// <summary>Units to spawn for the red side; 0 counts as spawned in an offline battle.</summary>
    public int redPlayersToSpawn { get; set; } = 5;

    /// <summary>AI units show their debug text; the HUD opens the AI debug screen.</summary>
    public bool debugAI { get; set; }

    /// <summary>Every opponent shows on the mini-map as visible.</summary>
    public bool mapVisibilityAlwaysOn { get; set; }

    /// <summary>Abilities get a cooldown of 0.</summary>
    public bool noCooldownForAbilities { get; set; }

    /// <summary>Every unit card's level multiplier is 1.</summary>
    public bool bypassLevelDamageMultiplier { get; set; }
}
