namespace Zarn.UI;

/// <summary>The platform's share sheet: offers a text, a file and a link to the apps the player picks.</summary>
public interface IShareSheet
{
    void Share(ShareRequest request);
}

/// <summary>What one share offers: body text, file path (none: no file), link, subject, MIME type, whether the
/// app chooser is forced, and the chooser's title.</summary>
public sealed record ShareRequest(
    string Body,
    string? FilePath,
    string? Link,
    string Subject,
    string MimeType,
    bool ForceChooser,
    string ChooserTitle);
