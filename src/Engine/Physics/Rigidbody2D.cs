using System.Numerics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;

namespace LittleStable.Engine;

/// <summary>
/// Puts its object under the physics simulation: colliders on the object and its children become
/// parts of one body, and after every fixed step the body's position and rotation are written back to
/// the object's transform. Moving the transform by hand teleports the body. Added at run time, it
/// takes over the colliders already there.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    private float mass = 1f;
    private float gravityScale = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private bool freezeRotation;
    private PhysicsMaterial2D? sharedMaterial;
    private Vector2 pendingVelocity;
    private float pendingAngularVelocity;
    private Vector2 pendingImpulse;
    private float pendingAngularImpulse;
    private bool velocitySet;
    private bool angularVelocitySet;

    /// <summary>Dynamic (moved by forces and collisions), kinematic (moved by its velocity) or static.</summary>
    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set { bodyType = value; PropertiesChanged = true; }
    }

    /// <summary>Mass in kilograms, spread over the colliders by area; 1 by default.</summary>
    public float Mass
    {
        get => mass;
        set { mass = Math.Max(1e-4f, value); MassChanged = true; }
    }

    /// <summary>How strongly gravity pulls the body: 1 normal, 0 none.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set { gravityScale = value; PropertiesChanged = true; }
    }

    /// <summary>Linear damping: the share of velocity lost per second, roughly.</summary>
    public float Drag
    {
        get => drag;
        set { drag = Math.Max(0f, value); PropertiesChanged = true; }
    }

    /// <summary>Angular damping; 0.05 by default.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = Math.Max(0f, value); PropertiesChanged = true; }
    }

    /// <summary>Keeps the body from turning.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set { freezeRotation = value; PropertiesChanged = true; }
    }

    /// <summary>The surface of every attached collider that names none of its own.</summary>
    public PhysicsMaterial2D? SharedMaterial
    {
        get => sharedMaterial;
        set { sharedMaterial = value; PropertiesChanged = true; }
    }

    /// <summary>Velocity in world units per second.</summary>
    public Vector2 Velocity
    {
        get => Body?.LinearVelocity.ToNumerics() ?? pendingVelocity;
        set
        {
            if (Body is not null) Body.LinearVelocity = value.ToAether();
            else
            {
                pendingVelocity = value;
                velocitySet = true;
            }
        }
    }

    /// <summary>Angular velocity in degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body is not null ? Body.AngularVelocity / AetherMath.DegToRad : pendingAngularVelocity;
        set
        {
            if (Body is not null) Body.AngularVelocity = value * AetherMath.DegToRad;
            else
            {
                pendingAngularVelocity = value;
                angularVelocitySet = true;
            }
        }
    }

    /// <summary>The body's rotational inertia about its centre of mass (kg·m²); 0 before it joins the world.</summary>
    public float Inertia => Body?.Inertia ?? 0f;

    /// <summary>Whether the simulation has put the body to sleep (at rest).</summary>
    public bool IsSleeping => Body is not null && !Body.Awake;

    /// <summary>Pushes the body at its centre of mass: a force over the next step, or an impulse at once.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is null)
        {
            // Before the body exists a force over one step is the same as its impulse.
            pendingImpulse += mode == ForceMode2D.Impulse ? force : force * GameObject.Runtime.Time.FixedDeltaTime;
            return;
        }
        BringUpToDate();
        if (bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(force.ToAether());
        else Body.ApplyForce(force.ToAether());
    }

    /// <summary>Turns the body (counter-clockwise for positive values): a torque over the next step, or an angular impulse at once.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is null)
        {
            pendingAngularImpulse += mode == ForceMode2D.Impulse ? torque : torque * GameObject.Runtime.Time.FixedDeltaTime;
            return;
        }
        BringUpToDate();
        if (bodyType != RigidbodyType2D.Dynamic || freezeRotation) return;
        if (mode == ForceMode2D.Impulse) Body.ApplyAngularImpulse(torque);
        else Body.ApplyTorque(torque);
    }

    internal ABody? Body { get; set; }
    internal PhysicsSystem? System { get; set; }
    internal bool PropertiesChanged { get; set; } = true;
    internal bool MassChanged { get; set; } = true;
    internal Vector2 WrittenPosition { get; set; }
    internal float WrittenRotation { get; set; }

    /// <summary>Makes a mass or type changed since the last step count for a force given now.</summary>
    private void BringUpToDate()
    {
        if (MassChanged || PropertiesChanged) System?.Sync();
    }

    /// <summary>Applies what was asked of the body before it existed.</summary>
    internal void ApplyPending()
    {
        if (Body is null) return;
        if (velocitySet) Body.LinearVelocity = pendingVelocity.ToAether();
        if (angularVelocitySet) Body.AngularVelocity = pendingAngularVelocity * AetherMath.DegToRad;
        velocitySet = angularVelocitySet = false;
        if (bodyType == RigidbodyType2D.Dynamic)
        {
            if (pendingImpulse != Vector2.Zero) Body.ApplyLinearImpulse(pendingImpulse.ToAether());
            if (pendingAngularImpulse != 0f && !freezeRotation) Body.ApplyAngularImpulse(pendingAngularImpulse);
        }
        pendingImpulse = Vector2.Zero;
        pendingAngularImpulse = 0f;
    }

    /// <summary>Joins the simulation; colliders of the object and its children move with it from now on.</summary>
    protected override void OnEnable() => PhysicsSystem.Of(GameObject.Runtime).AddBody(this);

    /// <summary>Leaves the simulation; the colliders go back to following their transforms.</summary>
    protected override void OnDisable() => System?.RemoveBody(this);
}
