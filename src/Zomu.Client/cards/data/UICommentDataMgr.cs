namespace Zomu.Client.Cards;

/// <summary>
/// The comments of the card kind open now: the first page's reply, grown by every later page, the page last asked
/// for, and whether more pages may follow.
/// </summary>
public sealed class UICommentDataMgr : PureSingletonForcible<UICommentDataMgr>
{
    public UICommentRecords.GetCommentInfoReply? EvaluateInfo;
    public int basrId;
    public int page = 1;
    public bool isTopThree;
    public bool isKeepRequest;

    /// <summary>A page arrived: the first replaces what is kept and opens the screen waiting for it; later ones add their comments.</summary>
    public void GetEvaluateInfo(UICommentRecords.GetCommentInfoReply reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        if (page < 2 || EvaluateInfo == null)
        {
            EvaluateInfo = reply;
            OpenViewMgr.instance.OpenView(EPanelID.Card_Evaluatr);
            MessageCenter.PostMessage(EMessage.Card_Evaluate_Refresh);
            return;
        }
        EvaluateInfo.evaluateList.AddRange(reply.evaluateList);
        MessageCenter.PostMessage(EMessage.Card_Add_Page);
    }

    /// <summary>A like confirmed: counted in each list that holds the comment, and remembered as this player's.</summary>
    public void Liked(int indexId)
    {
        if (EvaluateInfo is not { } info) return;
        if (isTopThree)
        {
            info.topThreeIndex.Add(indexId);
            if (info.topThreeList.Find(c => c.indexId == indexId) is { } hot) hot.likeNumber++;
        }
        info.linedIndexList.Add(indexId);
        if (info.evaluateList.Find(c => c.indexId == indexId) is { } listed) listed.likeNumber++;
        MessageCenter.PostMessage(EMessage.Card_Add_Page);
    }
}
