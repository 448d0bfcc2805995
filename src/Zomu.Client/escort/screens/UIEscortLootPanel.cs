/*
 * Shows one car as a loot target beside the player's own loot team. InitData takes the car's
 * record from the panel data and has to run before OnShowPanel, which draws the car and its owner
 * and ends in SetFightCard. The team is not kept here: SetFightCard reads it from UIEscortDataMgr,
 * and the logic calls it again on Escort_LootCardChange. Both power labels go through Power.
 */
using System.Globalization;

namespace Zomu.Client.Arena;

/// <summary>The loot screen: the target car with its owner, load and power, and the player's confirmed loot team.</summary>
public sealed class UIEscortLootPanel : UIBasePanel
{
    public UIEventListener.VoidDelegate? OnSet;
    public UIEventListener.VoidDelegate? OnStart;
    public UIEscortRecords.EscortDetailRecord? data;
    public UIEscortCarItem? Target;
    public UISprite? MoneyIcon;
    public UILabel? MoneyNum;
    public UITexture? otherIcon;
    public UILabel? otherName;
    public UILabel? otherLevel;
    public UILabel? otherFightForce;
    public UIGrid? myCardGrid;
    /// <summary>
    /// Cells are only ever added; a smaller team hides the surplus ones for later reuse.
    /// </summary>
    public readonly List<PartCardItem> myCardList = new();
    public readonly CardItemOptions options = new(null, true, true, true, false, false, false, 1f, false, false, false, false);
    public UILabel? myFightForce;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        // Needs both the node and the road's car prefab; if either is missing, Target stays null
        // and OnShowPanel skips the car widget.
        if (gameObject.FindCom("Target") is { } node && AssetMgr.LoadUIPrefab(UIEscortPanel.CarView) is { } car)
        {
            var go = GameObjectUtil.AddChild(node, car);
            go.name = car.name;
            ViewText.Localise(go);
            Target = new UIEscortCarItem(go);
            // the target stands still: its time to arrival is the road's to show
            Target.time?.gameObject.SetActive(false);
            using (ViewLookup.Quiet()) go.FindCom("TimeBg")?.SetActive(false);
        }
        MoneyIcon = gameObject.FindThenScript<UISprite>("Money/MoneyIcon");
        MoneyNum = gameObject.FindThenScript<UILabel>("Money/MoneyNum");
        otherIcon = gameObject.FindThenScript<UITexture>("Other/otherIcon");
        otherName = gameObject.FindThenScript<UILabel>("Other/otherName");
        otherLevel = gameObject.FindThenScript<UILabel>("Other/otherLevel");
        otherFightForce = gameObject.FindThenScript<UILabel>("Other/otherFightForce");
        myCardGrid = gameObject.FindThenScript<UIGrid>("My/myCardGrid");
        myFightForce = gameObject.FindThenScript<UILabel>("My/myFightForce");
        // OnSet and OnStart are read at click time, so the logic may set them after binding.
        if (gameObject.FindCom("SetBtn") is { } set) MyEventListener.Get(set).onClick = g => OnSet?.Invoke(g);
        if (gameObject.FindCom("StartBtn") is { } start) MyEventListener.Get(start).onClick = g => OnStart?.Invoke(g);
    }

    /// <summary>
    /// A missing payload or one of another type becomes null, which OnShowPanel logs; it also
    /// replaces the car of an earlier opening.
    /// </summary>
    public override void InitData(PanelData? panelData) => data = panelData?.data as UIEscortRecords.EscortDetailRecord;

    public override void OnShowPanel()
    {
        if (data is not { } car)
        {
            OutLog.LogError("the loot screen opened without a car", Environment.StackTrace);
            // Leaves before SetFightCard too, so the widgets keep whatever they held.
            return;
        }
        Target?.UpdateItem(car, false);
        // Without a config row the icon name is emptied, so the previous target's icon does not
        // stay.
        if (MoneyIcon != null) MoneyIcon.spriteName = car.Cfg is { } row ? UIShopUtil.GetIconName((MoneyType)row.itemId) : string.Empty;
        if (MoneyNum != null) MoneyNum.text = car.restNum.ToString(CultureInfo.InvariantCulture);
        var owner = car.playerInfo;
        if (otherIcon != null) otherIcon.mainTexture = UIEscortUtil.HeadIcon(owner?.icon);
        if (otherName != null) otherName.text = LabelTextUtil.Name(owner?.name);
        if (otherLevel != null) otherLevel.text = Language.text("ui_friend_level", owner?.level ?? 0);
        if (otherFightForce != null) otherFightForce.text = Power(car.cardList).ToString(CultureInfo.InvariantCulture);
        SetFightCard();
    }

    public override void OnHidePanel() => AssetMgr.instance.ReleaseUnusedAsset();

    /// <summary>The confirmed loot team in its cells, surplus cells hidden, and its total power.</summary>
    public void SetFightCard()
    {
        var team = UIEscortDataMgr.instance.LootCardList;
        // Makes only the missing cells: a team of five with three cells adds two. If no cell can
        // be made the loop has to end, since the count would not grow.
        while (myCardList.Count < team.Count)
        {
            if (CardItemUtil.GetCardItem(myCardGrid?.gameObject, options) is not { } cell) break;
            myCardList.Add(cell);
        }
        for (var i = 0; i < myCardList.Count; i++)
        {
            // Each cell is switched both ways: when the team shrinks from five to two, cells 0 and
            // 1 are refilled and 2 to 4 are hidden.
            var shown = i < team.Count;
            myCardList[i].gameObject?.SetActive(shown);
            if (shown) myCardList[i].UpdateItem(team[i]);
        }
        // Runs after the cells are switched on or off, so the layout works on the final set.
        myCardGrid?.Reposition();
        // Sums the whole team, including cards that got no cell.
        if (myFightForce != null) myFightForce.text = Power(team).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The sum of the cards' powers, in 64 bits.</summary>
    public static long Power(IEnumerable<PlayerCardRecord?> cards) => cards.Sum(c => c?.fighting ?? 0L);
}
