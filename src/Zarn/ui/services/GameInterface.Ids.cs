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

    public string GetMakeElementPopAnimId(QRWElement element) => _identities.Value.IdOf(element, MakeElementPopIdPrefix);

    public string GetScaleToAttractAnimId(QRWElement element) => _identities.Value.IdOf(element, ScaleToAttractIdPrefix);

    /// <summary>"Squeeze" and the digits with no hyphen between them.</summary>
    public string GetSqueezeElementAnimationID(QRWElement sender) => _identities.Value.IdOf(sender, SqueezeIdPrefix);

    public string GetFlyHoverAnimId(QRWElement element) => _identities.Value.IdOf(element, FlyHoverIdPrefix);

    public string GetArrowMovingUpAnimID(QRWElement element) => _identities.Value.IdOf(element, ArrowMovingUpIdPrefix);

    /// <summary>The id the colour pulse and the rainbow share, so an element runs at most one of them.</summary>
    public string GetPulseToColorAnimId(QRWElement element) => _identities.Value.IdOf(element, PulseToColorIdPrefix);

    public string GetHighlightAnimId(QRWElement element) => _identities.Value.IdOf(element, HighlightIdPrefix);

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
