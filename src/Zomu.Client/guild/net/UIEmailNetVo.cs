namespace Zomu.Client.Guild;

/// <summary>The mail module's request and reply records.</summary>
public static class UIEmailNetVo
{
    /// <summary>An item attachment: a row of the item table and its count.</summary>
    public sealed class MailItemVo
    {
        public int itemId;
        public int num;
    }

    /// <summary>A card attachment: a row of the card table (0 for none) and its star grade.</summary>
    public sealed class MailCardVo
    {
        public int cardId;
        public int star;
    }

    public sealed class EmailReadCVo
    {
        public int emailId;
    }

    public sealed class EmailGetItemCVo
    {
        public int emailId;
    }

    public sealed class EmailDeleteCVo
    {
        public int emailId;
    }

    public sealed class EmailReadSVo : CommonResult;

    public sealed class EmailGetItemSVo : CommonResult;

    public sealed class EmailDeleteSVo : CommonResult;

    public sealed class EmailListSVo
    {
        public List<EmailInfoVo>? emailList;
    }

    public sealed class PushDeleteSVo
    {
        public int emailId;
    }
}
