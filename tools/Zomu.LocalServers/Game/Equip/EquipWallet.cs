using System.Text.Json;

namespace Zomu.LocalServers.Game;

/// <summary>
/// What the equipment module takes from and gives to a role's goods, and the bag pushes that tell the client: a count
/// push (Bag 7, the new total) for goods the role holds, an add push (Bag 2) for goods it did not. Gold and diamonds
/// are goods 1 and 2, and the role record's own gold and diamonds are kept equal to them.
/// </summary>
public sealed class EquipWallet
{
    public const int Gold = 1;
    public const int Diamonds = 2;
    private const int BagModule = 5;
    private const int AddGoods = 2;
    private const int ChangeGoods = 7;

    private readonly GamePlayer _player;
    private readonly int _wayType;

    public EquipWallet(GamePlayer player, int wayType)
    {
        _player = player;
        _wayType = wayType;
    }

    /// <summary>The bag pushes of the changes so far, in order, to send before the reply.</summary>
    public List<(int module, int command, string json)> Pushes { get; } = new();

    public int Held(int id) => id switch
    {
        Gold => _player.gold,
        Diamonds => _player.diamond,
        _ => _player.goods.Find(g => g.baseId == id)?.goodsNum ?? 0,
    };

    /// <summary>Whether the role holds every entry in its count.</summary>
    public bool Holds(IEnumerable<(int item, int num)> items) => items.All(i => Held(i.item) >= i.num);

    public void Take(int id, int num) => Change(id, -num);

    public void Give(int id, int num) => Change(id, num);

    private void Change(int id, int delta)
    {
        if (delta == 0) return;
        var entry = _player.goods.Find(g => g.baseId == id);
        var total = Math.Max(0, Held(id) + delta);
        if (id == Gold) _player.gold = total;
        if (id == Diamonds) _player.diamond = total;
        if (entry == null)
        {
            entry = new GameGoods { wayType = _wayType, baseId = id, goodsNum = total };
            _player.goods.Add(entry);
            Pushes.Add((BagModule, AddGoods, JsonSerializer.Serialize(entry, LocalGameServer.JsonOptions)));
            return;
        }
        entry.goodsNum = total;
        entry.wayType = _wayType;
        if (total == 0 && id is not (Gold or Diamonds)) _player.goods.Remove(entry);
        Pushes.Add((BagModule, ChangeGoods, JsonSerializer.Serialize(new { wayType = _wayType, goodsId = id, goodsNum = total, number = delta })));
    }
}
