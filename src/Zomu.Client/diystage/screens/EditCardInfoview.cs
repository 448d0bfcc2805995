/*
 * Shows one picker entry in the card editor and owns the model that is drawn into its texture.
 * Binding finds the widgets, then UpdateView resolves the entry to a template row, fills the
 * labels and creates or updates the model. The animation, skill and picture methods act on that
 * model and do nothing before the first entry or after HideView.
 */
using System.Globalization;

namespace Zomu.Client.Diystage;

/// <summary>The chosen entry's name, career, element, level, stars and turning model.</summary>
public sealed class EditCardInfoview : UiEditCardBaseView
{
    public UITexture? modelTexture;
    /// <summary>
    /// Null until the first usable entry and again after HideView; the other methods test for that.
    /// </summary>
    public UIEditCardModel? CardModel;
    public List<UISprite>? StarList;
    public UIGrid? starGrid;
    public UILabel? CardName;
    public UISprite? Cardcareer;
    public UISprite? Cardelement;
    public UILabel? LevelLabel;
    public MonsterCfg? cardVo;
    public GetEditCardItem? CardItem;
    public DownLoadTexture? LoadTexture = new();
    public List<AnimTexture> AnimTextureList = new();

    public EditCardInfoview(GameObject go, IEditCardPanel? panel) : base(go, panel)
    {
        Build();
    }

    public override void OnBindPanelElements()
    {
        modelTexture = go.FindThenScript<UITexture>("model");
        starGrid = go.FindThenScript<UIGrid>("StarsAndName/Stars");
        CardName = go.FindThenScript<UILabel>("StarsAndName/QualityAndName/Name");
        Cardcareer = go.FindThenScript<UISprite>("StarsAndName/QualityAndName/Quality");
        Cardelement = go.FindThenScript<UISprite>("Image");
        LevelLabel = go.FindThenScript<UILabel>("Level/Label");
    }

    public override void AddDelegate()
    {
        // The handler reads CardModel at each drag, so it keeps working when the model is
        // replaced, and a drag with no model is ignored.
        if (modelTexture != null) MyEventListener.Get(modelTexture.gameObject).onDrag = (_, delta) => CardModel?.Rotate(delta.X, delta.Y);
    }

    public override void UpdateView(object? ob)
    {
        if (ob is not GetEditCardItem entry) return;
        MonsterCfg? template;
        string name;
        // A saved character takes its row from its own template and may carry its own name; other
        // tabs use the row directly.
        if (entry.TapType == EditBuildTapType.My)
        {
            if (entry.DiyCharaModel is not { } chara) return;
            template = chara.GetMonSter();
            if (template == null) return;
            // The player's name wins; an empty one falls back to the translated template name.
            name = string.IsNullOrEmpty(chara.edit_name) ? Language.text(template._Name()) : chara.edit_name;
        }
        else
        {
            template = entry.Monstercfg;
            if (template == null) return;
            name = Language.text(template._Name());
        }
        // Stored only after the checks above pass, so an entry without a template leaves the
        // former one on screen.
        CardItem = entry;
        cardVo = template;
        if (Cardcareer != null) Cardcareer.spriteName = CardUtil.GetCareerIcon((ECareerType)template.Career());
        if (Cardelement != null) Cardelement.spriteName = CardUtil.GetElementIcon((EElementType)template.Element(), template.Element2());
        // The name may be player-written text, so it is escaped before the label gets it.
        if (CardName != null) CardName.text = LabelTextUtil.Escape(name);
        if (LevelLabel != null) LevelLabel.text = "Lv ." + template.level.ToString(CultureInfo.InvariantCulture);
        // The texture is attached only when a model is made; later entries change the model behind
        // the same texture.
        if (CardModel == null)
        {
            CardModel = new UIEditCardModel(template);
            if (modelTexture != null) modelTexture.renderTexture = CardModel.modelTexture;
        }
        else
        {
            CardModel.UpDataCardModel(template);
        }
        // The former stars are passed in and the returned list is kept for the next call.
        StarList = CardUtil.CardSetStars(template.star, "UI_Cards/Part_CardStar", starGrid, StarList);
    }

    /// <summary>
    /// Uses the panel's texture list, not the one declared in this view.
    /// </summary>
    public void Settext() => CardModel?.SetPng(Panel?.AnimTextureList);

    public void PlayAnim(string AnimName) => CardModel?.PaleyAnim(AnimName);

    public void PlaySkill(int skillid) => CardModel?.PlayAnimation(false, skillid);

    public override void HideView()
    {
        CardModel?.Destroy();
        // Clearing the field makes the next UpdateView build a new model and attach its texture
        // again.
        CardModel = null;
        LoadTexture?.Dispose();
        LoadTexture = null;
    }
}
