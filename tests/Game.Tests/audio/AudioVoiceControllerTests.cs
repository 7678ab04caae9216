/*
 * Checks the controller that speaks voice lines when voice events name them, singly or as a
 * sequence. Voice events go in through one channel; the controller's play and stop requests come
 * out on another, where the test class records them and passes them on to the real manager in
 * AudioRig. Tests can therefore check both what was asked for and what is sounding. xUnit creates
 * a new instance for each test, so the recordings start empty. Expected times rest on the clip
 * lengths below and on the 0.05 s frame.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public sealed class AudioVoiceControllerTests : IDisposable
{
    private readonly AudioRig rig = new(frameTime: 0.05f);
    private readonly SO_AudioEventChannel voiceSfx = new() { name = "VoiceSfxChannel" };
    private readonly SO_VoiceEventChannel voice = new() { name = "VoiceEventChannel" };
    /// <summary>
    /// Each play request with the game time at which it was made, which lets a test check the gaps
    /// between lines.
    /// </summary>
    private readonly List<(float Time, string Clip)> plays = new();
    private readonly List<AudioKey> stops = new();
    private readonly AudioClip welcome = AudioRig.Clip("L0M0", 1.5f);
    private readonly AudioClip wounds = AudioRig.Clip("L1M1", 1f);
    private readonly AudioClip flies = AudioRig.Clip("L1M2", 0.5f);
    private readonly AudioClip spikes = AudioRig.Clip("L1M4", 2f);
    private AudioVoiceController controller = null!;

    public AudioVoiceControllerTests()
    {
        // The effects channel the controller talks to is a recording relay in front of the real manager.
        voiceSfx.OnAudioPlayRequested += (clip, settings, loop, position) =>
        {
            plays.Add((rig.Host.Runtime.Time.GameTime, clip!.Name));
            // The manager's own key is returned, so the controller holds a real one and can stop
            // the sound with it later.
            return rig.Manager.PlayAudioClip(clip, settings, loop, position);
        };
        voiceSfx.OnAudioStopRequested += key =>
        {
            stops.Add(key);
            return rig.Manager.StopAudio(key);
        };
        controller = MakeController(voiceSfx);
        // Set after the controller is made, because enabling it loads voice data for the device
        // language, which would replace this. L1M3 is left out on purpose to serve as the line
        // without a clip.
        controller._localizeAudioData = Fixture((EVoiceID.L0M0, welcome), (EVoiceID.L1M1, wounds), (EVoiceID.L1M2, flies), (EVoiceID.L1M4, spikes));
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_welcome_line_is_spoken_the_first_time_only()
    {
        voice.InvokeActionCompleted(EVoiceID.L0M0);
        Assert.Equal("L0M0", Assert.Single(Sounding()).Name);
        rig.Host.StepSeconds(2f);
        Assert.Empty(Sounding());

        voice.InvokeActionCompleted(EVoiceID.L0M0);
        voice.InvokeActionCompleted(EVoiceID.None);

        Assert.Single(plays);
        Assert.Empty(Sounding());
        // True means the welcome line has been used up, so the second request is dropped; None
        // speaks nothing either.
        Assert.True(controller.firstTime);
        // Launching directly goes round the once-only rule and returns the clip's length in
        // seconds.
        Assert.Equal(1.5f, controller.LaunchVoiceAudio(EVoiceID.L0M0));
    }

    [Fact]
    public void A_new_line_cuts_the_one_still_sounding()
    {
        voice.InvokeActionCompleted(EVoiceID.L1M4);
        var first = controller.voiceKey;
        rig.Host.StepSeconds(0.5f);

        voice.InvokeActionCompleted(EVoiceID.L1M1);

        Assert.Equal([first], stops);
        // The cut line must also be gone from the manager's vault, or its key would still point at
        // an emitter now free for other sounds.
        Assert.False(rig.Manager.Vault.Get(first, out _));
        Assert.Same(wounds, Assert.Single(Sounding()));
        // The cut line's timer is gone: the voice stays busy for the whole new line.
        rig.Host.StepSeconds(0.9f);
        Assert.True(controller.isPlayingVoice);
        // This makes 1.1 s since the new 1 s line began, so the voice must be free again.
        rig.Host.StepSeconds(0.2f);
        Assert.False(controller.isPlayingVoice);

        // Once a line has ended nothing is stopped for it.
        voice.InvokeActionCompleted(EVoiceID.L1M2);
        Assert.Single(stops);
    }

    [Fact]
    public void A_sequence_speaks_its_lines_back_to_back_and_a_missing_clip_warns_and_takes_one_frame()
    {
        float start = rig.Host.Runtime.Time.GameTime;
        voice.InvokeActionListCompleted([EVoiceID.L1M1, EVoiceID.L1M3, EVoiceID.L1M2, EVoiceID.L0M0]);
        // At 2 s the third audible line is sounding: it began at 1.55 s and lasts until 3.05 s, so
        // the next 1.5 s step runs past the end of the sequence.
        rig.Host.StepSeconds(2f);
        // The ended line's timer, due in the frame the next line starts, must not mark the voice silent.
        Assert.True(controller.isPlayingVoice);
        rig.Host.StepSeconds(1.5f);

        // L1M1 at 0 s for 1 s; L1M3 has no clip and costs one 0.05 s frame; L1M2 for 0.5 s; L0M0 ignores the once-only rule.
        Assert.Equal(["L1M1", "L1M2", "L0M0"], plays.Select(p => p.Clip));
        // Game time adds up frame by frame in floats, so the starts are compared within a
        // millisecond.
        Assert.Equal([0f, 1.05f, 1.55f], plays.Select(p => p.Time - start), new ApproximatelyEqual(0.001f));
        Assert.True(rig.Host.Log.Contains("AudioClip no attached to VoiceID: L1M3"));
        Assert.Empty(stops);
        // The welcome line spoken within a sequence does not use up its one single playing.
        Assert.False(controller.firstTime);
        // Both a cleared routine and one that is kept but no longer running count as finished.
        Assert.False(controller.playVoiceListRoutine?.IsRunning ?? false);
    }

    /// <summary>
    /// The single line arrives 0.5 s into L1M1. None has no clip to speak but still ends the
    /// sequence, so L1M4 and L0M0 are never requested in either case.
    /// </summary>
    [Theory]
    [InlineData(EVoiceID.L1M2, new[] { "L1M1", "L1M2" })]
    [InlineData(EVoiceID.None, new[] { "L1M1" })]
    public void A_single_line_abandons_a_running_sequence(EVoiceID single, string[] expected)
    {
        voice.InvokeActionListCompleted([EVoiceID.L1M1, EVoiceID.L1M4, EVoiceID.L0M0]);
        rig.Host.StepSeconds(0.5f);

        voice.InvokeActionCompleted(single);
        // The abandoned sequence would have needed 4 s more (0.5 + 2 + 1.5), so any line it still
        // spoke would be recorded within this wait.
        rig.Host.StepSeconds(5f);

        Assert.Equal(expected, plays.Select(p => p.Clip));
    }

    [Fact]
    public void A_new_sequence_replaces_a_running_one()
    {
        voice.InvokeActionListCompleted([EVoiceID.L1M4, EVoiceID.L0M0]);
        rig.Host.StepSeconds(0.5f);

        voice.InvokeActionListCompleted([EVoiceID.L1M2, EVoiceID.L1M1]);
        rig.Host.StepSeconds(5f);

        Assert.Equal(["L1M4", "L1M2", "L1M1"], plays.Select(p => p.Clip));
        // Only the line cut by the new sequence is stopped; L1M2 runs to its end before L1M1
        // starts.
        Assert.Single(stops);
    }

    [Fact]
    public void Without_an_audio_manager_the_controller_stays_idle()
    {
        // Nobody subscribes to this channel, so a play request comes back with the invalid key.
        // The controller must then report a length of 0 and not count itself as speaking.
        var idle = MakeController(new SO_AudioEventChannel { name = "Unheard" });
        idle._localizeAudioData = controller._localizeAudioData;

        Assert.Equal(0f, idle.LaunchVoiceAudio(EVoiceID.L1M1));
        Assert.False(idle.isPlayingVoice);
        Assert.Equal(AudioKey.Invalid, idle.voiceKey);
        idle.PlayVoiceSound((int)EVoiceID.L1M2);
        Assert.False(idle.isPlayingVoice);
        Assert.DoesNotContain(rig.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_destroyed_controller_no_longer_listens()
    {
        rig.Host.Runtime.Destroy(controller.GameObject);
        rig.Host.Step();

        // A C# delegate field becomes null when its last handler is removed, so null shows that
        // the controller has unsubscribed from both events.
        Assert.Null(voice.CompletedAction);
        Assert.Null(voice.CompletedListAction);
        voice.InvokeActionCompleted(EVoiceID.L1M1);
        Assert.Empty(plays);
    }

    /// <summary>
    /// The fr case shows the fallback: the logged path carries the device's code, but the data that
    /// ends up loaded is the English set.
    /// </summary>
    [Theory]
    [InlineData("en", ELanguage.EN, "Localization/SO_VoiceData_ENGLISH")]
    [InlineData("es", ELanguage.ES, "Localization/SO_VoiceData_SPANISH")]
    [InlineData("fr", ELanguage.EN, "Localization/SO_VoiceData_FR")]
    public void The_language_is_chosen_from_the_device_each_time_the_controller_is_enabled(string systemLanguage, ELanguage language, string path)
    {
        rig.Host.Runtime.Services.SystemLanguage = systemLanguage;

        // Switching off and on makes the controller choose again with the language just set, and
        // replaces the test data from the constructor.
        controller.Enabled = false;
        controller.Enabled = true;

        Assert.Equal(language, controller._localizeAudioData!.language);
        Assert.True(rig.Host.Log.Contains("Voice data: " + path));
        var committed = VoiceDataLoader.ForDevice(rig.Host.Runtime)!.Get(EVoiceID.L1M1);
        voice.InvokeActionCompleted(EVoiceID.L1M1);
        // The clip must be the same object the loader gives, which shows that the line comes from
        // the loaded voice data and not from the test clips.
        Assert.Same(committed, Assert.Single(Sounding()));
    }

    /// <summary>
    /// Makes a controller listening to the shared voice channel, with its fields set inside the
    /// build scope so that they are there when it comes to life. Voice data is left to the caller.
    /// </summary>
    private AudioVoiceController MakeController(SO_AudioEventChannel audioChannel)
    {
        AudioVoiceController made;
        using (rig.Host.Runtime.BeginBuild())
        {
            made = new GameObject("AudioVoiceController").AddComponent<AudioVoiceController>();
            made._audioConfiguration = rig.Configuration;
            made._playVoiceChannel = voice;
            made._audioChannel = audioChannel;
        }
        return made;
    }

    private static SO_LocalizeAudioData Fixture(params (EVoiceID Id, AudioClip Clip)[] lines)
    {
        var data = new SO_LocalizeAudioData { name = "SO_VoiceData_TEST" };
        data.FillArray();
        SO_LocalizeAudioData.QuickSort(data.audioInfoDict, 0, data.audioInfoDict.Length - 1);
        // Single throws if an id is missing from the filled array or appears twice, so a faulty
        // table fails here and not later as a silent line.
        foreach (var (id, clip) in lines) data.audioInfoDict.Single(e => e.key == id).audioClip = clip;
        return data;
    }

    /// <summary>
    /// Being switched on is not enough: a stopped music emitter, for one, can stay active, so
    /// IsPlaying is checked as well.
    /// </summary>
    private List<AudioClip> Sounding() =>
        rig.Busy().Where(e => e.IsPlaying()).Select(e => e.GetClip()!).ToList();

    private sealed class ApproximatelyEqual(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to guarantee that.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
