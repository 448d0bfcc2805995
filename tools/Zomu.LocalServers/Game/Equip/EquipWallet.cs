namespace Zomu.LocalServers.Game;

/// <summary>
/// What one equipment growth takes from and gives to a role's goods. Counts are read from the role's bag with the
/// growth's own changes so far; the changes are gathered and then applied whole by the bag, whose pushes tell the
/// client (a count push for goods the role holds, an add push for goods it did not).
/// </summary>
public sealed class EquipWallet
{
    public const int Gold = GameGoods.Gold;
    public const int Diamonds = GameGoods.Diamonds;

    private readonly RoleBag _bag;
    private readonly GamePlayer _player;
    private readonly int _wayType;
    private readonly List<(int id, long delta)> _deltas = new();

    public EquipWallet(RoleBag bag, GamePlayer player, int wayType)
    {
        _bag = bag;
        _player = player;
        _wayType = wayType;
    }

    public long Held(int id) => _bag.Count(_player, id) + _deltas.Where(d => d.id == id).Sum(d => d.delta);

    /// <summary>Whether the role holds every entry in its count.</summary>
    public bool Holds(IEnumerable<(int item, int num)> items) => items.All(i => Held(i.item) >= i.num);

    public void Take(int id, int num) => _deltas.Add((id, -num));

    public void Give(int id, int num) => _deltas.Add((id, num));

    /// <summary>Applies what was gathered; every take was checked against <see cref="Held"/>, so none is refused.</summary>
    public List<GoodsChange> Apply()
    {
        _bag.Change(_player, _deltas, _wayType, out var done);
        _deltas.Clear();
        return done;
    }
}
