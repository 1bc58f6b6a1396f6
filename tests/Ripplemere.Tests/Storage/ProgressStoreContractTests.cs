/*
 * Runs the same reads and writes against the in-memory store and the SQLite store, so that tests
 * and fallbacks can rely on both behaving alike. Each theory takes a kind from Kinds and lets
 * Create turn it into a store. xUnit builds a new instance for every case, so each case starts
 * with an empty scratch directory.
 */
using Ripplemere.Engine.Storage;

namespace Ripplemere.Tests.Storage;

/// <summary>The rules that every progress store keeps, run against each kind of store.</summary>
public sealed class ProgressStoreContractTests : IDisposable
{
    private readonly ScratchDirectory directory = new();
    private readonly List<IDisposable> opened = [];

    public static TheoryData<string> Kinds => ["memory", "sqlite"];

    public void Dispose()
    {
        // Stores close before their directory goes, since an open database file can block its
        // deletion on some systems.
        opened.ForEach(store => store.Dispose());
        directory.Dispose();
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AbsentKeyReadsAsEmptyOfEveryType(string kind)
    {
        var store = Create(kind);

        Assert.False(store.HasKey("BGMVolume"));
        Assert.Equal(0, store.GetInt("BGMVolume"));
        Assert.Equal(0f, store.GetFloat("BGMVolume"));
        Assert.Equal("", store.GetString("BGMVolume"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void KeyOfAnotherTypeReadsAsEmptyButExists(string kind)
    {
        var store = Create(kind);
        store.SetInt("Level", 3);
        store.SetFloat("FishSpeed", 1.5f);
        store.SetString("Tips", "10");

        Assert.True(store.HasKey("Level"));
        Assert.Equal(3, store.GetInt("Level"));
        Assert.Equal(0f, store.GetFloat("Level"));
        Assert.Equal("", store.GetString("Level"));
        Assert.Equal(1.5f, store.GetFloat("FishSpeed"));
        // A stored 1.5 is not cut down to 1: reading as another type converts nothing and gives
        // zero.
        Assert.Equal(0, store.GetInt("FishSpeed"));
        Assert.Equal("10", store.GetString("Tips"));
        Assert.Equal(0, store.GetInt("Tips"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void WriteOfAnotherTypeReplacesTheValue(string kind)
    {
        var store = Create(kind);
        store.SetInt("relief", 1);

        store.SetFloat("relief", 1f);

        // A key holds one value of one type, so the earlier int 1 must not survive beside the
        // float.
        Assert.Equal(0, store.GetInt("relief"));
        Assert.Equal(1f, store.GetFloat("relief"));
    }

    private IProgressStore Create(string kind)
    {
        if (kind == "memory")
        {
            return new MemoryProgressStore();
        }
        var store = SqliteProgressStore.Open(directory.Path);
        opened.Add(store);
        return store;
    }
}
