/*
 * Exercises the components that turn scene events into sound: the clip launcher, the per-state
 * sounds of an interactable and the button click. Each test builds its component on an AudioRig,
 * triggers it, and reads the result from the rig's busy emitters, the log and the keys the
 * component keeps. Keys are numbered from 0 in order of play, so a key's value also tells how many
 * plays came before it.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class SceneAudioTriggerTests
{
    /// <summary>
    /// Runs the author callback inside the build scope, so the component's fields are filled in
    /// before that scope closes and the host steps it.
    /// </summary>
    private static T Add<T>(AudioRig rig, Action<T> author) where T : Component, new()
    {
        T component;
        using (rig.Host.Runtime.BeginBuild())
        {
            component = new GameObject("trigger").AddComponent<T>();
            author(component);
        }
        return component;
    }

    [Fact]
    public void Two_guarded_plays_within_the_clip_and_the_delay_play_once_and_the_guard_then_opens()
    {
        using var rig = new AudioRig();
        var launcher = Add<SimpleAudioClipLauncher>(rig, l =>
        {
            l.audioClip = AudioRig.Clip("sparkle", 0.5f);
            l._audioChannel = rig.Sfx;
            l.delayWaitforPlayAgain = 0.25f;
        });
        rig.Host.Step();

        launcher.PlayAudioInteractable(false, true);
        // The guard lasts for clip plus delay, 0.5 + 0.25 = 0.75 seconds. At 0.6 the second play
        // is still refused and the key stays at 0; at 0.8 the guard is open and the next play gets
        // key 1.
        rig.Host.StepSeconds(0.6f);
        launcher.PlayAudioInteractable(false, true);
        Assert.Equal(new AudioKey(0, launcher.audioClip), launcher.audioKey);
        Assert.True(launcher.isPlaying);
        Assert.Contains(rig.Host.Log.Entries, e => e.Message == "Seconds audio: sparkle = 0.5");

        rig.Host.StepSeconds(0.2f);
        Assert.False(launcher.isPlaying);
        launcher.PlayAudioInteractable(false, true);
        Assert.Equal(1, launcher.audioKey.Value);
    }

    [Fact]
    public void Unguarded_plays_always_play_and_stopping_twice_sends_the_invalid_key()
    {
        using var rig = new AudioRig();
        var launcher = Add<SimpleAudioClipLauncher>(rig, l =>
        {
            l.audioClip = AudioRig.Clip("swish", 1f);
            l._audioChannel = rig.Sfx;
        });
        var stops = new List<AudioKey>();
        // This extra listener only records the keys. The rig's own handling still stops the
        // emitter, as the busy count below shows.
        rig.Sfx.OnAudioStopRequested += key =>
        {
            stops.Add(key);
            return false;
        };

        launcher.PlayAudioInteractable(false);
        launcher.PlayAudioInteractable(false, false);
        Assert.Equal(2, rig.Busy().Count);
        Assert.False(launcher.isPlaying);

        launcher.StopAudioInteractable();
        launcher.StopAudioInteractable();
        // The launcher remembers only its latest key, 1, and replaces it with the invalid key once
        // it is stopped. The first play, key 0, can no longer be reached through the launcher and
        // goes on sounding.
        Assert.Equal([new AudioKey(1, launcher.audioClip), AudioKey.Invalid], stops);
        Assert.Single(rig.Busy());
    }

    [Fact]
    public void A_state_sound_marked_looping_loops_and_a_missing_one_warns()
    {
        using var rig = new AudioRig();
        var done = AudioRig.Clip("success", 0.5f);
        var spot = Add<AudioInteractable>(rig, a =>
        {
            // The position in this array is the state: Idle is 0, Interaction 1 and Done 3.
            // Entries without a clip stand for states that have no sound.
            a.sounds = [new Sound(), new Sound { audioClip = AudioRig.Clip("brush", 1f), isLoop = true }, new Sound(), new Sound { audioClip = done, isLoop = true }];
            a._audioChannel = rig.Sfx;
        });
        spot.GameObject.Name = "Wound";

        spot.PlayAudio(EInteractableState.Done, false);
        Assert.Equal(new AudioKey(0, done), spot.audioKeys[3]);
        Assert.True(Assert.Single(rig.Busy()).IsLooping());

        spot.PlayAudio(EInteractableState.Idle, false);
        spot.PlayAudio(2, false);
        // The state overload logs the state's name and the index overload its number, both
        // followed by the GameObject's name, which is why it was set above. The spelling must
        // match the logged text exactly.
        Assert.Contains(rig.Host.Log.Entries, e => e.Message == "Warning! AudioClip no attached to state = Idle in AudioInteractibe:Wound");
        Assert.Contains(rig.Host.Log.Entries, e => e.Message == "Warning! AudioClip no attached to index = 2 in AudioInteractibe:Wound");
        Assert.Equal(default, spot.audioKeys[0]);
        Assert.True(spot.IsLoop(EInteractableState.Interaction));
    }

    [Fact]
    public void Stopping_a_state_never_played_sends_the_default_key_which_stops_nothing_quietly()
    {
        using var rig = new AudioRig();
        var spot = Add<AudioInteractable>(rig, a =>
        {
            a.sounds = [new Sound(), new Sound { audioClip = AudioRig.Clip("brush", 1f), isLoop = true }, new Sound(), new Sound()];
            a._audioChannel = rig.Sfx;
        });
        spot.PlayAudio(EInteractableState.Interaction, false);
        // Done has no clip and was never played, so its slot still holds the default key. The
        // brush was the rig's first play and has value 0 as well, so the value alone must not be
        // enough to stop it.
        spot.StopAudio(EInteractableState.Done);

        Assert.True(Assert.Single(rig.Busy()).IsPlaying());
        Assert.DoesNotContain(rig.Host.Log.Entries, e => e.Level >= LogLevel.Warning);

        spot.StopAudio(EInteractableState.Interaction);
        Assert.Empty(rig.Busy());
    }

    [Fact]
    public void A_click_on_the_button_plays_its_clip_once_with_its_configuration_and_a_disabled_one_is_quiet()
    {
        using var rig = new AudioRig();
        var click = AudioRig.Clip("click", 0.2f);
        SimpleButtonAudio audio;
        using (rig.Host.Runtime.BeginBuild())
        {
            var button = UiFactory.CreateButton(UiFactory.CreateCanvas().Transform, null, null);
            audio = button.GameObject.AddComponent<SimpleButtonAudio>();
            audio.buttonAudioClip = click;
            audio._audioChannel = rig.Sfx;
            audio._audioConfiguration = rig.Configuration;
        }
        rig.Host.Step();

        // The button was given no position, and the tap at 640, 360 relies on it lying in the
        // middle of the 1280 by 720 screen.
        rig.Host.Tap(new Vector2(640, 360));

        var emitter = Assert.Single(rig.Busy());
        Assert.Same(click, emitter.GetClip());
        Assert.False(emitter.IsLooping());
        Assert.Equal(0.7f, emitter.AudioSource.Volume);

        audio.Enabled = false;
        rig.Host.Tap(new Vector2(640, 360));
        // The first tap used key 0. Getting 1 here proves that the tap on the disabled component
        // asked for no play at all.
        Assert.Equal(1, rig.PlaySfx(click).Value);
    }
}
