using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// Applies the change of every horse's needs for the time away, once, when the farm starts: with the
/// light on every need falls, with it off only rest recovers. The reference time is stored whenever
/// the farm ends or the app loses focus.
/// </summary>
public sealed class SheltersTimeController : Component
{
    private static readonly TimeSpan LongAbsence = TimeSpan.FromDays(365);
    private static readonly TimeSpan ClockTolerance = TimeSpan.FromSeconds(5);

    /// <summary>Happiness lost per hour with the light on, in percent.</summary>
    public float happinessPercentaje = 10f;

    /// <summary>Love lost per hour with the light on, in percent.</summary>
    public float lovePercentaje = 10f;

    /// <summary>Rest gained per hour with the light off, in percent.</summary>
    public float restIncrementPercentaje = 12.5f;

    /// <summary>Rest lost per hour with the light on, in percent.</summary>
    public float restDecrementPercentaje = 10f;

    /// <summary>Cleanliness lost per hour with the light on, in percent.</summary>
    public float cleanlinessPercentaje = 10f;

    /// <summary>Satiety lost per hour with the light on, in percent.</summary>
    public float satietyPercentaje = 10f;

    /// <summary>The shelters beneath this component, in hierarchy order.</summary>
    public List<Shelter> shelters = new();

    /// <summary>Gathers the shelters.</summary>
    protected override void OnCreate() => shelters = GetComponentsInChildren<Shelter>();

    /// <summary>Applies the time away once every shelter has read its saved state.</summary>
    protected override void OnStart() => StartRoutine(ApplyWhenSheltersLoaded());

    /// <summary>The farm ends: the next visit counts from now.</summary>
    protected override void OnDisable()
    {
        if (SaveGameManager.Instance is { } save) save.SetLastWarehouseConnectedTime(LocalClock.Now);
    }

    /// <summary>Leaving the app counts from the moment it lost focus.</summary>
    protected override void OnFocusChanged(bool focused)
    {
        if (!focused) SaveGameManager.Instance?.SetLastWarehouseConnectedTime(LocalClock.Now);
    }

    /// <summary>The amount a rate in percent per hour changes a need over <paramref name="totalMinutes"/>.</summary>
    public static float ComputeAmount(float percentaje, float totalMinutes) => percentaje / 100f * (totalMinutes / 60f);

    /// <summary>Changes every finished shelter's needs for the time since the reference time.</summary>
    public void ApplyTimeAway()
    {
        var save = SaveGameManager.Instance;
        if (save is null) return;
        var elapsed = LocalClock.Now - save.GetLastWarehouseConnectedTime();
        if (elapsed < TimeSpan.Zero)
        {
            // A clock set back would otherwise feed the horses for free; a first visit reads "now"
            // a moment after this method did, which is no jump at all.
            if (elapsed < -ClockTolerance) Log.Warning("The clock is behind the farm's last visit; the horses' needs stay as they were.");
            return;
        }
        if (elapsed > LongAbsence) Log.Info("The farm was left for more than a year; every need is kept within its bounds.");
        float minutes = (float)elapsed.TotalMinutes;
        foreach (var shelter in shelters)
        {
            if (shelter.ShelterStateField != EShelterState.finished || shelter.tamagotchiData is not { } data) continue;
            if (save.GetTamagotchiToggleLight(data.worldIndex))
            {
                data.SetValue(E_TamagotchiValuesID.happiness, -ComputeAmount(happinessPercentaje, minutes), out _);
                data.SetValue(E_TamagotchiValuesID.love, -ComputeAmount(lovePercentaje, minutes), out _);
                data.SetValue(E_TamagotchiValuesID.cleanliness, -ComputeAmount(cleanlinessPercentaje, minutes), out _);
                data.SetValue(E_TamagotchiValuesID.satiety, -ComputeAmount(satietyPercentaje, minutes), out _);
                data.SetValue(E_TamagotchiValuesID.rest, -ComputeAmount(restDecrementPercentaje, minutes), out _);
            }
            else
            {
                data.SetValue(E_TamagotchiValuesID.rest, ComputeAmount(restIncrementPercentaje, minutes), out _);
            }
        }
    }

    private System.Collections.IEnumerator ApplyWhenSheltersLoaded()
    {
        if (!shelters.TrueForAll(s => s.tamagotchiData is not null)) yield return Wait.Until(() => shelters.TrueForAll(s => s.tamagotchiData is not null));
        ApplyTimeAway();
    }
}
