/*
 * Takes the attack push in InitData, then on show splits it into attacker and supporter with
 * UIBattleSuperSkillUtil and fills one side for each. A failure during the show is logged and not
 * passed on. Hiding empties both textures.
 */
namespace Zomu.Client.Battle.Presentation;

/// <summary>Our merge skill's cut-in: the two cards' half-body pictures, each with its voice, before the strike plays.</summary>
public sealed class UIBattleMergeCutInPanel : UIBasePanel
{
    public CardAttackPush? pushVo;
    public GameObject? attackerGo;
    public GameObject? supporterGo;
    public UITexture? attackerTexture;
    public UITexture? supporterTexture;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.TransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        attackerGo = gameObject.FindCom("Attacker");
        supporterGo = gameObject.FindCom("Supporter");
        attackerTexture = gameObject.FindThenScript<UITexture>("Attacker/bth/HeroBigTexture");
        supporterTexture = gameObject.FindThenScript<UITexture>("Supporter/HeroBigTexture");
    }

    public override void InitData(PanelData? data) => pushVo = data?.data as CardAttackPush;

    public override void OnShowPanel()
    {
        try
        {
            // With main card 7 and records for 7, 9 and 11, the attacker is 7 and the supporter
            // 11, as the last other record wins.
            var (attacker, supporter) = UIBattleSuperSkillUtil.Records(pushVo);
            // A missing record never reaches Show, and a card that is not on the map makes it
            // return false; either way that side is hidden.
            attackerGo?.SetActive(attacker != null && UIBattleSuperSkillUtil.Show(attacker, attackerTexture));
            supporterGo?.SetActive(supporter != null && UIBattleSuperSkillUtil.Show(supporter, supporterTexture));
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    public override void OnHidePanel()
    {
        if (attackerTexture != null) attackerTexture.mainTexture = null;
        if (supporterTexture != null) supporterTexture.mainTexture = null;
    }
}
