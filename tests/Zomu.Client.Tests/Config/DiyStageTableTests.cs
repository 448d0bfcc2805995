/*
 * Checks how an entry's kind and file name form its path, and how the lookup finds names by that
 * path and lists entries by kind.
 */
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;

namespace Zomu.Client.Tests.Config;

[Collection("EngineLog")]
public sealed class DiyStageTableTests
{
    /// <summary>
    /// Two kinds use the bare file name and two add a folder. None and undefined numbers such as 9
    /// give an empty path.
    /// </summary>
    [Theory]
    [InlineData(DiyFile.FX, "fx_sparks")]
    [InlineData(DiyFile.TQ, "fx_sparks")]
    [InlineData(DiyFile.YX, "Voice/fx_sparks")]
    [InlineData(DiyFile.YY, "Music/fx_sparks")]
    [InlineData(DiyFile.None, "")]
    [InlineData((DiyFile)9, "")]
    public void AnEntrysPathDependsOnItsKind(DiyFile kind, string path)
    {
        Assert.Equal(path, new DiyFileCfg { type = kind, fileName = "fx_sparks" }.FileName());
    }

    private static DiyFileCfgHelper Files(TableScope scope) => scope.Load<DiyFileCfgHelper, DiyFileCfg>(
        RowText.Of<DiyFileCfg>(("id", 1), ("type", 1), ("_name", "test_fx_a"), ("fileName", "fx_a")),
        RowText.Of<DiyFileCfg>(("id", 2), ("type", 2), ("_name", "test_hit"), ("fileName", "hit01")),
        RowText.Of<DiyFileCfg>(("id", 3), ("type", 1), ("_name", "test_fx_b"), ("fileName", "fx_b")));

    /// <summary>
    /// The whole path must match, including folder and letter case: "hit01" and "voice/hit01" miss
    /// the entry at "Voice/hit01" and give an empty name.
    /// </summary>
    [Theory]
    [InlineData("Voice/hit01", "test_hit")]
    [InlineData("hit01", "")]
    [InlineData("voice/hit01", "")]
    [InlineData("fx_b", "test_fx_b")]
    [InlineData("Music/gone", "")]
    public void AStepsFileIsNamedByTheEntryWhosePathItIs(string path, string name)
    {
        using var scope = new TableScope();
        Assert.Equal(name, Files(scope).GetName(path));
    }

    [Fact]
    public void EveryKindHasItsListInFileOrderAndANumberThatIsNoKindHasNone()
    {
        using var scope = new TableScope();
        var files = Files(scope);

        Assert.Equal(new[] { 1, 3 }, files.GetCfgList(1)!.Select(r => r.id));
        Assert.Same(files.GetCfgList(1), files.GetCfgList(1));
        // A known kind without entries has an empty list, while a number outside the kinds gives
        // null, so callers must tell the two apart.
        Assert.Empty(files.GetCfgList(0)!);
        Assert.Empty(files.GetCfgList(4)!);
        Assert.Null(files.GetCfgList(7));
        Assert.Null(files.GetCfgList(-1));
    }
}
