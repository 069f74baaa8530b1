/*
 * Pins how AppVersion compares dotted version texts, rejects malformed ones and reads an Android
 * API level out of an operating system description.
 */
using Framework.Core;
using Zarn.Tests.core.collections;
using Zarn.Tests.core.containers;
using Zarn.Tests.core.logging;
using Zarn.Tests.save.logic;
using Zarn.Tests.core.quality;
using Zarn.Tests.core.singletons;

namespace Zarn.Tests.core.application;

public sealed class AppVersionTests
{
    /// <summary>
    /// Parts compare as numbers, so 10 beats 9. Argument order matters: 1.2 against 1.2.1 gives -1,
    /// but swapped gives 0.
    /// </summary>
    [Theory]
    [InlineData("1.2.10", "1.2.9", 1)]
    [InlineData("1.2", "1.2.1", -1)]
    [InlineData("1.2.1", "1.2", 0)] // components beyond the second version's length are not compared
    [InlineData("2", "1.9.9", 1)]
    [InlineData("1.0.0", "1.0.0", 0)]
    [InlineData("0.9", "1", -1)]
    public void CompareVersionTexts(string version, string current, int expected) =>
        Assert.Equal(expected, AppVersion.CompareVersion(version, current));

    /// <summary>
    /// The empty part in "1..2" throws as the letter does; it is neither skipped nor read as zero.
    /// </summary>
    [Theory]
    [InlineData("1.a")]
    [InlineData("1..2")]
    public void NonNumericPartIsAFormatError(string version) =>
        Assert.Throws<FormatException>(() => AppVersion.CastToVersionArray(version));

    /// <summary>
    /// The level is the 30 after "API-", not the OS version 11; the Linux text has no such mark and
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData("Linux 6.1.0 #1 SMP", 0)]
    [InlineData("Android OS 11 / API-30 (RP1A)", 30)]
    public void ApiLevelFromOperatingSystem(string description, int expected) =>
        Assert.Equal(expected, AppVersion.ParseApiLevel(description));
}
