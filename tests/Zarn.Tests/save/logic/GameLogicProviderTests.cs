/*
 * Tests how GameLogicProvider turns a list of types into running game logics: it takes a saved
 * instance from the storage named by the type's attribute, or constructs one, and then initializes
 * them in list order. The nested logic classes append a word to the shared Calls list when they
 * are called, so the tests can compare both which calls came and in what order. The constructor
 * registers a storage that starts empty; a test that wants a restored logic pushes it there before
 * calling Initialize. Save manager and provider are static state, so Dispose resets both.
 */
using Framework.Core;
using Framework.Save;
using Zarn.Tests.core.application;
using Zarn.Tests.core.collections;
using Zarn.Tests.core.containers;
using Zarn.Tests.core.logging;
using Zarn.Tests.core.quality;
using Zarn.Tests.core.singletons;

namespace Zarn.Tests.save.logic;

public sealed class GameLogicProviderTests : IDisposable
{
    // This test's own engine, so the world state and console lines it touches are its own.
    private readonly EngineHost _host = new();
    private readonly Zarn.Tests.save.MemoryStorage<object> _userStorage = new("TestUser", "TestUser.dat");

    public GameLogicProviderTests()
    {
        // Starts from a manager without other storages, then clears Calls, which is static and
        // would otherwise still hold the words of the previous test.
        SaveManager.Release();
        SaveManager.Instance.AddStorage(_userStorage);
        Calls.Clear();
    }

    public void Dispose()
    {
        SaveManager.Release();
        GameLogicProvider.Reset();
        _host.Dispose();
    }

    /// <summary>
    /// Static because the provider constructs the logics itself, so a test has no chance to hand
    /// them a list.
    /// </summary>
    private static readonly List<string> Calls = new();

    [Storage("TestUser", "TestUser.dat")]
    private sealed class SavedLogic : SaveData, IGameLogic
    {
        public static int Constructed;

        /// <summary>
        /// Private, so the provider has to be able to use a constructor that is not public. The
        /// count shows whether it did construct one.
        /// </summary>
        private SavedLogic() => Constructed++;

        public static SavedLogic Restored() => new() { FromSave = true };

        /// <summary>
        /// An explicit implementation, so the word is recorded when the call comes through
        /// IGameLogic and not through some other Initialize.
        /// </summary>
        void IGameLogic.Initialize() => Calls.Add("saved");

        public void OnDataUpdated() => Calls.Add("saved-data");
    }

    private sealed class PlainLogic : IGameLogic
    {
        public void Initialize() => Calls.Add("plain");

        public void OnDataUpdated() => Calls.Add("plain-data");
    }

    private abstract class AbstractLogic : IGameLogic
    {
        public void Initialize() => Calls.Add("abstract");

        public void OnDataUpdated() { }
    }

    private sealed class GenericLogic<T> : IGameLogic
    {
        public void Initialize() => Calls.Add("generic");

        public void OnDataUpdated() { }
    }

    /// <summary>
    /// No storage of this name is registered here, which is what makes Initialize fail for this
    /// type.
    /// </summary>
    [Storage("Nowhere", "Nowhere.dat")]
    private sealed class LostLogic : IGameLogic
    {
        public void Initialize() => Calls.Add("lost");

        public void OnDataUpdated() { }
    }

    private static GameLogicProvider Provider(params Type[] types) => new(() => types);

    /// <summary>
    /// The abstract class and the open generic one cannot be instantiated. They stand among the
    /// usable types to show that they are passed over without an error.
    /// </summary>
    private static readonly Type[] Known =
        { typeof(AbstractLogic), typeof(SavedLogic), typeof(GenericLogic<>), typeof(PlainLogic) };

    [Fact]
    public void RestoresFromTheStorageAndConstructsTheOthers()
    {
        var restored = SavedLogic.Restored();
        _userStorage.PushData(restored);
        // Restored ran the constructor as well, so the count is reset here; any later increase
        // would come from the provider.
        SavedLogic.Constructed = 0;
        var provider = Provider(Known);

        provider.Initialize();

        Assert.Same(restored, provider.GetLogic<SavedLogic>());
        Assert.Equal(0, SavedLogic.Constructed);
        Assert.Equal("TestUser", restored.Storage);
        Assert.IsType<PlainLogic>(provider.GetLogic<PlainLogic>());
        // Logics are found by their concrete class; asking for the interface they share gives
        // null.
        Assert.Null(provider.GetLogic<IGameLogic>());
        Assert.Equal(new[] { "saved", "plain" }, Calls);
        var infos = provider.Infos.ToDictionary(p => p.Key, p => p.Value);
        Assert.True(infos[typeof(SavedLogic)].IsFromSave);
        Assert.False(infos[typeof(PlainLogic)].IsFromSave);
        Assert.Null(infos[typeof(PlainLogic)].SaveStorage);
        Assert.Equal(2, infos.Count);
    }

    [Fact]
    public void EmptyStorageConstructsAndAddsTheNewModel()
    {
        var provider = Provider(typeof(SavedLogic));
        provider.Initialize();
        var logic = provider.GetLogic<SavedLogic>();
        Assert.NotNull(logic);
        Assert.False(provider.Infos.Single().Value.IsFromSave);
        // The newly constructed model was also put into the storage, so a later save can cover it.
        Assert.Same(logic, _userStorage.GetData().Single());
    }

    [Fact]
    public void InitializeTwiceCreatesNothingNewAndInitialisesAgain()
    {
        var provider = Provider(typeof(PlainLogic));
        provider.Initialize();
        var first = provider.GetLogic<PlainLogic>();
        provider.Initialize();
        Assert.Same(first, provider.GetLogic<PlainLogic>());
        Assert.Equal(new[] { "plain", "plain" }, Calls);
    }

    [Fact]
    public void UnknownStorageStopsBeforeAnyInitialize()
    {
        // PlainLogic comes first on purpose: it is created before the failure and can be looked
        // up, yet Calls stays empty. Creation therefore finishes for the whole list before the
        // first logic is initialized.
        var provider = Provider(typeof(PlainLogic), typeof(LostLogic));
        var error = Assert.Throws<ArgumentException>(provider.Initialize);
        Assert.Equal("Failed to find storage Nowhere", error.Message);
        Assert.NotNull(provider.GetLogic<PlainLogic>());
        Assert.Empty(Calls);
    }

    [Fact]
    public void SetLogicReplacesARegisteredTypeOnly()
    {
        var provider = Provider(typeof(SavedLogic), typeof(PlainLogic));
        provider.Initialize();
        Calls.Clear();
        var downloaded = SavedLogic.Restored();
        // Restored sets this flag, so it is turned off to show that SetLogic turns it on again.
        downloaded.FromSave = false;

        provider.SetLogic(downloaded);
        provider.SetLogic(new UnregisteredLogic());

        Assert.Same(downloaded, provider.GetLogic<SavedLogic>());
        Assert.True(downloaded.FromSave);
        Assert.Equal("TestUser", downloaded.Storage);
        // The replacement is initialized first and told of its data second. The unregistered logic
        // left no word, so SetLogic ignored it without an exception.
        Assert.Equal(new[] { "saved", "saved-data" }, Calls);
    }

    [Fact]
    public void DataUpdatesReachEveryLogicInOrder()
    {
        var provider = Provider(typeof(SavedLogic), typeof(PlainLogic));
        provider.Initialize();
        Calls.Clear();
        provider.OnDataUpdated();
        Assert.Equal(new[] { "saved-data", "plain-data" }, Calls);
    }

    [Fact]
    public void ResetGivesANewEmptyProviderAndTheTaskBindsTheCurrentOne()
    {
        // TypeSource is static and outlives this test, so it is put back in the finally block even
        // when an assertion fails.
        var previous = GameLogicProvider.TypeSource;
        GameLogicProvider.TypeSource = () => new[] { typeof(PlainLogic) };
        try
        {
            var task = GameLogicProvider.GetInitializeTask();
            var bound = GameLogicProvider.Instance;
            // The reset falls between making the task and starting it. The task still fills the
            // provider that was current when it was made, and the new one stays empty.
            GameLogicProvider.Reset();
            Assert.NotSame(bound, GameLogicProvider.Instance);
            task.Start();
            Assert.True(task.IsFinished);
            Assert.Equal("GameLogics", task.Name);
            Assert.NotNull(bound.GetLogic<PlainLogic>());
            Assert.Null(GameLogicProvider.Instance.GetLogic<PlainLogic>());
        }
        finally
        {
            GameLogicProvider.TypeSource = previous;
        }
    }

    private sealed class UnregisteredLogic : IGameLogic
    {
        public void Initialize() => Calls.Add("unregistered");

        public void OnDataUpdated() { }
    }
}
