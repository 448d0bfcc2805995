namespace Zomu.Client.Battle.Rules;

/// <summary>The model of a player's card: static data from its card row, the live figures from the server's record.</summary>
public class BattleRoleInfo : BattleActorInfo
{
    public BattleRoleInfo(BattleCardRecord mVo)
        : base(mVo)
    {
    }

    public CardCfg? config => CardCfgHelper.instance.GetCfg(battleCardVo.baseCardId);

    protected override ICardCfg? row => config;

    public override float BaseJump() => (float)battleCardVo.jump;

    public override int BaseMovement() => battleCardVo.movement;

    public override float Fighting() => battleCardVo.fight;

    public override EActorType BaseActorType() => EActorType.Card;

    public override ECareerType Career() => config?.career ?? default;

    public override bool IsSource() => true;

    public override bool IsBoss() => false;

    public override string? DiyIcon() => null;

    public override string? DiyHalfBody() => null;
}
