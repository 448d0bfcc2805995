namespace Zomu.Client.Diystage;

/// <summary>
/// The card editor's form for a character's name and picture addresses: the pixel variant takes six animation
/// sheets, the 3D variant one model texture with the template's UV layout as a guide; both take an icon and a
/// portrait. Addresses are checked only when the player asks to look at one; building the character checks nothing,
/// the server decides what it keeps.
/// </summary>
public sealed class EditURLGridView : UiEditCardBaseView, IReleasable
{
    public const string PixelRoot = "PixelCard";
    public const string ThreeDRoot = "3DCard";

    public bool isHide;
    public EditDiyTabType TapType = EditDiyTabType.None;
    public GetEditCardItem EditCardItem = new();
    public DIYCharacterModel DIYModel = new();
    public MonsterCfg? monstercfg;

    public string EditCardNamestr = string.Empty;
    public string AttackUrl = string.Empty;
    public string AOEUrl = string.Empty;
    public string StandUrl = string.Empty;
    public string MoveUrl = string.Empty;
    public string SkillUrl = string.Empty;
    public string EvaAndHitUrl = string.Empty;
    public string IconUrl = string.Empty;
    public string BigTextureUrl = string.Empty;
    public string ThreeDTextureUrlUrl = string.Empty;
    public bool IsIconUrlNoll;
    public bool IsBigTextureUrlNoll;

    public SetTextureType TextureType = SetTextureType.Null;
    public string? TextureUrl;
    public Texture2D? tempTex;
    public readonly SortedDictionary<ModelState, string> ModelTextureUrl = new();
    public DownLoadTexture? LoadTextures;
    public Handler? deleg;

    // The loader runs one completion for everything asked of it; the form remembers what each job still waits for,
    // so a look asked during a model preview does not leave the preview (and its wait) hanging.
    private bool _checkPending;
    private bool _modelPending;

    public GameObject? PixelCard;
    public GameObject? ThreeDCard;
    public UIInput? Name;
    public UIInput? Stand;
    public UIInput? Move;
    public UIInput? Attack;
    public UIInput? Skill;
    public UIInput? AOE;
    public UIInput? EvaAndHit;
    public UIInput? Icon;
    public UIInput? BigTexture;
    public UITexture? IconTexture;
    public UITexture? BigTextureTexture;
    public UIInput? ThreeDCardName;
    public UIInput? ThreeDTextureUrl;
    public UIInput? ThreeDIcon;
    public UIInput? ThreeDBigTexture;
    public UITexture? UVTexture;

    public EditURLGridView(GameObject go, IEditCardPanel? panel) : base(go, panel)
    {
        LoadTextures = new DownLoadTexture();
        Build();
    }

    /// <summary>The card editor this form belongs to.</summary>
    private UIEditCardPanel? Editor => Panel as UIEditCardPanel;

    private IEnumerable<UIInput?> PixelInputs => [Name, Stand, Move, Attack, Skill, AOE, EvaAndHit, Icon, BigTexture];

    private IEnumerable<UIInput?> ThreeDInputs => [ThreeDCardName, ThreeDTextureUrl, ThreeDIcon, ThreeDBigTexture];

    private IEnumerable<UIInput?> NameInputs => [Name, ThreeDCardName];

    public override void OnBindPanelElements()
    {
        PixelCard = go.FindCom(PixelRoot);
        ThreeDCard = go.FindCom(ThreeDRoot);
        Name = Input(PixelRoot + "/InputCardName");
        Stand = Input(PixelRoot + "/InputTextureURL_Stand");
        Move = Input(PixelRoot + "/InputTextureURL_Move");
        Attack = Input(PixelRoot + "/InputTextureURL_Attack");
        Skill = Input(PixelRoot + "/InputTextureURL_Skill");
        AOE = Input(PixelRoot + "/InputTextureURL_AOE");
        EvaAndHit = Input(PixelRoot + "/InputTextureURL_EvaAndHit");
        Icon = Input(PixelRoot + "/InputTextureURL_Icon");
        BigTexture = Input(PixelRoot + "/InputTextureURL_BigTexture");
        IconTexture = go.FindThenScript<UITexture>(PixelRoot + "/InputTextureURL_Icon/IconTexture");
        BigTextureTexture = go.FindThenScript<UITexture>(PixelRoot + "/InputTextureURL_BigTexture/BigTexture");
        ThreeDCardName = Input(ThreeDRoot + "/InputCardName");
        ThreeDTextureUrl = Input(ThreeDRoot + "/InputTextureURL");
        ThreeDIcon = Input(ThreeDRoot + "/InputTextureURL_Icon");
        ThreeDBigTexture = Input(ThreeDRoot + "/InputTextureURL_BigTexture");
        UVTexture = go.FindThenScript<UITexture>(ThreeDRoot + "/InputTextureURL_UVTexture/BigTexture");
        foreach (var input in PixelInputs.Concat(ThreeDInputs))
        {
            if (input == null || NameInputs.Contains(input)) continue;
            input.display = PictureAddress.FileName;
        }
        PixelCard?.SetActive(false);
        ThreeDCard?.SetActive(false);
    }

    private UIInput? Input(string row) => go.FindThenScript<UIInput>(row + "/Input");

    public override void AddDelegate()
    {
        // the name rows have a send button of their own that only confirms the typing
        EditCardClick.On(go, PixelRoot + "/InputCardName/SendBtn", () => { });
        EditCardClick.On(go, ThreeDRoot + "/InputCardName/SendBtn", () => { });
        EditCardClick.On(go, PixelRoot + "/InputTextureURL_Stand/SendBtn", () => LookSheet(ModelState.Stand));
        EditCardClick.On(go, PixelRoot + "/InputTextureURL_Move/SendBtn", () => LookSheet(ModelState.Move));
        EditCardClick.On(go, PixelRoot + "/InputTextureURL_Attack/SendBtn", () => LookSheet(ModelState.Attack));
        EditCardClick.On(go, PixelRoot + "/InputTextureURL_Skill/SendBtn", () => LookSheet(ModelState.skill));
        EditCardClick.On(go, PixelRoot + "/InputTextureURL_AOE/SendBtn", () => LookSheet(ModelState.AOE));
        EditCardClick.On(go, PixelRoot + "/InputTextureURL_EvaAndHit/SendBtn", () => LookSheet(ModelState.Eva));
        EditCardClick.On(go, ThreeDRoot + "/InputTextureURL/SendBtn", () => LookSheet(ModelState.ThreeDTexture));
        EditCardClick.On(go, ThreeDRoot + "/InputTextureURL_UVTexture/OpenBtn", OpenUvLayout);
        Icon?.onSubmit.Add(new EventDelegate(() => CheckSingle(Icon.value, SetTextureType.Icon)));
        BigTexture?.onSubmit.Add(new EventDelegate(() => CheckSingle(BigTexture.value, SetTextureType.BigTexture)));
    }

    /// <summary>Each entry the centre view shows: the variant follows the template, the inputs start empty.</summary>
    public override void UpdateView(object? ob)
    {
        if (ob is not GetEditCardItem entry) return;
        EditCardItem = entry;
        if (entry.TapType == EditDiyTabType.My && entry.DiyCharacterModel is { } chara)
        {
            monstercfg = chara.GetMonSter();
            DIYModel = chara;
            Editor?.CenterView?.RefreeshModel(chara);
        }
        else
        {
            monstercfg = entry.Monstercfg;
            DIYModel = new DIYCharacterModel();
        }
        if (monstercfg != null) TapType = VariantOf(monstercfg);
        EmptyInputs();
    }

    /// <summary>A 3D template (type 1) gets the 3D form, a pixel template (type 2) the pixel form.</summary>
    public static EditDiyTabType VariantOf(MonsterCfg template) => (EditDiyTabType)((int)template.type - 1);

    /// <summary>The edit button: shows the form filled, or hides it; answers whether it is now shown.</summary>
    public bool IsHide()
    {
        isHide = !isHide;
        ishide(isHide);
        return isHide;
    }

    public void ishide(bool boo)
    {
        switch (TapType)
        {
            case EditDiyTabType.Pixel:
                PixelCard?.SetActive(boo);
                break;
            case EditDiyTabType.ThreeD:
                ThreeDCard?.SetActive(boo);
                break;
            default:
                PixelCard?.SetActive(false);
                ThreeDCard?.SetActive(false);
                break;
        }
        if (boo) Judje();
    }

    /// <summary>Fills the shown form: a saved character's name and addresses, or placeholders for a new one.</summary>
    public void Judje()
    {
        if (monstercfg == null) return;
        if (monstercfg.type == MonsterType.ThreeDTemplate && UVTexture != null) UVTexture.mainTexture = AssetMgr.LoadIcon(monstercfg.icon);
        if (EditCardItem.TapType == EditDiyTabType.My)
        {
            if (monstercfg.type == MonsterType.PixelTemplate) FillPixel(DIYModel);
            else Fill3D(DIYModel);
        }
        else
        {
            EmptyInputs();
        }
        if (TapType == EditDiyTabType.None) TapType = VariantOf(monstercfg);
        var uv = monstercfg.mashUVTexUrl;
        if (monstercfg.type == MonsterType.ThreeDTemplate && uv.Length > 4 && uv.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            LoadCheckTexture(SetTextureType.ThreeDTexture, uv);
    }

    private void FillPixel(DIYCharacterModel chara)
    {
        foreach (var input in ThreeDInputs) Show(input, null);
        Show(Name, chara.edit_name);
        Show(Stand, chara.edit_stand_texture);
        Show(Move, chara.edit_move_texture);
        Show(Attack, chara.edit_Attack_texture);
        Show(Skill, chara.edit_skill_texture);
        Show(AOE, chara.edit_Aoe_texture);
        Show(EvaAndHit, chara.edit_eva_texture);
        Show(Icon, chara.edit_character_icon);
        Show(BigTexture, chara.edit_character_texture);
        IsIconUrlNoll = string.IsNullOrEmpty(chara.edit_character_icon);
        IsBigTextureUrlNoll = string.IsNullOrEmpty(chara.edit_character_texture);
        if (!IsIconUrlNoll) CheckSingle(chara.edit_character_icon, SetTextureType.Icon);
        if (!IsBigTextureUrlNoll) CheckSingle(chara.edit_character_texture, SetTextureType.BigTexture);
    }

    private void Fill3D(DIYCharacterModel chara)
    {
        foreach (var input in PixelInputs) Show(input, null);
        Show(ThreeDCardName, chara.edit_name);
        Show(ThreeDTextureUrl, chara.ThreeDTexture);
        Show(ThreeDIcon, chara.edit_character_icon);
        Show(ThreeDBigTexture, chara.edit_character_texture);
        IsIconUrlNoll = string.IsNullOrEmpty(chara.edit_character_icon);
        IsBigTextureUrlNoll = string.IsNullOrEmpty(chara.edit_character_texture);
    }

    private void EmptyInputs()
    {
        foreach (var input in PixelInputs.Concat(ThreeDInputs)) Show(input, null);
    }

    /// <summary>The input takes the text; its label shows it, or the placeholder when there is none.</summary>
    private void Show(UIInput? input, string? text)
    {
        if (input == null) return;
        input.defaultText = Placeholder(input);
        input.value = text ?? string.Empty;
    }

    /// <summary>A name row tells its length limit; a picture row asks for a picture's address.</summary>
    private string Placeholder(UIInput input) =>
        NameInputs.Contains(input) ? Language.text("UI_EditCard_NameHint", input.characterLimit) : Language.text("UI_EditCard_PictureHint");

    /// <summary>The typed address that serves a state; the eva row serves the eva, hit and weak states.</summary>
    public string? ReturnUrl(ModelState state) => state switch
    {
        ModelState.Stand => Stand?.value,
        ModelState.Move => Move?.value,
        ModelState.Attack => Attack?.value,
        ModelState.skill => Skill?.value,
        ModelState.AOE => AOE?.value,
        ModelState.Eva or ModelState.Hit or ModelState.Weak => EvaAndHit?.value,
        ModelState.ThreeDTexture => ThreeDTextureUrl?.value,
        _ => null,
    };

    /// <summary>The look button of a sheet row: an empty row and a wrong ending are told, a good address is shown.</summary>
    public void LookSheet(ModelState state)
    {
        var url = ReturnUrl(state);
        if (string.IsNullOrEmpty(url))
        {
            InputChecks.ShowDialog(Language.text("ui_EditCard_ModelBeNull"));
            return;
        }
        if (StringUtil.IsUrlError(url, state)) return;
        LoadCheckTexture(SetTextureType.CheckFile, url);
    }

    /// <summary>An icon or portrait address given: shown in its picture when it is a picture address.</summary>
    public void CheckSingle(string? url, SetTextureType target)
    {
        if (string.IsNullOrEmpty(url) || StringUtil.IsUrlError(url)) return;
        LoadCheckTexture(target, url);
    }

    /// <summary>One check is pending at a time: a later one replaces an earlier one the loader has not finished.</summary>
    public void LoadCheckTexture(SetTextureType target, string url)
    {
        TextureType = target;
        TextureUrl = url;
        _checkPending = true;
        Load([url]);
    }

    public void CheckTexture()
    {
        var picture = LoadTextures?.GetTexture(TextureUrl);
        if (picture == null)
        {
            InputChecks.ShowDialog(Language.text("ui_EditCard_UrlMatterError"));
            return;
        }
        tempTex = picture;
        switch (TextureType)
        {
            case SetTextureType.CheckFile:
                Editor?.TextureView?.UpdateView(picture);
                break;
            case SetTextureType.Icon:
                if (IconTexture != null) IconTexture.mainTexture = picture;
                break;
            case SetTextureType.BigTexture:
                if (BigTextureTexture != null) BigTextureTexture.mainTexture = picture;
                break;
            case SetTextureType.ThreeDTexture:
                if (UVTexture != null) UVTexture.mainTexture = picture;
                break;
        }
    }

    private void OpenUvLayout()
    {
        if (!string.IsNullOrEmpty(monstercfg?.mashUVTexUrl)) SDKChannel.OpenUrl(monstercfg.mashUVTexUrl);
    }

    /// <summary>The refresh button: the character is built from the inputs, then its pictures go on the model.</summary>
    public void RefreeshBtn(Handler dele)
    {
        SetDiyModel(null);
        if (Editor?.DiyModelItem is { } built) RefreeshModel(built, dele);
        else UIPanelWaiting.EditcardHide();
    }

    /// <summary>
    /// Loads a character's sheets for the preview model, one picture per state in state order; the eva sheet serves
    /// three states and is loaded once. A wrong ending ends it with the wait hidden and nothing applied.
    /// </summary>
    public void RefreeshModel(DIYCharacterModel model, Handler dele)
    {
        deleg = dele;
        Panel?.AnimTextureList.Clear();
        ModelTextureUrl.Clear();
        foreach (var state in Enum.GetValues<ModelState>())
        {
            var url = model.ReturnUrl(state);
            if (string.IsNullOrEmpty(url)) continue;
            if (StringUtil.IsUrlError(url))
            {
                ModelTextureUrl.Clear();
                UIPanelWaiting.EditcardHide();
                return;
            }
            ModelTextureUrl[state] = url;
        }
        if (ModelTextureUrl.Count == 0)
        {
            UIPanelWaiting.EditcardHide();
            return;
        }
        _modelPending = true;
        Load(ModelTextureUrl.Values.Distinct(StringComparer.Ordinal).ToList());
    }

    public void ModelCheckTexture()
    {
        var list = Panel?.AnimTextureList;
        if (list != null)
        {
            foreach (var (state, url) in ModelTextureUrl) list.Add(new AnimTexture(state.ToString(), LoadTextures?.GetTexture(url)));
        }
        deleg?.Invoke();
    }

    private void Load(List<string> urls)
    {
        LoadTextures ??= new DownLoadTexture();
        LoadTextures.Texture(urls, OnLoaded);
    }

    private void OnLoaded()
    {
        if (_modelPending)
        {
            _modelPending = false;
            ModelCheckTexture();
        }
        if (_checkPending)
        {
            _checkPending = false;
            CheckTexture();
        }
    }

    /// <summary>
    /// Builds the character a preview or a save uses from the inputs; an empty input keeps what the edited character
    /// holds. Nothing is checked here.
    /// </summary>
    public void SetDiyModel(Handler? hander)
    {
        if (monstercfg == null) return;
        var typedName = TapType == EditDiyTabType.Pixel ? Name?.value : ThreeDCardName?.value;
        EditCardNamestr = typedName ?? string.Empty;
        AttackUrl = Attack?.value ?? string.Empty;
        AOEUrl = AOE?.value ?? string.Empty;
        StandUrl = Stand?.value ?? string.Empty;
        MoveUrl = Move?.value ?? string.Empty;
        SkillUrl = Skill?.value ?? string.Empty;
        EvaAndHitUrl = EvaAndHit?.value ?? string.Empty;
        var pixel = TapType == EditDiyTabType.Pixel;
        IconUrl = (pixel ? Icon?.value : ThreeDIcon?.value) ?? string.Empty;
        BigTextureUrl = (pixel ? BigTexture?.value : ThreeDBigTexture?.value) ?? string.Empty;
        ThreeDTextureUrlUrl = ThreeDTextureUrl?.value ?? string.Empty;
        var chara = new DIYCharacterModel(
            monstercfg.id,
            Or(EditCardNamestr, DIYModel.edit_name),
            Or(AttackUrl, DIYModel.edit_Attack_texture),
            Or(AOEUrl, DIYModel.edit_Aoe_texture),
            Or(StandUrl, DIYModel.edit_stand_texture),
            Or(MoveUrl, DIYModel.edit_move_texture),
            Or(SkillUrl, DIYModel.edit_skill_texture),
            Or(EvaAndHitUrl, DIYModel.edit_eva_texture),
            Or(IconUrl, DIYModel.edit_character_icon),
            Or(BigTextureUrl, DIYModel.edit_character_texture),
            Or(ThreeDTextureUrlUrl, DIYModel.ThreeDTexture))
        {
            PlayerDiyid = EditCardItem.TapType == EditDiyTabType.My ? DIYModel.PlayerDiyid : 0,
        };
        if (Editor != null) Editor.DiyModelItem = chara;
        hander?.Invoke();
    }

    private static string? Or(string typed, string? held) => typed.Length > 0 ? typed : held;

    public override void HideView()
    {
    }

    public void Dispose()
    {
        LoadTextures?.Dispose();
        LoadTextures = null;
        _checkPending = false;
        _modelPending = false;
    }
}
