using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game.Tests;

/// <summary>Opens the real farm scene on a headless host and reaches into it as a player would.</summary>
internal sealed class FarmHarness : IDisposable
{
    private readonly bool ownsHost;

    /// <summary>Works on <paramref name="host"/> when given (its owner disposes it), else on a 1920×1080 host of its own.</summary>
    public FarmHarness(HeadlessHost? host = null)
    {
        ownsHost = host is null;
        Host = host ?? new HeadlessHost(width: 1920, height: 1080);
        GameScenes.Register(Host.Runtime);
    }

    public HeadlessHost Host { get; }

    public SaveGameManager Save => SaveGameManager.Instance!;

    public TamagotchiCanvas Screen => Host.Runtime.FindObjectOfType<TamagotchiCanvas>()!;

    public TamagotchiStore Store => Host.Runtime.FindObjectsOfType<TamagotchiStore>().Single();

    /// <summary>Opens the farm; the first-visit overview is skipped unless asked for.</summary>
    public void Open(bool firstVisit = false)
    {
        if (!firstVisit) Save.SetFirstTimeWareHouse(false);
        Host.LoadScene(FarmScene.BuildIndex);
        Host.Step(3);
    }

    public Shelter Shelter(int index) => Host.Runtime.FindObjectsOfType<Shelter>().Single(s => s.worldIndex == index);

    public T Find<T>(string name) where T : class => Host.Runtime.Find(name)!.GetComponent<T>()!;

    public Vector2 CentreOf(Component component) => component.GameObject.RectTransform!.ScreenRect.Center;

    public void Tap(Component component)
    {
        Host.Tap(CentreOf(component));
        Host.Step();
    }

    /// <summary>Brings a shelter to the middle of the row, as a drag would.</summary>
    public void ScrollTo(int index)
    {
        var content = Host.Runtime.FindObjectOfType<SheltersController>()!.scrollRect!.Content!;
        content.LocalPosition = content.LocalPosition with { X = -Shelter(index).Transform.LocalPosition.X };
        Host.Step();
    }

    /// <summary>Taps a finished shelter and waits for its horse screen to be up.</summary>
    public void OpenHorse(int index)
    {
        ScrollTo(index);
        Tap(Shelter(index).tamagotchiButton!);
        Host.StepSeconds(1.2f);
    }

    public TamagotchiItem Slot(string item) => Host.Runtime.FindObjectsOfType<TamagotchiItem>().Single(s => s.itemData!.itemName == item);

    public float Need(int world, E_TamagotchiValuesID need) => Save.GetTamagotchiValue(world, need);

    public void Dispose()
    {
        if (ownsHost) Host.Dispose();
    }
}
