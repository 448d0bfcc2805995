namespace Zomu.Client.Cards;

/// <summary>The extraction reply: its result alone.</summary>
public class CardSynthesisReply : CommonResult;
