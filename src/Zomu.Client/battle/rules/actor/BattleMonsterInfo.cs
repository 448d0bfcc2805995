using System.Text.Json.Serialization;

namespace Zomu.Client.Battle.Rules;

/// <summary>The model of a monster: its monster row gives what the record does not, and its movement and climb.</summary>
public class BattleMonsterInfo : BattleActorInfo
{
    /// <summary>Icon and half-body picture of a user-made character a plot created the monster from; empty otherwise.</summary>
    [JsonPropertyName("edit_chara_icon")]
    public string edit_character_icon = string.Empty;

    [JsonPropertyName("edit_chara_texture")]
    public string edit_character_texture = string.Empty;

    public BattleMonsterInfo(BattleCardRecord mVo)
        : base(mVo)
    {
    }

    public MonsterCfg? config => MonsterCfgHelper.instance.GetCfg(battleCardVo.baseCardId);

    protected override ICardCfg? row => config;

    public override float BaseJump() => config?.jump ?? 0;

    public override int BaseMovement() => config?.movement ?? 0;

    public override float Fighting() => config?.fighting ?? 0;

    public override EActorType BaseActorType() => config?.actorType ?? EActorType.Monster;

    public override ECareerType Career() => ECareerType.Monster;

    public override bool IsSource() => config?.isSource == 1;

    public override bool IsBoss() => config?.isBoss == 1;

    public override string? DiyIcon() => edit_character_icon;

    public override string? DiyHalfBody() => edit_character_texture;
}
