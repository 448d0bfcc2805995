/*
 * Offers four test animations and shows the names of a template's skills. A button goes through
 * the card editor to its centre view and on to the model, so under any other host the buttons do
 * nothing. Binding collects the numbered skill labels once, and UpdateView then fills or hides
 * them by position.
 */
namespace Zomu.Client.Diystage;

/// <summary>The preview's test animation buttons and the template's skills.</summary>
public sealed class PreviewMenuView : UiEditCardBaseView
{
    public MonsterCfg? cardVo;
    /// <summary>
    /// The initializer runs before any constructor body, so the list exists when binding adds to
    /// it.
    /// </summary>
    public List<UILabel> SkillLabels = new();

    public PreviewMenuView(GameObject go, IEditCardPanel? panel) : base(go, panel)
    {
        Build();
    }

    /// <summary>The card editor this view belongs to, when it is the host.</summary>
    private UIEditCardPanel? Editor => Panel as UIEditCardPanel;

    public override void OnBindPanelElements()
    {
        var skills = go.FindCom("SkillPreview/Skill");
        if (skills == null) return;
        // The names count from 1, so the loop includes childCount itself; a number without a label
        // is skipped.
        for (var i = 1; i <= skills.transform.childCount; i++)
        {
            using (ViewLookup.Quiet())
            {
                if (skills.FindThenScript<UILabel>("skill" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/Label") is { } label) SkillLabels.Add(label);
            }
        }
    }

    public override void AddDelegate()
    {
        EditCardClick.On(go, "Menu/Build_CardInfo_EVABtn", () => Play("evaout"));
        EditCardClick.On(go, "Menu/Build_CardInfo_weakBtn", () => Play("weak"));
        EditCardClick.On(go, "Menu/Build_CardInfo_HitBtn", () => Play("hitout"));
        EditCardClick.On(go, "Menu/Build_CardInfo_MoveBtn", () => Play("move01"));
    }

    /// <summary>
    /// The name must be a key of the animation table in UIEditCardModel, matched by exact case; for
    /// any other name no parameter is set.
    /// </summary>
    private void Play(string anim) => Editor?.CenterView?.CardInfo?.PlayAnim(anim);

    public override void UpdateView(object? ob)
    {
        if (ob is not MonsterCfg template) return;
        cardVo = template;
        var ids = template.skillList;
        for (var i = 0; i < SkillLabels.Count; i++)
        {
            var label = SkillLabels[i];
            // Labels past the end of the skill list, and ids without a row, hide their whole slot.
            // With four labels and two known skills, slots 1 and 2 show names and 3 and 4
            // disappear.
            var row = i < ids.Count ? SkillCfgHelper.instance.GetCfg(ids[i]) : null;
            label.gameObject.transform.parent?.gameObject.SetActive(row != null);
            if (row != null) label.text = row.name;
        }
    }

    public override void HideView()
    {
    }
}
