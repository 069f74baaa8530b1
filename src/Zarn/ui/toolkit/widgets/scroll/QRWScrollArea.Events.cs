using System.Collections;
using Vexel;

namespace QuorWin;

public partial class QRWScrollArea
{
    public void OnStartDragging() => Raise(StartDragging);

    /// <summary>The content hears first: a drag end starts its touch lock.</summary>
    public void OnStopDragging()
    {
        _scrollContent.OnEndDragging();
        Raise(StopDragging);
    }

    public void OnStartMoving() => Raise(StartMoving);

    public void OnStopMoving() => Raise(StopMoving);

    public void OnMoving()
    {
        MarkUpdatedNeeded();
        Raise(Moving);
    }

    private void ScrollViewDidStartDragging()
    {
        _isMoving = true;
        if (!UseOptimisation && _scrollView) _scrollView!.StartCoroutine(UpdateElementGroups());
        OnStartDragging();
        OnStartMoving();
    }

    private void ScrollViewDidEndDragging()
    {
        RessetToLocalPosition();
        OnStopDragging();
    }

    private void ScrollViewMoveStop()
    {
        _isMoving = false;
        OnStopMoving();
    }

    /// <summary>Loads element groups as they come into view while moving, and once more a moment after rest.</summary>
    public IEnumerator UpdateElementGroups()
    {
        while (_isMoving)
        {
            UpdateGroupsScrollOffset();
            LoadNextGroup();
            yield return null;
        }
        yield return new WaitForSeconds(1.016f);
        UpdateGroupsScrollOffset();
        LoadNextGroup();
    }

    private void Raise(List<Action<QRWScrollArea>> callbacks)
    {
        // A callback may add or remove callbacks; the ones present at the start run.
        int count = callbacks.Count;
        for (int i = 0; i < count && i < callbacks.Count; i++) callbacks[i](this);
    }
}
