namespace Zomu.Client.Guild;

/// <summary>
/// One mail as the server sends it, also the whole body of a delivered mail's push. The list screen, its cell and the
/// opened mail hold this same object, so a read or a collection marked on one is seen by the others.
/// </summary>
public class EmailInfoRecord
{
    /// <summary>The sender shown when the server names none; no screen shows it.</summary>
    public const string DefaultSender = "ui_mail_sendman1";

    public int id;
    public string from = DefaultSender;

    /// <summary>The title, or a text key when <see cref="isNeedTurn"/>.</summary>
    public string? name;

    /// <summary>The text, or a text key with placeholders when <see cref="isNeedTurn"/>.</summary>
    public string? content;

    /// <summary>Milliseconds since 1970-01-01 UTC.</summary>
    public long sendTime;

    /// <summary>Milliseconds since 1970-01-01 UTC.</summary>
    public long endTime;

    /// <summary>The player has opened the mail.</summary>
    public bool isRead;

    /// <summary>The attachments were collected.</summary>
    public bool isGetItem;

    public List<UIEmailRecords.MailItemRecord> items = new();
    public List<UIEmailRecords.MailCardRecord> cards = new();

    /// <summary>The placeholder values of <see cref="content"/>, each "kind:value".</summary>
    public List<string> paramList = new();

    /// <summary><see cref="name"/> and <see cref="content"/> are text keys.</summary>
    public bool isNeedTurn;

    /// <summary>A card entry of 0 stands for no card.</summary>
    public IEnumerable<UIEmailRecords.MailCardRecord> RealCards => (cards ?? []).Where(c => c != null && c.cardId != 0);

    /// <summary>Whether the mail still has something to collect: items or card entries (even one of card 0), not yet collected.</summary>
    public bool HasGoodsToCollect => !isGetItem && ((items?.Count ?? 0) > 0 || (cards?.Count ?? 0) > 0);
}
