/*
 * Runs data files, window layouts and scripts through the asset manager with their real
 * processors. The tests write encoded bytes or script text to the streaming folder, load them with
 * a blocking GetAsset and inspect the decoded object or the exception. Layouts have a side effect,
 * because loading one registers its windows with the window manager created beside the folders, so
 * both are torn down after each test.
 */
using Framework.AssetManagement;
using Framework.QuorScript;
using Framework.QuorWin;
using ProtoBuf;
using QuorData;
using QuorData.Serialization;
using QuorWin;

namespace Zarn.Tests.content.assets;

/// <summary>The game's own file kinds through the asset manager: data files, window layouts and scripts.</summary>
public sealed class GameFileProcessorTests : IDisposable
{
    /// <summary>
    /// The callback names the record type for ids that start with Data/Arena and returns null for
    /// the rest, which is how the orphan test gets a file without an owner.
    /// </summary>
    private readonly AssetFolders _folders = new(
        new DataProcessor(file => file.StartsWith("Data/Arena", StringComparison.Ordinal)
            ? typeof(List<ArenaData>)
            : null),
        new GUIProcessor(),
        new ScriptProcessor());

    private readonly QRWWindowManager _windows = QRWWindowManager.Instantiate();

    public void Dispose()
    {
        QRWWindowManager.Release();
        _folders.Dispose();
    }

    private AssetManager Manager => _folders.Manager;

    public static TheoryData<string, Type> BadLayoutItems => new()
    {
        { "2201 61 A20600", typeof(ProtoException) },           // an own field before the subtype
        { "", typeof(ProtoException) },                         // an element without subtype
        { "A20605 E212025003", typeof(ProtoException) },        // a vertical alignment outside its table
        { "A20603 0A01", typeof(ProtoException) },              // a child cut short
        { "821900", typeof(InvalidCastException) },             // a top-level toggle: no container
    };

    [Fact]
    public void BothDataExtensionsDecodeToTheOwningManagersRecordList()
    {
        byte[] bytes = Encode(new List<ArenaData> { new() { ID = "a1" }, new() { ID = "a2" } });
        _folders.Write(_folders.Streaming, "Data/Arena.qrd", bytes);
        _folders.Write(_folders.Streaming, "Data/Arena.protqrd", bytes);

        foreach (string id in new[] { "Data/Arena.qrd", "Data/Arena.protqrd" })
        {
            var records = Assert.IsType<List<ArenaData>>(Manager.GetAsset(id, true));
            Assert.Equal(new[] { "a1", "a2" }, records.Select(r => r.ID));
        }
        // A missing file gives null rather than an exception, even though its id has an owner.
        Assert.Null(Manager.GetAsset("Data/ArenaMissing.protqrd", true));
    }

    [Fact]
    public void ADataFileNoManagerOwnsFailsToTheCaller()
    {
        // The content is valid, so the failure can only come from the missing record type.
        _folders.Write(_folders.Streaming, "Data/Orphan.protqrd", Encode(new List<ArenaData> { new() { ID = "x" } }));

        // A blocking load passes the processor's exception to its caller, whereas the queue logs
        // it and goes on.
        var error = Assert.Throws<InvalidOperationException>(() => Manager.GetAsset("Data/Orphan.protqrd", true));
        Assert.Contains("Data/Orphan.protqrd", error.Message);
        Assert.False(Manager.IsLoaded("Data/Orphan.protqrd"));
    }

    [Fact]
    public void ALoadedLayoutRegistersItsWindowsOnceEvenWhenServedAgainFromTheCache()
    {
        var splash = new QRWContainerModel { Id = "InitialSplash", Children = { new QRWLabelModel { Text = "t" } } };
        _folders.Write(_folders.Streaming, "UI/StartScreen.protqrw", Encode(new List<QRWContainerModel>
        {
            splash, new QRWButtonModel { Id = "Ok" },
        }));

        var list = Assert.IsType<List<QRWContainerModel>>(Manager.GetAsset("UI/StartScreen.protqrw", true));
        Assert.Equal(new[] { "InitialSplash", "Ok" }, list.Select(w => w.Id));
        Assert.Same(list[0], _windows.GetModel("InitialSplash"));
        // The layout name is also set on nested elements, and it is the id the file was loaded by.
        Assert.Equal("UI/StartScreen.protqrw", list[0].Children[0].LayoutName);

        // A second layout takes over the id Ok. If the cached load below registered its windows
        // again, GetModel would return the old button instead.
        var replacement = new QRWContainerModel { Id = "Ok" };
        _windows.RegisterWindow([replacement], "UI/Package.protqrw");
        Assert.Same(list, Manager.GetAsset("UI/StartScreen.protqrw", true));
        Assert.Same(replacement, _windows.GetModel("Ok"));
    }

    [Theory]
    [MemberData(nameof(BadLayoutItems))]
    public void AMalformedLayoutFailsWholeAndRegistersNothing(string badElement, Type error)
    {
        byte[] good = Encode(new List<QRWContainerModel> { new() { Id = "Good" } });
        byte[] bad = Convert.FromHexString(badElement.Replace(" ", ""));
        // The bad bytes are appended as one more list item: 0x0A is the protobuf tag for field 1
        // with a length prefix. The cast leaves one byte for the length, so an element must stay
        // below 128 bytes.
        _folders.Write(_folders.Streaming, "UI/Bad.protqrw", [.. good, 0x0A, (byte)bad.Length, .. bad]);

        Assert.Throws(error, () => Manager.GetAsset("UI/Bad.protqrw", true));
        // A good window comes first in the file, so a count of zero shows that nothing is
        // registered until the whole list has decoded.
        Assert.Equal(0, _windows.RegisteredWindowCount);
        Assert.False(Manager.IsLoaded("UI/Bad.protqrw"));
    }

    [Fact]
    public void AScriptFileCompilesAndOnlyTheMasterScriptMayDeclareGlobals()
    {
        // Both files hold the same text, so the different outcomes depend on the id alone.
        const string text = "global int started = 1; int Twice(int x) { return x * 2; }";
        _folders.Write(_folders.Streaming, "Scripts/master.qrs", text);
        _folders.Write(_folders.Streaming, "Scripts/screen.qrs", text);

        var master = Assert.IsType<QuorScriptProgram>(Manager.GetAsset("Scripts/master.qrs", true));
        Assert.NotNull(master.ExposedScope);
        var error = Assert.Throws<CompilationException>(() => Manager.GetAsset("Scripts/screen.qrs", true));
        Assert.Contains("Cannot declare global variable started outside of a master script", error.Message);
    }

    /// <summary>
    /// The rule is a plain suffix match: gamemaster.qrs counts because no folder separator is
    /// needed before the name, while master.qrs.bak has the name but doesn't end in it.
    /// </summary>
    [Theory]
    [InlineData("Scripts/master.qrs", true)]
    [InlineData("ui/MASTER.QRS", true)]
    [InlineData("Scripts/gamemaster.qrs", true)]
    [InlineData("master.qrs.bak", false)]
    [InlineData("Scripts/master.qr", false)]
    public void TheMasterScriptIsAnyIdEndingInItsNameInAnyCase(string id, bool master) =>
        Assert.Equal(master, ScriptProcessor.IsMasterScript(id));

    /// <summary>
    /// Uses the game's own serializer, so the bytes have the form the processors expect.
    /// </summary>
    private static byte[] Encode(object list)
    {
        using var stream = new MemoryStream();
        new ProtobufSerializer().Serialize(stream, list);
        return stream.ToArray();
    }
}
