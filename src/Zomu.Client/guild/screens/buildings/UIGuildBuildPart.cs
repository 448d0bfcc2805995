/*
 * Draws one building from UIGuildBuildState and handles its two taps. UpdateView stores the shown
 * row and the next one, and the level-up tap works from that stored next row, so it does nothing
 * until a draw has found one. Both taps end in a request through UIGuildBuildState; nothing here
 * changes the level itself.
 */
namespace Zomu.Client.Guild;

/// <summary>
/// One building of the building hub, bound to its view object: the level, the picture, and for the president and the
/// elders the next level's honour and its level-up button. A tap on the building asks for its information.
/// </summary>
public sealed class UIGuildBuildPart
{
    public readonly UIGuildBuildPartType type;
    public readonly GameObject go;
    public readonly UILabel? level;
    public readonly UISprite? icon;
    public readonly UILabel? upLvTips;
    public readonly GameObject? LvupBtn;

    public IGuildBuildCfg? buildPart;
    public IGuildBuildCfg? nextLevel;

    public UIGuildBuildPart(GameObject go, UIGuildBuildPartType type)
    {
        this.go = go ?? throw new ArgumentNullException(nameof(go));
        this.type = type;
        level = go.FindThenScript<UILabel>("Level");
        icon = go.FindThenScript<UISprite>("Icon");
        upLvTips = go.FindThenScript<UILabel>("upLvTips");
        LvupBtn = go.FindCom("LvupBtn");
        MyEventListener.Get(go).onClick = _ => OnClickBuild();
        if (LvupBtn != null) MyEventListener.Get(LvupBtn).onClick = _ => OnClickLevelUp();
    }

    public void UpdateView()
    {
        var state = UIGuildBuildState.Of(type);
        buildPart = state.Shown;
        nextLevel = state.Next;
        // Without a matching row the number comes from the guild cache instead, or is 0 when there
        // is no guild data.
        var shownLevel = buildPart?.Id() ?? UIGuildBuildState.LevelOf(type, UIGuildDataMgr.instance.guildData);
        LabelText.SetText(level, state.ModuleOpen ? UIGuildUtil.GetBuildLv(shownLevel) : Language.text("ui_welfare_NotOpen"));
        if (icon != null) icon.spriteName = buildPart?.Icon() ?? string.Empty;
        upLvTips?.gameObject.SetActive(state.ShowsLevelUp);
        LvupBtn?.SetActive(state.ShowsLevelUp);
        // ShowsLevelUp is true only when a next row exists, so the null test merely repeats that;
        // the tip and the button are already hidden here.
        if (!state.ShowsLevelUp || nextLevel == null) return;
        LabelText.SetText(upLvTips, Language.text("ui_guild_build_upLvTips", nextLevel.NeedHonor()));
        if (state.CanAfford) ColorUtil.Colour(LvupBtn);
        else ColorUtil.Gray(LvupBtn, true);
    }

    public void OnClickBuild()
    {
        if (UIGuildUtil.CheckModuleOpen(UIGuildBuildState.ModuleOf(type), true)) UIGuildBuildState.RequestInfo(type);
    }

    public void OnClickLevelUp()
    {
        // Null at the top level, when a row is missing, and before the first UpdateView.
        if (nextLevel is not { } next) return;
        // Honour is read again at the tap, as it may have changed since the draw. The exact cost
        // is enough: at a cost of 500, 500 goes on to the question and 499 gets the notice.
        if ((UIGuildDataMgr.instance.guildData?.honor ?? 0) < next.NeedHonor())
        {
            UIDialog.Show(Language.text("ui_guild_honorNotEnough"));
            return;
        }
        UIDialog.ShowTwoBtn(Language.text(UIGuildBuildState.ConfirmKey(type), next.NeedHonor()), () => UIGuildBuildState.RequestLevelUp(type), null);
    }
}
