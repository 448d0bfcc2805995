using System.Globalization;

namespace Zomu.Client.Diystage;

/// <summary>The preview's test animation buttons and the template's skills, beside the card model of its host.</summary>
public sealed class PreviewMenuView : UiEditCardBaseView
{
    public MonsterCfg? cardVo;
    public SlotGroup<UIEditCardSkillItem>? SkillItemGrid;
    public List<GameObject> SkillGo = new();

    private readonly Func<EditCardInfoView?>? _cardInfo;
    private readonly List<UILabel?> _names = new();

    /// <param name="cardInfo">the model view the animations play on, when the host is not the card editor</param>
    public PreviewMenuView(GameObject go, IEditCardPanel? panel, Func<EditCardInfoView?>? cardInfo = null) : base(go, panel)
    {
        _cardInfo = cardInfo;
        Build();
    }

    /// <summary>The card editor this view belongs to, when it is the host.</summary>
    private UIEditCardPanel? Editor => Panel as UIEditCardPanel;

    public override void OnBindPanelElements()
    {
        var skills = go.FindCom("SkillPreview/Skill");
        if (skills == null) return;
        using (ViewLookup.Quiet())
        {
            for (var i = 1; i <= skills.transform.childCount; i++)
            {
                if (skills.FindCom("skill" + i.ToString(CultureInfo.InvariantCulture)) is not { } cell) continue;
                SkillGo.Add(cell);
                _names.Add(cell.FindThenScript<UILabel>("Label"));
            }
        }
        SkillItemGrid = new SlotGroup<UIEditCardSkillItem>(SkillGo, skills.GetComponent<UIGrid>());
    }

    public override void AddDelegate()
    {
        EditCardClick.On(go, "Menu/Build_CardInfo_EVABtn", () => PlayAnim("evaout"));
        EditCardClick.On(go, "Menu/Build_CardInfo_weakBtn", () => PlayAnim("weak"));
        EditCardClick.On(go, "Menu/Build_CardInfo_HitBtn", () => PlayAnim("hitout"));
        EditCardClick.On(go, "Menu/Build_CardInfo_MoveBtn", () => PlayAnim("move01"));
    }

    public void PlayAnim(string name) => (_cardInfo != null ? _cardInfo() : Editor?.CenterView?.CardInfo)?.PlayAnim(name);

    public override void UpdateView(object? ob)
    {
        if (ob is not MonsterCfg template) return;
        cardVo = template;
        var skills = new List<object?>();
        foreach (var id in template.skillList) skills.Add(new SkillInfo(id, template.level));
        SkillItemGrid?.ResetData(skills);
        // the cells carry the skill's name under its frame where the view has a label for it
        for (var i = 0; i < _names.Count; i++)
        {
            if (_names[i] is not { } label) continue;
            var row = i < skills.Count ? SkillCfgHelper.instance.GetCfg(template.skillList[i]) : null;
            label.text = row == null ? string.Empty : LabelTextUtil.Escape(row.name);
        }
    }

    public override void HideView()
    {
    }
}
