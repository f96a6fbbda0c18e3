using System.Runtime.InteropServices;
using Raylib_cs;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// raylib's 2D batch with several vertex buffers in turn. With the single default buffer every flush
/// rewrites a buffer the software rasteriser may still be reading, which makes it finish all pending
/// work first; rotating buffers keeps the sky, the interface and the 3D view flowing in one frame.
/// </summary>
public sealed unsafe class ShapeBatch : IDisposable
{
    private readonly RenderBatch* batch;

    public ShapeBatch(int buffers = 8, int quadsPerBuffer = 8192)
    {
        batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *batch = Rlgl.LoadRenderBatch(buffers, quadsPerBuffer);
        Rlgl.SetRenderBatchActive(batch);
    }

    public void Dispose()
    {
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*batch);
        NativeMemory.Free(batch);
    }
}
