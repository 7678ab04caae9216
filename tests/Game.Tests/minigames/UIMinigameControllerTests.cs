/*
 * Takes one UI minigame from creation to its end and on to the restart key. Starting it brings in
 * the presenter, the canvas and a voice line; ending it slides the canvas out and reports once on
 * the minigame channel, while the presenter stays. The single test is one sequence, so the counts
 * of spoken lines and end reports carry over from step to step.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

public class UIMinigameControllerTests
{
    [Fact]
    public void StartBringsInPresentersVoiceAndCanvasAndEndReportsOnceLeavingPresentersIn()
    {
        using var host = new HeadlessHost(frameTime: 0.05f);
        new GameObject("camera").AddComponent<Camera>();
        var voice = new SO_VoiceEventChannel();
        var minigameChannel = new SO_DefaultEventChannel();
        var spoken = new List<EVoiceID>();
        int ended = 0;
        voice.CompletedAction += spoken.Add;
        minigameChannel.CompletedAction += _ => ended++;
        var minigame = host.Instantiate(new ObjectTemplate("ui minigame", _ =>
        {
            var go = new GameObject("ui minigame");
            var canvas = GameObject.CreateUI("canvas", go.Transform);
            canvas.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
            var ui = canvas.AddComponent<UIController>();
            ui.background = GameObject.CreateUI("background", canvas.Transform).RectTransform;
            var tray = new GameObject("tray", go.Transform);
            tray.AddComponent<SpriteRenderer>().Sprite = new Sprite(new Texture(100, 100, "tray"), new Vector2(0.5f, 0.5f));
            // Able to hide, so its staying on screen after the end is the minigame's doing and not
            // a refusal by the presenter.
            tray.AddComponent<ObjectPresenter>().doHide = true;
            var hiddenTray = new GameObject("hidden tray", go.Transform);
            hiddenTray.AddComponent<ObjectPresenter>();
            // An inactive presenter is not collected, which is why Single succeeds on the
            // presenters below.
            hiddenTray.SetActive(false);
            var controller = go.AddComponent<UIMinigameController>();
            controller.uiController = ui;
            controller.miniGameChannel = minigameChannel;
            controller.voiceChannel = voice;
            controller.voiceID = EVoiceID.L0M0;
            return go;
        })).GetComponent<UIMinigameController>()!;
        host.Step();
        var presenter = minigame.presenters.Single();

        // The base of 7 is not passed on; 0 comes back.
        Assert.Equal(0, minigame.SetRenderingOrder(7));
        // S restarts only a minigame that has begun, and only in a development build.
        host.Runtime.Services.IsDevelopmentBuild = true;
        host.PressKey(Key.S);
        // The build flag is on at this point, so it is the missing start that keeps S silent.
        Assert.Empty(spoken);
        host.Runtime.Services.IsDevelopmentBuild = false;
        minigame.StartMinigame();
        host.StepSeconds(1.2f);
        Assert.Equal([EVoiceID.L0M0], spoken);
        Assert.Equal(presenter.appearPosition, presenter.Transform.Position);
        Assert.Contains(host.Log.Entries, e => e.Message == "DestinyReached");

        minigame.EndMinigame();
        host.StepSeconds(3f);
        Assert.Equal(1, ended);
        Assert.Equal(presenter.appearPosition, presenter.Transform.Position);
        Assert.Equal(minigame.uiController!.outOfScreenPosition, minigame.uiController.background!.Position.X, 3);

        host.PressKey(Key.S);
        // The minigame has begun but the flag is off, so S adds nothing. With the flag on, the
        // next press speaks the line a second time, even though the minigame has already ended.
        Assert.Single(spoken);
        host.Runtime.Services.IsDevelopmentBuild = true;
        host.PressKey(Key.S);
        Assert.Equal(2, spoken.Count);
    }
}
