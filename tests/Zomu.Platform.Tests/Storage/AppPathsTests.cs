/*
 * Checks the static AppPaths: its default folders, the cache folder rule, overrides that refuse
 * escapes, and the shared store that follows the data folder. The settings are process-wide, so
 * the class runs in a collection of its own name and each test ends with a reset. xUnit makes a
 * new instance per test, which gives each one its own temporary folder.
 */
using Zomu.Platform.Storage;
using Zomu.Platform.Tests.Support;

namespace Zomu.Platform.Tests.Storage;

/// <summary>
/// Other classes that change AppPaths should join this collection, since xUnit runs the tests of
/// one collection one after another.
/// </summary>
[CollectionDefinition(Name)]
public sealed class AppPathsCollection
{
    public const string Name = "app paths";
}

[Collection(AppPathsCollection.Name)]
public sealed class AppPathsTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose()
    {
        // Reset comes first so that the static paths no longer point into the folder about to be
        // deleted.
        AppPaths.Reset();
        _temp.Dispose();
    }

    [Fact]
    public void DefaultsAreThePerUserZomuFolderAndTheAssetsBesideTheApp()
    {
        AppPaths.Reset();

        // Only the last part is compared, because the per-user folder above it differs by system
        // and account.
        Assert.Equal("Zomu", Path.GetFileName(AppPaths.DataFolder));
        Assert.Equal(Path.Combine(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory), "assets"), AppPaths.PackagedAssetsFolder);
    }

    /// <summary>The cache folder follows the base directory rule: an absolute $XDG_CACHE_HOME, else ~/.cache.</summary>
    [Theory]
    [InlineData("/var/cache/user-7", "/var/cache/user-7/Zomu")]
    [InlineData("relative/cache", "~/.cache/Zomu")]
    [InlineData("", "~/.cache/Zomu")]
    public void The_cache_folder_is_under_an_absolute_cache_home_or_else_the_home_folders_cache(string cacheHome, string expected)
    {
        // The XDG variable is not the rule on these systems, so the cases end early there and
        // count as passed.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return;
        var before = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        try
        {
            // Null removes the variable, so the empty row tests an unset one. The Reset that
            // follows makes AppPaths work out the folder again from the new value.
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", cacheHome.Length == 0 ? null : cacheHome);
            AppPaths.Reset();
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(expected.Replace("~", home, StringComparison.Ordinal), AppPaths.CacheFolder);
            // A folder set explicitly wins over the environment.
            AppPaths.CacheFolder = _temp.File("cache");
            Assert.Equal(_temp.File("cache"), AppPaths.CacheFolder);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", before);
        }
    }

    [Fact]
    public void OverriddenFoldersResolveRelativePathsAndRefuseEscapes()
    {
        // The two roots are siblings, so "../assets/ui.ab" leads from the data folder into the
        // other known root and must still be refused.
        AppPaths.DataFolder = _temp.File("data");
        AppPaths.PackagedAssetsFolder = _temp.File("assets");

        Assert.Equal(_temp.File("data/ZM_RES/setting.txt"), AppPaths.ResolveData("ZM_RES/setting.txt"));
        Assert.Equal(_temp.File("assets/ui.ab"), AppPaths.ResolvePackaged("ui.ab"));
        Assert.Throws<PathEscapeException>(() => AppPaths.ResolveData("../assets/ui.ab"));
        Assert.Throws<PathEscapeException>(() => AppPaths.ResolvePackaged("../data/prefs.json"));
        // The temporary path was only composed so far; this call is what creates the folder.
        Assert.True(Directory.Exists(AppPaths.EnsureDataFolder()));
        // File names are appended directly, so the URL has to end with a slash.
        Assert.Equal(new Uri(_temp.File("assets/ui.ab")).AbsoluteUri, AppPaths.PackagedAssetsUrl + "ui.ab");
    }
    [Fact]
    public void The_shared_store_and_the_device_id_it_keeps_follow_the_data_folder()
    {
        AppPaths.DataFolder = _temp.File("one");
        // The first read creates the id and stores it under folder "one".
        var id = Zomu.Platform.Device.SystemInfo.deviceUniqueIdentifier;
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(_temp.File("one/" + KeyValueStore.DefaultFileName), KeyValueStore.Shared.FilePath);
        // kept in the folder's file at once, so a store opened afresh there (the next start) has it
        Assert.Equal(id, new KeyValueStore(_temp.File("one/" + KeyValueStore.DefaultFileName)).GetString(Zomu.Platform.Device.SystemInfo.StoreKey));

        // Changing the folder redirects the shared store at once. Folder "two" has no id yet and
        // gets a new one; going back to "one" must bring back the first, so the id belongs to the
        // folder and not to the process.
        AppPaths.DataFolder = _temp.File("two");
        Assert.Equal(_temp.File("two/" + KeyValueStore.DefaultFileName), KeyValueStore.Shared.FilePath);
        Assert.NotEqual(id, Zomu.Platform.Device.SystemInfo.deviceUniqueIdentifier);
        AppPaths.DataFolder = _temp.File("one");
        Assert.Equal(id, Zomu.Platform.Device.SystemInfo.deviceUniqueIdentifier);
    }
}
