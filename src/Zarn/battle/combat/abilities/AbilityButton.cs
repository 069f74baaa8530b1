using Framework.Core;
using Vexel;
using Vexel.Tweening;
using Zarn.Battle.Presentation;

namespace Zarn.Battle.Combat;

/// <summary>
/// Finds the ability button of the current engine: the one installed, else the HUD when it is one. Also the
/// button's least form: plain values that the abilities write and tests read.
/// </summary>
public sealed class AbilityButton : IAbilityButton
{
    private static readonly EngineLocal<IAbilityButton> Installed = new();

    /// <summary>The current engine's button, or none: then the abilities change no HUD.</summary>
    public static IAbilityButton? Current => Installed.Value ?? (object?)HUDManager.Instance as IAbilityButton;

    /// <summary>Gives the engine its button; none falls back to the HUD.</summary>
    public static void Install(Engine engine, IAbilityButton? button) => Installed.Set(engine, button);

    public float abilityBarFill { get; set; } = 1f;

    public Color abilityBarColor { get; set; } = Color.white;

    public Vector3 abilityBarScale { get; set; } = Vector3.one;

    public Color abilityIconColor { get; set; } = Color.white;

    public string abilityIcon { get; set; } = string.Empty;

    public string abilityTimer { get; set; } = string.Empty;

    public string abilityName { get; set; } = string.Empty;

    public object abilityBarTarget { get; } = new();

    public object abilityTimerTarget { get; } = new();

    public List<Tween> currentClassTweens { get; } = new();
}
