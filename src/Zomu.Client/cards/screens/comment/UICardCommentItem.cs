using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>
/// One comment: its text, author and likes, the hot mark in the fixed cells, and the like button, which this
/// player's own like replaces with the liked mark. Texts are players' own and are shown as they were written, never
/// read as markup.
/// </summary>
public sealed class UICardCommentItem : GridPartItem
{
    public UILabel? EvaluateLabel;
    public UILabel? LikeLabel;
    public UILabel? PlayerName;
    public GameObject? HotIcon;
    public GameObject? MyEvaluateIcon;
    public GameObject? EvaluateIcon;
    public GameObject? XIAN;
    public bool isHotCell;

    public UICommentRecords.CommentRecord? vo { get; private set; }

    /// <summary>Whether the comment is one of the three hottest, wherever it is shown.</summary>
    public bool IsHot => vo != null && UICommentDataMgr.instance.EvaluateInfo?.topThreeList.Exists(c => c.indexId == vo.indexId) == true;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        Bind(go, false);
    }

    /// <summary>Binds a cell of the view itself (the fixed hot cells) rather than one the grid made.</summary>
    public void Bind(GameObject go, bool hot)
    {
        gameObject = go;
        isHotCell = hot;
        EvaluateLabel = go.FindThenScript<UILabel>("EvaluateLabel");
        LikeLabel = go.FindThenScript<UILabel>("Evaluate/Label");
        PlayerName = go.FindThenScript<UILabel>("PlayerName");
        HotIcon = go.FindCom("HotIcon");
        MyEvaluateIcon = go.FindCom("Evaluate/MyEvaluateIcon");
        EvaluateIcon = go.FindCom("Evaluate/EvaluateIcon");
        XIAN = go.FindCom("XIAN");
        if (EvaluateIcon != null) MyEventListener.Get(EvaluateIcon).onClick = _ => Like();
    }

    public override void UpdateItem(object? itemData)
    {
        vo = itemData as UICommentRecords.CommentRecord;
        if (vo == null) return;
        if (EvaluateLabel != null) EvaluateLabel.text = LabelTextUtil.Escape(LabelTextUtil.Bounded(vo.content, WorldRule.card_evaluate_max_length, "a card comment"));
        if (PlayerName != null) PlayerName.text = LabelTextUtil.Name(vo.name);
        if (LikeLabel != null) LikeLabel.text = vo.likeNumber.ToString(CultureInfo.InvariantCulture);
        HotIcon?.SetActive(isHotCell);
        var info = UICommentDataMgr.instance.EvaluateInfo;
        var liked = info != null && (IsHot ? info.topThreeIndex : info.linedIndexList).Contains(vo.indexId);
        MyEvaluateIcon?.SetActive(liked);
        EvaluateIcon?.SetActive(!liked);
    }

    private void Like()
    {
        if (vo == null) return;
        var comments = UICommentDataMgr.instance;
        comments.isTopThree = IsHot;
        UICommentRequest.OnlikeEvaluate(vo.playerId, comments.basrId, vo.indexId);
    }
}
