/*
 * Shows what one altar gains from its next level and passes the upgrade click on to
 * UIBlessUpLvLogic. InitData must store the altar before OnShowPanel runs, since that method looks
 * up the rows for the current and the next level and fills the labels bound in
 * OnBindPanelElements. The click handler in the logic reads altar and costNum back from here, so
 * those two fields are the state both classes share. When a row is missing, Content stays hidden
 * and costNum stays -1, which that handler refuses.
 */
using System.Globalization;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Items;

/// <summary>
/// Building an altar's next level: the card it makes, the gold it costs, and its production and storage now and after.
/// The button is greyed while the player's level or VIP is below the next level's.
/// </summary>
public sealed class UIBlessUpLvPanel : UIBasePanel
{
    public UIEventListener.VoidDelegate? OnClose;
    public UIEventListener.VoidDelegate? OnUpgrade;
    /// <summary>
    /// Replaced by each InitData; the upgrade click takes its itemId for the request.
    /// </summary>
    public UIBlessRecords.BlessAltarRecord? altar;

    /// <summary>The gold the next level costs; -1 while nothing is shown.</summary>
    public int costNum = -1;

    public UILabel? Title;
    public UITexture? Icon;
    public UILabel? Cost;
    public GameObject? Content;
    public UILabel? BeforeLevel;
    public UILabel? BeforeRate;
    public UILabel? BeforeStock;
    public UILabel? AfterLevel;
    public UILabel? AfterRate;
    public UILabel? AfterStock;
    public GameObject? UpgradeBtn;

    private GameObject? _closeBtn;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        _closeBtn = gameObject.FindCom("CloseBtn");
        Content = gameObject.FindCom("Content");
        Title = gameObject.FindThenScript<UILabel>("Content/Title");
        Icon = gameObject.FindThenScript<UITexture>("Content/Icon");
        Cost = gameObject.FindThenScript<UILabel>("Content/Cost");
        BeforeLevel = gameObject.FindThenScript<UILabel>("Content/Before/Level");
        BeforeRate = gameObject.FindThenScript<UILabel>("Content/Before/Rate");
        BeforeStock = gameObject.FindThenScript<UILabel>("Content/Before/Stock");
        AfterLevel = gameObject.FindThenScript<UILabel>("Content/After/Level");
        AfterRate = gameObject.FindThenScript<UILabel>("Content/After/Rate");
        AfterStock = gameObject.FindThenScript<UILabel>("Content/After/Stock");
        UpgradeBtn = gameObject.FindCom("Content/UpgradeBtn");
    }

    public override void AddDelegate()
    {
        // The lambdas read OnClose and OnUpgrade at click time, so the logic may assign them after
        // this runs.
        if (_closeBtn != null) MyEventListener.Get(_closeBtn).onClick = go => OnClose?.Invoke(go);
        if (UpgradeBtn != null) MyEventListener.Get(UpgradeBtn).onClick = go => OnUpgrade?.Invoke(go);
    }

    /// <summary>The altar to build.</summary>
    public override void InitData(PanelData? data)
    {
        // The cast gives null for data of another type, so a wrong opening clears the earlier
        // altar instead of keeping it.
        altar = data?.data as UIBlessRecords.BlessAltarRecord;
        if (altar == null) OutLog.LogError("the altar upgrade was opened with " + (data?.data?.GetType().Name ?? "no altar") + "; it shows nothing", Environment.StackTrace);
    }

    public override void OnShowPanel()
    {
        // Reset before the early returns: a failed show must not leave the previous altar's price
        // for the click handler to accept.
        costNum = -1;
        Content?.SetActive(false);
        if (altar == null) return;
        var item = ItemCfgHelper.instance.GetCfg(altar.itemId);
        // The altar's item leads to its card in two steps: useArg picks the synthesis row, and
        // that row names the target card.
        var card = item == null ? null : FragmentSynthesisCfgHelper.instance.GetCfg(item.useArg)?.TargetCardCfg;
        var now = AltarCfgHelper.instance.GetCfg(altar.level);
        // Rows are looked up by level, so an altar at level 0 needs rows 0 and 1. With no row
        // above the current level, the branch below logs and shows nothing.
        var next = AltarCfgHelper.instance.GetCfg(altar.level + 1);
        if (item == null || card == null || now == null || next == null)
        {
            OutLog.LogError("the altar of item " + altar.itemId.ToString(CultureInfo.InvariantCulture) + " at level " + altar.level.ToString(CultureInfo.InvariantCulture)
                + " lacks its item, card or level rows; the upgrade shows nothing", Environment.StackTrace);
            return;
        }
        Content?.SetActive(true);
        LabelText.SetText(Title, Language.text("UI_JiTan_Name", card.name));
        // A card without an icon clears the texture, so the last altar's picture can't remain.
        if (Icon != null) Icon.mainTexture = string.IsNullOrEmpty(card.icon) ? null : AssetMgr.LoadIcon(card.icon);
        costNum = next.needGold;
        LabelText.SetText(Cost, costNum.ToString(CultureInfo.InvariantCulture));
        LabelText.SetText(BeforeLevel, Language.text("UI_JiTan_Level", altar.level));
        LabelText.SetText(BeforeRate, Rate(altar.level, now));
        LabelText.SetText(BeforeStock, Language.text("UI_TCopu_Kucun", now.fragment));
        LabelText.SetText(AfterLevel, Language.text("UI_JiTan_Level", next.id));
        LabelText.SetText(AfterRate, Rate(next.id, next));
        LabelText.SetText(AfterStock, Language.text("UI_TCopu_Kucun", next.fragment));
        var player = PlayerData.playerVo;
        // Both limits are inclusive: a needLevel of 20 opens at player level 20. Without player
        // data the button is greyed.
        var open = player != null && player.level >= next.needLevel && player.vipLevel >= next.needVip;
        // Colour is restored explicitly because an earlier show may have greyed this same button.
        if (open) ColorUtil.Colour(UpgradeBtn);
        else ColorUtil.Gray(UpgradeBtn, true);
    }

    public override void OnHidePanel()
    {
        if (Icon != null) Icon.mainTexture = null;
    }

    /// <summary>An unbuilt altar produces nothing; a built one a fragment every so many hours.</summary>
    public static string Rate(int level, AltarCfg row) =>
        level == 0 ? Language.text("ui_bless_chan_zero") : Language.text("UI_TCopu_Chanlv", EquipUtil.Number(MathF.Round(row.productivity / 3600f, 2)));
}
