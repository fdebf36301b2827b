using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Game.Tests.objectives;

/// <summary>Moves its object to the next queued position at the start of each physics step, to place it between two steps of one frame.</summary>
internal sealed class StepShuttle : Behaviour
{
    public readonly Queue<Vector3> Positions = new();

    protected override void FixedUpdate()
    {
        if (Positions.Count > 0) Transform.Position = Positions.Dequeue();
    }
}
