namespace Zomu.Platform.Resources;

/// <summary>What an asset entry is read as; the kind comes from the entry's extension or folder.</summary>
public enum AssetKind
{
    /// <summary>Bytes and their UTF-8 text (".txt", ".json", ".bytes" and any other extension).</summary>
    Text,

    /// <summary>A view layout's JSON text (".layout.json", or a ".json" file under a "views/" folder).</summary>
    Layout,

    /// <summary>A PNG image decoded to RGBA pixels.</summary>
    Texture,

    /// <summary>A WAV, OGG or MP3 sound decoded to float samples.</summary>
    Sound,
}
