namespace Zarn.Game;

/// <summary>
/// The scroll area the mission screen lists its rows on: each row is shown with the window template named beside
/// it. The mission screen provides it.
/// </summary>
public interface IObjectiveListArea
{
    bool IsDestroyed { get; }

    void Clear();

    /// <summary>Shows the rows, in order, each in its template window bound to the row.</summary>
    void Bind(IReadOnlyList<(string Template, object Row)> rows);

    void ScrollToTop();

    void Update();
}
