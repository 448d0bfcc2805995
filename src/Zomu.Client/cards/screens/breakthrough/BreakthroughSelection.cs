namespace Zomu.Client.Cards;

/// <summary>What the bottom strip shows: a node (type 1) or a tree's skill (type 2).</summary>
public sealed class BreakthroughSelection
{
    public const int Node = 1;
    public const int Skill = 2;

    public int type;
    public BreakthroughNodeState? attItem;
    public BreakthroughCfg? breach;
    public bool IsSkillTuPo;
    public bool isSkillJies;
}
