using System.Numerics;
using MissionShooter.Engine;

namespace MissionShooter.Packages.EnemyAI;

/// <summary>
/// Leads a squad: when any member (or the leader) sees the player, the others learn where and come.
/// The game may replace <see cref="Members"/> at creation.
/// </summary>
public sealed class SquadLeader : Behaviour
{
    private List<SoldierBrain> members = new(8);

    /// <summary>The soldiers who hear of each sighting.</summary>
    public List<SoldierBrain> Members => members;

    /// <summary>Replaces the member list (the game's squad set-up does this at creation).</summary>
    public void SetMembers(List<SoldierBrain> list)
    {
        members = list;
        Bind();
    }

    /// <summary>Makes itself the squad of each member.</summary>
    protected override void Start() => Bind();

    private void Bind()
    {
        var own = GetComponent<SoldierBrain>();
        if (own is not null) own.Squad = this;
        for (var i = 0; i < members.Count; i++)
            if (Exists(members[i])) members[i].Squad = this;
    }

    /// <summary>Tells the leader and every member except <paramref name="spotter"/> where the player was seen.</summary>
    public void ShareSighting(SoldierBrain spotter, Vector3 position)
    {
        var own = GetComponent<SoldierBrain>();
        if (own is not null && own != spotter && Exists(own)) own.AlertTo(position, true);
        for (var i = 0; i < members.Count; i++)
        {
            var m = members[i];
            if (m != spotter && Exists(m)) m.AlertTo(position, true);
        }
    }
}
