/*
 * Checks that SafePath resolves a relative path under a root folder and refuses any that ends
 * outside it.
 */
using Zomu.Platform.Storage;
using Zomu.Platform.Tests.Support;

namespace Zomu.Platform.Tests.Storage;

public sealed class SafePathTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// What counts is where the path ends: "download/../ZM_RES/a.ab" steps back but stays inside.
    /// Backslashes separate folders on every system, and an empty path is the root itself.
    /// </summary>
    [Theory]
    [InlineData("ZM_RES/UpdateABMap.ab", "ZM_RES/UpdateABMap.ab")]
    [InlineData("download/../ZM_RES/a.ab", "ZM_RES/a.ab")]
    [InlineData("ZM_RES\\prefabs\\config.ab", "ZM_RES/prefabs/config.ab")]
    [InlineData("./setting.txt", "setting.txt")]
    [InlineData("", "")]
    public void PathsInsideTheRootResolveUnderIt(string relative, string expected)
    {
        var full = SafePath.Resolve(_temp.Path, relative);

        Assert.Equal(Path.GetFullPath(Path.Combine(_temp.Path, expected)), full);
    }

    /// <summary>
    /// "ZM_RES/../../outside.txt" goes down one level and up two. Rooted, share and drive forms are
    /// refused on every system, as is a null character. TryResolve and Resolve must agree.
    /// </summary>
    [Theory]
    [InlineData("..")]
    [InlineData("../outside.txt")]
    [InlineData("ZM_RES/../../outside.txt")]
    [InlineData("..\\outside.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("\\\\server\\share\\file")]
    [InlineData("C:/Windows/file")]
    [InlineData("name\0.txt")]
    public void PathsLeavingTheRootAreRefused(string relative)
    {
        Assert.False(SafePath.TryResolve(_temp.Path, relative, out _));
        Assert.Throws<PathEscapeException>(() => SafePath.Resolve(_temp.Path, relative));
    }

    [Fact]
    public void ASiblingFolderSharingTheRootsNameAsPrefixIsOutside()
    {
        // For a root "/tmp/x" this gives "/tmp/x-other/file.txt", which a bare text prefix test
        // would accept.
        var sibling = "../" + Path.GetFileName(_temp.Path) + "-other/file.txt";

        Assert.False(SafePath.TryResolve(_temp.Path, sibling, out _));
    }
}
