/*
 * Checks the key-value store against a real file: what survives reopening, what stays in memory,
 * how value kinds are kept apart, and what happens to an unreadable file. The constructor reads
 * the file and Save writes it, so a restart is imitated by constructing a second store on the same
 * path. A LogCapture runs throughout each test, because the store reports a corrupt file through
 * the engine's log; the collection keeps other log tests from adding lines.
 */
using Zomu.Platform.Storage;
using Zomu.Platform.Tests.Support;

namespace Zomu.Platform.Tests.Storage;

[Collection(EngineLogCollection.Name)]
public sealed class KeyValueStoreTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _temp.Dispose();
    }

    /// <summary>
    /// Only a path: the file doesn't exist until a test writes it or a store saves.
    /// </summary>
    private string StoreFile => _temp.File("prefs.json");

    [Fact]
    public void SavedValuesSurviveARestart()
    {
        var store = new KeyValueStore(StoreFile);
        store.SetInt("OpeningAdvalice", 3);
        store.SetFloat("volume", 0.35f);
        // JSON has no number for infinity, so the store must write it in a form it can read back.
        store.SetFloat("odd", float.NegativeInfinity);
        store.SetString("aliceOpeningAdv_Switch", "on \"quoted\" ünïcode");
        store.SetString("empty", "");
        Assert.True(store.Save());

        var reopened = new KeyValueStore(StoreFile);

        Assert.Equal(3, reopened.GetInt("OpeningAdvalice"));
        Assert.Equal(0.35f, reopened.GetFloat("volume"));
        Assert.Equal(float.NegativeInfinity, reopened.GetFloat("odd"));
        Assert.Equal("on \"quoted\" ünïcode", reopened.GetString("aliceOpeningAdv_Switch"));
        // An empty text is still a stored entry, not a missing key.
        Assert.True(reopened.HasKey("empty"));
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void UnsavedChangesAreNotOnDisk()
    {
        var store = new KeyValueStore(StoreFile);
        store.SetInt("kept", 1);
        store.Save();
        // Set and delete change only memory until the next Save, so the reopened store sees the
        // file as first saved: "kept" is there and "lost" is not.
        store.SetInt("lost", 2);
        store.DeleteKey("kept");

        var reopened = new KeyValueStore(StoreFile);

        Assert.Equal(1, reopened.GetInt("kept"));
        Assert.False(reopened.HasKey("lost"));
    }

    [Fact]
    public void AKeyHoldsOneKindAndOtherKindsReadAsTheDefault()
    {
        var store = new KeyValueStore(StoreFile);
        store.SetInt("k", 7);

        // Nothing is converted: the stored int 7 reads as 0 when a float is asked for, not as 7.
        Assert.Equal(0f, store.GetFloat("k"));
        Assert.Equal("fallback", store.GetString("k", "fallback"));
        Assert.Equal(-1, store.GetInt("missing", -1));

        // Writing another kind replaces the entry, so the former int is gone and GetInt falls back
        // to 5.
        store.SetString("k", "now text");
        Assert.Equal(5, store.GetInt("k", 5));
        Assert.Equal("now text", store.GetString("k"));
    }

    [Fact]
    public void DeletingKeysAndEverythingIsSavedToo()
    {
        var store = new KeyValueStore(StoreFile);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Save();

        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        store.Save();
        // The store is constructed once, when the method group is formed, and then answers for
        // both keys.
        Assert.Equal(new[] { false, true }, new[] { "a", "b" }.Select(new KeyValueStore(StoreFile).HasKey));

        store.DeleteAll();
        store.Save();
        Assert.False(new KeyValueStore(StoreFile).HasKey("b"));
    }

    /// <summary>
    /// The rows are cut-off JSON, a wrong top level, a value that doesn't fit its type, an unknown
    /// type and binary data. One bad entry in otherwise valid JSON condemns the whole file.
    /// </summary>
    [Theory]
    [InlineData("{ \"entries\": { \"a\": { \"type\": \"int\", \"value\": 1 } ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"entries\": { \"a\": { \"type\": \"int\", \"value\": \"one\" } } }")]
    [InlineData("{ \"entries\": { \"a\": { \"type\": \"colour\", \"value\": 1 } } }")]
    [InlineData("\u0000\u0001binary")]
    public void ACorruptFileIsMovedAsideAndTheStoreStartsEmpty(string content)
    {
        File.WriteAllText(StoreFile, content);

        var store = new KeyValueStore(StoreFile);

        Assert.False(store.HasKey("a"));
        Assert.NotNull(store.SetAsidePath);
        Assert.Equal(content, File.ReadAllText(store.SetAsidePath));
        // Moved, not copied: the old name must be free again.
        Assert.False(File.Exists(StoreFile));
        // Exactly one error is allowed, and it must name both paths so that a user can find the
        // old data.
        var error = _log.SingleError();
        Assert.Contains(StoreFile, error);
        Assert.Contains(store.SetAsidePath, error);

        // saving afterwards writes a fresh file and leaves the set-aside copy alone
        store.SetInt("a", 2);
        store.Save();
        Assert.Equal(2, new KeyValueStore(StoreFile).GetInt("a"));
        Assert.Equal(content, File.ReadAllText(store.SetAsidePath));
    }

    [Fact]
    public void TwoCorruptFilesInARowAreBothKept()
    {
        File.WriteAllText(StoreFile, "first");
        // Constructing the store is enough to move the file aside. The second copy needs a
        // different name even when made moments later, or it would overwrite the first.
        var first = new KeyValueStore(StoreFile).SetAsidePath;
        File.WriteAllText(StoreFile, "second");
        var second = new KeyValueStore(StoreFile).SetAsidePath;

        Assert.NotEqual(first, second);
        Assert.Equal("first", File.ReadAllText(first!));
        Assert.Equal("second", File.ReadAllText(second!));
    }
}
