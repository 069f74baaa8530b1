/*
 * Holds the table that QualityManager.DetectQualityLevel scans, stopping at the first entry
 * contained in the lower-cased device model.
 */
namespace Framework.Core;

/// <summary>The device models (lower case, matched as substrings, in order) that get quality level 2.</summary>
internal static class QualityModels
{
    /// <summary>
    /// Entries must stay lower case, since the comparison is ordinal against a lower-cased model. A
    /// short entry covers longer names: "pixel" already matches "pixel xl", and "sm-g950f" matches
    /// "sm-g950fd". Order does not change the result, because any hit gives level 2, but an entry
    /// that is too short would raise unrelated devices.
    /// </summary>
    public static readonly string[] HighEnd =
    {
        "sm-g950a", "sm-g950t", "sm-g950p", "sm-g950r4", "sm-g950v", "sm-g950w8", "sm-g950f", "sm-g950fd",
        "sm-g950l", "sm-g950k", "sm-g950s", "sm-g9500", "sm-g9508", "sm-g9509", "sm-g955a", "sm-g955t", "sm-g955p",
        "sm-g955r4", "sm-g955v", "sm-g955w8", "sm-g955f", "sm-g955fd", "sm-g955l", "sm-g955k", "sm-g955s",
        "sm-g9550", "sm-g9558", "sm-g9559", "sm-g9200", "sm-g920f", "sm-g920t", "sm-g920s", "sm-g920a", "sm-g920p",
        "sm-g920k", "sm-g920l", "sm-g9209", "sm-g9208", "sm-g920r4", "sm-g920w8", "sm-g920v", "sm-g920fd",
        "sm-g9250", "sm-g925f", "sm-g925t", "sm-g925s", "sm-g925p", "sm-g925a", "sm-g925k", "sm-g925l", "sm-g9259",
        "sm-g925r4", "sm-g925w8", "sm-g925v", "sm-g925fq", "sm-g9300", "sm-g930f", "sm-g930t", "sm-g930s",
        "sm-g930k", "sm-g930l", "sm-g930p", "sm-g930a", "sm-g9309", "sm-g9308", "sm-g930r4", "sm-g930v", "sm-g930fd",
        "sm-g930w8", "sm-g9350", "sm-g935f", "sm-g935t", "sm-g935s", "sm-g935k", "sm-g935l", "sm-g935p", "sm-g935a",
        "sm-g9359", "sm-g9358", "sm-g935r4", "sm-g935v", "sm-g935fd", "sm-g935w8", "nexus 5", "nexus 6", "nexus 7",
        "nexus 8", "nexus 9", "nexus 10", "pixel", "pixel xl",
    };
}
