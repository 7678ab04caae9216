/*
 * Builds and drives a level scene without a window, so that tests can play levels and then look at
 * what happened. Level makes the data, Play replaces the previous run with a new scene around it,
 * and PlayToEnd also completes the minigames until the level channel reports the end. The
 * channels, journal and sound list live as long as the object, and the handlers attached in the
 * constructor keep feeding them across runs. Play clears the journal but leaves LevelEnds and
 * SoundsPlayed growing, so a test that plays twice has to compare against earlier values.
 */
using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

/// <summary>
/// A headless level scene: the shared selected-level asset and channels, a level-complete sound on
/// its own channel, the tutorial controller, and levels made of <see cref="FakeMinigame"/>s in an
/// optional scenery whose horse has a 1 s intro, a 3 s idle and a 2 s end animation.
/// </summary>
internal sealed class LevelRun : IDisposable
{
    public const float IntroSeconds = 1f;
    public const float EndSeconds = 2f;

    /// <summary>
    /// Root objects of the current run, kept so that the next Play can destroy them.
    /// </summary>
    private readonly List<GameObject> created = new();

    public LevelRun()
    {
        // Property initialisers run before the constructor body, so the channels already exist
        // here.
        LevelChannel.CompletedAction += _ => LevelEnds++;
        // The handler stands in for an audio player: it notes the clip's name, or an empty string
        // for a null clip, and hands back a default result.
        Sfx.OnAudioPlayRequested += (clip, _, _, _) =>
        {
            SoundsPlayed.Add(clip?.Name ?? "");
            return default;
        };
    }

    public HeadlessHost Host { get; } = new();
    public SO_LevelData LevelData { get; } = new();
    public SO_DefaultEventChannel MinigameChannel { get; } = new();
    public SO_DefaultEventChannel LevelChannel { get; } = new();
    public SO_AudioEventChannel Sfx { get; } = new();
    /// <summary>
    /// 4410 mono samples at 44100 Hz make a silent clip of 0.1 s.
    /// </summary>
    public AudioClip Fanfare { get; } = AudioClip.FromSamples("level_complete", new float[4410], 1, 44100);
    public List<string> Journal { get; } = new();
    public List<string> SoundsPlayed { get; } = new();
    public int LevelEnds { get; private set; }
    public LevelController? Controller { get; private set; }
    public SaveGameManager Save => SaveGameManager.Instance!;

    /// <summary>The minigames created so far, by their index in the level.</summary>
    public List<FakeMinigame> Minigames => Host.Runtime.FindObjectsOfType<FakeMinigame>().OrderBy(m => m.index).ToList();

    /// <summary>The horse's current animation on track 0.</summary>
    public string? HorseAnimation => Host.Runtime.FindWithTag(LevelController.AnimatorTag)?.GetComponent<SkeletonRenderer>()?.AnimationState?.GetCurrent(0)?.Animation.Name;

    /// <summary>A level whose minigames' drawing orders answer <paramref name="highestOrders"/> (list order).</summary>
    public SO_LevelMinigamesData Level(E_Level_ID id, bool horse = false, params int[] highestOrders)
    {
        // The event id is the level's world cast to the enum, which works because both count from
        // 0: ME_W1_F is in world 0 and so belongs to Farm.
        var level = new SO_LevelMinigamesData
        {
            levelID = id,
            isEvent = id.IsMiniEventLevel(),
            miniEvent_ID = id.IsMiniEventLevel() ? (E_MiniEvent_ID)id.World() : E_MiniEvent_ID.None,
            scenario = horse ? HorseScenery() : null,
        };
        // The templates only describe the minigames; the objects come into being when a template
        // is instantiated. Each one receives its list position as index, which is what Minigames
        // sorts by, and writes to the shared journal.
        level.listMinigames = highestOrders.Select((order, i) => new ObjectTemplate($"Minigame{i}", parent =>
        {
            var go = new GameObject($"Minigame{i}", parent);
            var minigame = go.AddComponent<FakeMinigame>();
            minigame.index = i;
            minigame.highestOrder = order;
            minigame.journal = Journal;
            minigame.channel = MinigameChannel;
            return go;
        })).ToArray();
        return level;
    }

    /// <summary>Starts a level run; an earlier run's objects are removed first.</summary>
    public LevelController Play(SO_LevelMinigamesData level)
    {
        // Minigames are collected separately because they are not recorded in the created list.
        // ToList takes a snapshot before anything is destroyed.
        foreach (var go in created.Concat(Minigames.Select(m => m.GameObject)).ToList()) Host.Runtime.Destroy(go);
        created.Clear();
        // The step lets the destruction run its course before the new scene is built; clearing the
        // journal afterwards drops any line written during the teardown.
        Host.Step();
        Journal.Clear();
        // The selected level has to be in the shared asset before the scene is instantiated, since
        // the controller gets its level through that asset.
        LevelData.currentLevelData = level;
        var root = Host.Instantiate(new ObjectTemplate("Level", parent =>
        {
            var go = new GameObject("Level", parent);
            go.AddComponent<FTUEController>();
            var sound = go.AddComponent<SimpleAudioClipLauncher>();
            sound.audioClip = Fanfare;
            sound._audioChannel = Sfx;
            var controller = go.AddComponent<LevelController>();
            controller.currentLevelData = LevelData;
            controller.levelChannel = LevelChannel;
            controller.minigameChannel = MinigameChannel;
            return go;
        }));
        created.Add(root);
        // The scenery is a root object of its own and not a child of Level, so it is looked up by
        // name; without this it would survive into the next run.
        created.AddRange(Host.Runtime.Roots.Where(r => r.Name == "Scenery"));
        Controller = root.GetComponent<LevelController>();
        return Controller!;
    }

    /// <summary>Plays a level to its end, finishing each minigame as it starts (one is added to a level without any).</summary>
    public void PlayToEnd(SO_LevelMinigamesData level)
    {
        // This changes the caller's level record: an empty list is replaced by one minigame with
        // drawing order 0.
        if (level.listMinigames.Length == 0) level.listMinigames = Level(level.levelID, false, 0).listMinigames;
        // LevelEnds counts over all runs of this object, so the end of this run shows as a rise
        // above the value taken before Play.
        int ends = LevelEnds;
        Play(level);
        int finished = 0;
        // The condition also does the work: on each check it counts the start lines in the journal
        // and completes the minigames not yet handled. With two start lines and finished at 1, it
        // completes Minigames[1]. This relies on minigames starting in index order and staying
        // findable after they finish. The run fails if the level has not ended within 10 s.
        Assert.True(Host.StepUntil(() =>
        {
            int started = Journal.Count(line => line.StartsWith("start", StringComparison.Ordinal));
            for (; finished < started; finished++) Minigames[finished].Complete();
            return LevelEnds > ends;
        }, 10f));
    }

    public void Dispose() => Host.Dispose();

    private static ObjectTemplate HorseScenery() => new("Scenery", parent =>
    {
        var root = new GameObject("Scenery", parent);
        // The tag is how HorseAnimation finds this object.
        var horse = new GameObject("Horse", root.Transform) { Tag = LevelController.AnimatorTag };
        var skeleton = horse.AddComponent<SkeletonRenderer>();
        skeleton.SkeletonData = HorseData();
        skeleton.StartingAnimation = "intro";
        var animator = horse.AddComponent<HorseAnimator>();
        // These names must match the animations defined in HorseData, and "intro" is also the
        // skeleton's starting animation.
        animator.containsInitAnim = true;
        animator.initAnimID = "intro";
        animator.idleAnimID = "idle";
        animator.endAnimID = "end";
        return root;
    });

    /// <summary>
    /// One bone, one slot and a small sprite are enough here, because tests depend on the animation
    /// names and durations and not on the picture.
    /// </summary>
    private static SkeletonData HorseData()
    {
        var data = new SkeletonData("horse");
        data.AddBone("root");
        data.AddSlot("body", "root").AddAttachment(new SkeletonAttachment("body", new Sprite(new Texture(10, 10, "body"), new Vector2(0.5f, 0.5f))));
        data.AddAnimation(new SkeletonAnimation("intro") { Duration = IntroSeconds });
        data.AddAnimation(new SkeletonAnimation("idle") { Duration = 3f });
        data.AddAnimation(new SkeletonAnimation("end") { Duration = EndSeconds });
        return data;
    }
}
