using BenchmarkDotNet.Attributes;
using Framework.Save;

namespace Zarn.Bench.Save;

/// <summary>
/// A typed write on a model bound to an enabled storage (bag, notices, dirty flag, change record) beside the
/// least a property bag must do: a dictionary set and one event. 1,000 writes per operation; the storage's
/// change queue is switched after each batch, as a save would.
/// </summary>
[MemoryDiagnoser]
public class SavedModelWriteBench
{
    private const int Writes = 1000;
    private readonly Dictionary<string, object?> _map = new();
    private Counter _model = null!;
    private NullStorage _storage = null!;
    private event Action<string, object?>? Changed;
    private int _seen;

    [GlobalSetup]
    public void Setup()
    {
        SaveManager.Release();
        var manager = SaveManager.Instance;
        manager.IsFrameworkReady = static () => true;
        _storage = new NullStorage();
        manager.AddStorage(_storage);
        _storage.Enable();
        _model = new Counter { Storage = "Bench" };
        Changed += (_, _) => _seen++;
    }

    [GlobalCleanup]
    public void Cleanup() => SaveManager.Release();

    [Benchmark(Baseline = true)]
    public void DictionarySetAndEvent()
    {
        for (int i = 0; i < Writes; i++)
        {
            _map["Value"] = i;
            Changed?.Invoke("Value", _map);
        }
    }

    [Benchmark]
    public void BoundModelWrite()
    {
        for (int i = 0; i < Writes; i++) _model.Value = i;
        _storage.BeginSave();
        _storage.EndSave();
    }

    public sealed class Counter : SaveData
    {
        public int Value
        {
            get => GetProperty<int>(nameof(Value));
            set => SetProperty(nameof(Value), value);
        }
    }

    private sealed class NullStorage : LocalStorage
    {
        private readonly List<object> _items = new();

        public NullStorage()
            : base("Bench", "Bench.dat")
        {
        }

        public override IReadOnlyList<object> GetData() => _items;

        public override void LoadAsync(Action? callback) => callback?.Invoke();

        public override void LoadSync()
        {
        }

        public override void ClearData() => _items.Clear();

        public override void PushData(object data)
        {
            if (!_items.Contains(data)) _items.Add(data);
        }

        public override bool RemoveData(object data) => _items.Remove(data);

        public override void SaveSync() => EndSave();

        public override void SaveAsync() => EndSave();
    }
}
