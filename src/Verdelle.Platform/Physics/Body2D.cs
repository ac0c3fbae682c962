using System.Numerics;
using Verdelle.Platform.Scene;

namespace Verdelle.Platform.Physics;

/// <summary>
/// A 2D physics body. A force acts for one fixed step (50 per second); gravity (scaled) and linear drag act
/// every step; integration moves the object. Canvas coordinates grow downwards, so gravity pulls towards +y.
/// </summary>
public sealed class Body2D : Component
{
    private Vector2 pendingForce;

    public float Mass { get; set; } = 1f;
    public float GravityScale { get; set; } = 1f;
    public float LinearDrag { get; set; }
    public Vector2 Velocity { get; set; }

    /// <summary>Listed by the physics world (once, when the body wakes).</summary>
    internal bool Registered { get; set; }

    /// <summary>Applies the force during the next fixed step only.</summary>
    public void AddForce(Vector2 force) => pendingForce += force;

    protected override void Awake() => Engine.Physics.Register(this);

    internal void Integrate(float dt, Vector2 gravity)
    {
        if (!IsActiveAndEnabled) return;
        var acceleration = gravity * GravityScale + (Mass > 0 ? pendingForce / Mass : Vector2.Zero);
        pendingForce = Vector2.Zero;
        var v = Velocity + acceleration * dt;
        if (LinearDrag > 0) v *= 1f / (1f + dt * LinearDrag);
        Velocity = v;
        GameObject.LocalPosition += v * dt;
    }

    protected override void OnDisable()
    {
        pendingForce = Vector2.Zero;
        Velocity = Vector2.Zero;
    }
}
