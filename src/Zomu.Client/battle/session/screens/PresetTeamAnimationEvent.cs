namespace Zomu.Client.Battle.Session;

/// <summary>The banner that announces a camp completed or broken, with the camp's icon; pooled, played again at each use.</summary>
public sealed class PresetTeamAnimationEvent : Behaviour, ICollectable, IResettable
{
    public CampJumpCfg? mCfg;
    public UILabel? mLbl_animeText;
    public UITexture? mTexture_animeIcon;

    public override void Awake() => Init();

    public void Init()
    {
        mLbl_animeText ??= gameObject.FindThenScript<UILabel>("Bj/Label");
        mTexture_animeIcon ??= gameObject.FindThenScript<UITexture>("Bj/CampIcons");
    }

    public void ShowAnime(int campID, bool is_effective)
    {
        Init();
        if (CampJumpCfgHelper.instance.GetCfg(campID) is not { } row) return;
        mCfg = row;
        if (mLbl_animeText != null) mLbl_animeText.text = Language.text(is_effective ? "camp_effective_anime" : "camp_no_effective_anime");
        if (mTexture_animeIcon != null) mTexture_animeIcon.mainTexture = row.Icon;
        // off and on again, so its animation starts from the beginning
        gameObject.SetActive(false);
        gameObject.SetActive(true);
    }

    public void OnCollect()
    {
    }

    public void OnReset()
    {
    }
}
