/*
 * Binds one row object of the choose-car list to one config row at a time. The constructor looks
 * up the widgets by path and wires the start button; UpdateItem then writes a config row into
 * whichever widgets were found. The two meet in CurrentData, which UpdateItem sets and the click
 * handler reads, so a reused row starts the car type it shows now.
 */
using System.Globalization;

namespace Zomu.Client.Arena;

/// <summary>One car-type row of the choose-car screen: name, journey time, load, price and look.</summary>
public sealed class UIEscortChooseCarItem
{
    public readonly GameObject go;
    public EscortCfg? CurrentData;
    public readonly UILabel? Name;
    public readonly UILabel? CostTime;
    public readonly UISprite? GoodsIcon;
    public readonly UILabel? GoodsNum;
    public readonly UILabel? CostDiamonds;
    public readonly GameObject? AType;
    public readonly GameObject? BType;
    public readonly GameObject? CType;

    public UIEscortChooseCarItem(GameObject go, Action<EscortCfg> onStart)
    {
        this.go = go;
        Name = go.FindThenScript<UILabel>("Name");
        CostTime = go.FindThenScript<UILabel>("CostTime");
        GoodsIcon = go.FindThenScript<UISprite>("Goods/GoodsIcon");
        GoodsNum = go.FindThenScript<UILabel>("Goods/GoodsNum");
        CostDiamonds = go.FindThenScript<UILabel>("StartBtn/CostDiamonds");
        AType = go.FindCom("Car/AType");
        BType = go.FindCom("Car/BType");
        CType = go.FindCom("Car/CType");
        if (go.FindCom("StartBtn") is { } start)
        {
            MyEventListener.Get(start).onClick = _ =>
            {
                // Read at click time rather than captured when wired; a click before the first
                // UpdateItem does nothing.
                if (CurrentData != null) onStart(CurrentData);
            };
        }
    }

    public void UpdateItem(EscortCfg row)
    {
        ArgumentNullException.ThrowIfNull(row);
        CurrentData = row;
        // The panel switches off rows beyond the table's length, so a row taken back into use has
        // to be switched on again.
        go.SetActive(true);
        if (Name != null) Name.text = LabelTextUtil.Escape(row.CarName);
        if (CostTime != null) CostTime.text = UIEscortUtil.GetCostTimeText(row.finishTime);
        if (GoodsIcon != null) GoodsIcon.spriteName = UIShopUtil.GetIconName((MoneyType)row.itemId);
        if (GoodsNum != null) GoodsNum.text = row.itemNum.ToString(CultureInfo.InvariantCulture);
        if (CostDiamonds != null) CostDiamonds.text = UIEscortUtil.GetCostDiamonds(row.needDiamond);
        // Each look is set both ways, so a reused row drops its former one: going from AType to
        // BType turns the first off and the second on.
        AType?.SetActive(row.type == EscortType.AType);
        BType?.SetActive(row.type == EscortType.BType);
        CType?.SetActive(row.type == EscortType.CType);
    }
}
