namespace Zomu.Client.Resources.Audio;

/// <summary>
/// On an effect object: plays the object's audio source once, <see cref="delay_time"/> seconds after the object
/// starts. The delay is not reset when the object is switched off, so a later enable plays on the next frame.
/// </summary>
public sealed class PlaySoundDelayOnce : Behaviour
{
    public float delay_time;

    private bool _play;
    private AudioSource? _as;

    public override void Start() => _as = gameObject.GetComponent<AudioSource>();

    public override void Update()
    {
        delay_time -= Zomu.Platform.Timing.Time.deltaTime;
        if (delay_time > 0 || _play) return;
        _as?.Play();
        _play = true;
    }

    public override void OnDisable() => _play = false;
}
