using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The card module: the card list the start-up batch asks for, and the pushes of a given card, of changed cards and
/// of the two formations, which tests and later modules send through <see cref="GiveCard"/>, <see cref="ChangeCards"/>
/// and <see cref="SetFormations"/>. The growth commands have no sending screen yet and are not answered here.
/// </summary>
public sealed class CardModule : GameModule
{
    public CardModule(GameWorld world)
        : base(GameModuleId.Card, world)
    {
        On(CardCommand.GetCard, GetCard);
    }

    /// <summary>Gives the role a card and pushes it; a kind it owns arrives turned into pieces and is not kept. None without a card row.</summary>
    public CardRecord? GiveCard(GamePlayer player, int baseId, int level = 1, int star = 0, int wayType = 0)
    {
        var card = World.Cards.Give(player, baseId, level, star, wayType);
        if (card == null) return null;
        var json = JsonSerializer.Serialize(card, LocalGameServer.JsonOptions);
        foreach (var c in World.ConnectionsOf(player)) Push(c, CardCommand.AddCard, json);
        return card;
    }

    /// <summary>Stores new versions of the role's cards and pushes them.</summary>
    public void ChangeCards(GamePlayer player, params CardRecord[] cards)
    {
        var json = JsonSerializer.Serialize(new { cardSVos = World.Cards.Change(player, cards) }, LocalGameServer.JsonOptions);
        foreach (var c in World.ConnectionsOf(player)) Push(c, CardCommand.SynCardInfo, json);
    }

    /// <summary>Stores the role's two formations and pushes them.</summary>
    public void SetFormations(GamePlayer player, List<CardPosition> cardPositions, List<CardPosition> troopPositions)
    {
        World.Cards.SetFormations(player, cardPositions, troopPositions);
        var (cards, troops) = World.Cards.Formations(player);
        var json = JsonSerializer.Serialize(new { mCardPosList = cards, troopsCardPosList = troops }, LocalGameServer.JsonOptions);
        foreach (var c in World.ConnectionsOf(player)) Push(c, CardCommand.TwoEnterInfo, json);
    }

    private void GetCard(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        World.Cards.EnsureStarted(player);
        r.Reply(new { result = GameResult.Ok, cardList = World.Cards.List(player) });
    }
}
