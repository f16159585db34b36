using EventBusSystem;

namespace Game.Core;

/// <summary>Closing scenes: the top one, one by name, or allowing it at all.</summary>
public interface ISceneCloseHandler : IGlobalSubscriber
{
    void OnClose();

    void OnCloseWithName(string sceneNameToClose);

    void OnSetIsCanClose(bool isCanClose);
}
