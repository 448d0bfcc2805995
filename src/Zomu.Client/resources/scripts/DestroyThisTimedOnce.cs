namespace Zomu.Client.Resources.Scripts;

/// <summary>
/// Destroys its object <see cref="time"/> seconds after its start. Setting <see cref="time"/> asks once more, that
/// long from now; the earlier moment still stands, so a later request never keeps the object longer.
/// </summary>
[LayoutName("DestroyThisTimed2")]
public class DestroyThisTimedOnce : Behaviour
{
    public float _time = 5f;

    private float _elapsed;
    private float _deadline = float.MaxValue;

    public float time
    {
        get => _time;
        set
        {
            _time = value;
            _deadline = MathF.Min(_deadline, _elapsed + value);
        }
    }

    public override void Start() => _deadline = MathF.Min(_deadline, _elapsed + _time);

    public override void Update()
    {
        _elapsed += Time.deltaTime;
        if (_elapsed >= _deadline) Destroy(gameObject);
    }
}
