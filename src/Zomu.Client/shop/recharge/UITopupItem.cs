namespace Zomu.Client.Shop;

/// <summary>
/// A product cell of the custom recharge page, a part of its pooled cell object: the product's icon, price and name,
/// its first-purchase doubling mark and the extra line a bought product earns. A tap buys it with the wallet after
/// asking; the real-money form replaces the tap. A finished real-money payment redraws every cell.
/// </summary>
[LayoutName("UITopUpItem")]
public class UITopupItem : Behaviour, IReleasable, IResettable
{
    public OrderCfg? InfoCfg;
    public UISprite? zuanshi;
    public UILabel? PriceNum;
    public UILabel? NameLab;
    public GameObject? FirstDouble;
    public GameObject? addInfo;
    public UILabel? addDlabel;

    private readonly Handler _onFinished;
    private bool _listening;

    public UITopupItem()
    {
        _onFinished = RefreshItem;
    }

    public override void Start()
    {
        if (_listening) return;
        _listening = true;
        MessageCenter.AddMessage(EMessage.Topup_OnFinished, _onFinished);
    }

    public virtual void Dispose()
    {
        GameObjectPool.Instance.CollectObject(gameObject);
        MessageCenter.RemoveMessage(EMessage.Topup_OnFinished, _onFinished);
        _listening = false;
    }

    public virtual void OnReset() => Init();

    public void Init()
    {
        ViewText.Localise(gameObject);
        zuanshi = gameObject.FindThenScript<UISprite>("zuanshi");
        PriceNum = gameObject.FindThenScript<UILabel>("Price/NumLabel");
        NameLab = gameObject.FindThenScript<UILabel>("Name/Label");
        FirstDouble = gameObject.FindCom("FirstDouble");
        addInfo = gameObject.FindCom("addInfor");
        addDlabel = gameObject.FindThenScript<UILabel>("addInfor/addDLabel");
        MyEventListener.Get(gameObject).onClick = OnItemClick;
    }

    /// <summary>Asks before buying with the wallet; the server's reply grants the product.</summary>
    public virtual void OnItemClick(GameObject? go)
    {
        if (InfoCfg is { } cfg) PaymentOrder.AskWalletPurchase(cfg);
    }

    public virtual void UpdateItem(object? cfg)
    {
        if (cfg is not OrderCfg row)
        {
            OutLog.LogWatch("a product cell was given " + (cfg?.GetType().Name ?? "nothing") + " instead of a product row");
            return;
        }
        InfoCfg = row;
        if (zuanshi != null)
        {
            zuanshi.spriteName = row.icon;
            zuanshi.MakePixelPerfect();
        }
        if (PriceNum != null) PriceNum.text = row.description;
        if (NameLab != null) NameLab.text = row.title;
        Refresh();
        InitAddInfo();
    }

    /// <summary>The doubling mark stands on a doubling product until its first real-money purchase.</summary>
    public void Refresh() => FirstDouble?.SetActive(InfoCfg is { IsDouble: true } cfg && !Bought(cfg.id));

    /// <summary>A product with an extra line shows it once bought; one without leaves the group as the view has it.</summary>
    public void InitAddInfo()
    {
        if (addInfo == null || InfoCfg is not { } cfg || cfg.addInfor.Length == 0) return;
        var bought = Bought(cfg.id);
        addInfo.SetActive(bought);
        if (bought && addDlabel != null) addDlabel.text = cfg.AddInfor;
    }

    public void RefreshItem()
    {
        if (InfoCfg != null) UpdateItem(InfoCfg);
    }

    public override void OnDestroy()
    {
        MessageCenter.RemoveMessage(EMessage.Topup_OnFinished, _onFinished);
        _listening = false;
    }

    private static bool Bought(int id) => PlayerData.playerVo?.pay_item_count.Contains(id) == true;
}
