using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Pve;

/// <summary>
/// The chapter's two star chests on the chapter map: its stars over the second chest's need, the bar, the chests,
/// and a preview of the best thing in the second chest (its card, else its first item).
/// </summary>
public sealed class UIStageStarRewardView
{
    public readonly GameObject go;
    public UITrainingCampInstructionBox? InstructionBox;
    public UILabel? StarLabel;
    public UISprite? jindutiao;
    public readonly UIStageStarRewardItem[] RewardBoxs = new UIStageStarRewardItem[2];
    public UITexture? ItemIcon;
    public UILabel? ItemNumberLabel;
    public UISprite? Quality;
    public UISprite? TypeQuality;
    public GameObject? light;
    public UIBagItemDetailsData? data;

    public UIStageStarRewardView(GameObject root)
    {
        go = root;
        if (root.FindCom("Instruction_bao") is { } box)
        {
            InstructionBox = new UITrainingCampInstructionBox(box);
            box.SetActive(false);
        }
        StarLabel = root.FindThenScript<UILabel>("StarLabel");
        jindutiao = root.FindThenScript<UISprite>("jindu/jindutiao");
        for (var i = 1; i <= 2; i++)
        {
            if (root.FindCom("baoxiang" + i.ToString(CultureInfo.InvariantCulture)) is { } chest) RewardBoxs[i - 1] = new UIStageStarRewardItem(chest, i, this);
        }
        ItemIcon = root.FindThenScript<UITexture>("Yulan/PART_Item0/Texture");
        ItemNumberLabel = root.FindThenScript<UILabel>("Yulan/PART_Item0/ItemNum");
        Quality = root.FindThenScript<UISprite>("Yulan/PART_Item0/Quality");
        TypeQuality = root.FindThenScript<UISprite>("Yulan/PART_Item0/TypeQuality");
        light = root.FindCom("Light");
        if (root.FindCom("Yulan/PART_Item0") is { } cell) MyEventListener.Get(cell).onClick = _ => OnPreviewClick();
    }

    /// <summary>The text of a card's stars: up to seven "★", past seven one "♛" per star beyond; empty for none.</summary>
    public static string SetCardStart(int cardStar) => cardStar <= 0 ? string.Empty : UIBagItem.StarText(cardStar);

    /// <summary>The chests of the chapter; a chapter without chest row leaves the view as it was.</summary>
    public void UpdateView(int chapter)
    {
        if (StarRewardCfgHelper.instance.GetCfg(chapter) is not { } row) return;
        var rec = StoryProgressMgr.copyInfo?.chapterStar.Find(c => c.chapterId == chapter);
        var stars = rec?.starNum ?? 0;
        if (StarLabel != null) StarLabel.text = TextUtil.GetProgressText(stars, row.needStar2, false);
        if (jindutiao != null) jindutiao.fillAmount = Fill(stars, row.needStar2);
        RewardBoxs[0]?.UpdateItem(row.needStar, row.RewardCfg, rec?.isGetReward1 ?? false, rec);
        RewardBoxs[1]?.UpdateItem(row.needStar2, row.RewardCfg2, rec?.isGetReward2 ?? false, rec);
        ShowPreview(row.RewardCfg2);
    }

    /// <summary>A bar's fill; a bar whose limit is 0 or less is full rather than a division by zero.</summary>
    public static float Fill(float value, float limit) => limit <= 0 ? 1f : Math.Clamp(value / limit, 0f, 1f);

    private void ShowPreview(RewardCfg? reward)
    {
        var drops = reward?.OutCfg ?? new List<DropOutCfg>();
        var at = go.transform.UIPosition();
        var position = new Vector2(at.X, at.Y);
        if (drops.Find(d => d.cardId != 0) is { } cardDrop && CardCfgHelper.instance.GetCfg(cardDrop.cardId) is { } card)
        {
            data = new UIBagItemDetailsData(card, position, Vector2.Zero);
            if (ItemIcon != null) ItemIcon.mainTexture = AssetMgr.LoadIcon(card.icon);
            if (ItemNumberLabel != null) ItemNumberLabel.text = SetCardStart(cardDrop.star);
            if (Quality != null) Quality.enabled = false;
            light?.SetActive(false);
            if (TypeQuality != null)
            {
                TypeQuality.gameObject.SetActive(true);
                TypeQuality.spriteName = BagItemUtil.GetCardFragmentQuality(card.cardMinType);
            }
            return;
        }
        if (drops.Find(d => d.itemId != 0) is not { } itemDrop || ItemCfgHelper.instance.GetCfg(itemDrop.itemId) is not { } item) return;
        data = new UIBagItemDetailsData(item, position, Vector2.Zero);
        if (ItemIcon != null) ItemIcon.mainTexture = AssetMgr.LoadIcon(item.icon);
        if (ItemNumberLabel != null) ItemNumberLabel.text = itemDrop.number.ToString(CultureInfo.InvariantCulture);
        light?.SetActive((int)item.quality > 5);
        if (Quality != null)
        {
            Quality.enabled = true;
            Quality.color = item.Quality();
        }
        if (TypeQuality != null)
        {
            var fragment = item.bagType == EBagType.Fragment;
            TypeQuality.gameObject.SetActive(fragment);
            if (fragment) TypeQuality.spriteName = BagItemUtil.GetCardFragmentQuality(item.MinType);
        }
    }

    /// <summary>The preview's details; an item to choose from opens its choice instead. Nothing before the first fill.</summary>
    public void OnPreviewClick()
    {
        if (data == null) return;
        if (data.ItemCfg is { canUse: 2 } choose) UIManager.Instance?.ShowPanel(EPanelID.ItemSelectUse, new PanelData(choose) { data2 = 0 }, null);
        else MessageCenter.PostMessage(EMessage.Open_View, EPanelID.ItemDetails, new PanelData(data));
    }
}
