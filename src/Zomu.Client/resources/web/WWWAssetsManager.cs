using System.Collections;

namespace Zomu.Client.Resources.Web;

/// <summary>
/// Fetches texts, pictures and MP3 sounds by web address through one queue, downloaded one after the other by
/// routines across frames, and keeps each asset that arrived whole in memory under its address, so a later ask is
/// answered from there. A failed download (no answer, an HTTP error status, a body past
/// <see cref="WebLimits.WebAssetBytes"/>, a picture or sound that does not decode) marks its model, is logged, and is
/// not kept: the next ask downloads again. Main thread only.
/// </summary>
public sealed class WWWAssetsManager : SceneSingleton<WWWAssetsManager>
{
    private readonly Queue<WWWAssetsModel> queue_load = new();
    private readonly Dictionary<string, WWWAssetsModel> dic_wwwAssets = new(StringComparer.Ordinal);

    /// <summary>Whether an asset of that address is kept.</summary>
    public bool IsKept(string path) => dic_wwwAssets.ContainsKey(path);

    /// <summary>The models waiting for a routine.</summary>
    public int QueuedCount => queue_load.Count;

    /// <summary>Queues every model not kept yet, then downloads as many as this call queued, one by one, then calls <paramref name="finishHandler"/>.</summary>
    public void PreLoadWebAssets(List<WWWAssetsModel>? modelList, Handler? finishHandler)
    {
        var count = 0;
        foreach (var model in modelList ?? [])
        {
            if (model == null || dic_wwwAssets.ContainsKey(model.path)) continue;
            queue_load.Enqueue(model);
            count++;
        }
        StartRoutine(LoadQueue(count, finishHandler));
    }

    /// <summary>The kept text of the address; otherwise none, and its download is queued.</summary>
    public string? LoadWebAssetText(string path) => Kept(path, WWWAssetsType.Text)?.text;

    /// <summary>The kept picture of the address; otherwise none, and its download is queued.</summary>
    public Texture2D? LoadWebAssetTexture(string path) => Kept(path, WWWAssetsType.Texture)?.texture;

    /// <summary>The kept sound of the address; otherwise none, and its download is queued.</summary>
    public AudioClip? LoadWebAssetSound(string path) => Kept(path, WWWAssetsType.Sound)?.audioClip;

    private WWWAssetsModel? Kept(string path, WWWAssetsType type)
    {
        if (dic_wwwAssets.TryGetValue(path, out var model)) return model;
        queue_load.Enqueue(new WWWAssetsModel(path, type));
        StartRoutine(LoadQueue(null));
        return null;
    }

    private IEnumerator LoadQueue(int count, Handler? finishHandler)
    {
        for (var i = 0; i < count && queue_load.Count > 0; i++) yield return StartRoutine(DownLoad(queue_load.Dequeue()));
        finishHandler?.Invoke();
    }

    private IEnumerator LoadQueue(Handler? finishHandler)
    {
        if (queue_load.Count > 0) yield return StartRoutine(DownLoad(queue_load.Dequeue()));
        finishHandler?.Invoke();
    }

    /// <summary>Downloads one model and keeps it when it arrived whole and decoded.</summary>
    public IEnumerator DownLoad(WWWAssetsModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        return Fetch(model);
    }

    private IEnumerator Fetch(WWWAssetsModel model)
    {
        var request = WebLimits.Get(model.path, WebLimits.WebAssetBytes);
        yield return request;
        model.error = false;
        var failure = request.error;
        if (failure == null)
        {
            switch (model.assetsType)
            {
                case WWWAssetsType.Text:
                    model.text = request.text;
                    break;
                case WWWAssetsType.Texture:
                    // the decoder says itself why a body is no picture
                    model.texture = Texture2D.LoadPicture(Named(model.path), request.bytes, Shown(model.path));
                    if (model.texture == null) failure = "not a PNG or JPEG picture";
                    break;
                default:
                    model.audioClip = AudioClip.FromMp3(Named(model.path), request.bytes, Shown(model.path));
                    if (model.audioClip == null) failure = "not an MP3 sound";
                    break;
            }
        }
        if (failure != null)
        {
            model.error = true;
            OutLog.LogError("web asset " + Shown(model.path) + " (" + model.assetsType + ") failed: " + failure + ", code " + request.responseCode + "; not kept", null);
            yield break;
        }
        // an address fetched twice keeps its first arrival
        dic_wwwAssets.TryAdd(model.path, model);
    }

    /// <summary>The address without its query, which may carry what a log must not.</summary>
    private static string Shown(string path)
    {
        var query = path.IndexOfAny(['?', '#']);
        return query < 0 ? path : path[..query];
    }

    private static string Named(string path) => Path.GetFileName(Shown(path));
}
