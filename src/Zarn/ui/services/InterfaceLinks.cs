namespace Zarn.UI;

/// <summary>
/// The addresses the interface services link to, from settings (environment variables by default): the support
/// mail address, the product web site and the link attached to screen captures. A missing setting is empty.
/// </summary>
public sealed record InterfaceLinks(string SupportMail, string ProductWebSite, string CaptureShareLink)
{
    public const string SupportMailKey = "ZARN_SUPPORT_MAIL";
    public const string ProductWebSiteKey = "ZARN_PRODUCT_WEB_SITE";
    public const string CaptureShareLinkKey = "ZARN_CAPTURE_SHARE_LINK";

    /// <summary>The links the settings hold.</summary>
    public static InterfaceLinks FromSettings(Func<string, string?> settings) => new(
        settings(SupportMailKey)?.Trim() ?? string.Empty,
        settings(ProductWebSiteKey)?.Trim() ?? string.Empty,
        settings(CaptureShareLinkKey)?.Trim() ?? string.Empty);
}
