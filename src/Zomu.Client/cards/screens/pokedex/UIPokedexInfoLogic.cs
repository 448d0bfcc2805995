namespace Zomu.Client.Cards;

/// <summary>The book's card screen's logic: the arrows walk the list the book's tab last produced; the question opens the card's introduction.</summary>
public sealed class UIPokedexInfoLogic : UIBaseLogic<UIPokedexInfoPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnLeftSwitchCard = _ => Switch(UIPokedexDataMgr.instance.GetCardLibliryLastIndex);
        p.OnRightSwitchCard = _ => Switch(UIPokedexDataMgr.instance.GetCardLibliryNextIndex);
        p.OnDetails = _ =>
        {
            if (panel?.curCfg is { } shown) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Card_Introduce, new PanelData(shown));
        };
    }

    private void Switch(Func<CardCfg, CardCfg> step)
    {
        if (panel?.curCfg is { } shown) panel.UpdateView(step(shown));
    }
}
