using HttpStatusCode = System.Net.HttpStatusCode;

namespace Zarn.Platform;

/// <summary>Checks a player's text against the outside profanity filter.</summary>
public static class OnlineHelper
{
    /// <summary>
    /// Starts the check and returns true at once; <paramref name="onResultReceived"/> later gets (the service
    /// changed nothing, the filtered text). A failed check answers (true, the input), as if the text were clean.
    /// </summary>
    public static bool FilterText(string? inputText, Action<bool, string> onResultReceived) =>
        FilterText(inputText, (clean, filtered, _) => onResultReceived(clean, filtered));

    /// <summary>
    /// As the two-value form, with a third value that tells a failure apart from a clean text: true when the
    /// service could not be asked or gave no answer of status 200. An empty text, or a filter without an address,
    /// is answered at once without asking; every other answer comes on the thread that completed the request, so a
    /// caller that touches game state moves it to the main thread itself.
    /// </summary>
    public static bool FilterText(string? inputText, Action<bool, string, bool> onResultReceived)
    {
        if (string.IsNullOrEmpty(inputText))
        {
            onResultReceived(true, string.Empty, false);
            return true;
        }
        string service = OutsideServices.ProfanityFilterUrl;
        if (service.Length == 0)
        {
            onResultReceived(true, inputText, true);
            return true;
        }
        // Percent-encoded as a query value, so that "&", "#" and spaces reach the service as text.
        OutsideServices.Get(service + "/service/plain?text=" + Uri.EscapeDataString(inputText), request =>
        {
            bool answered = request.error == null && request.responseCode == (long)HttpStatusCode.OK;
            string filtered = answered ? request.text : inputText;
            onResultReceived(filtered == inputText, filtered, !answered);
        });
        return true;
    }
}
