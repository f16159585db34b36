namespace Engine.Rendering;

/// <summary>A cell of the static grid for one render state, queue and layer: only renderers that agree on all of it merge.</summary>
internal readonly record struct StaticCellKey(int StateId, int Queue, int Layer, int X, int Y, int Z);
