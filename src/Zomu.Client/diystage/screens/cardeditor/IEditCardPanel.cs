namespace Zomu.Client.Diystage;

/// <summary>What the card editor's views ask of the card editor panel that hosts them.</summary>
public interface IEditCardPanel
{
    /// <summary>The pictures the address form loaded for the preview model, one per picture state.</summary>
    List<AnimTexture> AnimTextureList { get; }

    /// <summary>A level of the current template chosen in the level drop-down.</summary>
    void SelectLv(TemplateLevelRow item);

    /// <summary>The tab chosen in the picker lists nothing: no entry is shown.</summary>
    void ClearCard();
}
