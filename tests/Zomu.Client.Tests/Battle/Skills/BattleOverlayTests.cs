/*
 * Checks the HP bars and the floating hit numbers on their real views, driven by the same messages
 * the battle posts. The constructor registers views and component types, begins a battle and opens
 * both panels. Stand puts an actor on the map and announces it, which gives it a bar; damage
 * records then name the actor by group and card. Run turns seconds into frames and Shown reads the
 * visible marks back as text, so the tests can compare both what shows and when. Time.timeScale is
 * shared by the whole process and is restored in Dispose.
 */
using System.Numerics;
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Core.Events;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Client.Core.Util;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.Timing;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Battle.Skills;

/// <summary>The HP bars over the actors and the floating numbers of the hits, on their own views.</summary>
[Collection("EngineLog")]
public sealed class BattleOverlayTests : IDisposable
{
    private readonly PanelFixture _ui = new();
    private readonly BattleScope _battle;
    private readonly BattleMapInfo _map;

    public BattleOverlayTests()
    {
        // The views have to be known before the panels are opened or a hit asks for its marks.
        _ui.AddViews("UI_Common/EmptyObject", "UI_Battle/Sceen_Element/PART_BattleActorHp", "UI_Battle/Sceen_Element/PART_Damage",
            "UI_Battle/Sceen_Element/CounterAtk", "UI_Battle/Sceen_Element/DoubleAtk", "UI_Battle/PopUp/UI_BattleBigMerge",
            "UI_Battle/PopUp/UI_BattleBigSuper");
        _battle = new BattleScope();
        // templates cached by an earlier test belong to its host
        BattleResCache.instance.Clear();
        // Layouts name components of the client, so the assembly holding ClientBoot is registered
        // before a panel is built from its view.
        Zomu.Platform.Layouts.ComponentTypes.RegisterAssembly(typeof(ClientBoot).Assembly);
        _map = BattleScope.Begin();
        BattleScope.MapTimers();
        PanelFixture.Open(EPanelID.BattleActorHp);
        PanelFixture.Open(EPanelID.BattleDamage);
        _ui.Host.Run(2);
    }

    public void Dispose()
    {
        // The scale is static; a test that leaves it at 2 or 4 would speed up the tests after it.
        Time.timeScale = 1;
        _battle.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// Counts frames at 60 a second of real time, whatever timeScale is: 0.45 seconds is 27 frames,
    /// and 0.1 is 6.
    /// </summary>
    private void Run(double seconds) => _ui.Host.Run((int)Math.Round(seconds * 60));

    private static UIBattleActorHpPanel Bars => Assert.IsType<UIBattleActorHpPanel>(UIManager.Instance!.GetPanel(EPanelID.BattleActorHp));

    private static UIBattleDamagePanel Numbers => Assert.IsType<UIBattleDamagePanel>(UIManager.Instance!.GetPanel(EPanelID.BattleDamage));

    /// <summary>
    /// Wraps the scope's Stand. The actor goes under the battle map, so its local position is a
    /// place on the map, and the posted message makes the HP panel add its bar.
    /// </summary>
    private BattleActor Stand(BattleActorInfo model)
    {
        var actor = _battle.Stand(model);
        actor.transform.SetParent(BattleMapUtil.GetBattleMapTf);
        MessageCenter.PostMessage(EMessage.Battle_Add_Actor, actor);
        return actor;
    }

    /// <summary>The texts shown under the damage panel now: each mark's name with its digits.</summary>
    private static List<string> Shown() => Numbers.gameObject.GetComponentsInChildren<Transform>()
        .Where(t => t.name.EndsWith("_shown", StringComparison.Ordinal) && t.gameObject.activeInHierarchy)
        .Select(t => t.name.Replace("_shown", string.Empty, StringComparison.Ordinal) +
            (t.gameObject.FindCom("BitmapFont")?.GetComponent<BitmapFont>() is { } f ? " " + f.text : string.Empty))
        .ToList();

    [Fact]
    public void A_bar_slides_to_the_new_hp_in_twenty_frames_and_keeps_the_living_floor()
    {
        var model = _map.roleList[1];
        model.maxHp = 1000;
        model.hp = 1000;
        var actor = Stand(model);
        var bar = Bars._dictionary[actor];
        Assert.Equal("人物血条蓝", bar.hpSprite!.spriteName);
        model.hp = 650;
        MessageCenter.PostMessage(EMessage.Battle_Change_Hp, actor);
        // The step is the lost HP over twenty frames: (1000 - 650) / 20 = 17.5.
        Assert.Equal(17.5f, bar.hpSpeed);
        // After 19 frames the bar stands at 1000 - 19 * 17.5 = 667.5, a fill of 0.6675; the
        // twentieth step reaches 0.65.
        _ui.Host.Run(19);
        Assert.True(bar.hpSprite.fillAmount > 0.65f);
        _ui.Host.Run(1);
        Assert.Equal(0.65f, bar.hpSprite.fillAmount, 3);

        // 1 of 10,000 would fill 0.0001 of the bar, too little to see, so a living actor is held
        // at LivingFloor.
        model.hp = 1;
        model.maxHp = 10_000;
        MessageCenter.PostMessage(EMessage.Battle_Change_Hp, actor);
        // A few frames more than the slide's twenty, so the bar is at rest when it is read.
        _ui.Host.Run(25);
        Assert.Equal(UIBattleActorHpItem.LivingFloor, bar.hpSprite.fillAmount, 3);
        // The floor holds only for the living: at zero HP the bar must empty completely.
        model.hp = 0;
        MessageCenter.PostMessage(EMessage.Battle_Change_Hp, actor);
        _ui.Host.Run(25);
        Assert.Equal(0f, bar.hpSprite.fillAmount);
    }

    [Fact]
    public void A_bar_is_made_once_follows_its_actor_shown_hidden_and_removed_with_it()
    {
        var enemy = _map.enemyList[0];
        var actor = Stand(enemy);
        // Stand has already announced this actor, so this is the second message for it and must
        // not add another bar.
        MessageCenter.PostMessage(EMessage.Battle_Add_Actor, actor);
        Assert.Single(Bars._dictionary);
        var bar = Bars._dictionary[actor];
        Assert.Equal("人物血条红", bar.hpSprite!.spriteName);
        actor.gameObject.SetActive(false);
        Assert.False(bar.gameObject.activeSelf);
        actor.gameObject.SetActive(true);
        Assert.True(bar.gameObject.activeSelf);
        EngineObject.Destroy(actor.gameObject);
        // The bar goes after its actor does, so frames must pass before both the entry and the
        // object are gone.
        _ui.Host.Run(2);
        Assert.Empty(Bars._dictionary);
        Assert.True(bar == null);
    }

    /// <summary>Each hit's marks: what shows at once, and what a moment later.</summary>
    [Theory]
    [InlineData(350L, 0L, false, false, "damage 350")]
    [InlineData(350L, 0L, true, false, "damage 350|crit")]
    [InlineData(-120L, 0L, false, false, "recover 120")]
    [InlineData(-20_000_000L, 0L, false, false, "recover 20000000")]
    [InlineData(0L, 40L, false, false, "absorb 40")]
    [InlineData(200L, 40L, false, false, "damage 200")]
    [InlineData(350L, 40L, true, true, "eva")]
    [InlineData(0L, 0L, false, false, "")]
    public void A_hit_shows_its_marks(long dhp, long absorb, bool crit, bool eva, string marks)
    {
        var actor = Stand(_map.enemyList[0]);
        // Group 2 and card 11 address the enemy stood up above; the record carries no reference to
        // the actor itself.
        MessageCenter.PostMessage(EMessage.Battle_Add_Damage, new DamageRecord { groupId = 2, cardId = 11, dhp = dhp, Absorbamage = absorb, crit = crit, eva = eva });
        // Read without running a frame, so only immediate marks count. Evasion replaces
        // everything, negative damage shows as recovery without its sign, and an absorbed amount
        // shows at once only when there is no damage: 200 with 40 absorbed gives just the 200
        // here.
        Assert.Equal(marks, string.Join("|", Shown()));
        Assert.NotNull(actor);
    }

    [Fact]
    public void An_absorbed_amount_with_damage_comes_half_a_second_later_in_real_time()
    {
        Stand(_map.enemyList[0]);
        // At double speed a half-second wait on game time would end after 0.25 real seconds; the
        // absorbed amount must still be missing at 0.45 and present at 0.55.
        Time.timeScale = 2;
        MessageCenter.PostMessage(EMessage.Battle_Add_Damage, new DamageRecord { groupId = 2, cardId = 11, dhp = 200, Absorbamage = 40 });
        Run(0.45);
        Assert.Equal(["damage 200"], Shown());
        Run(0.1);
        Assert.Equal(["damage 200", "absorb 40"], Shown());
    }

    /// <summary>Extra hits come one by one every half second of game time; a 0 takes its slot and shows nothing.</summary>
    [Theory]
    [InlineData(1.0)]
    [InlineData(2.0)]
    public void Extra_hits_follow_each_other_on_game_time(double speed)
    {
        Stand(_map.enemyList[0]);
        Time.timeScale = (float)speed;
        // Only extra hits are given, with no main damage, so nothing may show until the first slot
        // comes round.
        MessageCenter.PostMessage(EMessage.Battle_Add_Damage, new DamageRecord { groupId = 2, cardId = 11, bhp = [30, 0, 50] });
        Assert.Empty(Shown());
        // One slot is half a game second, so 0.5 real seconds at speed 1 and 0.25 at speed 2; the
        // 0.02 carries the run just past it.
        Run((0.5 / speed) + 0.02);
        Assert.Equal(["damage 30"], Shown());
        // Covers two slots. The 0 uses up the one at 1.0 game seconds in silence, and the 50 comes
        // at 1.5; if zeros were skipped, it would come at 1.0.
        Run(1.0 / speed);
        Assert.Equal(["damage 30", "damage 50"], Shown());
    }

    [Fact]
    public void Numbers_and_labels_remove_themselves()
    {
        Stand(_map.enemyList[0]);
        // Many hits in one frame, each with a number, a crit, an absorbed amount and an extra hit,
        // so any mark that fails to remove itself is left under the panel at the end.
        for (var i = 0; i < 200; i++)
            MessageCenter.PostMessage(EMessage.Battle_Add_Damage, new DamageRecord { groupId = 2, cardId = 11, dhp = i + 1, Absorbamage = 3, crit = true, bhp = [5] });
        MessageCenter.PostMessage(EMessage.Battle_Show_StrikeBack, 1f, 0f, 1f);
        MessageCenter.PostMessage(EMessage.Battle_Show_SecondBlow, 1f, 0f, 1f);
        Time.timeScale = 4;
        Run(1.9);
        // Taking the damage items away from the children leaves the two labels, strike back and
        // second blow, still standing after 1.9 real seconds at fourfold speed.
        Assert.Equal(2, Numbers.gameObject.transform.childCount - Count("UIDamageItem"));
        Run(0.2);
        // By 2.1 real seconds the panel must be empty, late absorbed amounts and extra hits
        // included.
        Assert.Equal(0, Numbers.gameObject.transform.childCount);
    }

    /// <summary>
    /// Finds items on active objects at any depth under the panel.
    /// </summary>
    private static int Count(string _) => Numbers.gameObject.GetComponentsInChildren<UIDamageItem>().Length;

    [Fact]
    public void A_number_stands_one_unit_over_the_spot_the_actor_was_hit()
    {
        // The number's place is projected through this camera, so it is set up and aimed before
        // the hit is posted.
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 5, -10);
        camera.transform.LookAt(Vector3.Zero);
        var actor = Stand(_map.enemyList[0]);
        actor.transform.localPosition = new Vector3(1, 0, 2);
        MessageCenter.PostMessage(EMessage.Battle_Add_Damage, new DamageRecord { groupId = 2, cardId = 11, dhp = 10 });
        var item = Numbers.gameObject.GetComponentInChildren<UIDamageItem>()!;
        // The actor stands at (1, 0, 2), so one unit above it is (1, 1, 2).
        var expected = camera.WorldToScreenPoint(new Vector3(1, 1, 2));
        var root = item.gameObject.GetComponentInParent<UIRoot>()!;
        Assert.Equal(root.ScreenToWorld(new Vector2(expected.X, expected.Y)), new Vector2(item.transform.position.X, item.transform.position.Y));
        // The actor walks off and a frame passes; the number must keep the place of the hit and
        // not follow.
        actor.transform.localPosition = new Vector3(5, 0, 5);
        _ui.Host.Run(1);
        Assert.Equal(root.ScreenToWorld(new Vector2(expected.X, expected.Y)), new Vector2(item.transform.position.X, item.transform.position.Y));
    }

    /// <summary>
    /// Builds a merge attack of our group with one damage record for each attacker, since the
    /// cut-in picks its halves from the cards in those records.
    /// </summary>
    private static CardAttackPush MergePush(long main, params long[] attackers) => new()
    {
        attackGroupId = BattleScope.OurGroup,
        mainAttackCardId = main,
        attackSkillType = Zomu.Client.Config.Framework.ESkillType.Merge,
        attackSVolist = attackers.Select(a => new SingleAttackRecord { attackDamgeVo = new DamageRecord { groupId = BattleScope.OurGroup, cardId = a, skillId = 101 } }).ToList(),
    };

    /// <summary>Which halves of the merge cut-in show for the push's attackers.</summary>
    [Theory]
    [InlineData(new long[] { BattleScope.StartCard, 2 }, true, true)]
    [InlineData(new long[] { BattleScope.StartCard }, true, false)]
    [InlineData(new long[] { 2 }, false, true)]
    [InlineData(new long[] { 999 }, false, false)]
    public void The_merge_cut_in_shows_the_halves_of_the_cards_that_strike(long[] attackers, bool attacker, bool supporter)
    {
        // The main card is StartCard in each row, so only the attacker list varies: StartCard
        // brings up the attacker half, card 2 the supporter half, and an unknown card such as 999
        // neither.
        PanelFixture.Open(EPanelID.BattleBigMerge, new PanelData(MergePush(BattleScope.StartCard, attackers)));
        _ui.Host.Run(2);
        var panel = Assert.IsType<UIBattleMergeCutInPanel>(UIManager.Instance!.GetPanel(EPanelID.BattleBigMerge));
        Assert.Equal((attacker, supporter), (panel.attackerGo!.activeSelf, panel.supporterGo!.activeSelf));
        PanelFixture.DestroyView(EPanelID.BattleBigMerge);
        _ui.Host.Run(1);
        Assert.Null(UIManager.Instance!.GetPanel(EPanelID.BattleBigMerge));
    }
}
