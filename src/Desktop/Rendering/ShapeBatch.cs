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

    public ShapeBatch(int buffers = 8, int quadsPerBuffer = 2048)
    {
        batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *batch = Rlgl.LoadRenderBatch(buffers, quadsPerBuffer);
        Rlgl.SetRenderBatchActive(batch);
    }

    /// <summary>Hands what is queued to the GPU; returns the number of draw calls that took.</summary>
    public int Flush()
    {
        int draws = 0;
        for (int i = 0; i < batch->DrawCounter; i++)
            if (batch->Draws[i].VertexCount > 0) draws++;
        Rlgl.DrawRenderBatchActive();
        return draws;
    }

    public void Dispose()
    {
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*batch);
        NativeMemory.Free(batch);
    }
}
