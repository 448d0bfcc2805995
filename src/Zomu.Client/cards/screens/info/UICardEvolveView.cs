/*
 * Shows what a card needs for its next form and next star, and plays an effect when one of the two
 * succeeds. UpdateData picks which blocks are visible from the card's configuration rows and fills
 * the need cells; UpData only recounts those cells. Button taps go through the host panel's
 * delegates, so requests and checks lie outside the view. On success OnEvolve or OnUpStart adds an
 * effect copy and starts a timer, whose handler removes the copies and posts Card_Change, on which
 * the host reloads the card.
 */
using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>
/// The evolve tab: the advance to the card's next form (materials, gold and its button) and the up-star (the card's
/// own pieces, gold and its button), or the max-star mark. A confirmed step plays its effect first; the screen reloads
/// the card only when the effect has had its time.
/// </summary>
public sealed class UICardEvolveView : UICardBaseView
{
    public const string AdvanceFx = "FX_jingjie";
    public const string StarUpFx = "FX_jiaxing";

    /// <summary>How long the success effect plays before the screen reloads the card.</summary>
    public const int RefreshDelay = 2300;

    public GameObject? NormalEvolve;
    public UIGrid? NeedGrid;
    public List<UINeedItem> NE_Equip = new();
    public UILabel? NE_GoldCost;
    public GameObject? SuperEvolve;
    public GameObject? BtnEvolve;
    public GameObject? RobotPiece;
    public UILabel? RP_GoldCost;
    public UIGrid? PieceGrid;
    public List<UINeedItem> RP_Piece = new();
    public GameObject? MaxStar;
    public UILabel? PieceNum;
    public GameObject? FX_jingjie;
    public GameObject? FX_jiaxing;

    /// <summary>
    /// Set in the constructor body, so it does not exist yet while OnBindPanelElements runs from
    /// the base constructor. Both kinds of success hand this same handler to the timer.
    /// </summary>
    private readonly Handler _afterEffect;

    public UICardEvolveView(UICardPanel? cardPanel, GameObject go)
        : base(cardPanel, go, false)
    {
        _afterEffect = () =>
        {
            RemovePlayedEffects();
            MessageCenter.PostMessage(EMessage.Card_Change);
        };
    }

    public override void OnBindPanelElements()
    {
        NE_Equip = new List<UINeedItem>();
        RP_Piece = new List<UINeedItem>();
        NormalEvolve = go.FindCom("NormalEvolve");
        NeedGrid = go.FindThenScript<UIGrid>("NormalEvolve/Equipments");
        for (var i = 0; i < 4; i++)
        {
            // A cell missing from the view is skipped, so the list may hold fewer than four; the
            // fill methods therefore count by the list and not by a fixed number.
            if (go.FindCom("NormalEvolve/Equipments/Equip" + i.ToString(CultureInfo.InvariantCulture)) is { } cell) NE_Equip.Add(new UINeedItem(cell, false));
        }
        NE_GoldCost = go.FindThenScript<UILabel>("NormalEvolve/GoldCost");
        SuperEvolve = go.FindCom("SuperEvolve");
        BtnEvolve = go.FindCom("SuperEvolve/BtnEvolve");
        RobotPiece = go.FindCom("RobotPiece");
        RP_GoldCost = go.FindThenScript<UILabel>("RobotPiece/GoldCost");
        PieceGrid = go.FindThenScript<UIGrid>("RobotPiece/Grid");
        for (var i = 0; i < 2; i++)
        {
            if (go.FindCom("RobotPiece/Grid/Piece" + i.ToString(CultureInfo.InvariantCulture)) is { } cell) RP_Piece.Add(new UINeedItem(cell, true));
        }
        MaxStar = go.FindCom("MaxStar");
        PieceNum = go.FindThenScript<UILabel>("RobotPiece/wanning/PieceNum");
    }

    /// <summary>The three buttons run the info screen's actions, which check the costs.</summary>
    public void AddDelegate()
    {
        // The delegate is read from the panel at tap time, so it may be assigned after this
        // wiring; without a panel or a delegate the tap does nothing.
        Wire("NormalEvolve/Guide_CardInfo_BtnNormalEvolve", b => cardPanel?.OnNormalEvolve?.Invoke(b));
        if (BtnEvolve != null) MyEventListener.Get(BtnEvolve).onClick = b => cardPanel?.OnSuperEvolve?.Invoke(b);
        Wire("RobotPiece/BtnAddStar", b => cardPanel?.OnStarUp?.Invoke(b));
    }

    public override void UpdateData(bool wantReset)
    {
        var card = cardVo;
        // A card without its configuration row leaves the tab as it was last drawn.
        if (card?.cfg is not { } row) return;
        // advanceTo of 0 means there is no next form, and the advance block is hidden. If
        // advanceTo is set but the row is missing, the block still shows, with its need cells
        // hidden and a cost of 0.
        var advance = row.advanceTo != 0 ? card.AdvanceCfg : null;
        if (row.advanceTo != 0)
        {
            NormalEvolve?.SetActive(true);
            SuperEvolve?.SetActive(false);
            FillAdvance(advance);
            NeedGrid?.Reposition();
            if (NE_GoldCost != null) NE_GoldCost.text = Language.text("ui_Gold_Cost", advance?.coin ?? 0);
        }
        else
        {
            NormalEvolve?.SetActive(false);
            BtnEvolve?.SetActive(false);
            SuperEvolve?.SetActive(false);
        }
        var upstar = card.StarUpCfg;
        // The up-star block and the max-star mark exclude each other: a missing next-star row is
        // what counts as the maximum.
        RobotPiece?.SetActive(upstar != null);
        MaxStar?.SetActive(upstar == null);
        if (upstar != null)
        {
            if (RP_GoldCost != null) RP_GoldCost.text = Language.text("ui_Gold_Cost", upstar.coin);
            FillPieces(row, upstar);
            PieceGrid?.Reposition();
        }
        if (PieceNum != null) PieceNum.text = Language.text("UI_cards_ChangeP2", UIBagDataMgr.instance.GetItemNum(UIBagConst.UniversalPieceID));
    }

    /// <summary>Only the held and needed counts again: a reward of pieces came in.</summary>
    public void UpData()
    {
        if (cardVo == null) return;
        // The same rows decided in UpdateData whether the cells received items, so a recount is
        // only made where a row exists. Gold costs and the universal piece count stay as they are.
        if (cardVo.AdvanceCfg != null)
        {
            foreach (var cell in NE_Equip) cell.RefreshData();
        }
        if (cardVo.StarUpCfg != null)
        {
            foreach (var cell in RP_Piece) cell.RefreshData();
        }
    }

    public void OnEvolve() => Succeeded(ref FX_jingjie, AdvanceFx);

    public void OnUpStart() => Succeeded(ref FX_jiaxing, StarUpFx);

    public override void Dispose()
    {
        // Only the references to the loaded templates are dropped; the next success loads them
        // again through Succeeded.
        FX_jingjie = null;
        FX_jiaxing = null;
        foreach (var cell in NE_Equip) cell.Dispose();
        foreach (var cell in RP_Piece) cell.Dispose();
    }

    private void FillAdvance(CardAdvanceCfg? advance)
    {
        var items = advance?.needItem ?? new List<ItemData>();
        for (var i = 0; i < NE_Equip.Count; i++)
        {
            // Cells beyond the row's materials are hidden: with 3 materials and 4 cells, cells 0
            // to 2 are filled and cell 3 goes dark.
            if (i < items.Count) NE_Equip[i].UpdateData(items[i]);
            else NE_Equip[i].go.SetActive(false);
        }
    }

    private void FillPieces(CardCfg row, CardStarUpCfg upstar)
    {
        for (var i = 0; i < RP_Piece.Count; i++)
        {
            // Piece ids come from the card's row and amounts from the star row, paired by index,
            // so a cell needs both. Two ids with one amount fill cell 0 and hide cell 1.
            if (i < upstar.num.Count && i < row.pcs.Count) RP_Piece[i].UpdateData(new ItemData(row.pcs[i], upstar.num[i]));
            else RP_Piece[i].go.SetActive(false);
        }
    }

    /// <summary>
    /// The template is passed by reference so that the first load is kept in the caller's field and
    /// later successes only copy it. The reload is scheduled even when no effect could be loaded.
    /// </summary>
    private void Succeeded(ref GameObject? template, string name)
    {
        template ??= AssetMgr.LoadFx(name);
        if (template != null)
        {
            var copy = GameObjectUtil.AddChild2(go, template);
            // RemovePlayedEffects finds the copies by this exact name, so it must stay equal to
            // the constant.
            copy.name = name;
        }
        TimerManager.instance.DoOnce(RefreshDelay, _afterEffect, false);
    }

    /// <summary>Every success leaves a copy of its effect; once it has had its time the copy goes, so they do not pile up.</summary>
    private void RemovePlayedEffects()
    {
        foreach (var child in go.GetComponentsInChildren<Transform>(true))
        {
            // The two names form one pattern, so the parent check applies to both; only direct
            // children of this view's object are destroyed. Inactive ones are searched too.
            if (child.parent == go.transform && child.name is AdvanceFx or StarUpFx) EngineObject.Destroy(child.gameObject);
        }
    }

    private void Wire(string path, UIEventListener.VoidDelegate click)
    {
        if (go.FindCom(path) is { } button) MyEventListener.Get(button).onClick = click;
    }
}
