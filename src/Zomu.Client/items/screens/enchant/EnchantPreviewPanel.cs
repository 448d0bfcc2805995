using System.Globalization;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Items;

/// <summary>
/// Where an enchant happens: the piece's current enchant beside a preview the server draws for one scroll. A preview
/// arrives with a one-second reveal before it can be saved. One request at a time: a bag refresh arms enchant again
/// only while no preview request waits for its answer, and every answer, failed or not, arms it again. What was drawn
/// is forgotten when the screen hides, so a reopened preview never shows or saves another piece's draw.
/// </summary>
public sealed class EnchantPreviewPanel : UIBasePanel
{
    public const int RevealDelay = 1000;
    public const int CloseDelay = 100;
    public const int Rows = 3;
    public const string EmptyWarning = "【装备附魔预览回调 EnchantPreviewPanel】: 服务器返回信息为空！";

    public UIEventListener.VoidDelegate? OnClose;
    public UIEventListener.VoidDelegate? OnAgain;
    public UIEventListener.VoidDelegate? OnSave;
    public EnchantPreviewLogic? logic;

    public string mEquipUID = string.Empty;
    public Equipment? mEquip;
    public int mItemID;
    public EnchantCfg? mCfg_scroll;
    public EnchantValue? mEnchantValue_current;
    public EnchantValue? mEnchantValue_preview;
    public bool first_enchant;
    public bool canEnchantAgain = true;
    public bool is_preview_showing;

    /// <summary>A preview request is out and unanswered.</summary>
    public bool waitingPreview;

    /// <summary>The close question's save waits for the reveal.</summary>
    public bool saveAfterReveal;

    public readonly List<EnchantPreviewAttributeItem> mList_attrItems_current = new();
    public readonly List<EnchantPreviewAttributeItem> mList_attrItems_preview = new();
    public UILabel? ScrollCount;
    public UILabel? Cost;
    public UILabel? CurrentSet;
    public UILabel? PreviewSet;
    public UITexture? ScrollIcon;
    public GameObject? AgainBtn;

    private GameObject? _closeBtn;
    private GameObject? _saveBtn;
    private readonly MessageObservers _observers;
    private readonly Handler _reveal;
    private readonly Handler _hide;

    public EnchantPreviewPanel()
    {
        _observers = new MessageObservers()
            .On<EnchantValue?>(EMessage.Enchant_Preview_Update, OnPreview)
            .On(EMessage.Enchant_Preview_Failed, OnPreviewFailed)
            .On(EMessage.Bag_List_Refresh, ScrollStatus)
            .On(EMessage.Enchant_Save, OnSaved);
        _reveal = Reveal;
        _hide = () => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.EnchantPreview);
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        _closeBtn = gameObject.FindCom("CloseBtn");
        _saveBtn = gameObject.FindCom("SaveBtn");
        AgainBtn = gameObject.FindCom("AgainBtn");
        Rows3(mList_attrItems_current, "Before/Grid");
        Rows3(mList_attrItems_preview, "After/Grid");
        ScrollCount = gameObject.FindThenScript<UILabel>("Cost/Count");
        Cost = gameObject.FindThenScript<UILabel>("Cost/Price");
        ScrollIcon = gameObject.FindThenScript<UITexture>("Cost/Icon");
        CurrentSet = gameObject.FindThenScript<UILabel>("Before/SetText");
        PreviewSet = gameObject.FindThenScript<UILabel>("After/SetText");
        LabelText.SetText(ScrollCount, string.Empty);
        LabelText.SetText(Cost, string.Empty);
        LabelText.SetText(CurrentSet, string.Empty);
        LabelText.SetText(PreviewSet, string.Empty);
        AddObserver = _observers.Listen;
        RemoveObserver = _observers.StopListening;
    }

    public override void AddDelegate()
    {
        if (_closeBtn != null) MyEventListener.Get(_closeBtn).onClick = go => OnClose?.Invoke(go);
        if (AgainBtn != null) MyEventListener.Get(AgainBtn).onClick = go => OnAgain?.Invoke(go);
        if (_saveBtn != null) MyEventListener.Get(_saveBtn).onClick = go => OnSave?.Invoke(go);
    }

    /// <summary>The piece and the scroll to enchant it with.</summary>
    public override void InitData(PanelData? data)
    {
        var piece = data?.data as Equipment;
        var scroll = data?.data2 as GoodsRecord;
        mEquipUID = piece?.uid ?? string.Empty;
        mItemID = scroll?.baseId ?? 0;
        var item = ItemCfgHelper.instance.GetCfg(mItemID);
        mCfg_scroll = item == null ? null : EnchantCfgHelper.instance.GetCfg(item.useArg);
        first_enchant = true;
        if (piece == null || scroll == null || mCfg_scroll == null)
        {
            OutLog.LogError("the enchant preview was opened with " + (piece == null ? "no piece" : "the piece " + piece.uid) + " and " + (scroll == null ? "no scroll" : "the scroll " + mItemID.ToString(CultureInfo.InvariantCulture))
                + (mCfg_scroll == null ? ", whose enchant row is missing" : string.Empty), Environment.StackTrace);
        }
    }

    public override void OnShowPanel()
    {
        waitingPreview = false;
        saveAfterReveal = false;
        ShowCurrent();
        ScrollStatus();
        if (!first_enchant) return;
        first_enchant = false;
        if (mEquip != null && mCfg_scroll != null) EnchantAgain();
    }

    public override void OnHidePanel()
    {
        TimerManager.instance.RemoveHandler(_reveal);
        ResetPreview();
        waitingPreview = false;
        saveAfterReveal = false;
        is_preview_showing = false;
        MessageCenter.PostMessage(EMessage.Equip_Enchant_Effect_Update);
        MessageCenter.PostMessage(EMessage.Card_Change);
    }

    public override void PanelWillDestroy()
    {
        TimerManager.instance.RemoveHandler(_reveal);
        TimerManager.instance.RemoveHandler(_hide);
    }

    /// <summary>Draws a new preview while armed; the answer arms it again.</summary>
    public void EnchantAgain()
    {
        if (!canEnchantAgain || mEquipUID.Length == 0) return;
        canEnchantAgain = false;
        waitingPreview = true;
        // the shown draw is being replaced: a save before the new one is revealed would keep a draw not yet seen
        is_preview_showing = false;
        UIEquipRequest.EnchantPreview(mEquipUID, mItemID);
    }

    public void SendSave() => UIEquipRequest.EnchantSave(mEquipUID, mItemID);

    /// <summary>The piece re-read, its enchant on the before rows and its set text.</summary>
    public void ShowCurrent()
    {
        mEquip = UIEquipDataMgr.instance.GetEquipment(mEquipUID);
        mEnchantValue_current = mEquip == null ? null : new EnchantValue(mEquip);
        is_preview_showing = false;
        ShowRows(mList_attrItems_current, mEnchantValue_current);
        LabelText.SetText(CurrentSet, mEnchantValue_current is { enchanting: not 0 } current ? EnchantCfgHelper.instance.GetEnchantBuffString(current.enchanting, mEquip) : string.Empty);
    }

    /// <summary>The scroll held against one used per enchant, its price, and whether enchant again is armed.</summary>
    public void ScrollStatus()
    {
        var n = UIBagDataMgr.instance.GetItemNum(mItemID);
        LabelText.SetText(ScrollCount, "1/" + n.ToString(CultureInfo.InvariantCulture));
        var item = ItemCfgHelper.instance.GetCfg(mItemID);
        if (ScrollIcon != null) ScrollIcon.mainTexture = item == null || item.icon.Length == 0 ? null : AssetMgr.LoadIcon(item.icon);
        LabelText.SetText(Cost, mCfg_scroll?.money.ToString(CultureInfo.InvariantCulture) ?? string.Empty);
        // while a request waits, its answer arms the button, so one click never draws two previews
        if (!waitingPreview) canEnchantAgain = n > 0;
        if (n < 1) ColorUtil.Gray(AgainBtn, true);
        else ColorUtil.Colour(AgainBtn);
    }

    private void OnPreview(EnchantValue? value)
    {
        waitingPreview = false;
        if (value == null)
        {
            EngineLog.Warning(EmptyWarning);
            ScrollStatus();
            return;
        }
        mEnchantValue_preview = value;
        foreach (var row in mList_attrItems_preview)
        {
            row.Init();
            row.StartRandomText();
        }
        TimerManager.instance.DoOnce(RevealDelay, _reveal);
        is_preview_showing = false;
    }

    private void OnPreviewFailed()
    {
        waitingPreview = false;
        ScrollStatus();
    }

    private void Reveal()
    {
        try
        {
            if (is_preview_showing || mEnchantValue_preview == null) return;
            canEnchantAgain = true;
            is_preview_showing = true;
            ShowRows(mList_attrItems_preview, mEnchantValue_preview);
            LabelText.SetText(PreviewSet, EnchantCfgHelper.instance.GetEnchantBuffString(mEnchantValue_preview.enchanting, mEquip));
            if (!saveAfterReveal) return;
            saveAfterReveal = false;
            SendSave();
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    /// <summary>Both sources of a save (its answer and the piece's push) run this; a second run finds nothing left to do.</summary>
    private void OnSaved()
    {
        ResetPreview();
        ShowCurrent();
        if (logic?.mBool_ifClose == true) TimerManager.instance.DoOnce(CloseDelay, _hide);
    }

    private void ResetPreview()
    {
        foreach (var row in mList_attrItems_preview) row.Init();
        mEnchantValue_preview = null;
        LabelText.SetText(PreviewSet, string.Empty);
    }

    private static void ShowRows(List<EnchantPreviewAttributeItem> rows, EnchantValue? value)
    {
        var entries = value?.EnchantValues;
        for (var i = 0; i < rows.Count; i++)
        {
            if (entries != null && i < entries.Count) rows[i].UpdateData((int)entries[i].enchantType, entries[i]);
            else rows[i].Init();
        }
    }

    private void Rows3(List<EnchantPreviewAttributeItem> rows, string grid)
    {
        rows.Clear();
        for (var i = 0; i < Rows; i++)
        {
            if (gameObject.FindCom(grid + "/PART_EquipAttribute" + i.ToString(CultureInfo.InvariantCulture)) is not { } go) continue;
            var row = go.GetComponent<EnchantPreviewAttributeItem>() ?? go.AddComponent<EnchantPreviewAttributeItem>();
            row.Init();
            rows.Add(row);
        }
    }
}
