using System.Globalization;
using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The mail module: each role's mailbox, kept in the players file. A read marks a mail read (again is refused with
/// "already read"); a collection pays the items through the bag and the cards through the card store, pushing them
/// before its reply, once; a delete takes a mail whose goods were collected or that had none; collect-all and
/// delete-all do the same for every mail they may. Tests deliver a mail with <see cref="Deliver"/> and expire one
/// with <see cref="Expire"/>, each pushed to the role's open connections.
/// </summary>
public sealed class EmailModule : GameModule
{
    public const int NotFound = 1101;
    public const int AlreadyRead = 1102;
    public const int AlreadyCollected = 1103;
    public const int GoodsLeft = 1104;

    /// <summary>The goods way of what a mail pays.</summary>
    public const int MailWay = 12;

    private readonly object _claimGate = new();

    public EmailModule(GameWorld world)
        : base(GameModuleId.Email, world)
    {
        On(EmailCommand.Read, Read);
        On(EmailCommand.GetItem, GetItem);
        On(EmailCommand.Delete, Delete);
        On(EmailCommand.List, List);
        On(EmailCommand.GetAllItems, GetAll);
        On(EmailCommand.DeleteAll, DeleteAll);
    }

    /// <summary>The role's mails as they stand, copied.</summary>
    public List<GameMail> MailsOf(GamePlayer player) => World.Store.Read(() => player.mails.ConvertAll(m => m.Copy()));

    /// <summary>Puts a mail in the role's mailbox under the next free id and pushes it; the id given.</summary>
    public int Deliver(GamePlayer player, GameMail mail)
    {
        var kept = mail.Copy();
        kept.Fill();
        World.Store.Update(player, p =>
        {
            kept.id = p.mails.Count == 0 ? 1 : p.mails.Max(m => m.id) + 1;
            p.mails.Add(kept);
        });
        var json = JsonSerializer.Serialize(kept, LocalGameServer.JsonOptions);
        foreach (var c in World.ConnectionsOf(player)) Push(c, EmailCommand.PushAdd, json);
        return kept.id;
    }

    /// <summary>Takes a mail out as its expiry does, and pushes the removal.</summary>
    public void Expire(GamePlayer player, int id)
    {
        World.Store.Update(player, p => p.mails.RemoveAll(m => m.id == id));
        var json = JsonSerializer.Serialize(new { emailId = id }, LocalGameServer.JsonOptions);
        foreach (var c in World.ConnectionsOf(player)) Push(c, EmailCommand.PushRemove, json);
    }

    private static string Of(GamePlayer player) => player.guid.ToString(CultureInfo.InvariantCulture);

    private static void Refuse(GameRequest r, GamePlayer player, int id, string why, int code)
    {
        ServerLog.Write("mail: mail " + id.ToString(CultureInfo.InvariantCulture) + " of player " + Of(player) + " " + why + "; refused");
        r.Reply(new { result = code });
    }

    /// <summary>EMAIL 4: the mailbox in its kept order.</summary>
    private void List(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        r.Reply(new { emailList = MailsOf(player) });
    }

    /// <summary>EMAIL 1 {emailId}.</summary>
    private void Read(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var id = r.Int("emailId");
        var code = GameResult.Ok;
        World.Store.Update(player, p =>
        {
            var mail = p.mails.Find(m => m.id == id);
            if (mail == null) code = NotFound;
            else if (mail.isRead) code = AlreadyRead;
            else mail.isRead = true;
        });
        if (code != GameResult.Ok)
        {
            Refuse(r, player, id, code == NotFound ? "is not in the mailbox" : "was read before", code);
            return;
        }
        r.Reply(new { result = GameResult.Ok });
    }

    /// <summary>EMAIL 2 {emailId}: pays the mail's goods once.</summary>
    private void GetItem(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var id = r.Int("emailId");
        lock (_claimGate)
        {
            var mail = World.Store.Read(() => player.mails.Find(m => m.id == id)?.Copy());
            if (mail == null)
            {
                Refuse(r, player, id, "is not in the mailbox", NotFound);
                return;
            }
            if (!mail.HasGoods)
            {
                Refuse(r, player, id, "has nothing left to collect", AlreadyCollected);
                return;
            }
            var code = Pay(player, [mail]);
            if (code != GameResult.Ok)
            {
                Refuse(r, player, id, "was refused by the bag", code);
                return;
            }
        }
        r.Reply(new { result = GameResult.Ok });
    }

    /// <summary>EMAIL 5: pays every mail with goods left; with none, refused as collected.</summary>
    private void GetAll(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        lock (_claimGate)
        {
            var mails = World.Store.Read(() => player.mails.Where(m => m.HasGoods).Select(m => m.Copy()).ToList());
            if (mails.Count == 0)
            {
                Refuse(r, player, 0, "(any) has nothing left to collect", AlreadyCollected);
                return;
            }
            var code = Pay(player, mails);
            if (code != GameResult.Ok)
            {
                Refuse(r, player, 0, "(all) was refused by the bag", code);
                return;
            }
        }
        r.Reply(new { result = GameResult.Ok });
    }

    /// <summary>The mails' items through the bag (all or none), then their cards, each pushed; the mails marked collected.</summary>
    private int Pay(GamePlayer player, List<GameMail> mails)
    {
        var bags = World.Server!.Module<BagModule>();
        var goods = mails.SelectMany(m => m.items).Where(i => i.itemId != 0 && i.num > 0).Select(i => (i.itemId, (long)i.num)).ToList();
        var code = bags.Bag.Change(player, goods, MailWay, out var done);
        if (code != GameResult.Ok) return code;
        bags.PushChanges(player, done);
        var giver = World.Server.Module<CardModule>();
        foreach (var card in mails.SelectMany(m => m.cards).Where(c => c.cardId != 0))
        {
            if (giver.GiveCard(player, card.cardId, 1, card.star, MailWay) == null) ServerLog.Write("mail: card " + card.cardId.ToString(CultureInfo.InvariantCulture) + " of a mail has no card row; not given");
        }
        var ids = mails.ConvertAll(m => m.id);
        World.Store.Update(player, p =>
        {
            foreach (var mail in p.mails.Where(m => ids.Contains(m.id))) mail.isGetItem = true;
        });
        return GameResult.Ok;
    }

    /// <summary>EMAIL 3 {emailId}: a mail with goods left is kept.</summary>
    private void Delete(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        var id = r.Int("emailId");
        var code = GameResult.Ok;
        World.Store.Update(player, p =>
        {
            var mail = p.mails.Find(m => m.id == id);
            if (mail == null) code = NotFound;
            else if (mail.HasGoods) code = GoodsLeft;
            else p.mails.Remove(mail);
        });
        if (code != GameResult.Ok)
        {
            Refuse(r, player, id, code == NotFound ? "is not in the mailbox" : "still holds goods", code);
            return;
        }
        r.Reply(new { result = GameResult.Ok });
    }

    /// <summary>EMAIL 6: every read mail with nothing left to collect goes; unread ones and ones with goods stay.</summary>
    private void DeleteAll(GameRequest r)
    {
        if (PlayerOrRefuse(r) is not { } player) return;
        World.Store.Update(player, p => p.mails.RemoveAll(m => m.isRead && !m.HasGoods));
        r.Reply(new { result = GameResult.Ok });
    }
}
