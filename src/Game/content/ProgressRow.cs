using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Builds the level's progress row along the top middle of the screen, above the horse's head and away
/// from the tools at the sides and the decoration's buttons on the left.
/// </summary>
public static class ProgressRow
{
    /// <summary>A badge's side at the 1920×1080 reference layout.</summary>
    public const float BadgeSize = 92f;

    private const float Gap = 14f;

    /// <summary>One badge per minigame of <paramref name="level"/>, filled as <paramref name="minigameChannel"/> reports each done.</summary>
    public static LevelProgressRow Build(SO_LevelMinigamesData? level, SO_DefaultEventChannel minigameChannel)
    {
        var canvas = UiFactory.CreateCanvas("ProgressCanvas", sortingOrder: 5);
        var row = canvas.GameObject.AddComponent<LevelProgressRow>();
        row.minigameChannel = minigameChannel;
        var minigames = level?.listMinigames ?? [];
        for (int i = 0; i < minigames.Length; i++)
        {
            var badge = UiFactory.CreateImage(canvas.Transform, Sprites.Load("art/ui/button_round.svg"), new Vector2(BadgeSize, BadgeSize), $"Badge{i}");
            float x = (i - (minigames.Length - 1) / 2f) * (BadgeSize + Gap);
            badge.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(x, -28f - BadgeSize / 2f), new Vector2(BadgeSize, BadgeSize));
            badge.RaycastTarget = false;
            var art = MinigameTemplates.IconOf(minigames[i].Name);
            var icon = UiFactory.CreateImage(badge.Transform, art is null ? null : Sprites.Load(art), new Vector2(BadgeSize * 0.68f, BadgeSize * 0.68f), "Icon");
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            var tick = UiFactory.CreateImage(badge.Transform, Sprites.Load("art/icons/check.svg"), new Vector2(BadgeSize * 0.45f, BadgeSize * 0.45f), "Tick");
            tick.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-6f, 6f), new Vector2(BadgeSize * 0.45f, BadgeSize * 0.45f));
            tick.RaycastTarget = false;
            row.badges.Add(badge);
            row.icons.Add(icon);
            row.ticks.Add(tick.GameObject);
        }
        return row;
    }
}
