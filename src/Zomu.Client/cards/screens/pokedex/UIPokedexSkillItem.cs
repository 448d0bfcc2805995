using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Cards;

/// <summary>One skill of the book's skills tab: name, icon, description and target frame; a held finger shows its tips.</summary>
public sealed class UIPokedexSkillItem
{
    /// <summary>Where the tips stand off the held skill.</summary>
    public static readonly Vector2 TipsOffset = new(-150, -50);

    public GameObject go;
    public SkillCfg? curCfg;
    public UILabel? SkillName;
    public UITexture? SkillIcon;
    public UILabel? SkillIntroduction;
    public UISprite? Skillsprite;

    public UIPokedexSkillItem(GameObject go)
    {
        this.go = go ?? throw new ArgumentNullException(nameof(go));
        SkillName = go.FindThenScript<UILabel>("SkillName");
        SkillIcon = go.FindThenScript<UITexture>("Bubbleshow/Icon");
        SkillIntroduction = go.FindThenScript<UILabel>("IntroductionLabel");
        Skillsprite = go.FindThenScript<UISprite>("Bubbleshow/Type");
        MyEventListener.Get(go).AddDelayPress((pressed, down) => BreakthroughSkillTips.Press(pressed, down, curCfg != null ? new SkillInfo(curCfg.id, 1) : null, TipsOffset, null), UICardSkillItem.HoldDelay);
    }

    /// <summary>Shows the skill; an id without a skill row leaves the cell as it was.</summary>
    public void UpdateItem(int skillId)
    {
        go.SetActive(true);
        if (SkillCfgHelper.instance.GetCfg(skillId) is not { } cfg)
        {
            OutLog.LogError("card book: skill " + skillId + " has no skill row; its cell keeps what it showed");
            return;
        }
        curCfg = cfg;
        if (SkillName != null) SkillName.text = cfg.name;
        if (SkillIcon != null) SkillIcon.mainTexture = AssetMgr.LoadIcon(cfg.icon);
        if (SkillIntroduction != null) SkillIntroduction.text = cfg.description;
        if (Skillsprite != null) Skillsprite.spriteName = "技能底" + UICardSkillItem.FrameOf(cfg.target).ToString(CultureInfo.InvariantCulture);
    }
}
