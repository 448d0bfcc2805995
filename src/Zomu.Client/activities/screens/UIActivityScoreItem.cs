/*
 * Shows one score reward and sends the claim for it. UpdateItem binds a table row and fills the
 * item cells, then RefreshData paints the button from Claimed and Reached. Both read
 * UIActivityDataMgr afresh at each call, so the button's look is only as new as the last
 * RefreshData, while a press is judged by the current data.
 */
namespace Zomu.Client.Activities;

/// <summary>A score reward: its threshold, its currencies and drops, and its claim button.</summary>
public sealed class UIActivityScoreItem
{
    public const int Cells = 4;

    public readonly GameObject go;
    public ScoreRewardCfg? curCfg;
    public readonly UILabel? Title;
    public readonly List<UIBagItem> itemList = new();
    public readonly GameObject? GetBtn;
    public readonly UILabel? GetBtnLab;

    public UIActivityScoreItem(GameObject cell)
    {
        go = cell;
        Title = cell.FindThenScript<UILabel>("Label");
        UIActivityRankItem.MakeCells(cell, itemList, Cells);
        GetBtn = cell.FindCom("GetBtn");
        GetBtnLab = cell.FindThenScript<UILabel>("GetBtn/Label");
        if (GetBtn != null) MyEventListener.Get(GetBtn).onClick = _ => OnGet();
    }

    public void UpdateItem(ScoreRewardCfg cfg)
    {
        curCfg = cfg;
        go.SetActive(true);
        RewardCfg? reward = null;
        // The table is asked before cfg.reward is read; a row without a known reward passes null
        // on to FillReward.
        if (RewardCfgHelper.instance.Contains(cfg.rewardId)) reward = cfg.reward;
        else OutLog.LogError("score reward " + cfg.id + " names reward " + cfg.rewardId + ", which has no RewardCfg row; it shows no items", Environment.StackTrace);
        BagItemUtil.FillReward(itemList, reward, cell => cell.gameObject?.SetActive(false));
        RefreshData();
        LabelText.SetText(Title, UIActivityUtil.GetScoreRewardTilte(cfg.needScore));
    }

    public bool Claimed => curCfg != null && UIActivityDataMgr.instance.getedScoreRewards.Contains(curCfg.id);

    /// <summary>
    /// The threshold itself counts: with needScore 100, a score of 100 is enough and 99 is not.
    /// </summary>
    public bool Reached => curCfg != null && UIActivityDataMgr.instance.myScore >= curCfg.needScore;

    public void RefreshData()
    {
        if (curCfg == null) return;
        if (Claimed || !Reached) ColorUtil.Gray(GetBtn, true);
        else ColorUtil.Colour(GetBtn);
        LabelText.SetText(GetBtnLab, Language.text(Claimed ? "ui_task_beGot" : "ui_Receive"));
    }

    private void OnGet()
    {
        // A press on a claimed reward does nothing, while one made too early is answered with a
        // dialog. The tests are repeated here, so the outcome does not rest on the button's
        // colour.
        if (curCfg == null || Claimed) return;
        if (!Reached)
        {
            UIDialog.Show(Language.text("ui_activity_ScoreNotEnough"));
            return;
        }
        // Only the request is sent; nothing is marked as claimed here, so Claimed turns true once
        // getedScoreRewards holds this id.
        UIActivityRequest.GetScoreReward(curCfg.id);
    }

    public void Dispose()
    {
        foreach (var item in itemList) item.Dispose();
    }
}
