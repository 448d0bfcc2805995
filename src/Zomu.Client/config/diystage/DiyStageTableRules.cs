/*
 * Declares the content checks of two tables: the resources need a name text and a non-empty
 * fileName, and the review rows need their text.
 */
namespace Zomu.Client.Config;

/// <summary>The plot editor's resources and the stage review texts.</summary>
public sealed class DiyStageTableRules : CfgContentRules
{
    public override IEnumerable<CfgTable> Tables()
    {
        // FileName() puts a folder before fileName for some kinds, so an empty cell would give a
        // bare folder path.
        yield return CfgTable.Of<DiyFileCfg, DiyFileCfgHelper>()
            .Text(nameof(DiyFileCfg._name), r => r._name)
            .Check(nameof(DiyFileCfg.fileName), (r, _) => r.fileName.Length == 0 ? new[] { "empty, but must name the resource" } : Array.Empty<string>());
        yield return CfgTable.Of<DiyExamineCfg, DiyExamineCfgHelper>()
            .Text(nameof(DiyExamineCfg.examine), r => r.examine);
    }
}
