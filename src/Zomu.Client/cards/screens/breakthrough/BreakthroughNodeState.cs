namespace Zomu.Client.Cards;

/// <summary>One node of a breakthrough tree as drawn for a card: the row it shows, the cost of its next step and its state.</summary>
public sealed class BreakthroughNodeState
{
    public ESkillType SkillType;
    public int NodeMaxLevel;
    public BreakthroughNodeCfg? Breach;
    public string TuPoItemStr = string.Empty;

    /// <summary>The node has been started.</summary>
    public bool IsTuPo;

    public bool IsFullLevel;

    /// <summary>The node is further out than the next to start, or its cost cannot be shown: its button stays off.</summary>
    public bool IsHideTu;

    /// <summary>The node's own level as drawn; 0 before it starts.</summary>
    public int BackLevel() => IsTuPo ? Breach?.nodeLevel ?? 0 : 0;
}
