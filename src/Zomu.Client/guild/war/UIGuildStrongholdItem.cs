using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Guild;

/// <summary>
/// One stronghold of the hub: name, holder, reward, icon and durability. The cell and its attack button open the
/// detail; its rank button toggles the ranking popup by a flag of the cell's own.
/// </summary>
public sealed class UIGuildStrongholdItem : GridPartItem
{
    public UILabel? WarName;
    public UILabel? GuidName;
    public UILabel? WarRewardNum;
    public UISprite? judianIcon;
    public UISprite? HpSprite;
    public UILabel? HpLabel;
    public UIGuildRecords.StrongholdRecord? info;
    public bool isCanOpen = true;
    public GameObject? AttackBtn;

    /// <summary>The reward text of a stronghold type: points per period of minutes, from its table row.</summary>
    public static string Reward(int type) =>
        StrongHoldCfgHelper.instance.TypeGetCfg(type) is { } row
            ? row.points.ToString(CultureInfo.InvariantCulture) + "/" + row.space.ToString(CultureInfo.InvariantCulture) + Language.text("Ui_Activity_minute")
            : string.Empty;

    /// <summary>The durability bar's fill; an empty stronghold of no full durability shows none.</summary>
    public static float Fill(int hp, int maxHp) => maxHp <= 0 ? 0f : Math.Clamp((float)hp / maxHp, 0f, 1f);

    public static string Durability(int hp, int maxHp) => hp.ToString(CultureInfo.InvariantCulture) + "/" + maxHp.ToString(CultureInfo.InvariantCulture);

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        WarName = go.FindThenScript<UILabel>("DillName");
        GuidName = go.FindThenScript<UILabel>("GuidName");
        WarRewardNum = go.FindThenScript<UILabel>("DillRewardNum");
        judianIcon = go.FindThenScript<UISprite>("judianIcon");
        HpSprite = go.FindThenScript<UISprite>("HpSprite");
        HpLabel = go.FindThenScript<UILabel>("HpLabel");
        AttackBtn = go.FindCom("AttackBtn");
        MyEventListener.Get(go).onClick = _ => OpenDetail();
        if (AttackBtn != null) MyEventListener.Get(AttackBtn).onClick = _ => OpenDetail();
        if (go.FindCom("RuleBtn") is { } rank) MyEventListener.Get(rank).onClick = _ => ToggleRank();
    }

    public override void UpdateItem(object? itemData)
    {
        // numbered by place, so a script can name the cell it taps
        if (gameObject != null) gameObject.name = "PATR_Targets" + index.ToString(CultureInfo.InvariantCulture);
        Update(itemData as UIGuildRecords.StrongholdRecord);
    }

    public void Update(UIGuildRecords.StrongholdRecord? vo)
    {
        info = vo;
        if (vo == null)
        {
            Hide();
            return;
        }
        gameObject?.SetActive(true);
        if (WarName != null) WarName.text = Language.text("UI_StrongHold_" + vo.type.ToString(CultureInfo.InvariantCulture));
        if (GuidName != null) GuidName.text = LabelTextUtil.Name(vo.guildName);
        if (WarRewardNum != null) WarRewardNum.text = Reward(vo.type);
        if (judianIcon != null) judianIcon.spriteName = "CityIcon_" + vo.type.ToString(CultureInfo.InvariantCulture);
        if (HpSprite != null) HpSprite.fillAmount = Fill(vo.hp, vo.maxHp);
        if (HpLabel != null) HpLabel.text = Durability(vo.hp, vo.maxHp);
        AttackBtn?.SetActive(vo.isActOwner);
    }

    public void Hide() => gameObject?.SetActive(false);

    private void OpenDetail()
    {
        if (info != null) UIGuildRequest.GuildWar_GetDefStrongholdInfo(info.id);
    }

    /// <summary>Open the ranking beside the cell, or close it; the flag is the cell's, whatever closed the popup meanwhile.</summary>
    public void ToggleRank()
    {
        if (info == null || gameObject == null) return;
        if (isCanOpen)
        {
            isCanOpen = false;
            UIGuildRequest.GuildWar_GetStrongholdRank(info.id);
            var at = gameObject.transform.UIPosition();
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GuildDrillRank, new PanelData(new GuildWarRankDetailsData { position = new Vector2(at.X, at.Y) }));
        }
        else
        {
            isCanOpen = true;
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GuildDrillRank);
        }
    }
}
