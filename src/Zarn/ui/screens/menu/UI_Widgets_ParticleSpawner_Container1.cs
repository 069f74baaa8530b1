using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The particle spawner of the window "ParticleSpawner".</summary>
[QuorScriptClass]
public static class UI_Widgets_ParticleSpawner_Container1
{
    public const string DefaultImage = "UI/glare2.png";

    /// <summary>The behaviours that feed particles; any other only stores the settings.</summary>
    public static readonly IReadOnlySet<string> FeedingBehaviours =
        new HashSet<string>(StringComparer.Ordinal)
        {
            "flyUp", "flyUpSlow", "moveAround", "confettis", "aspire", "explodeToward",
        };

    /// <summary>
    /// Stores the settings as the spawner's variables and marks it feeding for a known behaviour. Least form:
    /// the particles themselves come with the element animations.
    /// </summary>
    public static void SetBehaviour(
        QRWElement? element,
        string? behaviour,
        string? color,
        string? color2,
        object? destination,
        string? imageName)
    {
        if (element == null) return;
        element.Set("imageName", string.IsNullOrEmpty(imageName) ? DefaultImage : imageName);
        element.Set("behaviour", behaviour);
        element.Set("color", color);
        element.Set("color2", color2);
        element.Set("destination", destination);
        element.Set("feeding", behaviour != null && FeedingBehaviours.Contains(behaviour));
    }
}
