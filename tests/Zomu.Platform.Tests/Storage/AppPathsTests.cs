using Zomu.Platform.Storage;
using Zomu.Platform.Tests.Support;

namespace Zomu.Platform.Tests.Storage;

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
        AppPaths.Reset();
        _temp.Dispose();
    }

    [Fact]
    public void DefaultsAreThePerUserZomuFolderAndTheAssetsBesideTheApp()
    {
        AppPaths.Reset();

        Assert.Equal("Zomu", Path.GetFileName(AppPaths.DataFolder));
        Assert.Equal(Path.Combine(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory), "assets"), AppPaths.PackagedAssetsFolder);
    }

    [Fact]
    public void OverriddenFoldersResolveRelativePathsAndRefuseEscapes()
    {
        AppPaths.DataFolder = _temp.File("data");
        AppPaths.PackagedAssetsFolder = _temp.File("assets");

        Assert.Equal(_temp.File("data/ZM_RES/setting.txt"), AppPaths.ResolveData("ZM_RES/setting.txt"));
        Assert.Equal(_temp.File("assets/ui.ab"), AppPaths.ResolvePackaged("ui.ab"));
        Assert.Throws<PathEscapeException>(() => AppPaths.ResolveData("../assets/ui.ab"));
        Assert.Throws<PathEscapeException>(() => AppPaths.ResolvePackaged("../data/prefs.json"));
        Assert.True(Directory.Exists(AppPaths.EnsureDataFolder()));
        Assert.Equal(new Uri(_temp.File("assets/ui.ab")).AbsoluteUri, AppPaths.PackagedAssetsUrl + "ui.ab");
    }
}
