/*
 * Checks three scripts that effect objects carry, each in a BattleScope with a scene, where Run
 * moves time on. Objects are built inactive and switched on once their fields are set, because the
 * scripts begin their work on activation. The first hides its children for a wait and later
 * destroys the whole effect, the second starts a sound after a delay, and the third flips a
 * particle renderer by the angle between its holder and the camera, whose heading comes by
 * message.
 */
using System.Numerics;
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Core.Events;
using Zomu.Platform.Audio;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;

namespace Zomu.Client.Tests.Battle.Skills;

/// <summary>The scripts effect templates carry: late parts, a late sound, and mirroring against the camera.</summary>
[Collection("EngineLog")]
public sealed class EffectScriptTests
{
    [Fact]
    public void A_late_effect_shows_its_parts_once_their_wait_is_over_and_removes_itself_after_its_time()
    {
        using var s = new BattleScope(scene: true);
        var template = new GameObject("late");
        // Kept inactive so that the wait runs on the copy and not on the template.
        template.SetActive(false);
        new GameObject("Spark").transform.SetParent(template.transform);
        new GameObject("Ring").transform.SetParent(template.transform);
        var script = template.AddComponent<WaitDestroyThisTimed>();
        script.waitTime = 0.5f;
        var fx = EngineObject.Instantiate(template);
        fx.SetActive(true);
        var parts = Enumerable.Range(0, 2).Select(i => fx.transform.GetChild(i).gameObject).ToList();
        // The script must have gathered the copy's own children, not those of the template.
        Assert.Equal(parts, fx.GetComponent<WaitDestroyThisTimed>()!.childObject);

        s.Run(0.45);
        // The wait is 0.5 seconds: at 0.45 the parts are hidden, and at 0.55 they show.
        Assert.All(parts, p => Assert.False(p.activeSelf));
        s.Run(0.1);
        Assert.All(parts, p => Assert.True(p.activeSelf));
        // Checks that the script shows its parts once and does not switch them on again each
        // frame.
        parts[0].SetActive(false);
        s.Run(0.1);
        Assert.False(parts[0].activeSelf, "a part switched off after the wait stays off");
        // Brings the total to 0.45 + 0.1 + 0.1 + 4.2 = 4.85 seconds; the next 0.3 passes the
        // five-second limit at 5.15.
        s.Run(4.2);
        Assert.True(fx != null, "the effect stays for its five seconds");
        s.Run(0.3);
        Assert.True(fx == null, "the effect is gone after its five seconds");
    }

    [Fact]
    public void A_late_sound_plays_once_when_its_delay_has_passed()
    {
        using var s = new BattleScope(scene: true);
        var fx = new GameObject("voice");
        fx.SetActive(false);
        var source = fx.AddComponent<AudioSource>();
        // One second of samples, long enough to be still playing when it is checked shortly after
        // the delay.
        source.clip = new AudioClip("hit", 1, 44100, new float[44100]);
        // Otherwise the source would start by itself on activation and hide whether the delay
        // works.
        source.playOnAwake = false;
        var delay = fx.AddComponent<PlaySoundDelay>();
        delay.delay_time = 0.3f;
        fx.SetActive(true);
        s.Run(0.25);
        Assert.False(delay.played);
        Assert.False(source.isPlaying);
        s.Run(0.1);
        Assert.True(delay.played);
        Assert.True(source.isPlaying);
        // After the stop, the further half second shows that the script does not start the sound a
        // second time.
        source.Stop();
        s.Run(0.5);
        Assert.False(source.isPlaying);
    }

    /// <summary>A flat effect seen from the holder's back half is mirrored; from its front half it is not.</summary>
    [Theory]
    [InlineData(0f, 270f, 1f)]
    [InlineData(0f, 90f, 0f)]
    [InlineData(90f, 0f, 1f)]
    [InlineData(160f, -300f, 1f)]   // a heading past -180 is still 260 degrees round
    [InlineData(0f, -90f, 1f)]
    public void A_particle_effect_mirrors_against_the_camera_heading(float holderHeading, float cameraHeading, float flipX)
    {
        using var s = new BattleScope(scene: true);
        var holder = new GameObject("holder");
        holder.transform.localEulerAngles = new Vector3(0, holderHeading, 0);
        var fx = new GameObject("fx");
        fx.transform.SetParent(holder.transform);
        var sheet = new GameObject("sheet");
        // The sheet is switched on only after it has its parent and renderer, as the script looks
        // up its holder then: the parent of fx, not fx itself.
        sheet.SetActive(false);
        sheet.transform.SetParent(fx.transform);
        var renderer = sheet.AddComponent<ParticleSystemRenderer>();
        // Y is set to 1 to show that the script changes X alone.
        renderer.flip = new Vector3(0, 1, 0);
        var state = sheet.AddComponent<ParticleSystemState>();
        sheet.SetActive(true);
        Assert.Same(holder.transform, state.parentTf);

        // Camera heading minus holder heading, brought into 0 to 360, mirrors in the back half: 0
        // - 90 gives 270 and a flip, while 90 - 0 gives 90 and none.
        MessageCenter.PostMessage(EMessage.Battle_Camera_move, cameraHeading);
        Assert.Equal(new Vector3(flipX, 1, 0), renderer.flip);

        // the holder turning round mirrors it back on the next frame
        holder.transform.localEulerAngles = new Vector3(0, holderHeading + 180, 0);
        // No message is posted here, so the script must keep the last camera heading and compare
        // it with the holder again each frame.
        s.Run(0.05);
        Assert.Equal(1 - flipX, renderer.flip.X);

        EngineObject.Destroy(sheet);
        s.Run(0.05);
        // Holder and camera have now both turned by 180, so a live script would restore the first
        // flip; the unchanged value shows that the destroyed one no longer listens.
        MessageCenter.PostMessage(EMessage.Battle_Camera_move, cameraHeading + 180);
        Assert.Equal(1 - flipX, renderer.flip.X);
    }
}
