namespace Zomu.Client.Giant;

/// <summary>The main pilots' side: HP and MP.</summary>
public sealed class UIGiantMainAttributeView(GameObject? root) : UIGiantSideAttributeView(root)
{
    protected override (long Value, long Base) Stat(GiantRecord giant, MonsterCfg monster, int line) =>
        line == 0 ? (giant.hp, monster.hp) : (giant.mp, monster.mp);
}
