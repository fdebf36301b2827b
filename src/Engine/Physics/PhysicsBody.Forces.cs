using System.Numerics;
using Jitter2.LinearMath;

namespace MissionShooter.Engine.Physics;

/// <summary>
/// Forces only move enabled dynamic bodies; on other bodies they are ignored. Force and Acceleration
/// are integrated over exactly the next Step (Jitter's own force accumulator lags a step behind).
/// </summary>
public sealed partial class PhysicsBody
{
    /// <summary>Force at the centre of mass in world axes (or an impulse, acceleration or velocity change by <paramref name="mode"/>).</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!AcceptsForces)
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                pendingAcceleration += force / mass;
                break;
            case ForceMode.Acceleration:
                pendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                Rigid.Velocity += JitterMath.ToJ(force / mass);
                break;
            case ForceMode.VelocityChange:
                Rigid.Velocity += JitterMath.ToJ(force);
                break;
        }

        Rigid.SetActivationState(true);
    }

    /// <summary>Point is in world space; an off-centre push also spins the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 point, ForceMode mode = ForceMode.Force)
    {
        if (!AcceptsForces)
        {
            return;
        }

        Vector3 scaled = mode is ForceMode.Acceleration or ForceMode.VelocityChange ? force * mass : force;
        Vector3 torque = Vector3.Cross(point - Position, scaled);
        bool overStep = mode is ForceMode.Force or ForceMode.Acceleration;
        AddForce(scaled, overStep ? ForceMode.Force : ForceMode.Impulse);
        AddTorque(torque, overStep ? ForceMode.Force : ForceMode.Impulse);
    }

    /// <summary>Torque in world axes.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!AcceptsForces)
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                pendingAngularAcceleration += InverseInertiaTimes(torque);
                break;
            case ForceMode.Acceleration:
                pendingAngularAcceleration += torque;
                break;
            case ForceMode.Impulse:
                Rigid.AngularVelocity += JitterMath.ToJ(InverseInertiaTimes(torque));
                break;
            case ForceMode.VelocityChange:
                Rigid.AngularVelocity += JitterMath.ToJ(torque);
                break;
        }

        Rigid.SetActivationState(true);
    }

    /// <summary>Force in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Rotation), mode);

    /// <summary>Torque in the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Rotation), mode);

    /// <summary>
    /// Pushes the body away from centre, full strength at the centre falling linearly to nothing at
    /// radius. The push comes from centre lowered by upwardsModifier, which lifts bodies on flat ground.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 centre, float radius, float upwardsModifier = 0f,
        ForceMode mode = ForceMode.Force)
    {
        if (!AcceptsForces || radius <= 0f)
        {
            return;
        }

        Vector3 position = Position;
        float distance = Vector3.Distance(position, centre);
        if (distance >= radius)
        {
            return;
        }

        Vector3 origin = centre - new Vector3(0f, upwardsModifier, 0f);
        Vector3 away = position - origin;
        float length = away.Length();
        Vector3 direction = length > 1e-6f ? away / length : Vector3.UnitY;
        float strength = force * (1f - distance / radius);
        AddForceAtPosition(direction * strength, position, mode);
    }

    private Vector3 InverseInertiaTimes(Vector3 torque)
    {
        JVector t = JitterMath.ToJ(torque);
        return JitterMath.ToV(JVector.Transform(in t, in Rigid.Data.InverseInertiaWorld));
    }

    private bool AcceptsForces => kind == BodyKind.Dynamic && enabled && !IsRemoved;
}
