/*
 * Turns the goals and facings chosen by the soldier's states into motion. GoTo stores a goal and
 * asks the director for a path; Move, run last in the brain's Update, picks a wanted horizontal
 * velocity, eases the current one toward it and drives the controller. The distance really covered
 * gives Speed, which TrackStuck reads to decide on a new path search. Turn comes last, since
 * without a set facing it follows the new velocity.
 */
using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

public sealed partial class SoldierBrain
{
    private const float ArriveDistance = 0.45f;
    private const float WaypointDistance = 0.35f;
    private const float StuckSpeed = 0.15f;
    private const float StuckTime = 1.2f;

    private Vector3 moveGoal;
    private bool hasMoveGoal;
    private bool pathPending;
    private bool pathFailed;
    private float desiredSpeed;
    private Vector3 velocity;
    /// <summary>
    /// Kept apart from velocity so the walking acceleration does not limit gravity.
    /// </summary>
    private float verticalSpeed;
    private bool faceSet;
    private Vector3 facePoint;
    private bool faceYawSet;
    private float faceYaw;
    private float stuckFor;

    /// <summary>Horizontal speed of the last move, m/s.</summary>
    public float Speed { get; private set; }

    /// <summary>True while the soldier has somewhere to walk to.</summary>
    public bool HasMoveGoal => hasMoveGoal;

    /// <summary>True once the soldier stands at its goal.</summary>
    public bool ReachedGoal => hasMoveGoal && !pathPending && HorizontalDistance(Transform.Position, moveGoal) <= ArriveDistance;

    private static float HorizontalDistance(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    private void GoTo(Vector3 goal, float speed)
    {
        moveGoal = goal;
        hasMoveGoal = true;
        desiredSpeed = speed;
        pathFailed = false;
        stuckFor = 0f;
        RequestPath();
    }

    private void RequestPath()
    {
        var result = director.FindPath(Transform.Position, moveGoal, path);
        // After a deferred search Move asks again next frame, and FollowPath is not used until an
        // answer comes.
        pathPending = result == NavResult.Deferred;
        pathFailed = result == NavResult.NotFound;
        if (pathFailed) path.Clear();
    }

    /// <summary>
    /// Leaves velocity alone; Move then brings it to zero at the acceleration limit.
    /// </summary>
    private void StopMoving()
    {
        hasMoveGoal = false;
        pathPending = false;
        path.Clear();
    }

    /// <summary>
    /// Replaces a fixed yaw: the two facing flags are never both set.
    /// </summary>
    private void FacePoint(Vector3 point)
    {
        faceSet = true;
        faceYawSet = false;
        facePoint = point;
    }

    private void FaceYaw(float yaw)
    {
        faceYawSet = true;
        faceSet = false;
        faceYaw = yaw;
    }

    private void ClearFacing()
    {
        faceSet = false;
        faceYawSet = false;
    }

    private void Move(float now, float dt)
    {
        // A zero dt must stop here because Speed is divided by it.
        if (controller is null || !controller.IsActiveAndEnabled || dt <= 0f) return;
        if (pathPending) RequestPath();
        var m = Tuning.Movement;
        var position = Transform.Position;
        var desired = Vector3.Zero;
        // Stagger outranks dodge and both outrank the path, so they push the soldier even when it
        // has no goal.
        if (now < staggerUntil)
        {
            var away = position - staggerFrom;
            away.Y = 0f;
            desired = MathUtil.NormalizeSafe(away) * m.WalkSpeed * 0.6f;
        }
        else if (now < dodgeUntil)
        {
            desired = dodgeDirection * m.DodgeSpeed;
        }
        else if (hasMoveGoal && !pathPending && !IsThrowing)
        {
            desired = FollowPath(position);
        }

        velocity = MathUtil.MoveTowards(velocity, desired, m.Acceleration * dt);
        // On the ground a falling speed is held at -1, so gravity does not build up while standing
        // but still presses the capsule down.
        if (controller.IsGrounded && verticalSpeed < 0f) verticalSpeed = -1f;
        else verticalSpeed -= m.Gravity * dt;
        var before = position;
        controller.Move((velocity + Vector3.UnitY * verticalSpeed) * dt);
        var moved = Transform.Position - before;
        Speed = MathF.Sqrt(moved.X * moved.X + moved.Z * moved.Z) / dt;
        TrackStuck(desired, dt);
        Turn(dt);
    }

    private Vector3 FollowPath(Vector3 position)
    {
        // Skips waypoints already within reach but stops at the last index, so the end point stays
        // the target.
        while (!path.IsDone && HorizontalDistance(position, path[path.Next]) <= WaypointDistance && path.Next < path.Count - 1)
            path.Next++;
        if (path.IsDone) return Vector3.Zero;
        var to = path[path.Next] - position;
        to.Y = 0f;
        var distance = to.Length();
        var last = path.Next == path.Count - 1;
        if (last && distance <= ArriveDistance * 0.5f) return Vector3.Zero;
        var speed = desiredSpeed;
        // Brakes on the last leg: 1 m out the cap is 2.5 m/s, while 0.2 m out it would be 0.5 and
        // the floor lifts it to 0.6.
        if (last) speed = MathF.Min(speed, MathF.Max(0.6f, distance * 2.5f));
        return distance > 1e-4f ? to / distance * speed : Vector3.Zero;
    }

    private void TrackStuck(Vector3 desired, float dt)
    {
        // Compares squares, so only a wanted speed above 0.5 m/s counts. A single frame at
        // StuckSpeed or faster restarts the count.
        if (desired.LengthSquared() > 0.25f && Speed < StuckSpeed) stuckFor += dt;
        else stuckFor = 0f;
        if (stuckFor < StuckTime || !hasMoveGoal) return;
        stuckFor = 0f;
        RequestPath();
    }

    private void Turn(float dt)
    {
        float yaw;
        if (faceSet)
        {
            var to = facePoint - Transform.Position;
            if (to.X * to.X + to.Z * to.Z < 1e-4f) return;
            yaw = MathF.Atan2(to.X, to.Z) * MathUtil.Rad2Deg;
        }
        else if (faceYawSet)
        {
            yaw = faceYaw;
        }
        else if (velocity.X * velocity.X + velocity.Z * velocity.Z > 0.05f)
        {
            yaw = MathF.Atan2(velocity.X, velocity.Z) * MathUtil.Rad2Deg;
        }
        else
        {
            return;
        }

        var forward = Transform.Forward;
        var current = MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg;
        // Takes the short way round: from 170 to -170 degrees the delta is 20, not -340.
        var delta = MathUtil.DeltaAngle(current, yaw);
        var step = Tuning.Movement.TurnRate * dt;
        var next = current + Math.Clamp(delta, -step, step);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, next * MathUtil.Deg2Rad);
    }
}
