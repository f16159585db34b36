namespace Engine.Rendering;

/// <summary>One draw call: a run of triangles of one page that share a render state and a queue.</summary>
internal readonly record struct GeometryBatch(GeometryPage Page, int FirstIndex, int IndexCount, int StateId, int Queue);
