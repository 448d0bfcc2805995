/*
 * Shows one card entry as a live model with its name, career, element, level and stars.
 * UpdateSelectCard resolves the entry to a unit template and a name, then passes both to
 * EditCardInfoView.Show for the labels and sprites. The model is built on the first entry that has
 * a template and updated in place afterwards, until OnDestroy releases it.
 */
namespace Zomu.Client.Diystage;

/// <summary>The plot editor's lighter card preview: the chosen entry's model and face, without pictures by address.</summary>
public class ModelPreview : Behaviour
{
    public UITexture? mTexture_model;
    public UILabel? mLabel_cardName;
    public UISprite? mSprite_career;
    public UISprite? mSprite_element;
    public UILabel? mLabel_level;
    public List<UISprite> StarList = new();
    public UIGrid? starGrid;
    public MonsterCfg? cardVo;
    public UIEditCardModel? mModel_card;
    /// <summary>
    /// Lets UpdateSelectCard find the parts itself when an entry arrives before OnEnable has run.
    /// </summary>
    private bool _bound;

    public override void OnEnable() => Bind();

    private void Bind()
    {
        var go = gameObject;
        mTexture_model = go.FindThenScript<UITexture>("model");
        starGrid = go.FindThenScript<UIGrid>("StarsAndName/Stars");
        mLabel_cardName = go.FindThenScript<UILabel>("StarsAndName/QualityAndName/Name");
        mSprite_career = go.FindThenScript<UISprite>("StarsAndName/QualityAndName/Quality");
        mSprite_element = go.FindThenScript<UISprite>("Image");
        mLabel_level = go.FindThenScript<UILabel>("Level/Label");
        _bound = true;
    }

    /// <summary>
    /// An entry without a template returns before anything is drawn, so the previous card stays up.
    /// For the player's own characters edit_name wins, and an empty one falls back to the
    /// template's name.
    /// </summary>
    public void UpdateSelectCard(GetEditCardItem? item)
    {
        if (item == null) return;
        if (!_bound) Bind();
        MonsterCfg? template;
        string name;
        if (item.TapType == EditDiyTabType.My)
        {
            template = item.DiyCharacterModel?.GetMonSter();
            if (template == null) return;
            name = string.IsNullOrEmpty(item.DiyCharacterModel!.edit_name) ? Language.text(template._name) : item.DiyCharacterModel.edit_name;
        }
        else
        {
            template = item.Monstercfg;
            if (template == null) return;
            name = Language.text(template._name);
        }
        cardVo = template;
        StarList = EditCardInfoView.Show(template, name, mSprite_career, mSprite_element, mLabel_cardName, mLabel_level, starGrid, StarList);
        if (mModel_card == null)
        {
            mModel_card = new UIEditCardModel(template);
            // Assigned only here, since later entries change the model behind this same texture.
            if (mTexture_model != null) mTexture_model.renderTexture = mModel_card.modelTexture;
        }
        else
        {
            mModel_card.UpDataCardModel(template);
        }
    }

    public override void OnDestroy()
    {
        mModel_card?.Destroy();
        mModel_card = null;
    }
}
