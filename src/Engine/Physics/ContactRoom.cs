using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace HungryFrost.Engine;

/// <summary>
/// Room in every library body's set of contacts, made after a load: the library makes a body's set
/// at its first contact and grows it at its fourth, so a stone meeting a wall or a roof for the first
/// time in play would. Only room is made, never a contact; a set's order does not depend on its room.
/// </summary>
internal static class ContactRoom
{
    /// <summary>Contacts a body has room for: a patch of ground with a few things lying on it.</summary>
    public const int PerBody = 7;

    /// <summary>Makes the room; false when this version of the library keeps its contacts elsewhere (then nothing is done).</summary>
    public static bool Make(World world)
    {
        try
        {
            foreach (var body in world.RigidBodies) ContactsOf(body)?.EnsureCapacity(PerBody);
            return true;
        }
        catch (MissingFieldException)
        {
            return false;
        }
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter>? ContactsOf(JBody body);
}
