namespace Zomu.Client.Cards;

/// <summary>
/// The card-fragment cell of the card library: a recipe's card, its collection progress and the summon button. So far
/// it binds its widgets; the library draws recipes in it once it is built.
/// </summary>
public class UICardFragmentItem : GridPartItem, IDispose
{
    public UISprite? Background;
    public UISprite? Icon;
    public UITexture? Image;
    public UIGrid? Stars;
    public List<UISprite> StarList = new();
    public UISprite? Attribute;
    public UISprite? Class;
    public GameObject? SummonBtn;
    public GameObject? CollectRate;
    public UISprite? CollectRateValue;
    public UILabel? CollectRateLab;
    public CardCfg? CurCard;
    public PcsCompoundCfg? data;

    public UICardFragmentItem()
    {
    }

    /// <summary>A cell made on its own, outside a list: bound at once, with no panel.</summary>
    public UICardFragmentItem(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        OnBindItemElements(go, null, null);
    }

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, null);
        Background = go.FindThenScript<UISprite>("Background");
        widget = Background;
        Icon = go.FindThenScript<UISprite>("Icon");
        Image = go.FindThenScript<UITexture>("Icon/Image");
        Stars = go.FindThenScript<UIGrid>("Stars");
        Attribute = go.FindThenScript<UISprite>("Attribute");
        Class = go.FindThenScript<UISprite>("Attribute/Class");
        SummonBtn = go.FindCom("SummonBtn");
        CollectRate = go.FindCom("CollectRate");
        CollectRateValue = go.FindThenScript<UISprite>("CollectRate/Sprite");
        CollectRateLab = go.FindThenScript<UILabel>("CollectRate/Label");
    }

    public void Dispose()
    {
        if (Image != null) Image.mainTexture = null;
    }
}
