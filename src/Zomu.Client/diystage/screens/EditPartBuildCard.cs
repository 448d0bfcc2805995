/*
 * Draws one cell of the picker and announces its entry when it is chosen. Binding finds the
 * widgets and wires the tap, UpdateItem fills them from an entry, and XuanZhong records the cell
 * in EditCardDataMgr and posts the entry. The picker's automatic first choice calls XuanZhong too,
 * so it takes the same path as a tap. A saved character's own icon comes through the cell's
 * loader, which Dispose releases.
 */
namespace Zomu.Client.Diystage;

/// <summary>One cell of the card picker: a template or a saved character, with its icon and name.</summary>
public class EditPartBuildCard : GridPartItem, IDispose
{
    public UITexture? Texture;
    public UILabel? NameLabel;
    public GameObject? Selected;
    public GameObject? isBossObj;
    public UISprite? NotSource;
    public GetEditCardItem? Cfg;
    public string? TextureUrl;
    public DownLoadTexture LoadTexture = new();

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        Texture = go.FindThenScript<UITexture>("Texture");
        NameLabel = go.FindThenScript<UILabel>("NameLabel");
        Selected = go.FindCom("Selected");
        isBossObj = go.FindCom("isboss");
        NotSource = go.FindThenScript<UISprite>("ableconctrl");
        MyEventListener.Get(go).onClick = _ => XuanZhong();
    }

    public override void UpdateItem(object? itemData)
    {
        // The highlight and address of the previous entry are dropped before the early returns
        // below, so a cell given new data does not carry them over.
        IsSelectedHide(false);
        Cfg = itemData as GetEditCardItem;
        TextureUrl = null;
        if (Cfg == null) return;
        MonsterCfg? template;
        if (Cfg.TapType is EditBuildTapType.ThreeD or EditBuildTapType.Pixel)
        {
            template = Cfg.Monstercfg;
            if (template == null) return;
            if (NotSource != null) NotSource.color = template.actorType == EActorType.FriendNpc ? new Color(0.16f, 1f, 0f, 0.65f) : new Color(1f, 0f, 0f, 1f);
            if (Texture != null) Texture.mainTexture = AssetMgr.LoadIcon(template.icon);
            if (NameLabel != null) NameLabel.text = Language.text(template._Name());
        }
        else if (Cfg.TapType == EditBuildTapType.My && Cfg.DiyCharaModel is { } chara)
        {
            template = chara.GetMonSter();
            if (template == null) return;
            // The player's own name wins, and an empty one falls back to the translated template
            // name.
            if (NameLabel != null) NameLabel.text = LabelTextUtil.Escape(string.IsNullOrEmpty(chara.edit_name) ? Language.text(template._Name()) : chara.edit_name);
            TextureUrl = chara.edit_chara_icon;
            var fallback = template;
            // Three cases in order: no address takes the template's icon, a picture already held
            // is set at once, and anything else is downloaded first, with the template's icon used
            // if the loader still has no picture afterwards.
            if (string.IsNullOrEmpty(TextureUrl)) SetIcon(AssetMgr.LoadIcon(fallback.icon));
            else if (LoadTexture.GetTexture(TextureUrl) is { } held) SetIcon(held);
            else LoadTexture.Texture(TextureUrl, () => SetIcon(LoadTexture.GetTexture(TextureUrl) ?? AssetMgr.LoadIcon(fallback.icon)));
        }
        else
        {
            return;
        }
        isBossObj?.SetActive(template.isBoss == 1);
        NotSource?.gameObject.SetActive(template.isSource == 0);
    }

    private void SetIcon(Texture2D? picture)
    {
        if (Texture != null) Texture.mainTexture = picture;
    }

    public void XuanZhong()
    {
        if (Cfg == null) return;
        // The cell is recorded, and a saved character gets a new EditDiyNoSave, before the message
        // goes out, so listeners find both in place.
        EditCardDataMgr.instance.Buildcard = this;
        if (Cfg.TapType == EditBuildTapType.My && Cfg.DiyCharaModel is { } chara) chara.IsNoSave = new EditDiyNoSave();
        MessageCenter.PostMessage(EMessage.EditCard_PitchOnCard, Cfg);
    }

    /// <summary>
    /// True shows the highlight and false hides it, whatever the name suggests.
    /// </summary>
    public void IsSelectedHide(bool boo) => Selected?.SetActive(boo);

    public void Dispose() => LoadTexture.Dispose();
}
