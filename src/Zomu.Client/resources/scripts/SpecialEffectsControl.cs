using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Resources.Scripts;

/// <summary>
/// Plays a sprite-frame animation on a UI sprite (frame k shows the sprite <see cref="PreName"/> + k) and turns a
/// second sprite in twelve steps, while <see cref="activeSE"/> is set.
/// </summary>
public sealed class SpecialEffectsControl : Behaviour
{
    public UISprite? sprite;
    public string PreName = "";
    public int start;
    public int end;
    public int count;
    public bool loop;
    public float delay;
    public float pertime;
    public bool staylastframe;
    public UISprite? rollsprite;
    public float rollspeed;
    public float time;
    public float totaltime;
    public int current;
    public float rolltime;
    public float rolltotaltime;
    public int rollcurrent;
    public float[] rotate = [30, 60, 90, 120, 150, 180, 210, 240, 270, 300, 330, 360];
    public bool autoreset;
    public bool activeSE;

    private bool _toldUnformatted;

    public override void Update()
    {
        if (!activeSE) return;
        var dt = Time.deltaTime;
        if (sprite != null) Frames(sprite, dt);
        if (rollsprite != null) Roll(rollsprite, dt);
    }

    private void Frames(UISprite target, float dt)
    {
        time += dt;
        if (time > totaltime + delay && current < count)
        {
            current++;
            totaltime += pertime;
            target.spriteName = FrameName(current);
        }
        if (current == count) target.spriteName = FrameName(count);
        var ended = time > (pertime * count) + delay;
        if (loop)
        {
            staylastframe = true;
            if (current == count)
            {
                time = 0;
                totaltime = 0;
                current = 0;
            }
        }
        else if (!staylastframe && ended)
        {
            target.spriteName = "";
        }
        if (autoreset && ended)
        {
            ReSetTi(false);
            gameObject.SetActive(false);
        }
    }

    private void Roll(UISprite target, float dt)
    {
        rolltime += dt;
        if (rolltime <= rolltotaltime || rotate.Length == 0) return;
        rolltotaltime += rollspeed;
        var k = rollcurrent % 12 % rotate.Length;
        rollcurrent++;
        var tween = TweenRotation.Begin(target.gameObject, rollspeed, new Vector3(0, 0, -rotate[k]));
        tween.method = UITweener.Method.Linear;
    }

    public void ReSetTi(bool b)
    {
        time = 0;
        totaltime = 0;
        current = 0;
        activeSE = b;
        if (sprite != null) sprite.spriteName = FrameName(start);
        rolltime = 0;
        rolltotaltime = 0;
        rollcurrent = 0;
    }

    /// <summary>
    /// The prefix goes through text formatting, so a doubled brace in it stands for one; a prefix that does not
    /// format (a lone brace) is used as written, and said once.
    /// </summary>
    public string FrameName(int frame)
    {
        var name = PreName + frame.ToString(CultureInfo.InvariantCulture);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, name, []);
        }
        catch (FormatException)
        {
            if (!_toldUnformatted) EngineLog.Warning($"sprite prefix '{PreName}' of {gameObject.name} is not a format text; its frames are named as written");
            _toldUnformatted = true;
            return name;
        }
    }
}
