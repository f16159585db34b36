namespace Engine.Hosting;

/// <summary>Draws one frame for a host; the loop calls it at the drawing step of the frame.</summary>
public interface IFrameDrawer
{
    void Draw();
}
