/*
 * Keeps the attack push from InitData and on show gives its main attacker's record to
 * UIBattleSuperSkillUtil, which sets the picture and plays the voice. Hiding empties the texture.
 */
namespace Zomu.Client.Battle.Presentation;

/// <summary>Our super skill's cut-in: the card's half-body picture and its voice, before the strike plays.</summary>
public sealed class UIBattleSuperCutInPanel : UIBasePanel
{
    public CardAttackPush? pushVo;
    public UITexture? attackerTexture;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.TransparentBg_NotEvent);

    public override void OnBindPanelElements() => attackerTexture = gameObject.FindThenScript<UITexture>("Attacker/HeroBigTexture");

    public override void InitData(PanelData? data) => pushVo = data?.data as CardAttackPush;

    public override void OnShowPanel()
    {
        try
        {
            // Show's result is not used: without a main attacker, or with its card off the map,
            // the texture stays as it was and no voice plays.
            if (UIBattleSuperSkillUtil.Records(pushVo).attacker is { } attacker) UIBattleSuperSkillUtil.Show(attacker, attackerTexture);
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    public override void OnHidePanel()
    {
        if (attackerTexture != null) attackerTexture.mainTexture = null;
    }
}
