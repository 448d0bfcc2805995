namespace Zomu.Client.Battle.Rules;

/// <summary>What the card information panel is asked to do: show the card of <see cref="CardVo"/>, or hide.</summary>
public sealed record BattleCardInfo(bool IsHide, BattleCardRecord? CardVo);
