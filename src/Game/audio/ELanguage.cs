namespace LittleStable.Game;

/// <summary>The language of a voice data asset.</summary>
public enum ELanguage
{
    EN = 0,
    ES = 1,
}
