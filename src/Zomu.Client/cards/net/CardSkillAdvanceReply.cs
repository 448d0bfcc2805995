namespace Zomu.Client.Cards;

/// <summary>A skill advanced: the card after it.</summary>
public class CardSkillAdvanceReply : CardChangeReply;
