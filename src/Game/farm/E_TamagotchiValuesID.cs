namespace LittleStable.Game;

/// <summary>The five needs of a horse; the member names form part of saved keys.</summary>
public enum E_TamagotchiValuesID
{
    happiness = 0,
    love = 1,
    rest = 2,
    cleanliness = 3,
    satiety = 4,
}
