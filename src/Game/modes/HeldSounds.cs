using Engine.Audio;
using Engine.Core;

namespace Game.Modes;

/// <summary>
/// The sound effects a paused game holds: every effects source sounding in the loaded scenes (and
/// among the objects kept through scene changes) is paused where it is, loops included, and
/// exactly those play on when the pause ends. Music plays on under the pause.
/// </summary>
internal sealed class HeldSounds
{
    private readonly List<AudioSource> held = new();
    private readonly List<AudioSource> found = new();
    private readonly List<GameObject> roots = new();
    private readonly List<AudioClip> sounding = new();

    public void Hold()
    {
        for (var i = 0; i < SceneManager.SceneCount; i++)
        {
            HoldIn(SceneManager.GetSceneAt(i));
        }

        HoldIn(SceneManager.PersistentScene);
    }

    public void Release()
    {
        for (var i = 0; i < held.Count; i++)
        {
            if (!EngineObject.IsMissing(held[i]))
            {
                held[i].UnPause();
            }
        }

        held.Clear();
    }

    private void HoldIn(Scene scene)
    {
        scene.GetRootGameObjects(roots);
        for (var r = 0; r < roots.Count; r++)
        {
            roots[r].GetComponentsInChildren(found);
            for (var i = 0; i < found.Count; i++)
            {
                var source = found[i];
                if (source.Group != AudioGroup.Effects || source.IsPaused || !source.IsActiveAndEnabled)
                {
                    continue;
                }

                source.GetPlayingClips(sounding);
                if (sounding.Count > 0)
                {
                    source.Pause();
                    held.Add(source);
                }
            }
        }
    }
}
