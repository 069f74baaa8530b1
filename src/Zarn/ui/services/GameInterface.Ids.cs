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

    private static readonly WorldLocal<ElementIdentities> _identities = new(static () => new ElementIdentities());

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
        return _identities.Value.Of(element);
    }
}
