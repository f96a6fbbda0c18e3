using System.Numerics;

namespace HungryFrost.Desktop.Rendering;

/// <summary>A see-through surface, drawn after the opaque ones from far to near.</summary>
public readonly record struct TransparentItem(GpuMesh Mesh, Engine.Material Material, Matrix4x4 GpuMatrix, float Distance);
