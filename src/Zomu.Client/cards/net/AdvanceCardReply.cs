namespace Zomu.Client.Cards;

/// <summary>An advance: the card after it.</summary>
public class AdvanceCardReply : CardChangeReply;
