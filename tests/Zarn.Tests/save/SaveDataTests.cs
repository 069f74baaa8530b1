/*
 * Checks how a SaveData model answers for its keys and how it follows its Storage name from one
 * storage to another. SaveManager is reached through a static instance, so it is released before
 * and after each test, or storages added by one test would still be registered in the next.
 */
using Framework.Save;

namespace Zarn.Tests.save;

public sealed class SaveDataTests : IDisposable
{
    private readonly GameHost _game = new();

    public sealed class Model : SaveData
    {
    }

    public SaveDataTests() => SaveManager.Release();

    public void Dispose()
    {
        SaveManager.Release();
        _game.Dispose();
    }

    [Fact]
    public void MissingKeysReadAsDefaultsAndAWrongTypeIsAnError()
    {
        var model = new Model();
        Assert.Equal(0, model.GetProperty<int>("n"));
        Assert.Null(model.GetProperty<string>("s"));
        Assert.Equal(default, model.GetProperty<DateTime>("d"));
        model.SetProperty("n", 4);
        Assert.Equal(4, model.GetProperty<int>("n"));
        // Only a missing key yields the default; a stored int read as a string throws.
        Assert.Throws<InvalidCastException>(() => model.GetProperty<string>("n"));
    }

    [Fact]
    public void StorageBindingMovesTheModelBetweenStorages()
    {
        var a = new MemoryStorage<Model>("A", "a.dat");
        var b = new MemoryStorage<Model>("B", "b.dat");
        SaveManager.Instance.AddStorage(a);
        SaveManager.Instance.AddStorage(b);
        var model = new Model { Storage = "A" };
        // Naming the same storage again must not add the model a second time.
        model.Storage = "A";
        Assert.Single(a.GetData());
        model.Storage = "B";
        Assert.Empty(a.GetData());
        Assert.Same(model, b.GetData().Single());
        // An empty name unbinds the model: it leaves B and joins no other storage.
        model.Storage = "";
        Assert.Empty(b.GetData());
        Assert.Null(SaveManager.Instance.GetStorage(""));
        Assert.Null(SaveManager.Instance.GetStorage("C"));
    }
}
