using System.Numerics;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The skill block's two-way slide: played forward the block comes in from below, played backward it goes out.
/// Its speed keeps the direction last played and its time is 0 while it is at rest, which is all the HUD asks of it.
/// </summary>
public sealed class HudSlideClip
{
    /// <summary>Length of one slide, in seconds.</summary>
    public const float Length = 0.25f;

    /// <summary>How far below its place the block rests when out.</summary>
    public const float OutOffset = 440f;

    private readonly Transform? _target;
    private readonly Vector3 _inPlace;

    public float time;
    public float speed = 1f;
    public bool isPlaying;

    public HudSlideClip(Transform? target)
    {
        _target = target;
        _inPlace = target?.localPosition ?? Vector3.Zero;
    }

    /// <summary>Starts the clip from its first frame; the speed set with it (now or right after) says which way it runs.</summary>
    public void Play()
    {
        isPlaying = true;
        time = 0f;
    }

    /// <summary>Restarts the slide-in from its first frame.</summary>
    public void Restart()
    {
        speed = 1f;
        Play();
    }

    public void Tick(float deltaSeconds)
    {
        if (!isPlaying) return;
        time += deltaSeconds * Math.Abs(speed);
        var coming = speed >= 0;
        if (time >= Length)
        {
            Place(coming ? 1f : 0f);
            time = 0f;
            isPlaying = false;
            return;
        }
        Place(coming ? time / Length : 1f - (time / Length));
    }

    private void Place(float inFraction)
    {
        if (_target == null) return;
        _target.localPosition = _inPlace + new Vector3(0, -OutOffset * (1f - inFraction), 0);
    }
}
