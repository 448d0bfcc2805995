/*
 * Drives the target flag panel and the head mark panel by posting battle messages, then reads
 * their collections back. The constructor puts two hand-made flag templates in the effect cache,
 * begins a battle with our first card acting, and opens both panels. A show message turns cells
 * and a skill into flags over the actors of the side the skill targets; clearing returns normal
 * flags to a pool and destroys large ones. Head marks are kept one to an actor and follow its
 * visibility and its end. One theory checks the element marker without any panel.
 */
using System.Numerics;
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config.Framework;
using Zomu.Client.Config;
using Zomu.Platform;
using Zomu.Client.Core.Events;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Battle.Skills;

/// <summary>The target flags under the actors an aimed skill would hit, and the head marks of the win condition.</summary>
[Collection("EngineLog")]
public sealed class BattleFlagTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the fixture exists before the battle
    /// scope and the panels that need it.
    /// </summary>
    private readonly PanelFixture _ui = new();
    private readonly BattleScope _battle;
    private readonly BattleMapInfo _map;

    public BattleFlagTests()
    {
        _ui.AddViews("UI_Common/EmptyObject", "UI_Battle/Sceen_Element/WinTopFlag");
        _battle = new BattleScope();
        // The cache is static and may hold templates from another test. It is emptied before the
        // two flags are put in, since clearing afterwards would remove them as well.
        BattleResCache.instance.Clear();
        BattleResCache.PutFx(UIBattleTargetFlagPanel.FlagFx, Flag("normal"));
        BattleResCache.PutFx(UIBattleTargetFlagPanel.LargeFlagFx, Flag("large"));
        _map = BattleScope.Begin();
        BattleScope.MapTimers();
        BattleDataMgr.IsBattleing = true;
        // Our side has the turn, so the enemy targets of a skill resolve to enemyList and our own
        // to roleList.
        BattleScope.Turn(BattleScope.OurGroup, _map.roleList[0].cardId);
        PanelFixture.Open(EPanelID.ActorTopFlag);
        PanelFixture.Open(EPanelID.BattleTargetFlag);
        // Gives the opened panels two frames before a test posts its first message.
        _ui.Host.Run(2);
    }

    public void Dispose()
    {
        // Taken down in reverse order of creation, the battle before the fixture it was set up on.
        _battle.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// The panel is looked up again on each use, and IsType fails on null or on any other type, so
    /// a panel that did not open is reported here.
    /// </summary>
    private static UIBattleTargetFlagPanel Flags => Assert.IsType<UIBattleTargetFlagPanel>(UIManager.Instance!.GetPanel(EPanelID.BattleTargetFlag));

    private static UIActorTopFlagPanel Marks => Assert.IsType<UIActorTopFlagPanel>(UIManager.Instance!.GetPanel(EPanelID.ActorTopFlag));

    /// <summary>
    /// Builds the smallest template a flag can work with: a particle child under the name the flag
    /// script uses, holding the system whose colour Tint reads. The template is inactive before it
    /// gets its parts, so only copies made from it run.
    /// </summary>
    private static GameObject Flag(string kind)
    {
        var template = new GameObject("flag " + kind);
        template.SetActive(false);
        var ps = new GameObject(ActorAttackFlag.ParticleChild);
        ps.transform.SetParent(template.transform);
        ps.AddComponent<PlaneRenderer>();
        ps.AddComponent<ParticleSystem>();
        return template;
    }

    private static Color Tint(ActorAttackFlag flag) => flag.psTf!.gameObject.GetComponent<ParticleSystem>()!.startColor;

    [Fact]
    public void An_aim_flags_each_target_once_and_normal_flags_come_back_from_the_pool()
    {
        // Both lists keep the order of the models, and serve below as the expected order of the
        // flags.
        var enemies = _map.enemyList.ConvertAll(m => _battle.Stand(m));
        var ours = _map.roleList.ConvertAll(m => _battle.Stand(m));
        var strike = new SkillCfg { target = ETargetType.EnemySingle };
        // The cells cover both sides, so it is the skill's target type and not the cell list that
        // decides who gets a flag.
        var cells = _map.enemyList.Concat(_map.roleList).Select(m => m.vector2).ToList();

        MessageCenter.PostMessage(EMessage.Battle_ShowAttackFlag_Vector2, cells, strike);
        // Repeats a cell that is already flagged; the count must not grow, which shows that an
        // actor under both messages keeps one flag.
        MessageCenter.PostMessage(EMessage.Battle_ShowExplodeFlag_Vector2, cells.Take(1).ToList(), strike);
        Assert.Equal(enemies, Flags.flagList.Select(f => f.targetActor));
        Assert.All(Flags.flagList, f => Assert.Equal(Color.red, Tint(f)));
        // Copied because flagList changes with the next message, and the old flags are compared
        // with the new ones later.
        var first = Flags.flagList.ToList();

        // a heal aimed at our side: green flags, and the enemy flags go back to the pool for it
        var heal = new SkillCfg { target = ETargetType.OurSingle };
        MessageCenter.PostMessage(EMessage.Battle_ShowAttackFlag_Vector2, cells, heal);
        Assert.Equal(ours, Flags.flagList.Select(f => f.targetActor));
        Assert.All(Flags.flagList, f => Assert.Equal(Color.green, Tint(f)));
        // The element marker is for strikes on enemies, so a flag reused for a heal must not carry
        // one over.
        Assert.All(Flags.flagList, f => Assert.Null(f.Fx_kezhi));
        // Each flag now shown must be one of the earlier enemy flags, so none was newly made for
        // the heal.
        Assert.Subset(first.ToHashSet(), Flags.flagList.ToHashSet());

        // a skill with no target choice clears and shows nothing
        MessageCenter.PostMessage(EMessage.Battle_Clear_TargetFlag);
        MessageCenter.PostMessage(EMessage.Battle_ShowAttackFlag_Vector2, cells, new SkillCfg { target = ETargetType.Self });
        Assert.Empty(Flags.flagList);
        // The flags can still be read and are only switched off, which is what returning to the
        // pool means here.
        Assert.All(first, f => Assert.False(f.gameObject.activeSelf));
    }

    [Fact]
    public void A_large_actor_s_flag_is_made_for_it_and_destroyed_on_clear_never_pooled()
    {
        // The boss setting is the one thing that makes this actor large, and it is in place before
        // the actor is stood up.
        _map.enemyList[0].battleCardVo.isBoss = true;
        var boss = _battle.Stand(_map.enemyList[0]);
        var strike = new SkillCfg { target = ETargetType.EnemySingle };
        var cell = new List<Vector2> { _map.enemyList[0].vector2 };
        MessageCenter.PostMessage(EMessage.Battle_ShowAttackFlag_Vector2, cell, strike);
        var flag = Assert.Single(Flags.flagList);
        Assert.True(flag.IsLarge);
        Assert.Same(boss, flag.targetActor);
        // Only the start of the name is compared, as a copy's name may carry a suffix after the
        // template's.
        Assert.StartsWith("flag large", flag.gameObject.name, StringComparison.Ordinal);
        MessageCenter.PostMessage(EMessage.Battle_Clear_TargetFlag);
        // Destroying takes effect with the frame, so one has to pass before the flag counts as
        // gone.
        _ui.Host.Run(1);
        // The C# reference is still there; the engine object's own == reports a destroyed object
        // as null, which Assert.Null would not see.
        Assert.True(flag == null);
        Assert.Empty(Flags._pool);
    }

    /// <summary>The marker over an enemy target by the acting card's element against the target's.</summary>
    [Theory]
    [InlineData(EElementType.Water, EElementType.Fire, ActorAttackFlag.AdvantageFx)]
    [InlineData(EElementType.Water, EElementType.Thunder, ActorAttackFlag.DisadvantageFx)]
    [InlineData(EElementType.Water, EElementType.Wood, null)]
    [InlineData(EElementType.Fire, EElementType.Wood, ActorAttackFlag.AdvantageFx)]
    [InlineData(EElementType.Wood, EElementType.Fire, ActorAttackFlag.DisadvantageFx)]
    [InlineData(EElementType.Thunder, EElementType.Water, ActorAttackFlag.AdvantageFx)]
    [InlineData(EElementType.Light, EElementType.Dark, ActorAttackFlag.AdvantageFx)]
    [InlineData(EElementType.Dark, EElementType.Light, ActorAttackFlag.AdvantageFx)]
    [InlineData(EElementType.Light, EElementType.Fire, null)]
    [InlineData(EElementType.None, EElementType.Water, null)]
    [InlineData(EElementType.Fire, EElementType.Fire, null)]
    public void The_restraint_marker_follows_the_element_pair(EElementType acting, EElementType target, string? marker) =>
        Assert.Equal(marker, ActorAttackFlag.MarkerFor(acting, target));

    [Fact]
    public void A_head_mark_is_styled_once_per_actor_hides_and_shows_with_it_and_goes_with_it()
    {
        var enemy = _battle.Stand(_map.enemyList[0]);
        MessageCenter.PostMessage(EMessage.Battle_Add_Top_Flag, enemy, EActorTopFlag.Kill);
        var mark = Assert.Single(Marks._dictionary).Value;
        Assert.Equal(UIActorTopFlagItem.KillSprite, mark.winTopFlag!.spriteName);
        // a second flag for the same actor restyles its one mark
        MessageCenter.PostMessage(EMessage.Battle_Add_Top_Flag, enemy, EActorTopFlag.Boss);
        Assert.Same(mark, Assert.Single(Marks._dictionary).Value);
        Assert.Equal(UIActorTopFlagItem.BossSprite, mark.winTopFlag.spriteName);
        // Passing true counts inactive marks as well, so a hidden leftover from the first flag
        // would be found.
        Assert.Single(Marks.gameObject.GetComponentsInChildren<UIActorTopFlagItem>(true));

        // No frame runs between the switch and the check, so the mark must follow at once and not
        // on its next update.
        enemy.gameObject.SetActive(false);
        Assert.False(mark.gameObject.activeSelf);
        enemy.gameObject.SetActive(true);
        Assert.True(mark.gameObject.activeSelf);
        EngineObject.Destroy(enemy.gameObject);
        // Leaves time for the actor to be destroyed and for the panel to drop the entry and the
        // mark with it.
        _ui.Host.Run(2);
        Assert.Empty(Marks._dictionary);
        Assert.True(mark == null);
    }
}
