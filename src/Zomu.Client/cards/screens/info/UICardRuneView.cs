/*
 * Shows the card's rune groups and offers a one-key fill. Binding collects the group cells in
 * index order, and each update relies on that order, because a cell's position in allGroup picks
 * both its rune type and its area.
 */
using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>The rune tab: the card's five rune groups with their slots and attribute sums, and the one-key fill the server chooses for.</summary>
public sealed class UICardRuneView : UICardBaseView
{
    public List<UICardRuneGroupItem> allGroup = new();

    public UICardRuneView(UICardPanel? cardPanel, GameObject go)
        : base(cardPanel, go, true)
    {
    }

    /// <summary>The bag's entries a group takes, in bag order.</summary>
    public static List<GoodsRecord> Fitting(RuneType type)
    {
        var kinds = RuneSlotCfgHelper.instance.GetCfg(type)?.limitType;
        // A type with no slot row or no allowed kinds gives an empty list, never null.
        if (kinds == null || kinds.Count == 0) return new List<GoodsRecord>();
        return UIBagDataMgr.instance.bagAllList.FindAll(g => g.Cfg is { } row && kinds.Contains(row.childType));
    }

    public override void OnBindPanelElements()
    {
        if (go.FindCom("Scroll View/jingneng") is { } groups)
        {
            for (var i = 0; i < groups.transform.childCount; i++)
            {
                if (groups.FindCom("CardJingneng" + i.ToString(CultureInfo.InvariantCulture)) is { } group) allGroup.Add(new UICardRuneGroupItem(group));
            }
        }
        if (go.FindCom("YijianlvBtn") is { } oneKey)
        {
            MyEventListener.Get(oneKey).onClick = _ =>
            {
                // The card is read at click time, so one binding serves whichever card the panel
                // then shows.
                if (cardPanel?.cardVo is { } card) UICardRequest.YIJianJN(card.cardId);
            };
        }
    }

    public override void UpdateData(bool wantReset)
    {
        if (cardVo == null) return;
        for (var i = 0; i < allGroup.Count; i++)
        {
            // Areas count from 1 but rune types from 0: the cell at index 0 gets the runes of area
            // 1 and RuneType 0.
            var area = i + 1;
            allGroup[i].UpdateGroup(cardVo.runeVos?.FindAll(c => c.area == area) ?? new List<RuneData>(), (RuneType)i, cardVo.cardId);
        }
    }
}
