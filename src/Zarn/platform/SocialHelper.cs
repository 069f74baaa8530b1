namespace Zarn.Platform;

/// <summary>The device's mail, short-message and post sheets, which this platform does not have.</summary>
public static class SocialHelper
{
    public static bool CanSendEmail => false;

    public static bool CanSendTweet => false;

    public static bool CanSendSms => false;

    public static void SendEmail(string commaSeparatedRecipients, string subject, string body)
    {
    }

    public static void SendTweet(string tweetMessage)
    {
    }

    public static void SendSms(string message)
    {
    }
}
