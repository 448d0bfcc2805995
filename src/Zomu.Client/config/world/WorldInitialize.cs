using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Config;

/// <summary>Reads the global rules row into <see cref="WorldRule"/>.</summary>
public class WorldInitialize : PureSingleton<WorldInitialize>
{
    public const string ResourceName = "WorldRule";

    /// <summary>
    /// The resource is one row record with no count in front. Whatever goes wrong, start-up goes on:
    /// a missing or unreadable resource leaves every rule as it was, a bad cell stops the fill there.
    /// </summary>
    public void Initialize()
    {
        var bytes = ConfigSource.Load(ResourceName);
        if (bytes.Length == 0)
        {
            EngineLog.Error("World表解析错误：资源为空，全局规则保持默认值");
            return;
        }
        var reader = new CfgTableReader(bytes);
        if (!reader.TryReadRow(out var text, out var problem))
        {
            EngineLog.Error("World表解析错误：" + problem + "，全局规则保持默认值");
            return;
        }
        try
        {
            WorldRule.Fill(text.Split('\t'));
        }
        catch (Exception e)
        {
            OutLog.LogWatch("World表解析错误：" + e.Message);
        }
    }
}
