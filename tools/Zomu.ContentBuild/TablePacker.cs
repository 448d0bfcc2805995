using System.Text;
using Zomu.Client.Config.Framework;

namespace Zomu.ContentBuild;

/// <summary>
/// Packs each table source ("RowClass.txt", TAB-separated, one header line) into the table resource the
/// client reads, as the entry "rowclass.bytes".
/// </summary>
public sealed class TablePacker : IFolderPacker
{
    public IEnumerable<BundleEntry> Pack(string folder)
    {
        foreach (var file in FilePacker.SourceFiles(folder))
        {
            if (!string.Equals(Path.GetExtension(file), ".txt", StringComparison.OrdinalIgnoreCase))
                throw new ContentBuildException($"{file}: table sources must be .txt files named after their row class");
            var rowClass = Path.GetFileNameWithoutExtension(file);
            byte[] packed;
            try
            {
                packed = CfgTablePacker.PackFor(rowClass, File.ReadAllText(file, Encoding.UTF8));
            }
            catch (Exception e) when (e is not ContentBuildException)
            {
                throw new ContentBuildException($"{file}: {e.Message}");
            }
            yield return new BundleEntry(rowClass.ToLowerInvariant() + ".bytes", packed, file);
        }
    }
}
