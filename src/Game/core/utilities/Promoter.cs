using Engine.Core;

namespace Game.Core;

/// <summary>A button that opens a web page in the system's browser.</summary>
public sealed class Promoter : Behaviour
{
    public void OpenURL(string url) => Application.OpenUrl(url);
}
