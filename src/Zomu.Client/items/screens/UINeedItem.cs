/*
 * Binds one cell object to a recipe material. The constructor hooks up touch once, UpdateData then
 * stores the material and its item row, and the touch handlers read whatever is stored at that
 * moment. RefreshData rewrites only the counts from the bag, so it serves when the held number
 * changes but the material does not.
 */
using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Items;

/// <summary>
/// One material of a recipe: its icon and "held/needed", red while short. Touched, it shows the material's tips; a
/// card piece opens the piece exchange instead and shows its tips only after a hold.
/// </summary>
public sealed class UINeedItem : IReleasable
{
    public readonly GameObject go;
    public readonly UITexture? ItemIcon;
    public readonly UILabel? Num;
    public readonly bool isPiece;
    public ItemData? data;
    public ItemCfg? Cfg;
    public UIBagItemDetailsData? detailsData;

    public UINeedItem(GameObject go, bool isPiece)
    {
        this.go = go ?? throw new ArgumentNullException(nameof(go));
        this.isPiece = isPiece;
        ItemIcon = go.FindThenScript<UITexture>("ItemIcon");
        Num = go.FindThenScript<UILabel>("Num/Label");
        var listener = MyEventListener.Get(go);
        if (isPiece)
        {
            listener.AddDelayPress(OnPress, UIBagItem.DetailsPressDelay);
            listener.onClick = _ => OpenExchange();
        }
        else
        {
            listener.onClick = _ => OpenTips(go);
        }
    }

    /// <summary>Shows a material; none shows "0/0" without an icon.</summary>
    public void UpdateData(ItemData? data)
    {
        go.SetActive(true);
        this.data = data;
        if (data == null)
        {
            Cfg = null;
            if (ItemIcon != null) ItemIcon.mainTexture = null;
            if (Num != null) Num.text = TextUtil.GetProgressText(0, 0, false);
            return;
        }
        Cfg = ItemCfgHelper.instance.GetCfg(data.item);
        // A missing row does not stop the update: Cfg stays null, which leaves the icon empty and
        // makes both touch actions return early, while the counts need only data.
        if (Cfg == null) OutLog.LogError("material " + data.item + " has no item row; its cell shows the counts only", Environment.StackTrace);
        if (ItemIcon != null) ItemIcon.mainTexture = Cfg == null || Cfg.icon.Length == 0 ? null : AssetMgr.LoadIcon(Cfg.icon);
        RefreshData();
    }

    /// <summary>The held count again, still red while short.</summary>
    public void RefreshData()
    {
        if (data == null || Num == null) return;
        var have = UIBagDataMgr.instance.GetItemNum(data.item);
        // Holding 3 of 5 counts as short; holding exactly 5 does not, as the comparison is strict.
        Num.text = TextUtil.GetProgressText(have.ToString(CultureInfo.InvariantCulture), data.num.ToString(CultureInfo.InvariantCulture), have < data.num);
    }

    public void Dispose()
    {
        if (ItemIcon != null) ItemIcon.mainTexture = null;
    }

    private void OnPress(GameObject pressed, bool isPress)
    {
        // Only a press opens the tips; a call with false does nothing.
        if (isPress) OpenTips(pressed);
    }

    private void OpenExchange()
    {
        if (Cfg == null || data == null) return;
        // Hands over the full amount needed, not the shortfall: needing 5 and holding 3 passes 5.
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CardChangePiece, new PanelData(new UICardChangeFragmentData(Cfg, data.num)));
    }

    private void OpenTips(GameObject pressed)
    {
        if (Cfg == null) return;
        var position = pressed.transform.UIPosition();
        var at = new Vector2(position.X, position.Y);
        if (detailsData == null)
        {
            detailsData = new UIBagItemDetailsData(Cfg, at, Vector2.Zero);
        }
        else
        {
            // The details object is reused between touches, so it must take the current row, as
            // UpdateData may have changed Cfg since; clearing CardCfg leaves the item as its only
            // subject.
            detailsData.CardCfg = null;
            detailsData.ItemCfg = Cfg;
            detailsData.position = at;
        }
        UIBagItemTips.Open(detailsData);
    }
}
