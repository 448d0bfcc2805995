/*
 * Keeps one wheel slot's objects in step with a prize row and answers a held press on it.
 * UIRoulette calls UpdateData for each slot whenever the wheel is shown; that binds the child
 * objects on first use, resets the slot and fills it from the row. During a spin the wheel then
 * drives Highlighted and Won, which hold no state of their own but read and write the active flag
 * of a child object. OnItemPress depends on the item UpdateData stored last.
 */
using System.Numerics;

namespace Zomu.Client.Activities;

/// <summary>One slot of the prize wheel: its prize, its highlight while the wheel passes, and its won mark.</summary>
public sealed class UIRouletteItem : Behaviour
{
    public const int PressDelay = 200;

    public TurntableCfg? mCfg_roulette;
    public ItemCfg? mCfg_item;
    public UITexture? mTex_icon;
    public UILabel? mLbl_count;
    public GameObject? mGO_highlight;
    public GameObject? mGO_won;
    public GameObject? mGO_border1;
    public GameObject? mGO_border2;
    public UISprite? mSpr_typeQuality;
    public UISprite? mSpr_quality;
    private bool _bound;
    private bool _listening;

    private void Bind()
    {
        // UpdateData runs again on each showing, so the lookups are done only the first time.
        if (_bound) return;
        _bound = true;
        mTex_icon = gameObject.FindThenScript<UITexture>("Item");
        mLbl_count = gameObject.FindThenScript<UILabel>("Item/Label");
        mGO_highlight = gameObject.FindCom("Zoumandeng");
        mGO_won = gameObject.FindCom("BeGet");
        mGO_border1 = gameObject.FindCom("Pinzhi1");
        mGO_border2 = gameObject.FindCom("Pinzhi2");
        // These two sprites are optional: a layout without them leaves the fields null, and
        // UpdateData checks before using them.
        using (ViewLookup.Quiet())
        {
            mSpr_typeQuality = gameObject.transform.Find("TypeQuality")?.gameObject.GetComponent<UISprite>();
            mSpr_quality = gameObject.transform.Find("Quality")?.gameObject.GetComponent<UISprite>();
        }
    }

    /// <summary>Clears the slot, then shows the prize of its row; without a row the slot stays empty.</summary>
    public void UpdateData(TurntableCfg? row)
    {
        Bind();
        LabelText.SetText(mLbl_count, string.Empty);
        mGO_highlight?.SetActive(false);
        if (mTex_icon != null) mTex_icon.mainTexture = null;
        // Resetting also drops the won mark, so Won reads false until the wheel's SetStatus marks
        // the slots from the server's list.
        mGO_won?.SetActive(false);
        mGO_border1?.SetActive(false);
        mGO_border2?.SetActive(false);
        mSpr_typeQuality?.gameObject.SetActive(false);
        // Keeps repeated showings from adding the press handler again.
        if (!_listening)
        {
            _listening = true;
            MyEventListener.Get(gameObject).AddDelayPress(OnItemPress, PressDelay);
        }
        // Stored before the item lookup, because UIRoulette pays out from this row's itemId and
        // count even when the item has no row of its own.
        mCfg_roulette = row;
        mCfg_item = null;
        if (row == null) return;
        mCfg_item = ItemCfgHelper.instance.GetCfg(row.itemId);
        if (mCfg_item == null)
        {
            OutLog.LogError("wheel slot " + row.id + " pays item " + row.itemId + ", which has no ItemCfg row; it shows no icon", Environment.StackTrace);
            LabelText.SetText(mLbl_count, row.count.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        if (mTex_icon != null) mTex_icon.mainTexture = AssetMgr.LoadIcon(mCfg_item.icon);
        LabelText.SetText(mLbl_count, row.count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Only fragments show this sprite; for other items it stays hidden by the reset above.
        if (mCfg_item.bagType == EBagType.Fragment && mSpr_typeQuality != null)
        {
            mSpr_typeQuality.gameObject.SetActive(true);
            mSpr_typeQuality.spriteName = BagItemUtil.GetCardFragmentQuality(mCfg_item.MinType);
        }
        if (mSpr_quality != null)
        {
            mSpr_quality.enabled = true;
            mSpr_quality.color = mCfg_item.Quality();
        }
    }

    public bool Highlighted
    {
        get => mGO_highlight?.activeSelf == true;
        set => mGO_highlight?.SetActive(value);
    }

    public bool Won
    {
        // Without the child object the setter does nothing and this reads false.
        get => mGO_won?.activeSelf == true;
        set => mGO_won?.SetActive(value);
    }

    /// <summary>A press held shows the prize's details; an item to choose from opens its chooser.</summary>
    public void OnItemPress(GameObject go, bool isPress)
    {
        // The release of a press and a slot without a known item are both ignored.
        if (!isPress || mCfg_item is not { } item) return;
        if (item.canUse == 2)
        {
            UIManager.Instance?.ShowPanel(EPanelID.ItemSelectUse, new PanelData(item, 0), null);
            return;
        }
        var at = gameObject.transform.UIPosition();
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.ItemDetails, new PanelData(new UIBagItemDetailsData(item, new Vector2(at.X, at.Y), new Vector2(10, 0))));
    }
}
