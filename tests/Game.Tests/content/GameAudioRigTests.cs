/*
 * Checks that the audio rig outlives a scene reload as one set of manager, voice controller and
 * channels, that the title music obeys the saved sound switch, and that a voice line is played in
 * the device language. xUnit makes a new instance of the class for each case, so the host and its
 * registered scenes aren't shared between cases. Settings a case depends on are written before it
 * loads the startup scene, and the rig is then fetched with GameAudioRig.Ensure.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public sealed class GameAudioRigTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public GameAudioRigTests() => GameScenes.Register(host.Runtime);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Reloading_the_title_keeps_one_audio_manager_one_voice_controller_and_the_same_channels()
    {
        host.LoadScene(GameScenes.Startup);
        host.Step();
        // Kept from before the reload, so the checks below can tell the same rig from an equal new
        // one.
        var rig = GameAudioRig.Ensure(host.Runtime);

        host.LoadScene(GameScenes.Startup);
        host.Step(3);

        Assert.Single(host.Runtime.FindObjectsOfType<AudioManager>());
        Assert.Single(host.Runtime.FindObjectsOfType<AudioVoiceController>());
        Assert.Same(rig, GameAudioRig.Ensure(host.Runtime));
        // Being persistent is what carries the root over the scene change.
        Assert.True(rig.Root.IsPersistent);
        Assert.Same(rig.Manager, host.Runtime.FindObjectOfType<AudioManager>());
        // Compared by reference: a manager listening to another channel object would not hear what
        // is raised on this one.
        Assert.Same(rig.Data.MusicChannel, rig.Manager._musicEventChannel);
        Assert.Same(rig.VoiceChannel, rig.VoiceController._playVoiceChannel);
        Assert.Same(rig.SfxChannel, rig.VoiceController._audioChannel);
        Assert.Equal("VoiceConfiguration", rig.VoiceController._audioConfiguration!.name);
        // One subscriber each: the reloaded scene did not wire a second manager or controller.
        Assert.Single(rig.VoiceChannel.CompletedAction!.GetInvocationList());
        Assert.Single(rig.SfxChannel.OnAudioPlayRequested!.GetInvocationList());
        Assert.Single(rig.MusicChannel.OnAudioPlayRequested!.GetInvocationList());
    }

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(0, -80f)]
    public void The_title_plays_its_music_looping_on_the_music_channel_with_the_saved_sound_switch(int audioEnabled, float masterDecibels)
    {
        // Saved before the first load, so the switch is already in place when the title starts.
        Prefs.SetInt("audioEnabledInfo", audioEnabled);

        host.LoadScene(GameScenes.Startup);
        host.Step(2);
        host.LoadScene(GameScenes.Startup);
        host.Step(2);

        var rig = GameAudioRig.Ensure(host.Runtime);
        var music = rig.Manager.MusicEmitter;
        Assert.NotNull(music);
        // Holds for both cases: with sound switched off the track still plays, and only the
        // mixer's master volume goes down.
        Assert.True(music.IsPlaying());
        Assert.True(music.IsLooping());
        Assert.Same(rig.Data.Clip("music_startup"), music.GetClip());
        Assert.Same(rig.Data.Configuration("MusicConfiguration").OutputAudioMixerGroup, music.AudioSource.OutputAudioMixerGroup);
        // The reloaded title asks for the same track, which keeps playing on the one emitter.
        Assert.Single(rig.Manager.GetComponentsInChildren<SoundEmitter>(), e => e.IsPlaying());
        Assert.True(rig.Data.Mixer.GetFloat("MasterVolume", out float decibels));
        // At 0 dB the level is unchanged; -80 dB is an amplitude factor of 10^(-80/20), or 0.0001.
        Assert.Equal(masterDecibels, decibels);
    }

    [Theory]
    [InlineData("en", ELanguage.EN)]
    [InlineData("es", ELanguage.ES)]
    public void The_welcome_line_on_the_voice_channel_plays_in_the_device_language(string systemLanguage, ELanguage language)
    {
        host.Runtime.Services.SystemLanguage = systemLanguage;
        host.LoadScene(GameScenes.Startup);
        host.Step();
        var rig = GameAudioRig.Ensure(host.Runtime);

        // No step follows, so the clip must be chosen and its emitter started by the time this
        // call returns.
        rig.VoiceChannel.InvokeActionCompleted(EVoiceID.L0M0);

        var data = rig.VoiceController._localizeAudioData!;
        Assert.Equal(language, data.language);
        var clip = data.Get(EVoiceID.L0M0);
        Assert.NotNull(clip);
        // For "es" this is L0M0.ogg in the es subfolder. Only the clip's path is made absolute
        // here, so VoiceFolder has to be a full path already.
        Assert.Equal(Path.Combine(new VoiceDataLoader().VoiceFolder, systemLanguage, "L0M0.ogg"), Path.GetFullPath(clip.SourcePath!));
        // Filtered by clip because the title music may be playing on another emitter of the same
        // manager.
        var speaking = rig.Manager.GetComponentsInChildren<SoundEmitter>().Where(e => e.IsPlaying() && e.GetClip() == clip).ToList();
        Assert.Single(speaking);
        Assert.Equal("VoiceConfiguration", rig.VoiceController._audioConfiguration!.name);
        Assert.True(rig.VoiceController.isPlayingVoice);
    }
}
