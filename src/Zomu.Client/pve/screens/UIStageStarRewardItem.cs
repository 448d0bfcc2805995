/*
 * Drives a chest cell of UIStageStarRewardView, which builds it with a number starting at 1 and
 * refills it through UpdateItem. UpdateItem stores the need, the claimed flag and the chapter's
 * star record, and OnTap later judges a claim by those stored values. OnTap and OnHold share the
 * _held flag, so a press that opened the contents box does not also send a claim.
 */
using System.Globalization;

namespace Zomu.Client.Pve;

/// <summary>One chapter chest: closed or opened, glowing with a badge when its stars are reached; held, its contents.</summary>
public sealed class UIStageStarRewardItem
{
    /// <summary>A hold this long shows the chest's contents.</summary>
    public const int HoldDelay = 300;

    public readonly GameObject go;
    public readonly int index;
    public readonly UIStageStarRewardView parentPanel;
    public GameObject? Normal;
    public GameObject? Selected;
    public GameObject? Mark;
    public GameObject? Eff;
    public UILabel? StarNum;
    public int needStar;
    public RewardCfg? reward;
    public bool isGet;
    public UIStageRecords.ChapterStar? curStar = new();

    // a hold that showed the contents ends in a release the listener also takes as a tap; that tap claims nothing
    private bool _held;

    public UIStageStarRewardItem(GameObject chest, int index, UIStageStarRewardView parent)
    {
        go = chest;
        this.index = index;
        parentPanel = parent;
        Normal = chest.FindCom("Normal");
        Selected = chest.FindCom("Selected");
        Mark = chest.FindCom("Mark");
        Eff = chest.FindCom("Particle System");
        StarNum = chest.FindThenScript<UILabel>("Star/Label");
        var listener = MyEventListener.Get(chest);
        listener.onClick = _ => OnTap();
        listener.AddDelayPress((_, pressed) => OnHold(pressed), HoldDelay);
    }

    /// <summary>
    /// Normal and Selected are opposites, while the glow and badge need both an unclaimed chest and
    /// enough stars. With a need of 10, 9 stars leave them off and 10 turn them on; a null chapter
    /// counts as 0 stars.
    /// </summary>
    public void UpdateItem(int need, RewardCfg? rewardCfg, bool claimed, UIStageRecords.ChapterStar? chapter)
    {
        needStar = need;
        reward = rewardCfg;
        isGet = claimed;
        curStar = chapter;
        Normal?.SetActive(!claimed);
        Selected?.SetActive(claimed);
        if (StarNum != null) StarNum.text = need.ToString(CultureInfo.InvariantCulture);
        var ready = !claimed && (chapter?.starNum ?? 0) >= need;
        Eff?.SetActive(ready);
        Mark?.SetActive(ready);
    }

    public void OnTap()
    {
        // Tested before anything else, so the tap after a hold shows no star tip either; clearing
        // the flag lets the next tap count.
        if (_held)
        {
            _held = false;
            return;
        }
        if (curStar == null || curStar.starNum < needStar)
        {
            UIDialog.Show("ui_copy_StarTips");
            return;
        }
        if (isGet) return;
        UIStageRequest.GetStarReward(index, curStar.chapterId);
    }

    public void OnHold(bool pressed)
    {
        // Without a contents box a hold leaves _held unset, so its tap still goes through as a
        // normal one.
        if (parentPanel.InstructionBox is not { } box) return;
        box.go.SetActive(pressed);
        // The release only hides the box; _held stays set for the tap that follows.
        if (!pressed) return;
        _held = true;
        var at = go.transform.localPosition;
        box.UpdateData(reward, at.X, at.Y, at.Z);
    }
}
