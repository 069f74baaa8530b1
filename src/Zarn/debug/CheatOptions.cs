using Framework.Core;
using Vexel.UI;

namespace Zarn.Debug;

/// <summary>
/// The debug switches and commands of development builds. Created with the defaults below on the first read of
/// <see cref="Options.Cheats"/>, never loaded or saved: every flag off, both sides field up to 5 units, noclip
/// speeds 5, 40 and 5. Tools set the members by name (the <c>--cheat</c> switch among them), so the names and
/// their order are part of the interface.
/// </summary>
public sealed partial class CheatOptions
{
    /// <summary>Arena background scenes are not loaded.</summary>
    public bool byPassBackgrounds { get; set; }

    /// <summary>A human-steered unit takes no hit-point damage; armour still wears.</summary>
    public bool godMod { get; set; }

    /// <summary>A human-steered unit's weapon deals 99999 times its damage.</summary>
    public bool oneShotKill { get; set; }

    /// <summary>Hit points never change through their setter.</summary>
    public bool noDamages { get; set; }

    /// <summary>A battle skips its intro: <c>START</c> follows on the next frame.</summary>
    public bool noIntro { get; set; }

    /// <summary>Shots use no ammunition.</summary>
    public bool noReload { get; set; }

    /// <summary>The battle clock never ends a battle.</summary>
    public bool unlimitedTime { get; set; }

    /// <summary>AI units hold still and acquire no target on their own.</summary>
    public bool freezeAI { get; set; }

    /// <summary>AI units show their debug text; the HUD opens the AI debug screen.</summary>
    public bool debugAI { get; set; }

    /// <summary>The AI acquires no targets, tests no abilities and never shoots.</summary>
    public bool noTarget { get; set; }

    /// <summary>The frame step leaves a human unit's shoot flag alone.</summary>
    public bool bypassPlayerShooting { get; set; }

    public bool bypassPlayerSoftLock { get; set; }

    /// <summary>Battles played with it set count 1000 points a side and post no score.</summary>
    public bool noScore { get; set; }

    /// <summary>Every opponent shows on the mini-map as visible.</summary>
    public bool mapVisibilityAlwaysOn { get; set; }

    /// <summary>Every unit card's level multiplier is 1.</summary>
    public bool bypassLevelDamageMultiplier { get; set; }

    /// <summary>Free flight of the local human's unit, at the speeds below.</summary>
    public bool noclip { get; set; }

    public float noclipWalkSpeed { get; set; } = 5f;

    public float noclipRunSpeed { get; set; } = 40f;

    public float noclipTransitionSpeed { get; set; } = 5f;

    /// <summary>Abilities get a cooldown of 0.</summary>
    public bool noCooldownForAbilities { get; set; }

    /// <summary>The local human outlines every enemy within 60 degrees of its view.</summary>
    public bool wallHack { get; set; }

    /// <summary>Read by nothing; <see cref="ResetTS"/> sets it back to 1.</summary>
    public float timeScale { get; set; } = 1f;

    /// <summary>Read by nothing; <see cref="ResetTS"/> sets it back to 1.</summary>
    public float gravity { get; set; } = 1f;

    public bool resetTS { get; set; }

    public bool useAudioLogs { get; set; }

    /// <summary>The player is first handed the local team's first unit.</summary>
    public bool useFirstCardAsStartingCharacter { get; set; }

    /// <summary>Units to spawn for the blue side; 0 counts as spawned in an offline battle.</summary>
    public int bluePlayersToSpawn { get; set; } = 5;

    /// <summary>Units to spawn for the red side; 0 counts as spawned in an offline battle.</summary>
    public int redPlayersToSpawn { get; set; } = 5;

    // The switches below only name the commands of the same meaning for the tools that list the members.
    public bool killRedBase { get; set; }

    public bool killBlueBase { get; set; }

    public bool killBluePlayers { get; set; }

    public bool killRedPlayers { get; set; }

    public bool suicide { get; set; }

    public bool fireAbilitiesOfAIInFront { get; set; }

    public bool toggleShootingOfAIInFront { get; set; }

    public bool toggleUI { get; set; }

    public bool toggleViewModel { get; set; }

    public DictionaryNotReleased<CanvasImage, bool>? switchedImages { get; set; }

    public DictionaryNotReleased<CanvasText, bool>? switchedText { get; set; }
}
