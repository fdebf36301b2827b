using MissionShooter.Engine;

namespace MissionShooter.Game.Player.Effects;

/// <summary>A grenade lying in the level: the player walking in gains one; it expires after its lifetime.</summary>
public sealed class grenadepickup : Behaviour
{
    public weaponselector? inventory;
    public GameObject? player;
    public int destroyTime = 20;

    protected override void Start()
    {
        if (!Exists(player)) player = World.Find(throwgrenade.PlayerObjectName);
        if (Exists(player)) inventory = player.GetComponent<weaponselector>();
        World.Destroy(GameObject, destroyTime);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(explosionForce.PlayerTag)) return;
        if (inventory is not null) inventory.grenade += 1;
        World.Destroy(GameObject);
        Log.Info("Grenades Pickup");
    }
}
