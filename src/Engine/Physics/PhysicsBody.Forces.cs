using System.Numerics;
using Jitter2.LinearMath;

namespace MissionShooter.Engine.Physics;

/// <summary>Forces only move enabled dynamic bodies; on other bodies they are ignored.</summary>
public sealed partial class PhysicsBody
{
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!AcceptsForces)
        {
            return;
        }

        JVector f = JitterMath.ToJ(force);
        switch (mode)
        {
            case ForceMode.Force:
                Rigid.AddForce(in f, true);
                break;
            case ForceMode.Acceleration:
                f *= mass;
                Rigid.AddForce(in f, true);
                break;
            case ForceMode.Impulse:
                Rigid.ApplyImpulse(in f, true);
                break;
            case ForceMode.VelocityChange:
                f *= mass;
                Rigid.ApplyImpulse(in f, true);
                break;
        }
    }

    /// <summary>Point is in world space; an off-centre push also spins the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 point, ForceMode mode = ForceMode.Force)
    {
        if (!AcceptsForces)
        {
            return;
        }

        JVector f = JitterMath.ToJ(force);
        JVector p = JitterMath.ToJ(point);
        switch (mode)
        {
            case ForceMode.Force:
                Rigid.AddForce(in f, in p, true);
                break;
            case ForceMode.Acceleration:
                f *= mass;
                Rigid.AddForce(in f, in p, true);
                break;
            case ForceMode.Impulse:
                Rigid.ApplyImpulse(in f, in p, true);
                break;
            case ForceMode.VelocityChange:
                f *= mass;
                Rigid.ApplyImpulse(in f, in p, true);
                break;
        }
    }

    /// <summary>Torque in world axes.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!AcceptsForces)
        {
            return;
        }

        JVector t = JitterMath.ToJ(torque);
        switch (mode)
        {
            case ForceMode.Force:
                Rigid.Torque += t;
                break;
            case ForceMode.Acceleration:
                JSymmetricMatrix.Inverse(in Rigid.Data.InverseInertiaWorld, out JSymmetricMatrix inertia);
                Rigid.Torque += JVector.Transform(in t, in inertia);
                break;
            case ForceMode.Impulse:
                Rigid.AngularVelocity += JVector.Transform(in t, in Rigid.Data.InverseInertiaWorld);
                break;
            case ForceMode.VelocityChange:
                Rigid.AngularVelocity += t;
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

    private bool AcceptsForces => kind == BodyKind.Dynamic && enabled && !IsRemoved;
}
