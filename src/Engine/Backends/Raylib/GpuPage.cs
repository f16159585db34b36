using Engine.Rendering;

namespace Engine.Backends.Raylib;

/// <summary>
/// A <see cref="GeometryPage"/> on the GPU. A page whose content changed is sent again before
/// it is drawn, into the next of a few buffer sets in turn: llvmpipe draws a frame while the
/// next one is being prepared, and writing into buffers a queued draw still reads would make
/// it wait for that draw. Buffers are remade only when the page outgrew them.
/// </summary>
internal sealed class GpuPage : IDisposable
{
    private const int BufferSets = 3;

    private readonly GpuBuffers?[] sets = new GpuBuffers?[BufferSets];
    private int current;
    private int sentVersion = -1;

    public void Sync(GeometryPage page, LitShader shader)
    {
        if (page.Version == sentVersion)
        {
            return;
        }

        current = (current + 1) % BufferSets;
        var set = sets[current] ??= new GpuBuffers();
        set.Send(page, shader);
        sentVersion = page.Version;
    }

    public void Draw(int firstIndex, int indexCount) => sets[current]!.Draw(firstIndex, indexCount);

    public void Dispose()
    {
        for (var i = 0; i < sets.Length; i++)
        {
            sets[i]?.Dispose();
            sets[i] = null;
        }
    }
}
