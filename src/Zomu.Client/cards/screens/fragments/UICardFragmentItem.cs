using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>
/// One synthesis of the card library's fragment list: the card it makes, how far the player has collected its
/// fragments and, once every fragment is held in its count, the summon button. A tap shows the card's details.
/// </summary>
public class UICardFragmentItem : GridPartItem, IReleasable
{
    public const string CellName = "Guide_Card_PieceItem";
    public const string SummonName = "Guide_Card_PieceItemBtn";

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
    public FragmentSynthesisCfg? data;

    public UICardFragmentItem()
    {
    }

    /// <summary>A cell made on its own, outside a list: bound at once, with no panel.</summary>
    public UICardFragmentItem(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        OnBindItemElements(go, null, null);
    }

    /// <summary>Whether every fragment of the synthesis is held in its count.</summary>
    public bool Complete { get; private set; }

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, null);
        // the cell is added after its screen's texts were localised
        ViewText.Localise(go);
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
        MyEventListener.Get(go).onClick = _ => OnDetails();
        if (SummonBtn != null) MyEventListener.Get(SummonBtn).onClick = _ => OnSummon();
    }

    public override void UpdateItem(object? itemData)
    {
        data = itemData as FragmentSynthesisCfg;
        if (data == null)
        {
            OutLog.LogError("UICardFragmentItem UpdateItem() data is null");
            return;
        }
        Draw();
    }

    public void Dispose()
    {
        if (Image != null) Image.mainTexture = null;
    }

    private void Draw()
    {
        if (gameObject == null || data == null) return;
        var number = index.ToString(CultureInfo.InvariantCulture);
        gameObject.name = CellName + number;
        if (SummonBtn != null) SummonBtn.name = SummonName + number;
        CurCard = data.TargetCardCfg;
        if (CurCard == null)
        {
            // the library leaves such rows out; a cell handed one anyway shows nothing of a card
            OutLog.LogError(string.Format(CultureInfo.InvariantCulture, "fragment cell: synthesis {0} makes card {1}, which has no card row", data.id, data.targetCard));
            SummonBtn?.SetActive(false);
            CollectRate?.SetActive(false);
            return;
        }
        var bag = UIBagDataMgr.instance;
        Complete = CurCard.pcs.Count > 0;
        for (var k = 0; k < CurCard.pcs.Count; k++)
        {
            var need = k < data.num.Count ? data.num[k] : 0;
            if (bag.GetItemByCfgID(CurCard.pcs[k]) is not { } held || held.goodsNum < need) Complete = false;
        }
        if (Image != null) Image.mainTexture = AssetMgr.LoadIcon(CurCard.icon);
        StarList = CardUtil.CardSetStars(data.targetStar, PartCardItem.StarView, Stars, StarList);
        if (Attribute != null) Attribute.spriteName = CardUtil.GetElementIcon(CurCard.element, CurCard.element2);
        if (Class != null) Class.spriteName = CardUtil.GetCareerIcon(CurCard.career);
        if (Background != null) Background.spriteName = CardUtil.GetBackground(CurCard.cardMinType);
        SummonBtn?.SetActive(Complete);
        CollectRate?.SetActive(!Complete);
        var first = CurCard.pcs.Count > 0 ? bag.GetItemByCfgID(CurCard.pcs[0]) : null;
        var own = first?.goodsNum ?? 0;
        var needFirst = data.num.Count > 0 ? data.num[0] : 0;
        if (!Complete)
        {
            if (CollectRateValue != null) CollectRateValue.fillAmount = needFirst > 0 ? Math.Clamp((float)own / needFirst, 0f, 1f) : 0f;
            if (CollectRateLab != null) CollectRateLab.text = TextUtil.GetProgressText(own, needFirst, false);
        }
        // a fragment held at all shows the cell in colour on a grey ground, the card's picture grey until every
        // fragment is in (set after the cell's look, which would paint it in colour again); none greys the whole cell
        if (own > 0)
        {
            ColorUtil.GrayLook(gameObject, false);
            ColorUtil.GrayLook(Background?.gameObject, true);
            ColorUtil.SetGray(Icon, !Complete);
            ColorUtil.SetGray(Image, !Complete);
        }
        else
        {
            ColorUtil.GrayLook(gameObject, true);
        }
    }

    private void OnDetails()
    {
        if (CurCard == null || gameObject == null) return;
        var at = gameObject.transform.UIPosition();
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.ItemDetails,
            new PanelData(new UIBagItemDetailsData(CurCard, new System.Numerics.Vector2(at.X, at.Y), System.Numerics.Vector2.Zero)));
    }

    private void OnSummon()
    {
        if (CurCard is { pcs: [var first, ..] }) UICardRequest.SynthesisCard(first);
    }
}
