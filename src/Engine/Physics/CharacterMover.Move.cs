/*
 * Moves the capsule through a chain of swept passes that share position, hits and LastResult. Move
 * runs them in a fixed order, each starting where the previous one left position. Slide reports
 * its contacts through Record, while SnapDown and ProbeGround look for ground only when the
 * downward pass has found none. The physics body is synced once at the end, which works because
 * the sweeps start from position and skip the mover's own body. IsGrounded carries over from one
 * Move to the next and decides whether stepping up is allowed.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace MissionShooter.Engine.Physics;

/// <summary>
/// Move-and-slide: depenetrate, lift by the step offset, slide horizontally, come back down (which
/// also keeps the mover on ramps and small drops), then probe for ground. Everything is swept, so
/// no speed tunnels through thin walls.
/// </summary>
public sealed partial class CharacterMover
{
    private const int MaxSlides = 5;
    private const int MaxDepenetrations = 4;

    private enum Pass
    {
        Lift,
        Horizontal,
        Up,
        Down,
    }

    /// <summary>
    /// Moves by displacement (metres, world space) and returns which sides touched something.
    /// dt is only used to derive Velocity; pass the frame's time step.
    /// </summary>
    public MoveResult Move(Vector3 displacement, float dt)
    {
        hits.Clear();
        LastResult = MoveResult.None;
        if (!Collider.IsLive)
        {
            Velocity = Vector3.Zero;
            return MoveResult.None;
        }

        // Taken before Depenetrate, so Velocity also includes any push out of an overlap.
        Vector3 start = position;
        bool wasGrounded = IsGrounded;
        bool grounded = false;
        Depenetrate();

        var horizontal = new Vector3(displacement.X, 0f, displacement.Z);
        float horizontalLength = horizontal.Length();
        float vertical = displacement.Y;
        bool walking = wasGrounded && vertical <= 0f && horizontalLength > 1e-6f;

        float lifted = 0f;
        if (walking && StepOffset > 0f)
        {
            lifted = Lift(StepOffset);
        }

        if (horizontalLength > 1e-6f)
        {
            Slide(horizontal, Pass.Horizontal, ref grounded);
        }

        if (vertical > 0f)
        {
            Slide(new Vector3(0f, vertical, 0f), Pass.Up, ref grounded);
        }

        // Takes back only the height really gained: if a ceiling stops the lift at 0.1 and
        // displacement.Y is -0.05, the pass goes down 0.15.
        float down = lifted + MathF.Max(0f, -vertical);
        if (down > 0f)
        {
            Slide(new Vector3(0f, -down, 0f), Pass.Down, ref grounded);
        }

        if (!grounded && walking)
        {
            // The drop a ramp at the slope limit makes over this stride, capped by StepOffset: 0.1
            // m at 45 degrees gives 0.1 plus the 0.02 skin.
            float snap = MathF.Min(StepOffset, horizontalLength * MathF.Tan(slopeLimit * MathF.PI / 180f)) + SkinWidth;
            grounded = SnapDown(snap);
        }

        // An upward move skips the probe, so a jump is not grounded by the floor it has just left.
        if (!grounded && vertical <= 0f)
        {
            grounded = ProbeGround();
        }

        IsGrounded = grounded;
        SyncBody();
        Velocity = dt > 0f ? (position - start) / dt : Vector3.Zero;
        return LastResult;
    }

    private float Lift(float amount)
    {
        bool ignored = false;
        float before = position.Y;
        Slide(new Vector3(0f, amount, 0f), Pass.Lift, ref ignored);
        return position.Y - before;
    }

    private void Slide(Vector3 move, Pass pass, ref bool grounded)
    {
        float requested = move.Length();
        Vector3 requestedDirection = move / requested;
        Vector3 remaining = move;
        Vector3 firstNormal = Vector3.Zero;
        int planes = 0;
        float skin = SkinWidth;
        for (int i = 0; i < MaxSlides; i++)
        {
            float distance = remaining.Length();
            if (distance < 1e-6f)
            {
                return;
            }

            Vector3 direction = remaining / distance;
            if (!Sweep(direction, distance + skin, out ColliderProxy? other, out Vector3 point, out Vector3 normal,
                    out float lambda))
            {
                position += remaining;
                return;
            }

            // The sweep looked one skin beyond the move, and that skin comes off the hit distance
            // here: with 1 m remaining, a skin of 0.02 and lambda 0.5, the capsule travels 0.48
            // and leaves 0.52 to redirect.
            float travel = MathF.Max(0f, lambda - skin);
            position += direction * travel;
            bool walkable = pass == Pass.Down ? IsWalkable(point, normal) : normal.Y >= cosSlopeLimit - 1e-4f;
            Record(other!, point, normal, requestedDirection, requested, pass, walkable);

            // The first contact ends the lift, since sliding on along a sloped ceiling would shift
            // the mover sideways.
            if (pass == Pass.Lift)
            {
                return;
            }

            if (pass == Pass.Down && walkable)
            {
                grounded = true;
                return;
            }

            // A surface too steep to walk is treated as an upright wall; with its tilt kept, the
            // leftover motion would climb it.
            if (pass == Pass.Horizontal && !walkable)
            {
                normal.Y = 0f;
                float flat = normal.Length();
                if (flat < 1e-4f)
                {
                    return;
                }

                normal /= flat;
            }

            Vector3 rest = direction * (distance - travel);
            rest -= normal * Vector3.Dot(rest, normal);
            // Following the new plane would lead back into the first one, so the motion takes the
            // line where both meet. Parallel planes have no such line and end the slide.
            if (planes > 0 && Vector3.Dot(rest, firstNormal) < 0f)
            {
                Vector3 crease = Vector3.Cross(firstNormal, normal);
                float creaseLength = crease.Length();
                if (creaseLength < 1e-4f)
                {
                    return;
                }

                crease /= creaseLength;
                rest = crease * Vector3.Dot(rest, crease);
            }

            if (planes == 0)
            {
                firstNormal = normal;
            }

            planes++;
            // Stops once the leftover makes no headway in the requested direction, so a corner
            // cannot send the mover backwards.
            if (Vector3.Dot(rest, requestedDirection) <= 1e-6f)
            {
                return;
            }

            remaining = rest;
        }
    }

    private bool SnapDown(float maxDistance)
    {
        if (!Sweep(-Vector3.UnitY, maxDistance + SkinWidth, out ColliderProxy? other, out Vector3 point,
                out Vector3 normal, out float lambda) || !IsWalkable(point, normal))
        {
            return false;
        }

        position.Y -= MathF.Max(0f, lambda - SkinWidth);
        Record(other!, point, normal, -Vector3.UnitY, maxDistance, Pass.Down, true);
        return true;
    }

    private bool ProbeGround()
    {
        return Sweep(-Vector3.UnitY, SkinWidth * 2f + 0.01f, out _, out Vector3 point, out Vector3 normal, out _) &&
               IsWalkable(point, normal);
    }

    /// <summary>
    /// Ground test for a contact under the capsule. Resting on a ledge's edge gives a steep contact
    /// normal although the ledge top is flat, so for steep contacts the surface just beyond the
    /// contact point decides.
    /// </summary>
    private bool IsWalkable(Vector3 point, Vector3 normal)
    {
        if (normal.Y >= cosSlopeLimit - 1e-4f)
        {
            return true;
        }

        if (normal.Y <= 0f)
        {
            return false;
        }

        Vector3 outward = point - CapsuleCentre;
        outward.Y = 0f;
        float length = outward.Length();
        if (length < 1e-4f)
        {
            return false;
        }

        // The ray starts 2 cm beyond the contact and 5 cm above it and runs 10 cm down, so it
        // finds a ledge top up to 5 cm below the contact point.
        Vector3 origin = point + outward / length * 0.02f + new Vector3(0f, 0.05f, 0f);
        return world.RayCast(origin, -Vector3.UnitY, 0.1f, world.Layers.MaskFor(Layer), out RayHit hit, false, Body) &&
               hit.Normal.Y >= cosSlopeLimit - 1e-4f;
    }

    private void Record(ColliderProxy other, Vector3 point, Vector3 normal, Vector3 direction, float length,
        Pass pass, bool walkable)
    {
        // Contacts made while lifting enter hits but set no flags.
        if (pass != Pass.Lift)
        {
            if (walkable && pass != Pass.Up)
            {
                LastResult |= MoveResult.Below;
            }
            else if (normal.Y < -0.1f)
            {
                LastResult |= MoveResult.Above;
            }
            else
            {
                LastResult |= MoveResult.Sides;
            }
        }

        // A collider keeps the details of its first contact in this Move; the flags above are set
        // first, so a later contact with it still counts there.
        for (int i = 0; i < hits.Count; i++)
        {
            if (ReferenceEquals(hits[i].Collider, other))
            {
                return;
            }
        }

        hits.Add(new MoverHit(other, point, normal, direction, length));
    }
}
