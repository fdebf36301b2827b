using System.Runtime.CompilerServices;
using Jitter2.Dynamics;

namespace MissionShooter.Engine.Physics;

/// <summary>
/// Room in a body's own set of touching contacts, made when the body is made. The simulation keeps that
/// set per body, starts it empty without storage and gives it storage at the body's first contact, so a
/// body pooled at load allocated at its first touch in play. Only the set's capacity changes: it holds no
/// contact, so the body's motion type, sleep and removal see exactly what they saw before, and the set
/// lists its contacts in the order they were added whatever its capacity.
/// </summary>
internal static class ContactRoom
{
    /// <summary>Contacts a new body has room for; the set rounds it up to its own size.</summary>
    public const int Reserved = 4;

    /// <summary>Gives <paramref name="body"/>'s contact set room for <see cref="Reserved"/> contacts.</summary>
    public static void Reserve(RigidBody body) => Contacts(body).EnsureCapacity(Reserved);

    /// <summary>Contacts <paramref name="body"/>'s set can hold before it grows.</summary>
    public static int Capacity(RigidBody body) => Contacts(body).EnsureCapacity(0);

    // The set has no public handle (Contacts is a read-only view without a capacity); this reads the
    // field the simulation itself uses. A library version without it fails here at the first body made,
    // never silently.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter> Contacts(RigidBody body);
}
