using System.Numerics;
using LittleStable.Engine;

namespace LittleStable.Game;

/// <summary>
/// The carriage: changes its look while it is off-screen (slide out, swap sprites, slide back in)
/// and turns its tyres while it moves.
/// </summary>
public sealed class CarController : Component
{
    /// <summary>The carriage body's sprite renderer, taken at creation.</summary>
    public SpriteRenderer? carriageBodyRenderer;

    /// <summary>The look to show.</summary>
    public SO_CarriageData? carriageData;

    /// <summary>The left wheel's renderer.</summary>
    public SpriteRenderer? leftWheelRenderer;

    /// <summary>The right wheel's renderer.</summary>
    public SpriteRenderer? rightWheelRenderer;

    /// <summary>The right tyre's renderer.</summary>
    public SpriteRenderer? rightTire;

    /// <summary>The left tyre's renderer.</summary>
    public SpriteRenderer? leftTire;

    /// <summary>Turn the tyres while the carriage moves.</summary>
    public bool doWheelRound;

    /// <summary>Actions run when the carriage has slid out for a change of look.</summary>
    public EventList carriageCallback = new();

    /// <summary>The presenter on the same object, taken at creation.</summary>
    public ObjectPresenter? objectPresenter;

    /// <summary>The position at the last physics step.</summary>
    public Vector2 lastPosition;

    /// <summary>+1 while moving left, −1 while moving right.</summary>
    public float rotationDirection;

    /// <summary>Takes the body renderer, the presenter and the starting position.</summary>
    protected override void OnCreate()
    {
        carriageBodyRenderer = GetComponent<SpriteRenderer>();
        objectPresenter = GetComponent<ObjectPresenter>();
        lastPosition = Transform.Position;
    }

    /// <summary>Swaps the sprites whenever the carriage has slid out.</summary>
    protected override void OnEnable() => carriageCallback.AddListener(SetCarriageSprites);

    /// <summary>Stops swapping.</summary>
    protected override void OnDisable() => carriageCallback.RemoveListener(SetCarriageSprites);

    /// <summary>Turns the tyres by 10 degrees per step against the direction of travel.</summary>
    protected override void OnFixedStep()
    {
        if (!doWheelRound) return;
        var position = Transform.Position;
        if (Vector2.DistanceSquared(position, lastPosition) >= 1e-10f)
        {
            rotationDirection = position.X < lastPosition.X ? 1f : -1f;
            if (rightTire is not null) rightTire.Transform.Rotation += rotationDirection * 10f;
            if (leftTire is not null) leftTire.Transform.Rotation += rotationDirection * 10f;
        }
        lastPosition = position;
    }

    /// <summary>Stores the new look and slides the carriage out; it changes and returns once off-screen.</summary>
    public void LoadCarriageData(SO_CarriageData carriageData)
    {
        this.carriageData = carriageData;
        objectPresenter?.HideObject(carriageCallback.Invoke);
    }

    /// <summary>Shows the stored look and slides the carriage back in.</summary>
    public void SetCarriageSprites()
    {
        if (carriageData is not null)
        {
            if (carriageBodyRenderer is not null) carriageBodyRenderer.Sprite = carriageData.carriageSprite;
            if (rightWheelRenderer is not null) rightWheelRenderer.Sprite = carriageData.rightWheel;
            if (leftWheelRenderer is not null) leftWheelRenderer.Sprite = carriageData.leftWheel;
            if (rightTire is not null) rightTire.Sprite = carriageData.tire;
            if (leftTire is not null) leftTire.Sprite = carriageData.tire;
        }
        objectPresenter?.AppearObject(null);
    }
}
