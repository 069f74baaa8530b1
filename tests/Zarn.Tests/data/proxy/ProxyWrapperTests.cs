/*
 * Tests how a record gets its backing store from the ProxyData attribute on its class, and how the
 * store behaves. The small private record classes cover three cases: no attribute, an attribute
 * whose kind has no store class, and an attribute present only on a base class. The remaining
 * tests call ProxyDataFactory and BasicProxy directly.
 */
using Framework.Data;
using QuorData;

namespace Zarn.Tests.data.proxy;

public sealed class ProxyWrapperTests
{
    private sealed class PlainRecord : GameData
    {
        public void Set<T>(string key, T value) => SetProperty(key, value);

        public T Get<T>(string key) => GetProperty<T>(key);
    }

    [ProxyData(ProxyDataType.ParseObject)]
    private class ParseBacked : ProxyWrapper
    {
    }

    /// <summary>
    /// Carries no attribute of its own, which separates a declared kind from an inherited one.
    /// </summary>
    private sealed class ParseBackedChild : ParseBacked
    {
        public ParseBackedChild() : base()
        {
        }
    }

    [Fact]
    public void ClassWithoutProxyKindHasNoStoreAndReadsDefaults()
    {
        var record = new PlainRecord();
        record.Set("length", 5);

        // With no store the earlier write of 5 is dropped, so the int reads as 0 and the string as
        // null.
        Assert.Null(record.GetProxy());
        Assert.Equal(0, record.Get<int>("length"));
        Assert.Null(record.Get<string>("name"));
    }

    [Fact]
    public void KindWithoutStoreClassFailsConstruction()
    {
        var error = Assert.Throws<ArgumentException>(() => new ParseBacked());

        Assert.Equal("Failed to find proxy data with id ParseObject", error.Message);
    }

    [Fact]
    public void KindDeclaredOnlyOnABaseClassDoesNotCount()
    {
        Assert.Null(new ParseBackedChild().GetProxy());
        Assert.Null(ProxyDataFactory.Create(typeof(ParseBackedChild)));
    }

    [Fact]
    public void StoreIsBuiltByItsExactConstructor()
    {
        Assert.IsType<BasicProxy>(ProxyDataFactory.CreateProxy(typeof(BasicProxy), Array.Empty<Type>()));

        var noCtor = Assert.Throws<InvalidOperationException>(
            () => ProxyDataFactory.CreateProxy(typeof(BasicProxy), new[] { typeof(int) }, new object[] { 1 }));
        Assert.Equal("Failed to find a ctor for proxy data Framework.Data.BasicProxy", noCtor.Message);
        // object does have a parameterless constructor, so the lookup succeeds and the failure
        // comes from the cast to the proxy type.
        Assert.Throws<InvalidCastException>(() => ProxyDataFactory.CreateProxy(typeof(object)));
    }

    [Fact]
    public void NoClassServesParseObject() =>
        Assert.False(ProxyDataFactory.ProxyById.ContainsKey(ProxyDataType.ParseObject));

    [Fact]
    public void BasicProxyStoresReplacesAndForgetsNothing()
    {
        var proxy = new BasicProxy();
        proxy.SetProperty("unit", 1);
        proxy.SetProperty("unit", "DAYS");
        // A stored null and a key that was never set both read back as null, so GetProperty cannot
        // tell them apart.
        proxy.SetProperty("none", null);

        Assert.Equal("DAYS", proxy.GetProperty("unit"));
        Assert.Null(proxy.GetProperty("none"));
        Assert.Null(proxy.GetProperty("unknown"));
    }
}
