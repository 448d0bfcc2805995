namespace Zomu.Client.Cards;

/// <summary>A star gained: the card after it.</summary>
public class StarUpCardReply : CardChangeReply;
