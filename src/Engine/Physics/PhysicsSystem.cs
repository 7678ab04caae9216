/*
 * Keeps an Aether world and the scene in step through a few change marks. Components join and
 * leave through the Add and Remove methods, which mostly record the change; Sync then does the
 * work of attaching colliders, building fixtures and setting masses. A collider's fixture sits on
 * the body of a Rigidbody2D when it has one, and otherwise on a static body of its own. The pose
 * last exchanged with each rigid body is remembered in WrittenPosition and WrittenRotation, and a
 * transform that differs from it counts as moved by hand. FixedStep runs the phases in an order
 * that each later phase relies on.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace LittleStable.Engine;

/// <summary>
/// The 2D physics of one runtime, over an Aether world (metres, y up). Every fixed step it brings the
/// world up to date with the scene (colliders that follow their transforms, bodies moved by hand,
/// changed shapes, layers and materials), advances it by the fixed time, writes the bodies back to
/// their transforms and then reports trigger enter / stay / exit. In the pointer step it delivers
/// presses on colliders. It joins the runtime with the first collider or rigid body.
/// </summary>
public sealed partial class PhysicsSystem : EngineSystem
{
    private readonly AWorld world = new();
    private readonly List<Collider2D> colliders = new();
    private readonly List<Rigidbody2D> bodies = new();
    /// <summary>
    /// The last join number given out. Numbers start at 1, because 0 on a collider means it has
    /// none yet.
    /// </summary>
    private long sequence;
    /// <summary>
    /// Set when a rigid body joins or leaves, so that the next Sync looks up the owner of every
    /// collider again.
    /// </summary>
    private bool attachmentsChanged;

    /// <summary>The runtime's physics system, added on first use.</summary>
    public static PhysicsSystem Of(Runtime runtime) => runtime.GetSystem<PhysicsSystem>() ?? runtime.AddSystem(new PhysicsSystem());

    /// <summary>The colliders taking part, in the order they joined.</summary>
    public IReadOnlyList<Collider2D> Colliders => colliders;

    /// <summary>Advances the world by one fixed step, then reports trigger contacts.</summary>
    public override void FixedStep()
    {
        // Sync comes first because the gravity forces need the current masses, and those forces
        // must be in place before the world steps. Triggers come last, so their handlers see
        // transforms that already show this step's movement.
        Sync();
        ApplyGravityScales();
        world.Step(Runtime.Time.FixedDeltaTime);
        WriteBack();
        UpdateTriggers();
    }

    /// <summary>
    /// Ends the trigger contacts of a destroyed object's colliders at once, while its components can
    /// still hear the exit, and forgets it as the pressed or hovered object.
    /// </summary>
    public override void ObjectDestroyed(GameObject go)
    {
        if (pressed?.GameObject == go) pressed = null;
        if (hovered?.GameObject == go) hovered = null;
        EndContactsOf(go);
    }

    internal void AddCollider(Collider2D collider)
    {
        if (collider.System == this) return;
        collider.System = this;
        // A collider that leaves and comes back keeps its number, and with it its place in the
        // order of trigger calls.
        if (collider.Sequence == 0) collider.Sequence = ++sequence;
        colliders.Add(collider);
    }

    /// <summary>
    /// Leaves the collider's trigger pairs alone: the next UpdateTriggers no longer finds them
    /// among the colliders and reports their exit.
    /// </summary>
    internal void RemoveCollider(Collider2D collider)
    {
        if (collider.System != this) return;
        // Goes before the body is removed, since it detaches the fixture from that body and marks
        // a rigid body's mass for recalculation.
        DropFixture(collider);
        if (collider.OwnBody is not null)
        {
            world.Remove(collider.OwnBody);
            collider.OwnBody = null;
        }
        collider.Attached = null;
        collider.System = null;
        colliders.Remove(collider);
    }

    internal void AddBody(Rigidbody2D rigidbody)
    {
        if (rigidbody.System == this) return;
        rigidbody.System = this;
        var t = rigidbody.Transform;
        rigidbody.Body = world.CreateBody(t.Position.ToAether(), t.Rotation * AetherMath.DegToRad, ToAether(rigidbody.BodyType));
        rigidbody.Body.Tag = rigidbody;
        // Recording the starting pose keeps the Sync below from taking it for a move by hand.
        rigidbody.WrittenPosition = t.Position;
        rigidbody.WrittenRotation = t.Rotation;
        rigidbody.PropertiesChanged = rigidbody.MassChanged = true;
        bodies.Add(rigidbody);
        attachmentsChanged = true;
        // Take over the colliders now, so forces given right after adding the body meet its real mass.
        Sync();
        // Must follow Sync, because an impulse changes velocity by impulse divided by mass: 10 on
        // a mass of 2 gives 5.
        rigidbody.ApplyPending();
    }

    internal void RemoveBody(Rigidbody2D rigidbody)
    {
        if (rigidbody.System != this) return;
        foreach (var collider in colliders)
        {
            if (collider.Attached != rigidbody) continue;
            // The fixture leaves the world together with its body below, so only the reference is
            // cleared. With no fixture, owner or body left, the collider is attached afresh in the
            // next Sync.
            collider.Fixture = null;
            collider.Attached = null;
        }
        if (rigidbody.Body is not null) world.Remove(rigidbody.Body);
        rigidbody.Body = null;
        rigidbody.System = null;
        bodies.Remove(rigidbody);
        attachmentsChanged = true;
    }

    /// <summary>Brings the world up to date with the scene: bodies moved by hand, colliders, shapes, layers and materials.</summary>
    internal void Sync()
    {
        var settings = PhysicsSettings.Of(Runtime);
        world.Gravity = settings.Gravity.ToAether();
        // Bodies go before colliders, because SyncCollider measures an attached collider against
        // the pose SyncBody has just settled. Masses go last, because both earlier passes can set
        // MassChanged.
        foreach (var rigidbody in bodies) SyncBody(rigidbody);
        bool reattach = attachmentsChanged;
        attachmentsChanged = false;
        foreach (var collider in colliders) SyncCollider(collider, settings, reattach);
        foreach (var rigidbody in bodies)
        {
            if (!rigidbody.MassChanged) continue;
            rigidbody.MassChanged = false;
            UpdateMass(rigidbody);
        }
    }

    private void SyncBody(Rigidbody2D rigidbody)
    {
        var body = rigidbody.Body!;
        var t = rigidbody.Transform;
        var position = t.Position;
        float rotation = t.Rotation;
        // WriteBack stores the pose it wrote, so simulated movement passes this test as unchanged.
        // The small tolerances absorb rounding.
        if (!AetherMath.Near(position, rigidbody.WrittenPosition) || MathF.Abs(rotation - rigidbody.WrittenRotation) > 1e-4f)
        {
            body.SetTransform(position.ToAether(), rotation * AetherMath.DegToRad);
            // A sleeping body is not simulated, so it would hang where it was put.
            body.Awake = true;
            rigidbody.WrittenPosition = position;
            rigidbody.WrittenRotation = rotation;
        }
        if (!rigidbody.PropertiesChanged) return;
        rigidbody.PropertiesChanged = false;
        var type = ToAether(rigidbody.BodyType);
        if (body.BodyType != type)
        {
            body.BodyType = type;
            // UpdateMass skips bodies that aren't dynamic, so one that has just become dynamic
            // still needs its mass spread.
            rigidbody.MassChanged = true;
        }
        body.LinearDamping = rigidbody.Drag;
        body.AngularDamping = rigidbody.AngularDrag;
        body.FixedRotation = rigidbody.FreezeRotation;
        // Only a scale of 0 is handled here; other scales than 1 get their share in
        // ApplyGravityScales.
        body.IgnoreGravity = rigidbody.GravityScale == 0f;
        body.Awake = true;
        // A changed SharedMaterial on the body affects the colliders that have none of their own.
        foreach (var collider in colliders)
            if (collider.Attached == rigidbody && collider.Fixture is not null) ApplyMaterial(collider);
    }

    private void SyncCollider(Collider2D collider, PhysicsSettingsState settings, bool reattach)
    {
        // Searching the parents is limited to a change of bodies or a collider that has nothing to
        // sit on yet.
        if (reattach || collider.Fixture is null && collider.OwnBody is null && collider.Attached is null)
        {
            var rigidbody = collider.GameObject.GetComponentInParent<Rigidbody2D>();
            // A rigid body that hasn't joined this system, such as a disabled one, counts as no
            // owner.
            if (rigidbody?.System != this) rigidbody = null;
            if (rigidbody != collider.Attached || (rigidbody is null && collider.OwnBody is null))
            {
                // The fixture belongs to the old body, so it has to go before the collider changes
                // over; it is built again further down.
                DropFixture(collider);
                collider.Attached = rigidbody;
                if (rigidbody is not null && collider.OwnBody is not null)
                {
                    world.Remove(collider.OwnBody);
                    collider.OwnBody = null;
                }
            }
        }

        ABody body;
        Matrix3x2 frame;
        var t = collider.Transform;
        if (collider.Attached is { Body: { } attachedBody } owner)
        {
            body = attachedBody;
            // Built from position and rotation only, so any scale of the transform stays in toBody
            // and ends up in the shape.
            frame = AetherMath.RigidFrame(owner.WrittenPosition, owner.WrittenRotation);
        }
        else
        {
            var position = t.Position;
            float rotation = t.Rotation;
            if (collider.OwnBody is null)
            {
                collider.OwnBody = world.CreateBody(position.ToAether(), rotation * AetherMath.DegToRad, BodyType.Static);
                collider.OwnBody.Tag = collider;
            }
            else if (!AetherMath.Near(collider.OwnBody.Position.ToNumerics(), position)
                || MathF.Abs(collider.OwnBody.Rotation - rotation * AetherMath.DegToRad) > 1e-6f)
            {
                // Moving the body along with the transform leaves toBody as it was, so the shape
                // needn't be rebuilt.
                collider.OwnBody.SetTransform(position.ToAether(), rotation * AetherMath.DegToRad);
            }
            body = collider.OwnBody;
            frame = AetherMath.RigidFrame(position, rotation);
        }

        Matrix3x2.Invert(frame, out var inverse);
        // Leads from the collider's local space through the world into the body's space. With the
        // body at (10, 0) and the collider's object at (12, 0), both unrotated and unscaled, the
        // shape is built around (2, 0). It stays the same while both move together.
        var toBody = t.LocalToWorld * inverse;
        if (collider.Fixture is null || collider.BuiltVersion != collider.ShapeVersion || !AetherMath.Near(toBody, collider.BuiltFrame))
        {
            DropFixture(collider);
            collider.BuiltFrame = toBody;
            collider.BuiltVersion = collider.ShapeVersion;
            var shape = collider.CreateShape(toBody);
            // The fixture stays null here, so each later Sync tries again.
            if (shape is null) return;
            collider.Fixture = body.CreateFixture(shape);
            collider.Fixture.Tag = collider;
            // No layer is -1, so the filter of the new fixture is sure to be written below.
            collider.BuiltLayer = -1;
            if (collider.Attached is not null) collider.Attached.MassChanged = true;
            ApplyMaterial(collider);
        }

        var fixture = collider.Fixture;
        // A sensor gets no collision response; the trigger calls themselves come from
        // UpdateTriggers.
        if (fixture.IsSensor != collider.IsTrigger) fixture.IsSensor = collider.IsTrigger;
        int layer = PhysicsSettings.ToLayer(collider.GameObject.Layer);
        // The version check makes a change of the layer masks reach fixtures whose own layer
        // stayed the same.
        if (collider.BuiltLayer != layer || collider.BuiltFilterVersion != settings.Version)
        {
            collider.BuiltLayer = layer;
            collider.BuiltFilterVersion = settings.Version;
            fixture.CollisionCategories = (Category)(1 << layer);
            // Layer 3 gives category bit 8 above. The mask is an unsigned value that may have its
            // top bit set, so the cast must keep the bits without an overflow check.
            fixture.CollidesWith = (Category)unchecked((int)settings.Masks[layer]);
        }
        // The collider's own material wins, then its rigid body's, then the default. Comparing
        // values on each Sync also picks up edits made inside a material, which set no mark.
        var material = collider.SharedMaterial ?? collider.Attached?.SharedMaterial ?? PhysicsMaterial2D.Default;
        if (fixture.Restitution != material.Bounciness) fixture.Restitution = material.Bounciness;
        if (fixture.Friction != material.Friction) fixture.Friction = material.Friction;
    }

    /// <summary>
    /// The collider must have a fixture when this is called.
    /// </summary>
    private static void ApplyMaterial(Collider2D collider)
    {
        var material = collider.SharedMaterial ?? collider.Attached?.SharedMaterial ?? PhysicsMaterial2D.Default;
        collider.Fixture!.Restitution = material.Bounciness;
        collider.Fixture.Friction = material.Friction;
    }

    private static void DropFixture(Collider2D collider)
    {
        if (collider.Fixture is null) return;
        var body = collider.Fixture.Body;
        if (body is not null)
        {
            body.Remove(collider.Fixture);
            // Losing a fixture changes the area the mass is spread over. A collider's own static
            // body carries the collider as its tag, so it is passed over here.
            if (body.Tag is Rigidbody2D owner) owner.MassChanged = true;
        }
        collider.Fixture = null;
    }

    /// <summary>Spreads the body's mass over its solid colliders by area.</summary>
    private void UpdateMass(Rigidbody2D rigidbody)
    {
        var body = rigidbody.Body!;
        if (body.BodyType != BodyType.Dynamic) return;
        float area = 0f;
        foreach (var fixture in body.FixtureList)
        {
            // Gives each shape mass data from a nonzero density before its area is read.
            fixture.Shape.Density = 1f;
            area += fixture.Shape.MassData.Area;
        }
        // Without any area the division below would be by zero, so the mass is set on the body
        // directly.
        if (area <= 0f)
        {
            body.Mass = rigidbody.Mass;
            return;
        }
        // A mass of 6 over areas of 1 and 2 gives a density of 2, and so shares of 2 and 4.
        float density = rigidbody.Mass / area;
        foreach (var fixture in body.FixtureList) fixture.Shape.Density = density;
        // Works out the body's mass, centre and inertia from the new densities.
        body.ResetMassData();
    }

    /// <summary>
    /// With gravity (0, -10), mass 2 and scale 3, the world pulls with -20 and this adds -40, which
    /// makes -60 in all. A scale below 1 adds an upward force instead.
    /// </summary>
    private void ApplyGravityScales()
    {
        var gravity = PhysicsSettings.Of(Runtime).Gravity;
        foreach (var rigidbody in bodies)
        {
            float scale = rigidbody.GravityScale;
            var body = rigidbody.Body!;
            if (scale == 1f || scale == 0f || body.BodyType != BodyType.Dynamic) continue;
            // The world already pulls with gravity once; add the rest of the scaled pull as a force.
            body.ApplyForce((gravity * (scale - 1f) * body.Mass).ToAether());
        }
    }

    private void WriteBack()
    {
        // Loops over a copy, so the list may change meanwhile; a rigid body removed by then has a
        // null Body and is skipped.
        foreach (var rigidbody in bodies.ToArray())
        {
            var body = rigidbody.Body;
            if (body is null || body.BodyType == BodyType.Static || rigidbody.IsDestroyed) continue;
            var t = rigidbody.Transform;
            t.Position = body.Position.ToNumerics();
            t.Rotation = body.Rotation / AetherMath.DegToRad;
            // Read back from the transform, not taken from the body, so rounding in the
            // transform's setters can't look like a move by hand in the next Sync.
            rigidbody.WrittenPosition = t.Position;
            rigidbody.WrittenRotation = t.Rotation;
        }
    }

    private static BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
