namespace Vexel.UI;

// Draw calls number their render queues up the panels' order, so the panels drawn in turn follow the queues; only a
// material's own queue can break that order, and then the batches are drawn by queue instead (equal queues keep
// their panels' order).
public sealed partial class UISystem
{
    private readonly List<UIDrawCall> _queueOrder = new();
    private bool _byQueue;

    private void AssignQueues()
    {
        int next = 3000;
        foreach (UIPanel panel in _panels) next = panel.AssignQueues(next);
        _queueOrder.Clear();
        _byQueue = false;
        foreach (UIPanel panel in _panels)
        {
            // By index: the read-only list's enumerator would be boxed, a garbage object every frame.
            IReadOnlyList<UIDrawCall> calls = panel.drawCalls;
            for (int i = 0; i < calls.Count; i++)
            {
                UIDrawCall call = calls[i];
                if (_queueOrder.Count > 0 && call.renderQueue < _queueOrder[^1].renderQueue) _byQueue = true;
                _queueOrder.Add(call);
            }
        }
        if (_byQueue) SortByQueue();
    }

    // An insertion sort: stable, and the batches are few.
    private void SortByQueue()
    {
        for (int i = 1; i < _queueOrder.Count; i++)
        {
            UIDrawCall call = _queueOrder[i];
            int j = i - 1;
            for (; j >= 0 && _queueOrder[j].renderQueue > call.renderQueue; j--) _queueOrder[j + 1] = _queueOrder[j];
            _queueOrder[j + 1] = call;
        }
    }

    private void DrawByQueue()
    {
        foreach (UIDrawCall call in _queueOrder)
        {
            _frame.Set(call.panel.Root);
            call.panel.Draw(_frame, call);
        }
        foreach (UIPanel panel in _panels)
        {
            if (panel.drawCalls.Count == 0) panel.Draw(_frame);
        }
    }
}
