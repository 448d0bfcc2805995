namespace Zomu.Client.Cards;

/// <summary>
/// The awakening tab: the card before and after its awakening and the slot of the card to consume, with the gold; for
/// a card that must first advance, what its next awakening form asks. The button waits for a new choice after every
/// redraw, so a choice made for another card or before a change is never sent.
/// </summary>
public sealed class UICardSuperEvolveView : UICardBaseView
{
    public const string Rules = "ui_titel_awaken|ui_tips_awaken";

    /// <summary>How many card rows above a card its next awakening form is looked for.</summary>
    public const int FormsAhead = 9;

    public UILabel? MaxJieLabel;
    public GameObject? Unlock;
    public UISprite? UnlockSprite;
    public GameObject? UnlockLabelObj;
    public List<UISprite>? UnlockStar;
    public UIGrid? StarGrid;
    public GameObject? UnLockLabel2Obj;
    public GameObject? BeforeAwakenpanel;
    public UICardAwakenItem? BeforeCard;
    public UICardAwakenItem? AfterCard;
    public UICardAwakenItem? ConsumeCard;
    public GameObject? BtnEvolve;
    public GameObject? gold;
    public UILabel? goldLabel;
    public bool IsAwaken;

    public UICardSuperEvolveView(UICardPanel? cardPanel, GameObject go)
        : base(cardPanel, go, false)
    {
    }

    public override void OnBindPanelElements()
    {
        MaxJieLabel = go.FindThenScript<UILabel>("MaxJieLabel");
        Unlock = go.FindCom("Unlock");
        UnlockSprite = go.FindThenScript<UISprite>("Unlock/Sprite");
        UnlockLabelObj = go.FindCom("Unlock/UnlookLabel");
        StarGrid = go.FindThenScript<UIGrid>("Unlock/Star");
        UnLockLabel2Obj = go.FindCom("Unlock/UnlookLabel2");
        BeforeAwakenpanel = go.FindCom("Awaken");
        BeforeCard = UICardAwakenItem.Under(go.FindCom("Awaken/BeforeCard"));
        AfterCard = UICardAwakenItem.Under(go.FindCom("Awaken/AfterCard"));
        ConsumeCard = UICardAwakenItem.Under(go.FindCom("Awaken/ConsumeCard"));
        BtnEvolve = go.FindCom("Awaken/BtnEvolve");
        gold = go.FindCom("Awaken/gold");
        goldLabel = go.FindThenScript<UILabel>("Awaken/gold/Label");
        if (go.FindCom("TipsBtn") is { } tips) MyEventListener.Get(tips).onClick = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.WorkShop_Rule, new PanelData(Rules));
        if (BtnEvolve != null) MyEventListener.Get(BtnEvolve).onClick = _ => OnAwakenClick();
    }

    public override void UpdateData(bool wantReset)
    {
        if (cardVo?.cfg is not { } cfg) return;
        var row = cardVo.EvolutionCfg;
        IsAwaken = row != null;
        BeforeAwakenpanel?.SetActive(IsAwaken);
        gold?.SetActive(IsAwaken);
        if (cfg.super_evolution_id != 0 || cfg.advanceTo != 0)
        {
            MaxJieLabel?.gameObject.SetActive(false);
            if (cfg.super_evolution_id != 0) Unlock?.SetActive(false);
            else NextForm(cfg);
        }
        else
        {
            MaxJieLabel?.gameObject.SetActive(true);
            Unlock?.SetActive(false);
        }
        if (row != null)
        {
            BeforeCard?.UpdateItem(cardVo, true);
            AfterCard?.UpdateItem(cardVo, false);
            ConsumeCard?.UpdateItem(cardVo);
            Gold(row);
        }
        ColorUtil.Gray(BtnEvolve, true);
    }

    /// <summary>A card was chosen to consume: it shows in its slot and the button takes touches.</summary>
    public void RefreshData()
    {
        if (cardVo?.EvolutionCfg is not { } row || UICardDataMgr.instance.AwakenSelenCard is not { } chosen) return;
        ColorUtil.Colour(BtnEvolve);
        ConsumeCard?.Refresh(chosen);
        Gold(row);
    }

    public void OnAwakenClick()
    {
        if (cardVo?.EvolutionCfg is not { } row || UICardDataMgr.instance.AwakenSelenCard is not { } chosen) return;
        if (cardVo.star < row.star)
        {
            UIDialog.JustShowText(Language.text("ui_JXxsbugou", row.star));
            return;
        }
        var id = cardVo.cardId;
        if (chosen.star <= row.copyCardStar && (chosen.cfg?.Quality() ?? 0) <= row.copyCardQuality) UICardRequest.TransferCard(id, chosen.cardId);
        else UIDialog.ShowTwoBtn(Language.text("ui_JXkptunshi"), () => UICardRequest.TransferCard(id, chosen.cardId), null);
    }

    /// <summary>The first of the next card rows that awakens: the quality and the stars it asks that the card lacks.</summary>
    private void NextForm(CardCfg cfg)
    {
        Unlock?.SetActive(true);
        for (var id = cfg.id + 1; id <= cfg.id + FormsAhead; id++)
        {
            if (CardCfgHelper.instance.GetCfg(id) is not { super_evolution_id: not 0 } next) continue;
            var higher = cfg.Quality() < next.Quality();
            UnLockLabel2Obj?.SetActive(higher);
            UnlockSprite?.gameObject.SetActive(higher);
            if (higher && UnlockSprite != null) UnlockSprite.spriteName = next.stageIcon;
            var need = CardEvolutionCfgHelper.instance.GetCfg(next.super_evolution_id)?.star ?? 0;
            var short_ = cardVo!.star < need;
            UnlockLabelObj?.SetActive(short_);
            StarGrid?.gameObject.SetActive(short_);
            if (short_) UnlockStar = CardUtil.CardSetStars(need, PartCardItem.StarView, StarGrid, UnlockStar);
            return;
        }
    }

    private void Gold(CardEvolutionCfg row)
    {
        if (goldLabel == null) return;
        goldLabel.text = row.gold.ToString(System.Globalization.CultureInfo.InvariantCulture);
        goldLabel.color = (PlayerData.playerVo?.gold ?? 0) < row.gold ? Color.red : Color.white;
    }
}
