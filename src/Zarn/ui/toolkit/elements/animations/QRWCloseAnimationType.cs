/*
 * Names the closing motions QRWCloseAnimation carries, each with an explicit number.
 */
namespace QuorWin;

public enum QRWCloseAnimationType
{
    SlideToLeft = 0,
    SlideToTop = 1,
    SlideToBottom = 2,
    SlideToRight = 3,
    ZoomOut = 4,
}
