namespace Zomu.Client.Giant;

/// <summary>The copilots' side: physical and magic attack.</summary>
public sealed class UIGiantCopilotAttributeView(GameObject? root) : UIGiantSideAttributeView(root)
{
    protected override (long Value, long Base) Stat(GiantRecord giant, MonsterCfg monster, int line) =>
        line == 0 ? (giant.patk, monster.patk) : (giant.matk, monster.matk);
}
