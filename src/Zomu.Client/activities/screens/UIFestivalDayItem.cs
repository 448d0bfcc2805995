/*
 * Draws one day of the festival login list as a grid row and sends the claim for it. Binding finds
 * the labels, sprites and reward cells once; each UpdateItem then takes a new day, looks up its
 * config row and redraws everything from the two. The day's state drives the look and the click: 2
 * is claimed, 1 is claimable, and other values leave only the button grey. Binding has to come
 * before the first update, since the update fills just the cells and tints that binding collected.
 */
using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>
/// One festival login day: its name and number picture, its rewards, and a button that claims the day while it is
/// claimable. A claimed day reads as claimed and the whole row takes no clicks.
/// </summary>
public sealed class UIFestivalDayItem : GridPartItem, IReleasable
{
    public UILabel? SevenName;
    public readonly List<UIBagItem> RewardItems = new();
    public GameObject? GetBtn;
    public UILabel? GetBtnLab;
    public UISprite? num;
    public ActivityDayLoginCfg? Cfg;
    public UIOperationsRecords.FestivalLoginDay? Day;

    /// <summary>The row's sprites with their layout tints, which colouring the row back would whiten.</summary>
    private readonly List<(UISprite sprite, Color color)> _tints = new();

    public UIFestivalDayItem()
    {
    }

    public UIFestivalDayItem(GameObject go) => OnBindItemElements(go, null, null);

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        widget = go.FindThenScript<UIWidget>("BJ") ?? widget;
        SevenName = go.FindThenScript<UILabel>("MissionName");
        GetBtn = go.FindCom("GetBtn");
        GetBtnLab = GetBtn.FindThenScript<UILabel>("Label");
        num = go.FindThenScript<UISprite>("Num");
        // Read before any update has coloured the row; read after a claimed day was drawn, the
        // list would hold the grey tints instead.
        foreach (var sprite in go.GetComponentsInChildren<UISprite>()) _tints.Add((sprite, sprite.color));
        if (go.FindCom("Grid") is { } cells)
        {
            // The child count only bounds the search; cells are found by name and gaps are
            // skipped. With three children named Item0, Item2 and Item5, the loop tries 0 to 2 and
            // keeps Item0 and Item2 as cells 0 and 1.
            for (var i = 0; i < cells.transform.childCount; i++)
            {
                GameObject? cell;
                using (ViewLookup.Quiet()) cell = cells.FindCom("Item" + i.ToString(CultureInfo.InvariantCulture));
                if (cell != null && BagItemUtil.GetBagItem(cell) is { } item) RewardItems.Add(item);
            }
        }
        if (GetBtn != null) MyEventListener.Get(GetBtn).onClick = _ => OnGet();
    }

    public override void UpdateItem(object? itemData)
    {
        Day = itemData as UIOperationsRecords.FestivalLoginDay;
        Cfg = Day != null ? ActivityDayCfgHelper.instance.GetCfg(Day.id) : null;
        // named by the day, so that a script can press a row's button
        if (gameObject != null) gameObject.name = "festday" + index.ToString(CultureInfo.InvariantCulture);
        // An item that is no festival day just empties the row; only a day whose config row is
        // missing is logged.
        if (Day != null && Cfg == null) OutLog.LogError("the festival day " + Day.id + " has no ActivityDayLoginCfg row; it is not shown", Environment.StackTrace);
        gameObject?.SetActive(Cfg != null);
        if (Day == null || Cfg == null) return;
        var claimed = Day.state == 2;
        if (claimed)
        {
            ColorUtil.Gray(gameObject, true);
        }
        else
        {
            ColorUtil.Colour(gameObject);
            foreach (var (sprite, color) in _tints) sprite.color = color;
        }
        if (GetBtnLab != null) GetBtnLab.text = Language.text(claimed ? "error_1839" : "GetAward");
        if (SevenName != null) SevenName.text = Cfg.Name;
        if (num != null) num.spriteName = Cfg.id.ToString(CultureInfo.InvariantCulture);
        // Rewards match cells by position: with five cells and three rewards, cells 3 and 4 are
        // hidden. Rewards beyond the last cell are not drawn.
        for (var i = 0; i < RewardItems.Count; i++)
        {
            var shown = i < Cfg.rewards.Count;
            RewardItems[i].gameObject?.SetActive(shown);
            if (shown) RewardItems[i].UpdateItem(Cfg.rewards[i]);
        }
        // Comes after the row's own colouring, which also reaches the button and would undo this.
        if (Day.state == 1) ColorUtil.Colour(GetBtn);
        else ColorUtil.Gray(GetBtn, true);
    }

    /// <summary>Whether the claim button takes clicks now.</summary>
    public bool CanClaim => GetBtn?.GetComponent<BoxCollider>() is not { enabled: false };

    /// <summary>
    /// Changes nothing on the row itself; the new state shows when the row is next updated.
    /// </summary>
    public void OnGet()
    {
        if (Cfg == null || Day is not { state: 1 }) return;
        UIOperationsRequest.GetFestivalItem(UIFestivalDayView.ActivityId, Cfg.id);
    }

    public void Dispose()
    {
        foreach (var cell in RewardItems) cell.Dispose();
        RewardItems.Clear();
    }
}
