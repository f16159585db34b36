using System.Numerics;
using Engine.Core;
using Engine.Particles;

namespace Game.Effects;

/// <summary>
/// Plays one-off particle effects anywhere: one shared emitter per look in the active scene,
/// moved to each burst, so a burst costs no object and no allocation. The emitters go with
/// their scene and are made again in the next one on its first burst.
/// </summary>
public static class Bursts
{
    /// <summary>Sends out one burst of <paramref name="look"/> at <paramref name="position"/>.</summary>
    public static void Play(BurstLook look, Vector3 position) => Play(look, position, look.Count);

    public static void Play(BurstLook look, Vector3 position, int count)
    {
        var emitter = EmitterFor(look);
        emitter.Transform.Position = position;
        emitter.Emit(count);
    }

    /// <summary>How many particles of <paramref name="look"/> are alive in the active scene.</summary>
    public static int LiveCount(BurstLook look) =>
        Runtime.Current.Services.Get<SharedEmitters>().TryGet(look, out var emitter) ? emitter.LiveCount : 0;

    /// <summary>How many particles of <paramref name="look"/> the active scene has sent out so far.</summary>
    public static int EmittedCount(BurstLook look) =>
        Runtime.Current.Services.Get<SharedEmitters>().TryGet(look, out var emitter) ? emitter.EmittedCount : 0;

    /// <summary>A running emitter of <paramref name="look"/> under <paramref name="parent"/>, for effects that go on by themselves (embers).</summary>
    public static ParticleEmitter Emitter(BurstLook look, Transform? parent, Vector3 position)
    {
        var holder = new GameObject(look.Name);
        holder.Transform.SetParent(parent, false);
        holder.Transform.Position = position;
        var emitter = holder.AddComponent<ParticleEmitter>();
        look.Configure(emitter);
        return emitter;
    }

    private static ParticleEmitter EmitterFor(BurstLook look)
    {
        var shared = Runtime.Current.Services.Get<SharedEmitters>();
        if (shared.TryGet(look, out var emitter))
        {
            return emitter;
        }

        emitter = Emitter(look, shared.Root.Transform, Vector3.Zero);
        shared.Add(look, emitter);
        return emitter;
    }

    /// <summary>The emitters of the active scene's bursts, one per look.</summary>
    private sealed class SharedEmitters
    {
        private readonly Dictionary<BurstLook, ParticleEmitter> emitters = new(ReferenceEqualityComparer.Instance);
        private GameObject? root;

        public GameObject Root
        {
            get
            {
                if (EngineObject.IsMissing(root))
                {
                    root = new GameObject("Effects");
                    emitters.Clear();
                }

                return root!;
            }
        }

        public bool TryGet(BurstLook look, out ParticleEmitter emitter)
        {
            if (EngineObject.IsMissing(root))
            {
                emitters.Clear();
            }

            return emitters.TryGetValue(look, out emitter!) && !EngineObject.IsMissing(emitter);
        }

        public void Add(BurstLook look, ParticleEmitter emitter) => emitters[look] = emitter;
    }
}
