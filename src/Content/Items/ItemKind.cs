using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content.Items;

/// <summary>
/// One kind of item the inventory counts: its index, the icon of its slot, how its model looks and the
/// tag its thrown copy carries (empty: a plain thrown object).
/// </summary>
internal sealed record ItemKind(int Index, string Name, string Icon, Rgba Color, PrimitiveKind Shape, Vector3 Size,
    string ThrownTag, float Mass);
