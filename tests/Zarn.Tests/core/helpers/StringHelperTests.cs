/*
 * Checks the text helpers: conversion to and from UTF-16 bytes, removal of the UTF-8 mark,
 * quoting, path joining and text forms of assets. The calls are static and share no state between
 * tests.
 */
using System.Text;
using Framework.Core;

namespace Zarn.Tests.core.helpers;

public sealed class StringHelperTests
{
    [Fact]
    public void BytesAreLittleEndianUtf16AndRoundTrip()
    {
        Assert.Equal(new byte[] { 65, 0 }, StringHelper.GetBytes("A"));
        Assert.Equal("zé€", StringHelper.GetString(StringHelper.GetBytes("zé€")));
        // Each UTF-16 unit takes two bytes, so an odd length is refused instead of losing the last
        // byte.
        Assert.Throws<ArgumentException>(() => StringHelper.GetString(new byte[] { 65 }));
    }

    [Fact]
    public void Utf8BomIsDetectedAndRemoved()
    {
        // The mark is 239, 187, 191; two matching bytes are not enough, and null counts as having
        // none.
        Assert.False(StringHelper.HasUtf8Bom(new byte[] { 239, 187 }));
        Assert.False(StringHelper.HasUtf8Bom(null));
        Assert.Equal(new byte[] { 65 }, StringHelper.RemoveUtf8Bom(new byte[] { 239, 187, 191, 65 }));
        var plain = new byte[] { 65, 66, 67 };
        // Without a mark the same array is returned, not a copy, so later changes to it show in
        // both places.
        Assert.Same(plain, StringHelper.RemoveUtf8Bom(plain));
    }

    [Theory]
    [InlineData("abc", "\"abc\"")]
    [InlineData("a\"b", "\"a\\\"b\"")]
    [InlineData("a\\b", "\"a\\\\b\"")]
    [InlineData("a\tb\nc", "\"a\\tb\\nc\"")]
    public void ToLiteralEscapesWhatTheTokenizerTranslates(string text, string expected) =>
        Assert.Equal(expected, StringHelper.ToLiteral(text));

    /// <summary>
    /// A part that starts with a slash discards what came before it. Empty parts are skipped, and
    /// an existing trailing slash is not doubled.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "")]
    [InlineData(new[] { "a", "b", "c" }, "a/b/c")]
    [InlineData(new[] { "a", "/b" }, "/b")]
    [InlineData(new[] { "a/", "b" }, "a/b")]
    [InlineData(new[] { "", "a", "", "b" }, "a/b")]
    public void CombinePathJoinsWithSlash(string[] parts, string expected) =>
        Assert.Equal(expected, StringHelper.CombinePath(parts));

    [Fact]
    public void StringBuilderClearKeepsCapacity()
    {
        var sb = new StringBuilder(100).Append("abc");
        StringBuilderHelper.Clear(sb);
        Assert.Equal(0, sb.Length);
        // Clearing must leave the buffer in place so that the builder can be refilled without
        // growing again.
        Assert.True(sb.Capacity >= 100);
    }

    [Fact]
    public void TextAssetHelperGivesTextForms()
    {
        Assert.Null(TextAssetHelper.GetString(null));
        Assert.Equal("42", TextAssetHelper.GetString(42));
    }
}
