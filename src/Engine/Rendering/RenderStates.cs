namespace Engine.Rendering;

/// <summary>Numbers every distinct <see cref="RenderState"/> one engine has drawn with, so draws sort and group by a small key.</summary>
internal sealed class RenderStates
{
    private readonly Dictionary<RenderState, int> ids = new();
    private readonly List<RenderState> states = new();

    public RenderState this[int id] => states[id];

    public int IdOf(Material material)
    {
        var state = RenderState.Of(material);
        if (!ids.TryGetValue(state, out var id))
        {
            id = states.Count;
            states.Add(state);
            ids.Add(state, id);
        }

        return id;
    }
}
