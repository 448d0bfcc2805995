namespace Zomu.Client.Activities;

/// <summary>
/// A seven-day login day as a list cell: the day's name, number and rewards, and a claim button that asks for the
/// day's reward; unlike the day row it draws no state, which the list's owner shows.
/// </summary>
public sealed class UISevenItem : GridPartItem, IReleasable
{
    public UILabel? SevenName;
    public readonly List<UIBagItem> RewardItems = new();
    public GameObject? GetBtn;
    public UILabel? GetBtnLab;
    public UISprite? num;
    public UISevenItemData? data;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        SevenName = go.FindThenScript<UILabel>("MissionName");
        GetBtn = go.FindCom("GetBtn");
        GetBtnLab = GetBtn.FindThenScript<UILabel>("Label");
        num = go.FindThenScript<UISprite>("Num");
        SevenDayRowParts.BindRewards(go, RewardItems);
        if (GetBtn != null) MyEventListener.Get(GetBtn).onClick = _ => SevenDayRowParts.Claim(data);
    }

    public override void UpdateItem(object? itemData)
    {
        if (SevenDayRowParts.DayOf(itemData) is not { } row) return;
        data = row;
        SevenDayRowParts.Show(row.cfgID, SevenName, num, RewardItems);
    }

    public void Dispose()
    {
        foreach (var cell in RewardItems) cell.Dispose();
    }
}
