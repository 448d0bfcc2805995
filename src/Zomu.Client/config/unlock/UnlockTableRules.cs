/*
 * Yields the player feature table, with a text check on its name key, and the guild module table
 * without column checks.
 */
namespace Zomu.Client.Config.Unlock;

/// <summary>The feature unlock tables.</summary>
public sealed class UnlockTableRules : CfgContentRules
{
    public override IEnumerable<CfgTable> Tables()
    {
        yield return CfgTable.Of<ModuleOpenCfg, ModuleOpenCfgHelper>()
            .Text(nameof(ModuleOpenCfg.name), r => r.name);
        yield return CfgTable.Of<GuildModuleOpenCfg, GuildModuleOpenCfgHelper>();
    }
}
