using System.Collections;
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

public sealed partial class Autoplayer
{
    private readonly HashSet<int> eventsPlayed = new();

    // From the map: bring the level's button into view, tap it, tap play, play the level, claim.
    private IEnumerator PlayFromMap(int level)
    {
        yield return WaitFor(() => Scene == GameScenes.Map && !runtime.Scenes.IsLoadPending, SceneTimeout, $"the map did not open before level {level + 1}");
        if (!lastWait) { routinesGaveUp = true; yield break; }
        yield return CloseStrayPopups();
        string name = $"LevelButton{level + 1}";
        yield return BringIntoView(() => runtime.Find(name));
        yield return TapNamed(name);
        if (!lastWait) yield break;
        yield return OpenLevelFromPopup($"level {level + 1}");
    }

    // Taps play on the pre-level popup, plays the level and claims its reward.
    private IEnumerator OpenLevelFromPopup(string what)
    {
        yield return WaitFor(() => runtime.FindObjectOfType<PopUpPreLevel>() is { IsShown: true }, 5f, $"the popup of {what} did not open");
        if (!lastWait) yield break;
        yield return Seconds(0.4f);
        yield return TapNamed("PlayButton");
        if (!lastWait) yield break;
        yield return WaitFor(() => Scene == GameScenes.Level && !runtime.Scenes.IsLoadPending, SceneTimeout, $"the level scene did not open for {what}");
        if (!lastWait) yield break;
        yield return PlayLevel(what);
    }

    // Bonus events of the worlds played so far that are on: tap each, play it, claim.
    private IEnumerator PlayActiveEvents(int lastWorld)
    {
        for (int world = 0; world <= lastWorld; world++)
        {
            if (Scene != GameScenes.Map) yield break;
            var button = runtime.FindObjectOfType<MapController>()?.miniEventButtons.ElementAtOrDefault(world);
            if (button is null || !button.Active || eventsPlayed.Contains(world)) continue;
            eventsPlayed.Add(world);
            yield return BringIntoView(() => button.GameObject);
            yield return TapNamed(button.GameObject.Name);
            if (!lastWait) continue;
            int before = LevelsPlayed;
            yield return OpenLevelFromPopup($"the bonus event of world {world + 1}");
            if (LevelsPlayed > before) MiniEventsPlayed++;
            yield return WaitFor(() => Scene == GameScenes.Map && !runtime.Scenes.IsLoadPending, SceneTimeout, "the map did not open after a bonus event");
        }
    }

    // Closes what pops up over the way on (asking for a rating, a grown-ups' gate, a locked level)
    // with its close button, as a child taps the cross.
    private IEnumerator CloseStrayPopups()
    {
        foreach (var popup in runtime.FindObjectsOfType<PopupController>())
        {
            if (!popup.IsShown || popup is not (RateUsPopUpController or ParentalGate or LockedPopupController or PopupExitController)) continue;
            var close = popup.card?.Find("CloseButton")?.GameObject ?? popup.GameObject.Transform.Find("CloseButton")?.GameObject;
            if (close is null || !Usable(close)) continue;
            yield return Seconds(0.4f);
            yield return TapButton(close);
            yield return Seconds(0.5f);
        }
    }

    // Swipes the map sideways, a page at a time, until the object's centre is on screen.
    private IEnumerator BringIntoView(Func<GameObject?> find)
    {
        for (int swipe = 0; swipe < 10; swipe++)
        {
            yield return Seconds(0.6f);
            var go = find();
            if (go?.RectTransform is null) yield break;
            var centre = go.RectTransform.ScreenRect.Center;
            if (OnScreen(centre) && centre.X > runtime.ScreenWidth * 0.08f && centre.X < runtime.ScreenWidth * 0.92f) yield break;
            float dir = centre.X > runtime.ScreenWidth / 2f ? -1f : 1f;
            var mid = new Vector2(runtime.ScreenWidth / 2f, runtime.ScreenHeight * 0.55f);
            var from = mid - new Vector2(dir * runtime.ScreenWidth * 0.25f, 0f);
            var to = mid + new Vector2(dir * runtime.ScreenWidth * 0.25f, 0f);
            yield return Drag(from, to, 0.35f);
            yield return Seconds(0.8f);
        }
    }

    private IEnumerator Drag(Vector2 from, Vector2 to, float seconds)
    {
        yield return MoveTo(from);
        down = true;
        yield return Frames(2);
        yield return MoveTo(to, seconds);
        yield return Frames(2);
        down = false;
        yield return Frames(2);
    }
}
