namespace LittleStable.Game;

/// <summary>The state of one shelter on the farm.</summary>
public enum EShelterState
{
    comingSoon = 0,
    mapIncompleted = 1,
    buyAvailable = 2,
    built = 3,
    finished = 4,
}
