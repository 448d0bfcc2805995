/*
 * Pairs both language tables with their helpers and checks each language's column name.
 */
namespace Zomu.Client.Config;

/// <summary>The text table and the languages it has columns for.</summary>
public sealed class LanguageTableRules : CfgContentRules
{
    public override IEnumerable<CfgTable> Tables()
    {
        yield return CfgTable.Of<LanguageCfg, LanguageCfgHelper>();
        // A blank row is enough here: its fields start as empty strings, so Column gives null only
        // for an unknown name.
        yield return CfgTable.Of<LanguageTypeCfg, LanguageTypeCfgHelper>()
            .Check(nameof(LanguageTypeCfg.LanguageName), (r, _) => new LanguageCfg().Column(r.LanguageName) == null
                ? new[] { $"\"{r.LanguageName}\" is no column of LanguageCfg" }
                : Array.Empty<string>());
    }
}
