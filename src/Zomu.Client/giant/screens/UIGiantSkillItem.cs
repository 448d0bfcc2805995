namespace Zomu.Client.Giant;

/// <summary>
/// The hub's strip of the giant's six skills. A side without pilots shows no skills: the main pilots' three slots
/// come first, the copilots' three after.
/// </summary>
public sealed class UIGiantSkillItem
{
    /// <summary>Where a held skill's tips stand off it.</summary>
    public static readonly System.Numerics.Vector2 TipsOffset = new(500, 50);

    public readonly List<UIGiantSkillView> views = new();

    public UIGiantSkillItem(GameObject? grid)
    {
        for (var k = 1; grid != null && k <= grid.transform.childCount; k++)
        {
            if (grid.FindCom("skill" + k.ToString(System.Globalization.CultureInfo.InvariantCulture)) is not { } go) continue;
            var view = new UIGiantSkillView(go);
            views.Add(view);
            using (ViewLookup.Quiet()) go.FindCom("Select")?.SetActive(false);
            MyEventListener.Get(go).AddDelayPress((pressed, down) => BreakthroughSkillTips.Press(pressed, down, view.skill, TipsOffset, null), UICardSkillItem.HoldDelay);
        }
    }

    /// <summary>Whether view <paramref name="index"/> of <paramref name="count"/> shows its slot's skill: the first half needs main pilots, the rest copilots.</summary>
    public static bool Shown(int index, int count, bool hasMain, bool hasCopilot) => index < count / 2 ? hasMain : hasCopilot;

    public void UpdateData(GiantRecord? giant)
    {
        for (var s = 0; s < views.Count; s++)
        {
            var view = views[s];
            var skill = giant?.GetGiantSkill(s);
            if (giant != null && skill != null && Shown(s, views.Count, giant.mainDriver.Count > 0, giant.copilot.Count > 0)) view.Show(skill.id, skill.level);
            else view.Clear();
        }
    }

    public void Dispose()
    {
        foreach (var view in views) view.Clear();
    }
}
