/*
 * Follows the replay button of the level scene from hidden to tapped. Voice completions are raised
 * by hand on the rig's voice channel, and the button must appear only after an instruction list
 * and then send that same list again.
 */
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class ReplayVoiceButtonTests
{
    [Fact]
    public void EveryLevelHasABigButtonThatSaysTheMinigamesLastLinesAgain()
    {
        using var host = new HeadlessHost();
        host.Runtime.MakeCurrent();
        GameScenes.Register(host.Runtime);
        var channel = GameAudioRig.Ensure(host.Runtime).VoiceChannel;
        channel.InvokeActionCompleted(EVoiceID.L0M0);
        host.LoadScene(GameScenes.Level);
        host.Step(2);
        var replay = host.Runtime.FindObjectOfType<ReplayVoiceButton>()!;
        // The map's line is not the minigame's to repeat.
        Assert.Empty(channel.LastRequest);
        Assert.False(replay.face!.GameObject.ActiveSelf);

        var heard = new List<EVoiceID[]>();
        channel.CompletedListAction += heard.Add;
        channel.CompletedAction += id => heard.Add([id]);
        // Two ids in one list show that the whole list is repeated, not just its last line.
        EVoiceID[] instruction = [EVoiceID.L0M0, EVoiceID.L0M0 + 1];
        channel.InvokeActionListCompleted(instruction);
        host.Step();
        Assert.True(replay.face.GameObject.ActiveSelf);
        Assert.False(replay.face.RaycastTarget);
        var rect = replay.face.RectTransform.ScreenRect;
        // 120 units of a 1080-high layout come to 120 * 720 / 1080 = 80 pixels here.
        Assert.True(rect.Height >= 120 * 720 / 1080f);
        host.Tap(rect.Center);
        host.Step();
        Assert.Equal([instruction, instruction], heard);
    }
}
