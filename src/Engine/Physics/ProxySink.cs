using Jitter2.Collision;
using Jitter2.DataStructures;

namespace MissionShooter.Engine.Physics;

/// <summary>Collects tree query candidates into a reused list without boxing.</summary>
internal struct ProxySink : ISink<IDynamicTreeProxy>
{
    private readonly List<IDynamicTreeProxy> target;

    public ProxySink(List<IDynamicTreeProxy> target)
    {
        this.target = target;
    }

    public void Add(in IDynamicTreeProxy item) => target.Add(item);
}
