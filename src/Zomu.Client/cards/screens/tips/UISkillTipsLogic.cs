namespace Zomu.Client.Cards;

/// <summary>The skill tips popup opens and closes with the caller's press; it has nothing to wire.</summary>
public sealed class UISkillTipsLogic : UIBaseLogic<UISkillTipsPanel>
{
    public override void InitPanel()
    {
    }
}
