namespace Zomu.Client.Guild;

/// <summary>The war hub's logic: the buy-attacks button asks first, then sends.</summary>
public sealed class UIGuildWarLogic : UIBaseLogic<UIGuildWarPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnAddCount = _ => AskBuyAttacks();
    }

    /// <summary>The question of buying attacks; the count shown changes only with the role's push.</summary>
    public static void AskBuyAttacks() =>
        UIDialog.ShowTwoBtn(Language.text("UI_BuyUnionCont_Show", WorldRule.buy_union_attack_count), "ui_yes", "ui_no", UIGuildRequest.GuildWar_BuyAttackCount, null, 0, false);
}
