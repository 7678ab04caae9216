/*
 * Assembles a canvas holding a round button and a panel of cheat buttons, and wires both to one
 * controller on that canvas. The controller is created first because the click handlers are
 * methods bound to that instance. Clicking the round button calls SwitchCheatUI, and each panel
 * button calls its own cheat. Button and panel are both handed to the controller inactive, so
 * neither shows until something activates it.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>Builds the developer cheat button and panel; the controller removes both outside a development build.</summary>
public static class CheatPanel
{
    /// <summary>Adds the cheat interface to the scene being built.</summary>
    public static CheatController Build(Runtime runtime, GameAudioRig audio)
    {
        var canvas = UiFactory.CreateCanvas("CheatCanvas", sortingOrder: 50);
        var controller = canvas.GameObject.AddComponent<CheatController>();
        controller.debugMode = runtime.Services.IsDevelopmentBuild;

        var open = FarmArt.RoundButton(canvas.Transform, Sprites.Load("art/ui/button_round.svg"), Sprites.Load("art/icons/settings.svg"),
            new Vector2(1f, 0f), new Vector2(-90, 90), 130, audio, "CheatButton");
        open.OnClick.AddListener(controller.SwitchCheatUI);
        open.GameObject.SetActive(false);
        controller.cheatUI = open.GameObject;

        var panel = FarmArt.Picture(canvas.Transform, FarmArt.Farm("cheat_panel.svg"), new Vector2(1f, 0.5f), new Vector2(-420, 20), new Vector2(760, 1000), "CheatPanel");
        panel.RaycastTarget = true;
        (string Label, Action Handler)[] cheats =
        [
            ("Unlock next level", controller.UnlockNextLevel),
            ("Unlock all levels", controller.UnlockAllLevels),
            ("+500 coins", controller.AddCoins),
            ("20 of every item", controller.AddTamagotchiItems),
            ("Complete the tutorial", controller.CompleteFTUE),
            ("Replay the tutorial", controller.ReplayFTUE),
            ("Clear the save", controller.ClearSaveGame),
        ];
        var wide = Sprites.Load("art/ui/button_wide.svg");
        for (int i = 0; i < cheats.Length; i++)
        {
            var button = UiFactory.CreateButton(panel.Transform, wide, cheats[i].Label, new Vector2(620, 120), cheats[i].Handler, "Cheat" + i);
            // Rows hang from the top edge 124 apart, so buttons 120 high leave a gap of 4: row 0
            // is at -100 and row 6 at -844. An eighth row would land at -968 in a panel 1000 high.
            button.GameObject.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -100 - i * 124), new Vector2(620, 120));
            // The button was created with a label, so a text child is expected; without one this
            // line would throw.
            button.GetComponentInChildren<UiText>()!.FontSize = 44f;
            audio.AddButtonClick(button);
        }
        panel.GameObject.SetActive(false);
        controller.panelCheats = panel.GameObject;
        return controller;
    }
}
