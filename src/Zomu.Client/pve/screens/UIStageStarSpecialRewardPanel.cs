using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>
/// The all-star rewards of the current round: one cell per row, the stars of every chapter over the round's last
/// need, and a bar that starts where the previous round ended. A round without rows reads "0/0" with an empty bar
/// and no cells.
/// </summary>
public class UIStageStarSpecialRewardPanel : UIBasePanel
{
    public UISprite? jinduSprite;
    public UILabel? jinduLabel;
    public UILabel? labelValue;
    public UITexture? title;
    public readonly List<UIStageStarSpecialRewardItem> items = new();

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        jinduSprite = gameObject.FindThenScript<UISprite>("Reward/Jindu/tiao");
        jinduLabel = gameObject.FindThenScript<UILabel>("Reward/Jindu/Label");
        labelValue = gameObject.FindThenScript<UILabel>("LabelValue");
        title = gameObject.FindThenScript<UITexture>("Texture");
        if (gameObject.FindCom("Reward/Table") is { } table)
        {
            for (var i = 1; i <= table.transform.childCount; i++)
            {
                if (table.transform.Find("Part_reward" + i.ToString(CultureInfo.InvariantCulture)) is { } cell) items.Add(new UIStageStarSpecialRewardItem(cell.gameObject));
            }
        }
        if (gameObject.FindCom("Closed_Btn") is { } close) MyEventListener.Get(close).onClick = _ => Hide();
    }

    public override void OnShowPanel() => Refresh();

    public void Refresh()
    {
        var info = StoryProgressMgr.copyInfo;
        var round = info?.count ?? 0;
        var rows = MainAllStarCfgHelper.instance.GetRoundCfgList(round).OrderBy(r => r.id).ToList();
        var total = StoryProgressMgr.TotalStars();
        for (var k = 0; k < rows.Count && k < items.Count; k++) items[k].Update(rows[k], total);
        if (rows.Count == 0)
        {
            // nothing to claim in this round: no cells and an empty bar
            foreach (var item in items) item.go.SetActive(false);
            SetLabels("0/0");
            if (jinduSprite != null) jinduSprite.fillAmount = 0;
            return;
        }
        var last = rows[^1].needStar;
        SetLabels(total.ToString(CultureInfo.InvariantCulture) + "/" + last.ToString(CultureInfo.InvariantCulture));
        if (jinduSprite != null) jinduSprite.fillAmount = Fill(total, RoundBase(round, rows[0]), last);
        if (title != null) title.mainTexture = AssetMgr.LoadTexture(rows[0].title + ((int)SettingData.setting.language).ToString(CultureInfo.InvariantCulture)) ?? AssetMgr.LoadTexture(rows[0].title + "3");
    }

    /// <summary>Where a round's bar starts: 0 in the first round, else the need of the row before the round's first.</summary>
    public static int RoundBase(int round, MainAllStarCfg first) =>
        round == 1 ? 0 : MainAllStarCfgHelper.instance.GetCfg(first.id - 1)?.needStar ?? 0;

    /// <summary>The bar's fill from the round's base to its last need; a round whose last need is its base is full.</summary>
    public static float Fill(int total, int roundBase, int last) => UIStageStarRewardView.Fill(total - roundBase, last - roundBase);

    private void SetLabels(string text)
    {
        if (labelValue != null) labelValue.text = text;
        if (jinduLabel != null) jinduLabel.text = text;
    }
}
