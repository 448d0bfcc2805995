namespace Zomu.Platform.Raylib;

/// <summary>Float samples in [-1, 1] to signed 16-bit PCM, clipping what lies outside.</summary>
public static class PcmConverter
{
    public static short[] ToPcm16(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            if (float.IsNaN(s)) s = 0f;
            pcm[i] = (short)Math.Clamp((int)MathF.Round(s * 32767f), short.MinValue, short.MaxValue);
        }
        return pcm;
    }
}
