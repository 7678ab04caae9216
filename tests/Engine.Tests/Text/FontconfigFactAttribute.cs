namespace LittleStable.Engine.Tests;

/// <summary>A fact that is skipped on machines without the fontconfig tools.</summary>
public sealed class FontconfigFactAttribute : FactAttribute
{
    public FontconfigFactAttribute()
    {
        if (!new FontLocator().IsFontconfigAvailable()) Skip = "fontconfig (fc-list, fc-match) is not installed";
    }
}
