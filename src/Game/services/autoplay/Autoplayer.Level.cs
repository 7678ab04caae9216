/*
 * Plays one level by looking at what is on screen and answering it, with no script per level.
 * PlayLevel calls NextMove until the completion panel shows or the time runs out, then goes
 * through the reward back to the map. NextMove makes one move per call, handing over to the
 * routine for the first minigame it finds ready. Those routines act through the shared pointer and
 * down fields, so each press must be released before the next move starts. The handled set keeps
 * one-time turns from being repeated within a level.
 */
using System.Collections;
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

public sealed partial class Autoplayer
{
    /// <summary>
    /// What has had its one turn in this level, compared by reference. The selector appears under
    /// two keys: its game object for the start tap and the component itself for the piece picked,
    /// so the first does not block the second.
    /// </summary>
    private readonly HashSet<object> handled = new(ReferenceEqualityComparer.Instance);

    // Plays whatever minigame is up until the level's completion panel shows, then claims the reward.
    private IEnumerator PlayLevel(string what)
    {
        handled.Clear();
        // The deadline is checked only between moves, so a move already under way finishes before
        // a stall is reported.
        float until = Time.GameTime + LevelTimeout;
        while (runtime.FindObjectOfType<PopupCompleteController>() is not { IsShown: true })
        {
            if (Scene != GameScenes.Level)
            {
                Fault($"{what} left the level scene before it ended");
                yield break;
            }
            if (Time.GameTime > until)
            {
                Fault($"{what} stalled: it did not end within {LevelTimeout:0} s; buttons up: {ButtonsUp()}");
                // Releases the pointer so that a press left over from the stalled level is not
                // carried into the next.
                down = false;
                // A fresh map gives the next level its turn whatever state this one is stuck in.
                runtime.Scenes.LoadScene(GameScenes.Map);
                yield break;
            }
            yield return NextMove();
        }
        // Counted once the completion panel shows; a later failure to claim the reward or reach
        // the map does not take it back.
        LevelsPlayed++;
        yield return Seconds(0.5f);
        yield return CloseStrayPopups();
        yield return TapNamed("ContinueButton");
        if (!lastWait) yield break;
        // A level with a reward shows it to claim; one without goes straight back to the map.
        float claimBy = Time.GameTime + SceneTimeout;
        // Ends on whichever comes first, the claim button or the map, and the check after the loop
        // tells the two apart.
        while (Named("ClaimButton") is null && Scene != GameScenes.Map)
        {
            if (Time.GameTime > claimBy)
            {
                Fault($"neither the reward nor the map came after {what}");
                yield break;
            }
            yield return CloseStrayPopups();
            yield return null;
        }
        if (Scene != GameScenes.Map)
        {
            yield return Seconds(0.5f);
            yield return TapNamed("ClaimButton");
            if (!lastWait) yield break;
        }
        yield return WaitFor(() => Scene == GameScenes.Map && !runtime.Scenes.IsLoadPending, SceneTimeout, $"the map did not open after {what}");
    }

    private string ButtonsUp() => string.Join(", ", runtime.FindObjectsOfType<Button>()
        .Where(b => b.GameObject.ActiveInHierarchy && b.Interactable && OnScreen(b.GameObject.RectTransform?.ScreenRect.Center ?? new Vector2(-1)))
        .Select(b => b.GameObject.Name));

    // One move of the level: the running minigame's turn, or a frame of waiting while things come in.
    private IEnumerator NextMove()
    {
        // The order of these checks is the priority: an active care step with spots left wins over
        // everything below it.
        var care = runtime.FindObjectsOfType<InteractablesMinigameController>().FirstOrDefault(m => m.isActive && m.interactables.Any(i => !i.done));
        if (care is not null)
        {
            yield return Seconds(0.6f);
            // Checked again because the minigame may have ended during the pause.
            if (care.isActive) yield return PlayCareStep(care);
            yield break;
        }
        var dress = runtime.FindObjectsOfType<UIMinigameController>().FirstOrDefault(m => m.GameObject.Name == DecorationMinigame.Name && m.started);
        // Add returns true only the first time, and it comes last so that the minigame is not
        // marked before it is ready to be played.
        if (dress is not null && handled.Add(dress))
        {
            yield return Decorate(dress);
            yield break;
        }
        // The start button once per selector (its game object stands for the tap); it slides away after.
        if (runtime.FindObjectOfType<SelectorMinigame>() is { } starting && Named("StartButton") is not null && handled.Add(starting.GameObject))
        {
            yield return TapNamed("StartButton", 20f);
            yield return Seconds(0.5f);
            yield break;
        }
        // Not kept in handled: while a waypoint is still showing, a further call traces again.
        if (runtime.FindObjectOfType<WaypointMinigame>() is { } tracing && tracing.waypoints.Any(w => w.GameObject.ActiveInHierarchy))
        {
            yield return Trace(tracing);
            yield break;
        }
        if (runtime.FindObjectOfType<PaintMinigame>() is { currentDrawable: { } canvas } paint && canvas.GameObject.ActiveInHierarchy && handled.Add(paint))
        {
            yield return Paint(paint);
            yield break;
        }
        // The selector's pieces, once they are in: a tap that missed while they moved is tried again.
        if (runtime.FindObjectOfType<SelectorMinigame>() is { } selector && !handled.Contains(selector) && PiecesUp().Count > 0)
        {
            yield return PickPiece(selector);
            yield break;
        }
        // Gives up a frame when nothing is ready, so the loop in PlayLevel waits instead of
        // spinning.
        yield return null;
    }

    /// <summary>
    /// Chooses the gesture from the kind of tool and the minigame's setup: light and tap, carry to
    /// a container, press on flies, or hold on each spot. Whatever is not done afterwards is found
    /// again by the next NextMove.
    /// </summary>
    private IEnumerator PlayCareStep(InteractablesMinigameController minigame)
    {
        if (minigame.tool is HoleMaskTool flashlight)
        {
            // The list is copied first because done can change while the coroutine is suspended
            // between items.
            foreach (var bug in minigame.interactables.Where(i => !i.done).ToList())
            {
                var lit = bug.GetComponent<BugInsideEarInteractableActions>();
                yield return MoveTo(Screen(bug.Transform.Position));
                down = true;
                // Follows the bug frame by frame until it is lit and the light is within 0.6 units
                // of it. After 200 frames, or at once when the bug has no such component, the tap
                // is tried anyway.
                for (int i = 0; i < 200 && lit is not null && !(lit.isUnderFlashLight && Vector2.Distance(flashlight.Transform.Position, bug.Transform.Position) < 0.6f); i++)
                {
                    pointer = Screen(bug.Transform.Position);
                    yield return null;
                }
                down = false;
                yield return Frames(1);
                yield return Tap(Screen(bug.Transform.Position));
            }
            yield break;
        }
        if (minigame.tool is not ToolController tool)
        {
            yield return null;
            yield break;
        }
        // Grips the middle of the sprite, which may lie away from the transform's position; the
        // position serves when there is no sprite renderer.
        var grip = Screen(tool.GetComponent<SpriteRenderer>()?.Bounds.Center ?? tool.Transform.Position);
        var carry = minigame.GetComponentInChildren<DragDropToolBehaviour>(includeInactive: true);
        if (carry is not null && minigame.containers.Length > 0)
        {
            var into = minigame.containers[0].Transform.Position;
            // Works from right to left: things at x 3, -2 and 1 are taken as 3, 1, -2.
            foreach (var thing in minigame.interactables.Where(i => !i.done).OrderByDescending(t => t.Transform.Position.X).ToList())
            {
                // The tool's place is read anew for each thing, since the previous carry moved it.
                yield return MoveTo(Screen(tool.GetComponent<SpriteRenderer>()?.Bounds.Center ?? tool.Transform.Position));
                down = true;
                yield return Frames(1);
                yield return MoveTo(Screen(thing.Transform.Position));
                yield return Frames(2);
                yield return MoveTo(Screen(into), 0.5f);
                yield return Frames(2);
                down = false;
                yield return Seconds(0.7f);
            }
            yield break;
        }
        if (minigame.GameObject.Name == FliesMinigame.Name)
        {
            foreach (var fly in minigame.interactables.Where(i => !i.done).ToList())
            {
                yield return MoveTo(Screen(fly.Transform.Position), 0.2f);
                // The fly may have moved during the 0.2 s approach, so the pointer jumps to its
                // present place just before the press.
                pointer = Screen(fly.Transform.Position);
                down = true;
                yield return Frames(3);
                down = false;
                yield return Seconds(0.45f);
            }
            yield break;
        }
        // A rubbing or clicking tool: take it and hold its working end on every spot in turn.
        yield return MoveTo(grip);
        down = true;
        yield return Frames(1);
        foreach (var spot in minigame.interactables.Where(i => !i.done).ToList())
        {
            // Up to six holds of about a second each; a spot still not done is then left so that
            // it cannot hold up the others.
            for (int i = 0; i < 6 && !spot.done; i++)
            {
                // Subtracting the offset brings the working end, not the tool's own position, onto
                // the spot. For a spot at (2, 1) and an offset of (0.5, -1), the aim is (1.5, 2).
                var offset = tool.interactivePart is { } part ? part.Transform.Position - tool.Transform.Position : Vector2.Zero;
                yield return MoveTo(Screen(spot.Transform.Position - offset), 0.2f);
                yield return Seconds(0.8f);
            }
        }
        // Let go only after the last spot: the tool stays held while it moves from one to the
        // next.
        down = false;
        yield return Frames(1);
    }

    // Dresses the horse with a collar, then taps the end button.
    private IEnumerator Decorate(UIMinigameController minigame)
    {
        yield return Seconds(2.5f);
        var category = minigame.Transform.Find($"DecorationCanvas/{HorseItemsType.collars}Button")?.GameObject;
        if (category is not null && Usable(category))
        {
            yield return TapButton(category);
            yield return Seconds(1.5f);
            var decorator = minigame.GetComponentInChildren<HorseDecoratorController>();
            var slot = runtime.FindObjectsOfType<HorseItem>().FirstOrDefault(s => s.itemType == HorseItemsType.collars);
            if (decorator is { buttonItems.Length: > 0 } && slot?.GetComponent<BoxCollider2D>() is { } box)
            {
                var item = decorator.buttonItems[random.Next(decorator.buttonItems.Length)].GameObject.RectTransform!.ScreenRect.Center;
                yield return MoveTo(item);
                down = true;
                yield return Frames(1);
                yield return MoveTo(Screen(new Vector2(4.5f, 3.5f)));
                // The collider's offset is in local space, so it is turned into a world point
                // before being mapped to the screen.
                yield return MoveTo(Screen(slot.Transform.TransformPoint(box.Offset)));
                yield return Frames(2);
                down = false;
                yield return Frames(1);
                yield return MoveTo(Screen(new Vector2(4.5f, 3.5f)));
            }
        }
        var end = minigame.Transform.Find("DecorationCanvas/EndButton")?.GameObject;
        // Awaited even when the dressing was skipped, since tapping this button is how the routine
        // ends the minigame.
        yield return WaitFor(() => end is not null && Usable(end), 5f, "the decoration's end button did not come up");
        if (lastWait) yield return TapButton(end);
    }

    private List<OutfitButton> PiecesUp() =>
        runtime.FindObjectsOfType<OutfitButton>().Where(b => Usable(b.GameObject) && OnScreen(b.GameObject.RectTransform!.ScreenRect.Center)).ToList();

    // Taps one of the pieces the selector offers once they have stopped moving; the panel sliding
    // away shows the pick was taken (a second pick would end the selector twice).
    private IEnumerator PickPiece(SelectorMinigame selector)
    {
        // The last piece stands in for all of them while they settle; the list is then read
        // afresh, as pieces may have come or gone.
        yield return WaitForStill(() => PiecesUp().LastOrDefault()?.GameObject, 5f);
        var pieces = PiecesUp();
        if (pieces.Count == 0) yield break;
        var piece = pieces[random.Next(pieces.Count)].GameObject;
        var before = piece.RectTransform!.ScreenRect.Center;
        yield return TapButton(piece);
        // The pick counts once the piece is unusable or has moved more than 4 units: from x 300 to
        // 305 counts, to 303 does not. Otherwise the selector stays out of handled and NextMove
        // tries again.
        yield return WaitFor(() => !Usable(piece) || Vector2.Distance(before, piece.RectTransform.ScreenRect.Center) > 4f, 1.5f, null);
        if (lastWait) handled.Add(selector);
    }

    // Presses on the pencil and drags it from showing dot to showing dot without letting go.
    private IEnumerator Trace(WaypointMinigame tracing)
    {
        var tool = tracing.GetComponentInChildren<UIToolController>();
        if (tool?.GameObject.RectTransform is null)
        {
            yield return null;
            yield break;
        }
        yield return WaitForStill(() => tool.GameObject, 5f);
        yield return MoveTo(tool.GameObject.RectTransform.ScreenRect.Center);
        down = true;
        yield return Frames(1);
        // Allows two moves per waypoint, so five waypoints give at most ten; the cap ends the drag
        // even if a dot never goes away.
        for (int moves = 0; moves < tracing.waypoints.Length * 2; moves++)
        {
            var showing = tracing.waypoints.FirstOrDefault(w => w.GameObject.ActiveInHierarchy);
            if (showing?.GameObject.RectTransform is null) break;
            yield return MoveTo(showing.GameObject.RectTransform.ScreenRect.Center, 0.2f);
            yield return Frames(2);
        }
        down = false;
        yield return Frames(2);
    }

    // Paints a stroke or two across the canvas, then taps the tick.
    private IEnumerator Paint(PaintMinigame paint)
    {
        yield return Seconds(1.5f);
        var centre = paint.currentDrawable!.Transform.Position;
        for (int stroke = 0; stroke < 2; stroke++)
        {
            // Shifts the stroke by a random height from -0.3 up to just under 0.3; a draw of 0.5
            // gives 0, straight through the centre.
            float lift = (float)random.NextDouble() * 0.6f - 0.3f;
            yield return MoveTo(Screen(centre + new Vector2(-0.8f, lift)));
            down = true;
            yield return Frames(1);
            yield return MoveTo(Screen(centre + new Vector2(0.8f, lift + 0.2f)), 0.3f);
            down = false;
            yield return Frames(2);
        }
        yield return TapNamed("DoneButton");
    }
}
