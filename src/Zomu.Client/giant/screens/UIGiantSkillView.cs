namespace Zomu.Client.Giant;

/// <summary>A skill cell of the giant screens: its icon and the skill it shows, none while empty.</summary>
public sealed class UIGiantSkillView
{
    public readonly GameObject go;
    public readonly UITexture? Icon;
    public SkillInfo? skill;

    public UIGiantSkillView(GameObject go)
    {
        this.go = go;
        Icon = go.FindThenScript<UITexture>("Icon");
    }

    /// <summary>Shows the skill of that id and level; an id the skill table lacks shows no icon.</summary>
    public void Show(int id, int level)
    {
        skill = new SkillInfo(id, level);
        if (Icon != null) Icon.mainTexture = SkillCfgHelper.instance.GetCfg(id) is { icon.Length: > 0 } cfg ? AssetMgr.LoadIcon(cfg.icon) : null;
    }

    public void Clear()
    {
        skill = null;
        if (Icon != null) Icon.mainTexture = null;
    }
}
