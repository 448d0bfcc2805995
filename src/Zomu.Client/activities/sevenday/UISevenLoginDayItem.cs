/*
 * Draws one login day and sends its claim when the button is pressed. After binding,
 * UpdateItem(object) stores the day for the claim and hands its id to UpdateItem(int), which fills
 * the name, number and rewards and passes the day's state from SevenSplitDic to Gerbtn. Finding
 * reward cells, filling them and claiming are left to SevenDayRowParts, so this class holds only
 * the look of each state.
 */
namespace Zomu.Client.Activities;

/// <summary>One seven-day login row: the day's name and number, its rewards and its claim button by the day's state.</summary>
public sealed class UISevenLoginDayItem : SlotGroupItem, IReleasable
{
    public GameObject? Go;
    public UILabel? SevenName;
    public GameObject? GetBtn;
    public UILabel? GetBtnLab;
    public UISprite? num;
    public GameObject? Complete;
    public readonly List<UIBagItem> RewardItems = new();
    public GameObject? CanObj;
    public UISevenItemData? data;

    public override void OnBindItemElements(GameObject go)
    {
        base.OnBindItemElements(go);
        Go = go;
        SevenName = go.FindThenScript<UILabel>("MissionName");
        GetBtn = go.FindCom("GetBtn");
        GetBtnLab = GetBtn.FindThenScript<UILabel>("Label");
        num = go.FindThenScript<UISprite>("Num");
        Complete = go.FindCom("Complete");
        // Hidden at binding because states 0 and 1 do not touch this mark in Gerbtn.
        Complete?.SetActive(false);
        CanObj = go.FindCom("GetBtn/Can");
        SevenDayRowParts.BindRewards(go, RewardItems);
        // data is read when the button is pressed, not now, so the claim is for the day most
        // recently stored.
        if (GetBtn != null) MyEventListener.Get(GetBtn).onClick = _ => SevenDayRowParts.Claim(data);
    }

    public override void UpdateItem(object? itemData)
    {
        if (SevenDayRowParts.DayOf(itemData) is not { } row) return;
        data = row;
        UpdateItem(row.cfgID);
    }

    /// <summary>
    /// Draws by id alone and leaves data as it is, so the claim button keeps the day last given to
    /// the object overload.
    /// </summary>
    public void UpdateItem(int id)
    {
        SevenDayRowParts.Show(id, SevenName, num, RewardItems);
        // A day missing from the dictionary yields 0 and is drawn as waiting.
        Gerbtn(UIOperationsDataMgr.instance.SevenSplitDic.GetValueOrDefault(id));
    }

    /// <summary>The button by the day's state: 0 waiting, 1 claimable, 2 claimed; any other state only hides the claimed mark.</summary>
    public void Gerbtn(int state)
    {
        switch (state)
        {
            case 0:
                ColorUtil.Gray(GetBtn, true);
                Label("GetAward");
                CanObj?.SetActive(false);
                break;
            case 1:
                ColorUtil.Colour(GetBtn);
                Label("GetAward");
                CanObj?.SetActive(true);
                break;
            case 2:
                ColorUtil.Gray(GetBtn, true);
                Complete?.SetActive(true);
                Label("error_1839");
                CanObj?.SetActive(false);
                break;
            default:
                Complete?.SetActive(false);
                break;
        }
    }

    private void Label(string key)
    {
        if (GetBtnLab != null) GetBtnLab.text = Language.text(key);
    }

    /// <summary>
    /// Hides the base's Dispose instead of overriding it, so a call through a SlotGroupItem
    /// reference runs the base's version.
    /// </summary>
    public new void Dispose()
    {
        foreach (var cell in RewardItems) cell.Dispose();
    }
}
