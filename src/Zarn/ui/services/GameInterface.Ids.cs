using System.Runtime.CompilerServices;
using Framework.Core;
using QuorWin;

namespace Zarn.UI;

// Animation ids: a prefix and the element's identity number, so a later call can stop or replay the animation.
public sealed partial class GameInterface
{
    public const string MakeElementPopIdPrefix = "MakeElementPop-";
    public const string ScaleToAttractIdPrefix = "ScaleToAttract-";
    public const string SqueezeIdPrefix = "Squeeze";
    public const string FlyHoverIdPrefix = "FlyHover-";
    public const string ArrowMovingUpIdPrefix = "ArrowMovingUp-";
    public const string PulseToColorIdPrefix = "PulseToColor-";
    public const string HighlightIdPrefix = "Highlight-";

    private static readonly WorldLocal<Identities> _identities = new(static () => new Identities());

    public string GetMakeElementPopAnimId(QRWElement element) => MakeElementPopIdPrefix + GetIdentityHash(element);

    public string GetScaleToAttractAnimId(QRWElement element) => ScaleToAttractIdPrefix + GetIdentityHash(element);

    /// <summary>"Squeeze" and the digits with no hyphen between them.</summary>
    public string GetSqueezeElementAnimationID(QRWElement sender) => SqueezeIdPrefix + GetIdentityHash(sender);

    public string GetFlyHoverAnimId(QRWElement element) => FlyHoverIdPrefix + GetIdentityHash(element);

    public string GetArrowMovingUpAnimID(QRWElement element) => ArrowMovingUpIdPrefix + GetIdentityHash(element);

    /// <summary>The id the colour pulse and the rainbow share, so an element runs at most one of them.</summary>
    public string GetPulseToColorAnimId(QRWElement element) => PulseToColorIdPrefix + GetIdentityHash(element);

    public string GetHighlightAnimId(QRWElement element) => HighlightIdPrefix + GetIdentityHash(element);

    /// <summary>
    /// The element's identity number: handed out in creation-of-first-use order, positive, never given to another
    /// element of the world, so it is fixed for the element's life and distinct between live elements.
    /// </summary>
    public static int GetIdentityHash(QRWElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        Identities identities = _identities.Value;
        if (identities.Table.TryGetValue(element, out StrongBox<int>? known)) return known.Value;
        var given = new StrongBox<int>(++identities.Last);
        identities.Table.Add(element, given);
        return given.Value;
    }

    // The identity numbers of one world; weak, so a dropped element takes its entry with it.
    private sealed class Identities
    {
        public ConditionalWeakTable<QRWElement, StrongBox<int>> Table { get; } = new();
        public int Last { get; set; }
    }
}
