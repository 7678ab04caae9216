using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A category button of the decoration minigame: opens its category in the fold-out panel and names it aloud.</summary>
public sealed class HorseCategoryButton : Component
{
    /// <summary>The panel that shows the category.</summary>
    public HorseDecoratorController? decorator;

    /// <summary>The category's items.</summary>
    public SO_HorseItems? horseItems;

    /// <summary>The voice channel.</summary>
    public SO_VoiceEventChannel? voiceChannel;

    /// <summary>The line that tells where the category's items go.</summary>
    public EVoiceID voiceID = EVoiceID.None;

    /// <summary>Opens the category and speaks its line.</summary>
    public void OnClick()
    {
        if (decorator is null || horseItems is null) return;
        decorator.LoadHorseItemsData(horseItems);
        if (voiceID != EVoiceID.None) voiceChannel?.InvokeActionCompleted(voiceID);
    }
}
