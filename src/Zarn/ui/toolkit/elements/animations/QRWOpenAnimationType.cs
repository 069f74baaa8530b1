/*
 * Names the opening motions QRWOpenAnimation carries, each with an explicit number.
 */
namespace QuorWin;

public enum QRWOpenAnimationType
{
    SlideFromLeft = 0,
    SlideFromTop = 1,
    SlideFromBottom = 2,
    SlideFromRight = 3,
    ZoomIn = 4,
}
