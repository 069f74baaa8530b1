using Framework.Core;
using Vexel;

namespace QuorWin;

// Whether the current window locks input to the view; nothing else in the game reads it.
public sealed partial class QRWWindowManager
{
    public bool IsViewLocked(string windowName) => _viewLocks.GetValueOrDefault(windowName);

    public void CheckViewInputLocked() =>
        _isViewInputLocked = _currentWindow?.Window.Id is { } id && _viewLocks.GetValueOrDefault(id);

    public void LockViewInput(string windowToLock, bool value)
    {
        _viewLocks[windowToLock] = value;
        CheckViewInputLocked();
        if (GetOpenWindow(windowToLock) is not { } window) return;
        window.SetEnabled(!value);
        Loom.QueueOnMainThread(window.Update);
    }

    /// <summary>A touch that begins outside the current window's first child unlocks the view until it ends.</summary>
    public void OnTouchBegan(GameObject? clickedGameObject, Vector3 touchPos, Vector3 hitPos)
    {
        if (!_isViewInputLocked || _currentWindow is not { } current || current.Window.Children.Count == 0) return;
        Rect rect = current.Window.Children[0].CalculateScreenRect();
        _isViewInputLocked = rect.Contains(new Vector2(touchPos.x, touchPos.y));
    }

    public void OnTouchEnded(GameObject? clickedGameObject, Vector3 touchPos, Vector3 hitPos) =>
        CheckViewInputLocked();
}
