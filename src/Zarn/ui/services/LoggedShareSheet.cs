using Framework.Core;

namespace Zarn.UI;

/// <summary>The desktop's share sheet: the desktop has none, so it logs what it would have offered.</summary>
public sealed class LoggedShareSheet : IShareSheet
{
    public void Share(ShareRequest request) =>
        Log.TraceCategory("GameInterface", "Share sheet not available on the desktop; would share \"{0}\" with {1}",
            request.Body, request.FilePath ?? "no file");
}
