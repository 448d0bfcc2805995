/*
 * Wires the stronghold panel's buttons: setting a target opens the defence screen with the
 * stronghold, and both ways of giving one up go through Ask, which sends only after a yes.
 */
namespace Zomu.Client.Guild;

/// <summary>The stronghold detail's logic: each of the president's actions asks first; buying attacks asks as the hub does.</summary>
public sealed class UIGuildStrongholdInfoLogic : UIBaseLogic<UIGuildStrongholdInfoPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnCloseBtn = _ => p.Hide();
        p.OnSetWarTargetBtn = _ =>
        {
            if (p.Stronghold is { } hold) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GuildDrillSetDefense, new PanelData(hold));
        };
        p.OnGiveUpWarTargetBtn = _ => Ask(p, "UI_StrongHold_Cancel", UIGuildRequest.GuildWar_GIVEUPStrongHold);
        p.OnGiveUpStronghold = _ => Ask(p, "ui_guild_GiveUpTips", UIGuildRequest.GuildWar_CANCELStrongHold);
        p.OnAddCountBtn = _ => UIGuildWarLogic.AskBuyAttacks();
    }

    private static void Ask(UIGuildStrongholdInfoPanel p, string key, Action<int> send)
    {
        if (p.Stronghold is not { } hold) return;
        // Copied before the dialog opens, so a yes applies to the stronghold that was asked about
        // even if the panel has moved to another meanwhile.
        var id = hold.id;
        UIDialog.ShowTwoBtn(Language.text(key), "ui_yes", "ui_no", () => send(id), null, 0, false);
    }
}
