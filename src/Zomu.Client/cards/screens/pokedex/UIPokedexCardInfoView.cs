/*
 * Fills the card's main display from one table row and owns the model rendered in it. The panel
 * calls the base UpdateView(cfg), which stores the row and activates the object before the
 * override here draws it. HideView must run when the screen closes, since it destroys the model.
 */
namespace Zomu.Client.Cards;

/// <summary>The card book's card: its model, career, element, name, position, rarity and the catalogue's stars.</summary>
public sealed class UIPokedexCardInfoView : UIPokedexBaseView
{
    public UIModel? CardModel;
    public UITexture? ModelTexture;
    public UISprite? CardOccupation;
    public UISprite? CardAttribute;
    public List<UISprite> StarList = new();
    public UILabel? CardName;
    public UILabel? position;
    public UIGrid? gird;
    public UISprite? cardGrade;

    public UIPokedexCardInfoView(GameObject go)
        : base(go)
    {
    }

    public override void OnBindElements()
    {
        ModelTexture = go.FindThenScript<UITexture>("model");
        CardOccupation = go.FindThenScript<UISprite>("occupation/Sprite");
        CardAttribute = go.FindThenScript<UISprite>("StarsAndName/Attribute");
        CardName = go.FindThenScript<UILabel>("StarsAndName/NameLabel");
        // The position label may be missing from a layout: the lookup then yields null and
        // UpdateView skips the text.
        using (ViewLookup.Quiet()) position = go.transform.Find("position/Label")?.GetComponent<UILabel>();
        gird = go.FindThenScript<UIGrid>("StarsAndName/Stars");
        cardGrade = go.FindThenScript<UISprite>("Rarity");
    }

    public override void UpdateView()
    {
        if (curCfg is not { } cfg) return;
        // The old model goes before the field is overwritten; after that nothing here would hold a
        // reference to destroy it by.
        DestroyModel();
        CardModel = new UIModel(cfg, 0, true);
        if (ModelTexture != null) ModelTexture.renderTexture = CardModel.modelTexture;
        if (CardOccupation != null) CardOccupation.spriteName = CardUtil.GetCareerIcon(cfg.career);
        if (CardAttribute != null) CardAttribute.spriteName = CardUtil.GetElementIcon(cfg.element, cfg.element2);
        if (CardName != null) CardName.text = cfg.Name;
        if (position != null) position.text = Language.text(cfg.position);
        if (cardGrade != null) cardGrade.spriteName = BagItemUtil.GetCardFragmentQuality(cfg.cardMinType);
        // The returned list replaces StarList and is passed back in for the next card, so the
        // field must hold the result of the last call.
        StarList = CardUtil.CardSetStars(CardItemData.PokedexStars(cfg), PartCardItem.StarView, gird, StarList);
    }

    public override void HideView()
    {
        DestroyModel();
        base.HideView();
    }

    private void DestroyModel()
    {
        // The texture lets go of the model's render texture before the model that supplied it is
        // destroyed.
        if (ModelTexture != null) ModelTexture.renderTexture = null;
        CardModel?.Destroy();
        CardModel = null;
    }
}
