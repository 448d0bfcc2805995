using System.Globalization;

namespace Zomu.Client.Giant;

/// <summary>The hub's fight section: the tickets one fight costs, the best damage and the score, the fights left, buy and fight.</summary>
public sealed class UIGiantModuleView
{
    public readonly GameObject go;
    public readonly GameObject? Xiaohao;
    public readonly UILabel? XiaohaoLabel;
    public readonly GameObject? BattleInfo1;
    public readonly UILabel? Highest;
    public readonly GameObject? BattleInfo2;
    public readonly UILabel? Score;
    public readonly UILabel? LestTimes;
    public readonly GameObject? BuyTimes;
    public readonly GameObject? FightBtn;

    public UIGiantModuleView(GameObject go)
    {
        this.go = go;
        Xiaohao = go.FindCom("Xiaohao");
        XiaohaoLabel = go.FindThenScript<UILabel>("Xiaohao/Label");
        BattleInfo1 = go.FindCom("BattleInfor1");
        Highest = go.FindThenScript<UILabel>("BattleInfor1/Label");
        BattleInfo2 = go.FindCom("BattleInfor2");
        Score = go.FindThenScript<UILabel>("BattleInfor2/Label");
        LestTimes = go.FindThenScript<UILabel>("Times/LestTimes");
        BuyTimes = go.FindCom("Times/BuyTimes");
        FightBtn = go.FindCom("FightBtn");
    }

    /// <summary>Fills the section from the allowance the hub opened with; a cost, a best damage or a score of 0 is not shown.</summary>
    public void UpdateData(GiantModuleInfo info, bool canBuy)
    {
        ArgumentNullException.ThrowIfNull(info);
        Xiaohao?.SetActive(info.Consumenumber != 0);
        LabelText.SetText(XiaohaoLabel, info.Consumenumber.ToString(CultureInfo.InvariantCulture));
        BattleInfo1?.SetActive(info.Highest != 0);
        LabelText.SetText(Highest, info.Highest.ToString(CultureInfo.InvariantCulture));
        BattleInfo2?.SetActive(info.Score != 0);
        LabelText.SetText(Score, info.Score.ToString(CultureInfo.InvariantCulture));
        ShowTimes(info.FreeTimes);
        BuyTimes?.SetActive(canBuy);
    }

    public void ShowTimes(int left) => LabelText.SetText(LestTimes, left.ToString(CultureInfo.InvariantCulture));
}
