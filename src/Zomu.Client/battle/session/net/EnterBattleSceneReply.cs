namespace Zomu.Client.Battle.Session;

/// <summary>The answer to a battle request; it reports only a failure, as a success comes as the init push.</summary>
public class EnterBattleSceneReply : CommonResult;
