using System.Globalization;

namespace Zomu.Client.UI;

/// <summary>A price button: the currency's icon and the amount, calling back with its screen's data when touched.</summary>
public class UIBuyBtn
{
    public GameObject go;
    public UISprite? MoneyIcon;
    public UILabel? MoneyNum;
    public BuyCallBack? callBack;
    public object[]? datas;

    public UIBuyBtn(GameObject go, BuyCallBack? callBack, object[]? orgs)
    {
        this.go = go ?? throw new ArgumentNullException(nameof(go));
        this.callBack = callBack;
        datas = orgs;
        MoneyIcon = go.FindThenScript<UISprite>("Sprite");
        MoneyNum = go.FindThenScript<UILabel>("Sprite/Label");
        MyEventListener.Get(go).onClick = touched => this.callBack?.Invoke(touched, datas);
    }

    /// <summary>Shows the price: the icon of the currency <paramref name="type"/> and <paramref name="num"/>.</summary>
    public void UpdateBtn(int type, int num)
    {
        if (MoneyIcon != null) MoneyIcon.spriteName = UIShopUtil.GetIconName((MoneyType)type);
        if (MoneyNum != null) MoneyNum.text = num.ToString(CultureInfo.InvariantCulture);
    }
}
