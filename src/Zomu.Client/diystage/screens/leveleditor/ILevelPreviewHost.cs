namespace Zomu.Client.Diystage;

/// <summary>A card preview outside the card editor whose level rows try its own entry at another level.</summary>
public interface ILevelPreviewHost
{
    GetEditCardItem? EditItem { get; }
}
