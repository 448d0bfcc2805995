namespace Zomu.Client.Battle.Presentation;

/// <summary>Starts the effect's own sound <see cref="delay_time"/> seconds after the effect was made, once.</summary>
public sealed class PlaySoundDelay : Behaviour
{
    public float delay_time;

    private bool _play;
    private AudioSource? _as;

    public bool played => _play;

    public override void Awake() => _as = gameObject.GetComponent<AudioSource>();

    public override void Update()
    {
        if (_play) return;
        delay_time -= Time.deltaTime;
        if (delay_time > 0) return;
        _as?.Play();
        _play = true;
    }
}
