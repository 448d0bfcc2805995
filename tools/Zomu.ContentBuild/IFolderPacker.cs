namespace Zomu.ContentBuild;

/// <summary>
/// Turns the source files of one content folder into bundle entries. Each folder of content/ has its
/// packer, so a folder whose sources need converting (tables, for one) gets a packer of its own.
/// </summary>
public interface IFolderPacker
{
    /// <summary>The entries for the files of <paramref name="folder"/>; a bad source file is a <see cref="ContentBuildException"/>.</summary>
    IEnumerable<BundleEntry> Pack(string folder);
}
