/*
 * Registers a sample scene that brings up the engine, waits for its start-up update and then runs
 * two checks in turn. Build hooks AfterUpdate to the engine; AfterUpdate reports the document
 * check and starts a WebRound, which ends later in its Fetched callback. The in-process content
 * server is needed throughout: its address forms the asset URLs, and its list of requests shows
 * whether a second ask went out again.
 */
using System.Numerics;
using Zomu.Client;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Util;
using Zomu.Client.Resources.Web;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform;
using Zomu.Platform.Audio;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Objects;
using Zomu.Platform.Resources;
using Zomu.Platform.UI;

namespace Zomu.App;

/// <summary>
/// The core's small tools after the start-up update, as an outsider can check them: the binary document's
/// self-check, read back from its bytes, then the web asset queue fetching a text, a picture and a sound from the
/// local content server, asked again (answered from memory, nothing fetched) and an address the server lacks (not
/// kept). Both results are said in the log and drawn on the screen with what was fetched.
/// </summary>
public static class CoreToolsSampleScene
{
    public const string Name = "CoreTools";
    public const string RootName = "CoreTools";
    public const string DocumentLine = "sample CoreTools: binary document ";
    public const string WebLine = "sample CoreTools: web assets fetched, again from memory, missing not kept";
    public const string TextAsset = "notice.txt";
    public const string PictureAsset = "banner.png";
    public const string SoundAsset = "chime.mp3";
    public const string MissingAsset = "missing.png";

    /// <summary>
    /// The servers are captured for when the scene is built. Null is accepted here and only
    /// reported by Build, so the scene can be registered in any run.
    /// </summary>
    public static void Register(EngineHost host, Zomu.LocalServers.LocalServers? servers)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(Name, () => Build(servers));
    }

    private static void Build(Zomu.LocalServers.LocalServers? servers)
    {
        if (servers is null)
        {
            EngineLog.Error("sample CoreTools: it fetches from the in-process content server, and this run has none (--master)");
            return;
        }
        ClientBoot.BuildEngineRoot(EngineSettings.Current, false);
        // The engine is found by its object's name, so this has to come after BuildEngineRoot.
        var engine = GameObject.Find(ClientBoot.EngineObjectName)!.GetComponent<Engine>()!;
        engine.afterStartupUpdate = () => AfterUpdate(servers);
    }

    private static void AfterUpdate(Zomu.LocalServers.LocalServers servers)
    {
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Loading);
        // The language is set before the backdrop is built from its text keys.
        SettingData.setting.language = SettingInfo.LanguageId.english;
        var screen = SampleSupport.Backdrop(RootName, "core_tools_title", "core_tools_hint");
        var document = DocumentLine + string.Join(" ", BinaryDocument.Test());
        EngineLog.Info(document);
        Line(screen.transform, "Document", new Vector2(0, 170), document);
        var web = Line(screen.transform, "Web", new Vector2(0, 120), "sample CoreTools: fetching web assets ...");
        // The label is handed over as the round's status line, so Fetched can replace the waiting
        // text with the result.
        new WebRound(servers, screen.transform, web).Start();
    }

    private static UILabel Line(Transform parent, string name, Vector2 at, string text) =>
        SampleSupport.Plain(parent, name, at, 1180, 22, text);

    /// <summary>The three assets preloaded with an address the server lacks, then asked for again.</summary>
    private sealed class WebRound(Zomu.LocalServers.LocalServers servers, Transform screen, UILabel status)
    {
        private readonly string _base = servers.Content.Address + "/webassets/";
        private readonly List<WWWAssetsModel> _models = [];

        public void Start()
        {
            _models.Add(new WWWAssetsModel(_base + TextAsset, WWWAssetsType.Text));
            _models.Add(new WWWAssetsModel(_base + PictureAsset, WWWAssetsType.Texture));
            _models.Add(new WWWAssetsModel(_base + SoundAsset, WWWAssetsType.Sound));
            // This one must stay fourth: Fetched reads its error flag as _models[3].
            _models.Add(new WWWAssetsModel(_base + MissingAsset, WWWAssetsType.Texture));
            // Fetched runs as the callback, and it reads the outcome from these same model
            // objects.
            WWWAssetsManager.Instance.PreLoadWebAssets(_models, Fetched);
        }

        /// <summary>
        /// Counts the server's requests for web assets so far, leaving out other content. Only the
        /// difference between two counts is used, so earlier requests do no harm.
        /// </summary>
        private int Asked() => servers.Content.Requests.Count(p => p.StartsWith("webassets/", StringComparison.Ordinal));

        private void Fetched()
        {
            var manager = WWWAssetsManager.Instance;
            // Taken after the preload and before the three loads. If it is 4 here and still 4
            // afterwards, the loads were answered from memory; 5 would mean that one was fetched
            // again.
            var asked = Asked();
            var text = manager.LoadWebAssetText(_base + TextAsset);
            var picture = manager.LoadWebAssetTexture(_base + PictureAsset);
            var sound = manager.LoadWebAssetSound(_base + SoundAsset);
            var fromMemory = text != null && picture != null && sound != null && Asked() == asked;
            // The missing address has to meet two conditions: its model reports an error, and the
            // manager holds nothing under its URL.
            var missingKept = manager.IsKept(_base + MissingAsset);
            var missingFailed = _models[3].error;
            var line = fromMemory && !missingKept && missingFailed
                ? WebLine
                : "sample CoreTools: web assets went wrong (text " + (text != null) + ", picture " + (picture != null) + ", sound " + (sound != null)
                    + ", asked again " + (Asked() - asked) + ", missing failed " + missingFailed + ", missing kept " + missingKept + ")";
            // The success text doubles as the success flag, so the failure text must never equal
            // WebLine. Either way the same line goes to the log and the label.
            if (line == WebLine) EngineLog.Info(line);
            else EngineLog.Error(line);
            status.text = line;
            Show(text, picture, sound);
        }

        private void Show(string? text, Texture2D? picture, AudioClip? sound)
        {
            // Each asset is drawn only if it arrived, so a failed round still shows the others.
            // Trim drops line breaks at the ends of the text.
            if (text != null) Line(screen, "Notice", new Vector2(0, 70), text.Trim());
            if (picture != null)
            {
                var view = SampleSupport.Child(screen, "Picture", new Vector2(-160, -80)).AddComponent<UITexture>();
                view.mainTexture = picture;
                view.SetDimensions(192, 192);
                view.depth = 21;
            }
            if (sound != null)
            {
                // The format gives one or two decimals, so 2 becomes "2.0" and 1.234 becomes
                // "1.23"; the invariant culture keeps the point as the separator.
                Line(screen, "Sound", new Vector2(160, -80), "chime: " + sound.length.ToString("0.0#", System.Globalization.CultureInfo.InvariantCulture) + " s, " + sound.frequency + " Hz");
                var source = screen.gameObject.AddComponent<AudioSource>();
                source.clip = sound;
                source.Play();
            }
        }
    }
}
