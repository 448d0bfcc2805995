namespace Zomu.Client.Config;

/// <summary>The copy tables: so far the story lines a new role chooses from.</summary>
public sealed class CopyTableRules : CfgContentRules
{
    public override IEnumerable<CfgTable> Tables()
    {
        yield return CfgTable.Of<PlayCfg, PlayCfgHelper>();
    }
}
