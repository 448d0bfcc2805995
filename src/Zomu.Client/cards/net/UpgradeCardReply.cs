namespace Zomu.Client.Cards;

/// <summary>Experience items or a level-up: the card after it.</summary>
public class UpgradeCardReply : CardChangeReply;
