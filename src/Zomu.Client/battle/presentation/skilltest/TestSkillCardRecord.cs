namespace Zomu.Client.Battle.Presentation;

/// <summary>What an actor of the skill-effect test scene is made from.</summary>
public sealed class TestSkillCardRecord
{
    public string cardName = string.Empty;
    public int x;
    public int y;
    public EDirection d;
    public string alias = string.Empty;
}
