/*
 * Covers the two kinds of skill effect: projectiles, flown by SkillFlyFxMgr, and effects kept by
 * SkillFxMgr in fxDic. Battle() sets up a scene and registers an effect template named "bolt",
 * which has to happen before either kind is started. The projectile tests construct a flight, step
 * the scene clock and count or time the arrival callback. The kept effects are looked up by effect
 * name plus bone name, and a short run follows each removal before the object is checked as gone.
 */
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Platform.Objects;
using Zomu.Platform.Timing;

namespace Zomu.Client.Tests.Battle.Skills;

/// <summary>Projectiles on the battle's game-time timer and the effects kept on bones.</summary>
[Collection("EngineLog")]
public sealed class SkillFxTests
{
    private static BattleScope Battle()
    {
        var s = new BattleScope(scene: true);
        s.Field();
        s.Run(0.1);
        var template = new GameObject("bolt");
        // The template is inactive and serves only as the source of the effects played, so it
        // never counts as a visible bolt itself.
        template.SetActive(false);
        BattleResCache.PutFx("bolt", template);
        return s;
    }

    /// <summary>
    /// Needs Battle() to have run first, since the hero's actor is looked up anew on each call.
    /// </summary>
    private static Transform Shooter() => BattleActorMgr.instance.GetActor(BattleScope.OurGroup, BattleScope.StartCard)!.transform;

    /// <summary>How a flight from the hero's cell (1, 1) to (4, 1) ends: its game time to the arrival, or at once.</summary>
    [Theory]
    [InlineData("bolt", 20.0, 1.0, 0.0, 0.13)]   // flies 3 cells at 20 a second, less the reach
    [InlineData("bolt", 20.0, 2.0, 0.0, 0.13)]
    [InlineData("bolt", 0.0, 1.0, 0.0, 1.5)]     // never moves: the bound ends it
    [InlineData("bolt", 0.0, 2.0, 0.0, 1.5)]
    [InlineData("bolt", 20.0, 1.0, 0.2, 0.33)]   // its delay first
    [InlineData("", 20.0, 1.0, 0.2, 0.0)]        // no effect: arrives inside the constructor
    [InlineData("missing", 20.0, 1.0, 0.0, 0.0)] // no template: ends on launch
    public void A_projectile_arrives_once(string fx, double speed, double battleSpeed, double delay, double gameSeconds)
    {
        using var s = Battle();
        Time.timeScale = (float)battleSpeed;
        var start = s.Scene!.Clock.Now;
        var arrivals = new List<double>();
        // Three cells at 20 a second would take 0.15 s; the expected 0.13 s covers 2.6 cells, the
        // rest being the reach.
        _ = new SkillFlyFxMgr(Shooter(), fx, delay, speed, 4, 1, () => arrivals.Add(s.Scene.Clock.Now));
        s.Run(3);
        var arrived = Assert.Single(arrivals);
        const double frame = (1.0 / 60) + 1e-3;
        // The scene clock does not follow the battle speed, so game time is divided by it: the 1.5
        // s bound shows as 0.75 s at double speed. Two frames either way allow for stepping.
        Assert.InRange(arrived - start, (gameSeconds / battleSpeed) - (2 * frame), (gameSeconds / battleSpeed) + (2 * frame));
        Assert.DoesNotContain(BattleMapUtil.GetBattleMapTf.gameObject.GetComponentsInChildren<Transform>(), t => t.name.StartsWith("bolt", StringComparison.Ordinal) && t.gameObject.activeSelf);
    }

    [Fact]
    public void A_projectile_whose_effect_is_destroyed_in_flight_arrives_at_once_and_only_once()
    {
        using var s = Battle();
        var arrivals = 0;
        // At speed 1 the way from (1, 1) to (8, 8) is almost ten cells, so after 0.1 s the flight
        // is neither there nor at its 1.5 s bound. An arrival in the next 0.1 s can come only from
        // the destroyed effect.
        var flight = new SkillFlyFxMgr(Shooter(), "bolt", 0, 1, 8, 8, () => arrivals++);
        s.Run(0.1);
        Assert.NotNull(flight.fxGo);
        EngineObject.Destroy(flight.fxGo);
        s.Run(0.1);
        Assert.Equal(1, arrivals);
        // Runs past the 1.5 s bound, which must not report a second arrival.
        s.Run(2);
        Assert.Equal(1, arrivals);
    }

    [Fact]
    public void A_bone_effect_under_a_taken_key_destroys_the_earlier_and_only_the_kept_one_is_taken_off()
    {
        using var s = Battle();
        var bone = new GameObject("hand");
        bone.transform.SetParent(Shooter());
        var fx = SkillFxMgr.instance;
        var first = fx.PlayFx("bolt", "hand", Shooter());
        var second = fx.PlayFx("bolt", "hand", Shooter());
        s.Run(0.05);
        // The variable still holds its reference, so this relies on the object's own equality,
        // which treats a destroyed object as null.
        Assert.True(first == null);
        Assert.Same(second, fx.fxDic["bolthand"]);
        // The key is made of both names, so another bone matches nothing and the kept effect
        // stays.
        fx.DestroyFx("bolt", "other");
        Assert.Single(fx.fxDic);
        fx.DestroyFx("bolt", "hand");
        s.Run(0.05);
        Assert.True(second == null);
        Assert.Empty(fx.fxDic);
        Assert.Null(fx.PlayFx("bolt", "nobone", Shooter()));
        Assert.Null(fx.PlayFx(string.Empty, "hand", Shooter()));
    }

    [Fact]
    public void A_ground_effect_is_kept_by_its_name_and_taken_off_with_an_empty_bone()
    {
        using var s = Battle();
        var fx = SkillFxMgr.instance;
        var ground = fx.PlayBigSkillFx("bolt", Shooter());
        Assert.Same(ground, fx.fxDic["bolt"]);
        // With an empty bone the key is the effect name alone, the one the ground effect was
        // stored under.
        fx.DestroyFx("bolt", string.Empty);
        s.Run(0.05);
        Assert.True(ground == null);
    }
}
