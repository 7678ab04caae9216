using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>A colour button: a tap gives the pen its colour; the random button shows and gives a new colour on every tap.</summary>
public sealed class ColorButtonController : Component
{
    /// <summary>The shared pen.</summary>
    public SO_PaintSettings? paintSettings;

    /// <summary>Shows and gives a random colour.</summary>
    public bool isRandom;

    /// <summary>Its colour is the pen's at start.</summary>
    public bool isFirst;

    /// <summary>The button on the same object.</summary>
    public Button? button;

    /// <summary>The colour it gives.</summary>
    public Color buttonColor;

    /// <summary>Takes its colour from its image (a random one for the random button) and listens to taps.</summary>
    protected override void OnCreate()
    {
        button = GetComponent<Button>();
        var image = GetComponent<Image>();
        if (isRandom && image is not null) image.Color = GetRandomColor();
        buttonColor = image?.Color ?? Color.White;
        button?.OnClick.AddListener(OnClick);
    }

    /// <summary>The first button sets the pen's colour.</summary>
    protected override void OnStart()
    {
        if (isFirst && paintSettings is not null) paintSettings.penColor = buttonColor;
    }

    /// <summary>Gives the pen this button's colour (the argument is not used).</summary>
    public void ChangePenColor(Color color)
    {
        if (paintSettings is null) return;
        if (isRandom)
        {
            buttonColor = GetRandomColor();
            if (GetComponent<Image>() is { } image) image.Color = buttonColor;
        }
        paintSettings.penColor = buttonColor;
    }

    /// <summary>A colour with red, green and blue each uniform in [0, 1], opaque.</summary>
    public Color GetRandomColor()
    {
        var random = GameObject.Runtime.Services.Random;
        return new Color((float)random.NextDouble(), (float)random.NextDouble(), (float)random.NextDouble(), 1f);
    }

    private void OnClick() => ChangePenColor(buttonColor);
}
