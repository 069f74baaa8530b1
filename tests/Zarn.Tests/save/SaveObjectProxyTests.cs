/*
 * Checks that a TimeLength keeps its unit and length in a SaveObjectProxy, under the keys Unit and
 * Length, without belonging to a storage.
 */
using Framework.Data;
using Framework.Save;

namespace Zarn.Tests.save;

public sealed class SaveObjectProxyTests
{
    [Fact]
    public void ADurationKeepsItsValuesInAnUnboundSaveObjectStore()
    {
        var time = new TimeLength { unit = TimeUnit.HOURS, length = 1.5f };

        var store = Assert.IsType<SaveObjectProxy>(time.GetProxy());
        Assert.Equal(string.Empty, store.Storage);
        Assert.Equal(TimeUnit.HOURS, store.GetProperty("Unit"));
        Assert.Equal(1.5f, store.GetProperty("Length"));
        Assert.Null(store.GetProperty("missing"));
        // Each duration needs a store of its own, or two durations would overwrite each other's
        // values.
        Assert.NotSame(store, new TimeLength().GetProxy());
        Assert.Equal(typeof(SaveObjectProxy), ProxyDataFactory.ProxyById[ProxyDataType.SaveObject]);
    }
}
