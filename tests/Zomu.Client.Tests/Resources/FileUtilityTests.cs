/*
 * Runs FileHelper and FilesUtil against real files in a temporary folder that is created before
 * each test and deleted after it. Write lays down the input files, and the tests then look at the
 * disk, the returned text or the thrown exception.
 */
using Zomu.Client.Resources.Assets;
using Zomu.Client.Tests.Support;

namespace Zomu.Client.Tests.Resources;

[Collection("EngineLog")]
public sealed class FileUtilityTests : IDisposable
{
    /// <summary>
    /// The GUID keeps runs apart. Backslashes are replaced so that paths joined with "/" use one
    /// separator throughout.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "zomu-files-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');

    public FileUtilityTests() => Directory.CreateDirectory(_root);

    public void Dispose()
    {
        // An IOException, such as from a file still in use, is swallowed so that cleanup cannot
        // fail a test that passed.
        try { Directory.Delete(_root, true); } catch (IOException) { }
    }

    private string Write(string relative, string text = "x")
    {
        var path = _root + "/" + relative;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// A dot in any part of the path counts, not just in the last one: for "v1.2/inner" only "v1.2"
    /// is created, because inner is taken for a file name.
    /// </summary>
    [Theory]
    [InlineData("files/data.txt", "files")]
    [InlineData("plain/folder", "plain/folder")]
    [InlineData("v1.2/inner", "v1.2")]
    public void CreateDirectory_takes_a_text_with_a_dot_as_a_file_path(string relative, string created)
    {
        FileHelper.CreateDirectory(_root + "/" + relative);
        Assert.True(Directory.Exists(_root + "/" + created));
        Assert.False(File.Exists(_root + "/" + relative));
        if (relative == "v1.2/inner") Assert.False(Directory.Exists(_root + "/v1.2/inner"));
    }

    [Fact]
    public void CopyFile_replaces_same_named_files_and_keeps_the_others_unless_asked_to_clear()
    {
        Write("src/a.ab", "new");
        Write("src/sub/b.ab", "new");
        Write("dst/a.ab", "old");
        Write("dst/keep.ab", "old");

        FilesUtil.copyFile(_root + "/src", _root + "/dst", false);
        Assert.Equal("new", File.ReadAllText(_root + "/dst/a.ab"));
        Assert.Equal("new", File.ReadAllText(_root + "/dst/sub/b.ab"));
        Assert.True(File.Exists(_root + "/dst/keep.ab"));

        // With true the target is emptied before copying, so keep.ab, which has no counterpart in
        // the source, disappears.
        FilesUtil.copyFile(_root + "/src", _root + "/dst", true);
        Assert.False(File.Exists(_root + "/dst/keep.ab"));
        Assert.True(File.Exists(_root + "/dst/sub/b.ab"));
    }

    [Fact]
    public void MoveFiles_then_deleteDirectory_leave_the_source_gone()
    {
        Write("src/sub/b.ab");
        FilesUtil.moveFiles(_root + "/src", _root + "/dst");
        Assert.True(File.Exists(_root + "/dst/sub/b.ab"));
        Assert.False(File.Exists(_root + "/src/sub/b.ab"));
        FilesUtil.deleteDirectory(_root + "/src");
        Assert.False(Directory.Exists(_root + "/src"));
        // Deleting a folder that does not exist must pass without an exception.
        FilesUtil.deleteDirectory(_root + "/none");
    }

    [Fact]
    public void The_md5_of_a_file_is_upper_case_hex_and_empty_text_when_missing()
    {
        Assert.Equal("D41D8CD98F00B204E9800998ECF8427E", FilesUtil.getFileMD5Value(Write("empty.bin", "")));
        using var log = new LogCapture();
        // A missing file gives empty text instead of an exception, so callers have to test for it
        // before comparing hashes.
        Assert.Equal(string.Empty, FilesUtil.getFileMD5Value(_root + "/missing.bin"));
        Assert.Equal(FilesUtil.CaseSensitiveSearchResult.NoMatch, FilesUtil.CaseSensitiveSearch(_root + "/missing.bin"));
        Assert.Equal(FilesUtil.CaseSensitiveSearchResult.ExactMatch, FilesUtil.CaseSensitiveSearch(_root + "/empty.bin"));
    }

    /// <summary>
    /// Both slash kinds separate folders, even mixed in one path, and only the last extension goes:
    /// "c.d.png" becomes "c.d".
    /// </summary>
    [Theory]
    [InlineData("a\\b/c.d.png", "c.d")]
    [InlineData("a/b\\c.d.png", "c.d")]
    [InlineData("name", "name")]
    public void GetFileName_drops_the_extension_and_every_folder(string path, string expected) =>
        Assert.Equal(expected, FileHelper.GetFileName(path));

    [Fact]
    public void Extension_helpers()
    {
        // Without a dot the whole name comes back, not an empty extension.
        Assert.Equal("name", FileHelper.GetExtend("name"));
        Assert.Equal(".bytes", FileHelper.GetExtend("x.bytes"));
        Assert.Equal("x.txt", FileHelper.ReplaceExtend("x.bytes", ".txt"));
        Assert.Equal("files", FileHelper.GetFolderName("a/files/data.txt"));
    }

    /// <summary>
    /// Copying into a subfolder would make the copy meet its own output. The refusal must come
    /// before anything is created, hence the final check, and the message is compared word for
    /// word.
    /// </summary>
    [Fact]
    public void A_folder_cannot_be_copied_into_itself()
    {
        Write("src/a.ab");
        var e = Assert.Throws<IOException>(() => FileHelper.CopyDirectory(_root + "/src", _root + "/src/inner", null, null));
        Assert.Equal("父目录不能拷贝到子目录！", e.Message);
        Assert.False(Directory.Exists(_root + "/src/inner"));
    }
}
