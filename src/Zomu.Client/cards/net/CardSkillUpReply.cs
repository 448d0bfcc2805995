namespace Zomu.Client.Cards;

/// <summary>A skill level gained: the card after it.</summary>
public class CardSkillUpReply : CardChangeReply;
