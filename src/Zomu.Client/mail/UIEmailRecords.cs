namespace Zomu.Client.Guild;

/// <summary>The mail module's request and reply records.</summary>
public static class UIEmailRecords
{
    /// <summary>An item attachment: a row of the item table and its count.</summary>
    public sealed class MailItemRecord
    {
        public int itemId;
        public int num;
    }

    /// <summary>A card attachment: a row of the card table (0 for none) and its star grade.</summary>
    public sealed class MailCardRecord
    {
        public int cardId;
        public int star;
    }

    public sealed class EmailReadArgs
    {
        public int emailId;
    }

    public sealed class EmailGetItemArgs
    {
        public int emailId;
    }

    public sealed class EmailDeleteArgs
    {
        public int emailId;
    }

    public sealed class EmailReadReply : CommonResult;

    public sealed class EmailGetItemReply : CommonResult;

    public sealed class EmailDeleteReply : CommonResult;

    public sealed class EmailListReply
    {
        public List<EmailInfoRecord>? emailList;
    }

    public sealed class PushDeleteReply
    {
        public int emailId;
    }
}
