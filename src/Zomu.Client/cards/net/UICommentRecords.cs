namespace Zomu.Client.Cards;

/// <summary>The comment module's records; the wire keys are the field names.</summary>
public static class UICommentRecords
{
    public class GetCommentInfoArgs
    {
        public int baseId;
        public int page;
    }

    public class CommentCardArgs
    {
        public int baseId;
        public string? content;
    }

    public class LikeCommentArgs
    {
        public int indexId;
        public long playerId;
        public int baseId;
    }

    /// <summary>One comment: its id within the card kind, its text and author, its likes and when it was written (larger is newer).</summary>
    public class CommentRecord
    {
        public int indexId;
        public string? content;
        public string? name;
        public int likeNumber;
        public long time;
        public long playerId;
    }

    /// <summary>One page of comments with the hottest three and which of them this player has liked.</summary>
    public class GetCommentInfoReply : CommonResult
    {
        public List<CommentRecord> topThreeList = new();
        public List<CommentRecord> evaluateList = new();
        public List<int> linedIndexList = new();
        public List<int> topThreeIndex = new();
    }
}
