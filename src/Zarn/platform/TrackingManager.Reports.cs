using Framework.Core;

namespace Zarn.Platform;

public static partial class TrackingManager
{
    public const string BugEvent = "[BUG]";
    public const string BugLogId = "Bug";
    public const string RevenueLogId = "Revenue";

    /// <summary>
    /// A bug report, from any thread: logged at once as an error, and reported as "[BUG]" from the main thread,
    /// where the dispatcher hands it over.
    /// </summary>
    public static void LogBug(
        string errorType,
        string? param1 = null,
        object? value1 = null,
        string? param2 = null,
        object? value2 = null,
        string? param3 = null,
        object? value3 = null)
    {
        var properties = new Dictionary<string, object?>(4, StringComparer.Ordinal) { ["type"] = errorType };
        AddPair(properties, param1, value1);
        AddPair(properties, param2, value2);
        AddPair(properties, param3, value3);
        var message = new System.Text.StringBuilder(errorType);
        AppendPair(message, param1, value1);
        AppendPair(message, param2, value2);
        AppendPair(message, param3, value3);
        Log.ErrorCategory(BugLogId, "{0}", message.ToString());
        Loom.QueueOnMainThread(() => LogEvent(BugEvent, properties));
    }

    /// <summary>
    /// The revenue of one real-money purchase, <paramref name="price"/> in <paramref name="currencyCode"/>: to the
    /// analytics service in US dollars, to the attribution service when it has a revenue token, and to Facebook
    /// when its library is initialised. <paramref name="transactionId"/> is not used.
    /// </summary>
    public static void LogRevenue(
        string productId,
        int quantity,
        double price,
        string? receipt,
        string? receiptSignature,
        string? transactionId,
        string currencyCode)
    {
        LogAnalyticsRevenue(productId, quantity, price, receipt, receiptSignature, currencyCode);
        LogAttributionRevenue(price, currencyCode);
        LogFacebookRevenue(price, currencyCode);
    }

    public static void LogAnalyticsRevenue(
        string productId,
        int quantity,
        double price,
        string? receipt,
        string? receiptSignature,
        string currencyCode)
    {
        double usd = ToUsd(price, currencyCode);
        Log.TraceCategory(RevenueLogId, "Revenue of {0} in USD: {1}", productId, usd);
        State.Analytics.LogRevenue(productId, quantity, usd, receipt, receiptSignature);
    }

    public static void LogAttributionRevenue(double price, string currencyCode)
    {
        string token = State.AttributionRevenueEventID;
        if (string.IsNullOrEmpty(token)) return;
        DesktopAttribution.Current.TrackEvent(new AttributionEvent(token, price, currencyCode));
    }

    public static void LogFacebookRevenue(double price, string currencyCode)
    {
        DesktopFacebook facebook = DesktopFacebook.Current;
        if (facebook.IsInitialized) facebook.LogPurchase(price, currencyCode);
    }

    private static void AppendPair(System.Text.StringBuilder message, string? name, object? value)
    {
        if (!string.IsNullOrEmpty(name)) message.Append('\n').Append(name).Append(": ").Append(value);
    }

    public static void LogPushRevenue(string productId, double price, string currencyIsoCode)
    {
    }

    /// <summary>
    /// The price in US dollars by the rate table. A currency the table does not know, or no table, passes the price
    /// as it is, with a warning: a revenue counted at the wrong rate is found and mended, a lost one is not.
    /// </summary>
    public static double ToUsd(double price, string? currencyCode)
    {
        string code = currencyCode ?? string.Empty;
        if (CurrencyRates.TryGetUsdPerUnit(code, out double usdPerUnit)) return price * usdPerUnit;
        Log.WarningCategory(RevenueLogId, "No rate for the currency {0}: the price is kept as it is", code);
        return price;
    }
}
