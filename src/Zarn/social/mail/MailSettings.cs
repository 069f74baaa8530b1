namespace Zarn.Social;

/// <summary>
/// The addresses the game's own mails use, from settings (environment variables by default): the picture of the
/// rating and social-page requests, and the social page that the social-page mail opens. A missing or blank
/// setting keeps its default.
/// </summary>
public sealed record MailSettings(string mailPictureUrl, string socialPageUrl)
{
    public const string MailPictureUrlKey = "ZARN_MAIL_PICTURE_URL";
    public const string SocialPageUrlKey = "ZARN_SOCIAL_PAGE_URL";
    public const string DefaultMailPictureUrl = "https://zarn.example/mail/team-picture.png";
    public const string DefaultSocialPageUrl = "https://zarn.example/community";

    public static MailSettings FromSettings(Func<string, string?> settings) => new(
        NonBlank(settings(MailPictureUrlKey)) ?? DefaultMailPictureUrl,
        NonBlank(settings(SocialPageUrlKey)) ?? DefaultSocialPageUrl);

    private static string? NonBlank(string? value) => string.IsNullOrWhiteSpace(value) ? null : value.Trim();
}
