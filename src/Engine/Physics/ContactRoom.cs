using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace HungryFrost.Engine;

/// <summary>
/// Room in every library body's set of contacts, made after a load: the library makes a body's set at
/// its first contact and grows it as contacts come, so a stone meeting a wall or a roof for the first
/// time in play, or the tenth stone lying on a stretch of ground, would allocate. Only room is made,
/// never a contact; the order of a set does not depend on its room.
/// </summary>
internal static class ContactRoom
{
    /// <summary>Contacts a small body has room for: a wall, a fence, a crate with a few things against it.</summary>
    public const int Small = 7;
    /// <summary>Contacts a wide body has room for: ground or a floor with the stones of a while lying on it.</summary>
    public const int Wide = 31;
    /// <summary>Bodies an island of touching moving bodies has room for: a heap of stones, a ride with its riders.</summary>
    public const int IslandBodies = 17;
    /// <summary>Footprint from which a body counts as wide, square metres.</summary>
    private const float WideFootprint = 16f;

    /// <summary>Makes the room; false when this version of the library keeps its contacts elsewhere (then nothing is done).</summary>
    public static bool Make(World world)
    {
        try
        {
            foreach (var body in world.RigidBodies) ContactsOf(body)?.EnsureCapacity(Footprint(body) > WideFootprint ? Wide : Small);
            foreach (var island in world.Islands) BodiesOf(island)?.EnsureCapacity(IslandBodies);
            return true;
        }
        catch (MissingFieldException)
        {
            return false;
        }
    }

    private static float Footprint(JBody body)
    {
        float area = 0f;
        foreach (var shape in body.Shapes)
        {
            var box = shape.WorldBoundingBox;
            area += (box.Max.X - box.Min.X) * (box.Max.Z - box.Min.Z);
        }
        return area;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    private static extern ref HashSet<JBody>? BodiesOf(Island island);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    private static extern ref HashSet<Arbiter>? ContactsOf(JBody body);
}
