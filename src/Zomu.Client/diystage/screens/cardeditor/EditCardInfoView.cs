/*
 * Draws the chosen entry's face and owns the turning model and the picture loader behind it.
 * UpdateView settles the template and name first, then draws the face and creates or updates the
 * model. Pictures reach the model in two ways: DiyStageTexture downloads them and SetDiyTexture
 * applies them, while Settext applies the list the card editor panel already holds. HideView
 * releases the model and the loader and sets both to null, which the other methods check.
 */
using System.Globalization;

namespace Zomu.Client.Diystage;

/// <summary>
/// The chosen template or character beside the picker: the turning model with the player's pictures, name, career,
/// element, level and stars. Its hosts call <see cref="HideView"/> once, when they are destroyed.
/// </summary>
public class EditCardInfoView : UiEditCardBaseView
{
    public const string StarView = "UI_Cards/Part_CardStar";

    public UITexture? modelTexture;
    public UIEditCardModel? CardModel;
    public List<UISprite> StarList = new();
    public UIGrid? starGrid;
    public UILabel? CardName;
    public UISprite? Cardcareer;
    public UISprite? Cardelement;
    public UILabel? LevelLabel;
    public MonsterCfg? cardVo;
    public GetEditCardItem? CardItem;
    /// <summary>
    /// Null after HideView, which is how a download that finishes late finds out that there is
    /// nothing left to dress.
    /// </summary>
    public DownLoadTexture? LoadTexture = new();
    public List<AnimTexture> AnimTextureList = new();

    public EditCardInfoView(GameObject root, IEditCardPanel? panel)
        : base(root, panel) => Build();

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
        // CardModel is looked up on each drag, so the handler can be wired before the first entry
        // creates a model.
        if (modelTexture != null) MyEventListener.Get(modelTexture.gameObject).onDrag = (_, delta) => CardModel?.Rotate(delta.X, delta.Y);
    }

    public override void UpdateView(object? ob)
    {
        if (ob is not GetEditCardItem item) return;
        MonsterCfg? template;
        string name;
        if (item.TapType == EditDiyTabType.My)
        {
            if (item.DiyCharacterModel is not { } chara) return;
            template = chara.GetMonSter();
            if (template == null)
            {
                OutLog.LogWarning("character " + chara.PlayerDiyid + " names template " + chara.Cardid + ", which is gone; the preview keeps what it showed");
                return;
            }
            name = string.IsNullOrEmpty(chara.edit_name) ? Language.text(template._name) : chara.edit_name;
        }
        else
        {
            template = item.Monstercfg;
            if (template == null) return;
            name = Language.text(template._name);
        }
        // Stored only after every early return above, so CardItem and cardVo keep describing the
        // card on screen when an entry cannot be shown.
        CardItem = item;
        cardVo = template;
        Show(template, name, Cardcareer, Cardelement, CardName, LevelLabel, starGrid, StarList);
        // The first entry creates the model and connects its render texture to the widget; later
        // entries swap the template inside the same model, so the connection is made only once.
        if (CardModel == null)
        {
            CardModel = new UIEditCardModel(template);
            if (modelTexture != null) modelTexture.renderTexture = CardModel.modelTexture;
        }
        else
        {
            CardModel.UpDataCardModel(template);
        }
    }

    /// <summary>The card's face as both previews draw it: career, element, name, level and stars.</summary>
    public static List<UISprite> Show(MonsterCfg template, string name, UISprite? career, UISprite? element, UILabel? nameLabel, UILabel? level, UIGrid? stars, List<UISprite> starList)
    {
        // The template holds career and element as plain values, which are cast to the enums that
        // pick the icons.
        if (career != null) career.spriteName = CardUtil.GetCareerIcon((ECareerType)template.Career());
        if (element != null) element.spriteName = CardUtil.GetElementIcon((EElementType)template.Element(), template.Element2());
        if (nameLabel != null) nameLabel.text = LabelTextUtil.Escape(name);
        if (level != null) level.text = Language.text("ui_friend_level", template.level);
        return CardUtil.CardSetStars(template.star, StarView, stars, starList);
    }

    /// <summary>The stage editor's preview fetches a character's pictures, then dresses the model with them.</summary>
    public void DiyStageTexture()
    {
        if (CardItem?.DiyCharacterModel is not { } chara || LoadTexture == null) return;
        // SetDiyTexture runs when the loader reports back and reads CardItem again at that point.
        // If another character was chosen meanwhile, its addresses are used, and those without a
        // picture yet are skipped.
        LoadTexture.Texture(chara.UrlList(), SetDiyTexture);
    }

    /// <summary>Every state with a valid sheet that arrived dresses its part; a fault leaves the preview as it was.</summary>
    public void SetDiyTexture()
    {
        try
        {
            if (CardItem?.DiyCharacterModel is not { } chara || LoadTexture == null) return;
            // The list is reused between calls, so it is emptied first to keep an earlier
            // character's pictures out.
            AnimTextureList.Clear();
            // Enum.GetValues returns the states in order of value, which matters for a 3D
            // template: SetPng uses only the first entry, so the lowest state with a picture
            // dresses all the named parts.
            foreach (var state in Enum.GetValues<ModelState>())
            {
                var url = chara.ReturnUrl(state);
                if (string.IsNullOrEmpty(url) || StringUtil.IsUrlError(url, ModelState.Noll)) continue;
                // The state's name becomes the part name SetPng searches for on a pixel template,
                // so renaming a ModelState member would break the match with the model's parts.
                if (LoadTexture.GetTexture(url) is { } picture) AnimTextureList.Add(new AnimTexture(state.ToString(), picture));
            }
            CardModel?.SetPng(AnimTextureList);
        }
        catch (Exception e)
        {
            OutLog.LogError("the character's pictures do not dress the preview: " + e.Message, e.StackTrace);
        }
    }

    public void Settext()
    {
        // Takes the panel's list, not the AnimTextureList of this view; without a card editor
        // panel nothing changes.
        if (Panel != null) CardModel?.SetPng(Panel.AnimTextureList);
    }

    /// <summary>
    /// Test animations go through the timed table and end by themselves, whereas PlaySkill below
    /// hands the skill id straight to the model's PlayAnimation.
    /// </summary>
    public void PlayAnim(string AnimName) => CardModel?.PaleyAnim(AnimName);

    public void PlaySkill(int skillid) => CardModel?.PlayAnimation(false, skillid);

    public override void HideView()
    {
        // The field has the type UIEditCardModel, so this reaches the Destroy that also cancels a
        // pending animation stop. A second call finds both fields null and does nothing.
        CardModel?.Destroy();
        CardModel = null;
        LoadTexture?.Dispose();
        LoadTexture = null;
    }
}
