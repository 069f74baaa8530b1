using Framework.Core;

namespace Framework.Save;

public partial class GameTimer
{
    /// <summary>Replaces every completion handler with this one (none clears them).</summary>
    public void SetCompleteHandler(OnCompleteHandler? handler) => OnComplete = handler;
}
