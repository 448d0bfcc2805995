using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>
/// One row of the chapter level list: a cleared main level with its reward icon, name, description, stars and
/// ticket cost; a tap moves the map to its node, details open its introduction and the sweep button sweeps it.
/// </summary>
public sealed class UIBranchTaskItem : GridPartItem, IDispose
{
    public ICopyCfg? copyBase;
    public UISprite? border;
    public UITexture? firstMasterIcon;
    public UILabel? levelNameLabel;
    public UILabel? levelNoteLabel;
    public GameObject? completeSprite;
    public Transform? starGrid;
    public UILabel? couponNum;
    public UILabel? remainTimes;
    public GameObject? saodanBtn;

    public UIBranchTaskItem()
    {
    }

    /// <summary>A row on a view object made elsewhere; it binds at once.</summary>
    public UIBranchTaskItem(GameObject go) => OnBindItemElements(go, null, null);

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        // rows are made after the chapter map was localised, so their button captions are still keys here
        ViewText.Localise(go);
        border = go.FindThenScript<UISprite>("Border");
        firstMasterIcon = go.FindThenScript<UITexture>("FirstMasterIcon");
        levelNameLabel = go.FindThenScript<UILabel>("LevelName");
        levelNoteLabel = go.FindThenScript<UILabel>("LevelNote");
        completeSprite = go.FindCom("Complete");
        starGrid = go.FindCom("StarGrid")?.transform;
        couponNum = go.FindThenScript<UILabel>("NeedItem/Value");
        remainTimes = go.FindThenScript<UILabel>("RemainTimes/TimesLabel");
        saodanBtn = go.FindCom("saodanBtn");
        MyEventListener.Get(go).onClick = _ => OnRowClick();
        if (go.FindCom("ShowBtn") is { } show) MyEventListener.Get(show).onClick = _ => OnShowClick();
        if (saodanBtn != null) MyEventListener.Get(saodanBtn).onClick = _ => OnSweepClick();
    }

    /// <summary>A cleared level with its stars; a cleared level has no clear counter, so the sweep button shows.</summary>
    public void UpdateItem(ICopyCfg level)
    {
        copyBase = level;
        var item = UICopyNetVo.FubenInfoSVo.FirstDropItem(level);
        if (firstMasterIcon != null) firstMasterIcon.mainTexture = item != null ? AssetMgr.LoadIcon(item.icon) : null;
        if (border != null) border.spriteName = BagItemUtil.GetBorderName(item?.MinType ?? 1);
        if (levelNameLabel != null) levelNameLabel.text = level.titleDes;
        if (levelNoteLabel != null) levelNoteLabel.text = level.description;
        SetStar(UICopyDataMgr.copyInfo?.levelStarts.Find(s => s.levelId == level.Id())?.start ?? 0);
        saodanBtn?.SetActive(true);
        completeSprite?.SetActive(false);
        remainTimes?.gameObject.SetActive(false);
        if (couponNum != null) couponNum.text = level.NeedTicket().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Star k of 1 to 3 shows up to the count.</summary>
    public void SetStar(int num)
    {
        if (starGrid == null)
        {
            OutLog.LogError("stage row: no star holder", Environment.StackTrace);
            return;
        }
        starGrid.gameObject.SetActive(true);
        for (var k = 1; k <= 3; k++)
        {
            if (starGrid.Find("Hardstar" + k.ToString(CultureInfo.InvariantCulture)) is { } star) star.gameObject.SetActive(k <= num);
            else OutLog.LogError("stage row: no star " + k, Environment.StackTrace);
        }
    }

    public void OnRowClick()
    {
        if (copyBase != null) CopyMapFocus.Focus(copyBase);
    }

    public void OnShowClick()
    {
        if (copyBase != null) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CopyIntor, new PanelData(copyBase));
    }

    public void OnSweepClick()
    {
        if (copyBase == null || !UIBagUtil.CheckItemEnough(UIBagConst.ClearCard, 1)) return;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.MuchSaoDang,
            new PanelData(new MuchSaoDan { LevedId = copyBase.Id(), EBattleType = EBattleType.Main }) { data2 = copyBase.NeedTicket() });
    }

    public void Dispose()
    {
        if (EngineObject.IsAlive(firstMasterIcon)) firstMasterIcon!.mainTexture = null;
    }
}
