/*
 * Tests the lifetime of singletons that DisposeDataMgr disposes at logout. PureSingletonForcible
 * objects register themselves when first read, and ClearAll disposes and forgets them, so the next
 * read builds a new one. Lookups registered through AddCfgBase are disposed too, but stay
 * registered and keep their instance. The registry and the instances are static, so tests that
 * count entries call ClearAll first.
 */
using Zomu.Client.Core.Tasks;
using Zomu.Client.Tests.Support;

namespace Zomu.Client.Tests.Core.Tasks;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters here
/// because the registry is shared by the process.
/// </summary>
[Collection("EngineLog")]
public sealed class SingletonTests
{
    private sealed class AccountData : PureSingletonForcible<AccountData>
    {
        public readonly List<int> Cards = new() { 1, 2 };
        public int Disposed;

        public override void Dispose()
        {
            // Counted before base.Dispose, so a stale object disposed a second time would show it.
            Disposed++;
            Cards.Clear();
            base.Dispose();
        }
    }

    private sealed class BattleData : PureSingletonForcible<BattleData>;

    private sealed class Broken : PureSingletonForcible<Broken>
    {
        public override void Dispose() => throw new InvalidOperationException("dispose boom");
    }

    private sealed class LaterData : PureSingletonForcible<LaterData>;

    private sealed class CardLookup : PureSingleton<CardLookup>, IReleasable
    {
        public readonly Dictionary<int, string> Rows = new() { [1] = "hero" };
        public int Disposed;

        /// <summary>
        /// A plain PureSingleton is entered by its own constructor, on the lookup list and not on
        /// the per-account one.
        /// </summary>
        public CardLookup() => DisposeDataMgr.AddCfgBase(this);

        public void Dispose() => Disposed++;
    }

    [Fact]
    public void ClearAllRenewsPerAccountObjectsAndKeepsLookups()
    {
        var data = AccountData.instance;
        var lookup = CardLookup.instance;
        Assert.Same(data, AccountData.instance);
        Assert.True(DisposeDataMgr.IsRegistered(data));

        DisposeDataMgr.ClearAll();

        Assert.Equal(1, data.Disposed);
        Assert.Empty(data.Cards);
        Assert.False(DisposeDataMgr.IsRegistered(data));
        var fresh = AccountData.instance;
        Assert.NotSame(data, fresh);
        Assert.Equal(new[] { 1, 2 }, fresh.Cards);
        Assert.True(DisposeDataMgr.IsRegistered(fresh));

        Assert.Same(lookup, CardLookup.instance);
        Assert.Equal("hero", lookup.Rows[1]);
        Assert.True(DisposeDataMgr.IsCfgRegistered(lookup));

        // a second logout disposes the lookups again and only what was made since
        var before = lookup.Disposed;
        DisposeDataMgr.ClearAll();
        Assert.Equal(before + 1, lookup.Disposed);
        Assert.Equal(1, data.Disposed);
        Assert.Equal(1, fresh.Disposed);
    }

    [Fact]
    public void RegisteringTwiceKeepsOneEntry()
    {
        DisposeDataMgr.ClearAll();
        var data = AccountData.instance;
        // Reading the instance has already registered it, so this is the second registration of
        // the same object.
        DisposeDataMgr.Add(data);
        Assert.Equal(1, DisposeDataMgr.DataCount);
    }

    [Fact]
    public void StaleObjectDisposedAgainLeavesTheNewerInstance()
    {
        var first = BattleData.instance;
        first.Dispose(); // the battle ended
        var second = BattleData.instance;
        Assert.NotSame(first, second);
        first.Dispose(); // the logout reaches the stale one again
        Assert.Same(second, BattleData.instance);
    }

    [Fact]
    public void FailingDisposeIsLoggedAndTheRestAreStillDisposed()
    {
        using var log = new LogCapture();
        DisposeDataMgr.ClearAll();
        // Made first, so that its failure comes with the account object and the lookup still on
        // the books.
        _ = Broken.instance;
        var data = AccountData.instance;
        var lookup = CardLookup.instance;
        var lookupBefore = lookup.Disposed;

        DisposeDataMgr.ClearAll();

        Assert.Equal(1, data.Disposed);
        Assert.Equal(lookupBefore + 1, lookup.Disposed);
        // The entry that threw is dropped along with the others and is not kept for another try.
        Assert.Equal(0, DisposeDataMgr.DataCount);
        Assert.Contains("dispose boom", log.File());
    }

    [Fact]
    public void ObjectMadeDuringTheWalkStaysForTheNextSession()
    {
        DisposeDataMgr.ClearAll();
        var trigger = new Trigger();
        DisposeDataMgr.ClearAll();
        Assert.True(trigger.Disposed);
        Assert.True(DisposeDataMgr.IsRegistered(LaterData.instance));
    }

    private sealed class Trigger : IReleasable
    {
        public bool Disposed;

        public Trigger() => DisposeDataMgr.Add(this);

        public void Dispose()
        {
            Disposed = true;
            // Reading the instance creates and registers a LaterData while ClearAll is still at
            // work, so the registry must cope with an addition during its own walk.
            _ = LaterData.instance;
        }
    }
}
