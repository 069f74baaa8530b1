/*
 * Names the kinds QRWStaticAnimation carries; Shake is also the enumeration's default.
 */
namespace QuorWin;

public enum QRWStaticAnimationType
{
    Shake = 0,
}
