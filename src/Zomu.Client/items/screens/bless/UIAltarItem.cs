/*
 * Draws one altar cell of a grid and opens the build or exchange screen for it. UpdateItem first
 * hides the optional parts, then turns them on in stages, returning early when a lookup fails or
 * the altar is unbuilt. The record it stores in altar is what the click handlers send on.
 * StoneSprite, ShowStock and SlotCount also serve the exchange screen, so a change to them shows
 * in both places.
 */
using System.Globalization;

namespace Zomu.Client.Items;

/// <summary>
/// One altar of the list: the card it makes, a build button while the next level is open to the player, and for a
/// built altar its level, stone, storage and stock. The body opens the exchange of a built altar.
/// </summary>
public sealed class UIAltarItem : GridPartItem, IReleasable
{
    /// <summary>Storage slots the cell can show; a level holding more shows this many.</summary>
    public const int SlotCount = 8;

    public UIBlessRecords.BlessAltarRecord? altar;
    public UILabel? Name;
    public UISprite? Icon;
    public UISprite? Background;
    public GameObject? BuildBtn;
    public GameObject? CanBuild;
    public GameObject? Built;
    public UILabel? Level;
    public UISprite? Stone;
    public UITexture? CardIcon;
    public UILabel? Cost;
    public UISprite? Frame;
    public UISprite? Quality;
    /// <summary>
    /// Fixed length, with null where a slot is missing, so that index i means the same slot here
    /// and in marks.
    /// </summary>
    public readonly GameObject?[] slots = new GameObject?[SlotCount];
    public readonly GameObject?[] marks = new GameObject?[SlotCount];

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        Name = go.FindThenScript<UILabel>("Name");
        Icon = go.FindThenScript<UISprite>("Icon");
        Background = go.FindThenScript<UISprite>("Bg");
        BuildBtn = go.FindCom("BuildBtn");
        CanBuild = go.FindCom("CanBuild");
        Built = go.FindCom("Built");
        Level = go.FindThenScript<UILabel>("Built/Level");
        Stone = go.FindThenScript<UISprite>("Built/Stone");
        CardIcon = go.FindThenScript<UITexture>("Built/CardIcon");
        Cost = go.FindThenScript<UILabel>("Built/Cost");
        Frame = go.FindThenScript<UISprite>("Built/Frame");
        Quality = go.FindThenScript<UISprite>("Built/Quality");
        for (var i = 0; i < SlotCount; i++)
        {
            slots[i] = go.FindCom("Built/Slots/Slot" + i.ToString(CultureInfo.InvariantCulture));
            // The mark is searched for inside its own slot, so hiding a slot hides its mark too.
            marks[i] = slots[i].FindCom("Mark");
        }
        if (BuildBtn != null) MyEventListener.Get(BuildBtn).onClick = _ => OnBuild();
        MyEventListener.Get(go).onClick = _ => OnBody();
    }

    /// <summary>The stone sprite of a stone type; none for a fragment without one.</summary>
    public static string StoneSprite(StoneType type) => type switch
    {
        StoneType.Blue => "图标-灵石蓝",
        StoneType.Purple => "图标-灵石紫",
        StoneType.Orange => "图标-灵石黄",
        StoneType.Golden => "图标-灵石金",
        _ => string.Empty,
    };

    /// <summary>The next level can be built once the player's level and VIP reach its row; level 5 is the last.</summary>
    public static bool CanUpgrade(int level)
    {
        // Level 4 still looks up row 5, while level 5 stops before the lookup. A missing row also
        // means not buildable. Level 0 is tested against row 1, so the first build follows the
        // same rule as an upgrade.
        if (level > 4 || AltarCfgHelper.instance.GetCfg(level + 1) is not { } next) return false;
        var player = PlayerData.playerVo;
        return player != null && player.level >= next.needLevel && player.vipLevel >= next.needVip;
    }

    public override void UpdateItem(object? itemData)
    {
        // Null or a record of another type gives null, which leaves the cell blank.
        altar = itemData as UIBlessRecords.BlessAltarRecord;
        if (gameObject != null) gameObject.name = "Altar" + index.ToString(CultureInfo.InvariantCulture);
        // Hidden before any lookup, so an early return below leaves no button or built part
        // showing from the record drawn before.
        BuildBtn?.SetActive(false);
        CanBuild?.SetActive(false);
        Built?.SetActive(false);
        LabelText.SetText(Name, string.Empty);
        if (altar == null) return;
        if (ItemCfgHelper.instance.GetCfg(altar.itemId) is not { } item)
        {
            OutLog.LogError("the altar of item " + altar.itemId.ToString(CultureInfo.InvariantCulture) + " has no item row; its cell stays blank", Environment.StackTrace);
            return;
        }
        // The card is reached in steps: the altar's item, its useArg, the fragment synthesis row,
        // then that row's target card. A break after the item row leaves the cell blank without a
        // log entry.
        if (FragmentSynthesisCfgHelper.instance.GetCfg(item.useArg)?.TargetCardCfg is not { } card) return;
        LabelText.SetText(Name, Language.text("UI_JiTan_Name", card.name));
        // Set before the level test, so the button can appear on unbuilt and built altars alike.
        BuildBtn?.SetActive(CanUpgrade(altar.level));
        // The enum numbers become part of the sprite names: element 2 with career 3 gives "JT_2_3"
        // and "JD_2". Renumbering either enum would point the cells at other sprites.
        var element = ((int)card.element).ToString(CultureInfo.InvariantCulture);
        if (Icon != null) Icon.spriteName = "JT_" + element + "_" + ((int)card.career).ToString(CultureInfo.InvariantCulture);
        if (Background != null) Background.spriteName = "JD_" + element;
        // Level 0 means not built. The widgets under Built are left as they were, which does not
        // show because Built stays hidden.
        if (altar.level == 0)
        {
            CanBuild?.SetActive(true);
            return;
        }
        Built?.SetActive(true);
        LabelText.SetText(Level, Language.text("UI_JiTan_Level", altar.level));
        if (Stone != null) Stone.spriteName = StoneSprite(item.stoneType);
        if (CardIcon != null) CardIcon.mainTexture = string.IsNullOrEmpty(card.icon) ? null : AssetMgr.LoadIcon(card.icon);
        // The level's row gives the storage size; without a row it counts as 0 and every slot is
        // hidden.
        ShowStock(slots, marks, AltarCfgHelper.instance.GetCfg(altar.level)?.fragment ?? 0, altar.currStock);
        LabelText.SetText(Cost, WorldRule.bless_exchange_need_count.ToString(CultureInfo.InvariantCulture));
        if (Frame != null)
        {
            Frame.gameObject.SetActive(item.bagType == EBagType.Fragment);
            Frame.spriteName = BagItemUtil.GetCardFragmentQuality(item.MinType);
        }
        if (Quality != null) Quality.color = item.Quality();
    }

    /// <summary>Slot i shows below the storage, mark i below the stock.</summary>
    public static void ShowStock(GameObject?[] slots, GameObject?[] marks, int storage, int stock)
    {
        for (var i = 0; i < slots.Length; i++)
        {
            // With storage 3 and stock 2, slots 0 to 2 show and marks 0 and 1 are lit. Storage
            // above the array length simply shows all slots.
            slots[i]?.SetActive(i < storage);
            marks[i]?.SetActive(i < stock);
        }
    }

    public void Dispose()
    {
        if (CardIcon != null) CardIcon.mainTexture = null;
        // Clearing the record also disarms both click handlers, which do nothing without one.
        altar = null;
    }

    private void OnBuild()
    {
        if (altar != null) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Bless_LevelUp, new PanelData(altar));
    }

    private void OnBody()
    {
        // The pattern fails for a null record as well as for level 0, so only a built altar opens
        // the exchange.
        if (altar is { level: not 0 }) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Bless_Exchange, new PanelData(altar));
    }
}
