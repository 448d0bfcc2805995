namespace Zomu.LocalServers.Game;

/// <summary>
/// The friend relations between the store's roles, kept beside the accounts: who is whose friend (both ways), who
/// asked whom, today's stamina gifts, the card each role lends and the friend money it earned.
/// </summary>
public sealed class GameFriends
{
    public Dictionary<long, List<long>> friends = new();

    /// <summary>Per role, the roles whose applications wait for its answer, the earliest first.</summary>
    public Dictionary<long, List<long>> asks = new();

    public List<GameStaminaGift> gifts = new();
    public Dictionary<long, long> lentCards = new();
    public Dictionary<long, int> friendMoney = new();

    public List<long> FriendsOf(long id) => friends.TryGetValue(id, out var list) ? list : friends[id] = new List<long>();

    public List<long> AsksTo(long id) => asks.TryGetValue(id, out var list) ? list : asks[id] = new List<long>();

    public void Befriend(long a, long b)
    {
        if (!FriendsOf(a).Contains(b)) FriendsOf(a).Add(b);
        if (!FriendsOf(b).Contains(a)) FriendsOf(b).Add(a);
        AsksTo(a).Remove(b);
        AsksTo(b).Remove(a);
    }

    public void Part(long a, long b)
    {
        FriendsOf(a).Remove(b);
        FriendsOf(b).Remove(a);
    }

    /// <summary>Today's gifts only: the day turns them over.</summary>
    public List<GameStaminaGift> GiftsOf(string day)
    {
        gifts.RemoveAll(g => g.day != day);
        return gifts;
    }

    public void Fill()
    {
        friends ??= new Dictionary<long, List<long>>();
        asks ??= new Dictionary<long, List<long>>();
        gifts ??= new List<GameStaminaGift>();
        gifts.RemoveAll(g => g == null);
        lentCards ??= new Dictionary<long, long>();
        friendMoney ??= new Dictionary<long, int>();
        foreach (var (k, v) in friends.ToArray()) friends[k] = v ?? new List<long>();
        foreach (var (k, v) in asks.ToArray()) asks[k] = v ?? new List<long>();
    }
}
