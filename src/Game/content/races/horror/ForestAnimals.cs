/*
 * Builds forest animals from simple shapes and makes them ready to be spooked. Place sets an
 * anchor at the animal's foot, picks a builder by kind, then adds the behaviour and its sound
 * helper and returns the animal for the caller to trigger. The builders share Quadruped for legs,
 * body, head and eyes, and add what tells the kinds apart. Their measurements start from the
 * ground between the feet, with +Z as the front. The materials belong to this instance and are
 * shared by all the animals it places.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Modes.Horror;
using Game.UI;

namespace Game.Content.Races.Horror;

/// <summary>The animals of the night forest: deer, hares, foxes and boars made of a few blocks, each a <see cref="ForestAnimal"/> with its <see cref="SoundHelper"/>.</summary>
internal sealed class ForestAnimals(Transform root)
{
    private static readonly Color Eye = Color.FromBytes(250, 240, 190);

    private readonly Material deer = new(Color.FromBytes(150, 100, 64), "Deer");
    private readonly Material antler = new(Color.FromBytes(226, 210, 176), "Antler");
    private readonly Material hare = new(Color.FromBytes(168, 160, 150), "Hare");
    private readonly Material fox = new(Color.FromBytes(214, 104, 40), "Fox");
    /// <summary>
    /// Used for the hare's tail and the fox's muzzle.
    /// </summary>
    private readonly Material belly = new(Color.FromBytes(236, 230, 220), "Pale fur");
    private readonly Material boar = new(Color.FromBytes(70, 56, 48), "Boar");
    private readonly Material tusk = new(Color.FromBytes(240, 236, 220), "Tusk");
    /// <summary>
    /// Glowing has to be static, because a field initialiser cannot call an instance method.
    /// </summary>
    private readonly Material eye = Glowing(Eye);

    /// <summary>How many kinds of animal there are; <see cref="Place"/> takes one by its number.</summary>
    public const int Kinds = 4;

    /// <summary>An animal of kind <paramref name="kind"/> standing at <paramref name="foot"/>, fleeing along <paramref name="fleeDirection"/> when spooked.</summary>
    public ForestAnimal Place(int kind, Vector3 foot, Vector3 fleeDirection)
    {
        var body = ContentBlocks.Anchor(Name(kind), root, foot);
        // The remainder lets callers count upwards past the last kind: 5 gives a hare again. A
        // negative remainder falls to the boar, here and in Name alike. A new kind needs a case in
        // both switches and a higher Kinds.
        switch (kind % Kinds)
        {
            case 0:
                Deer(body.Transform);
                break;
            case 1:
                Hare(body.Transform);
                break;
            case 2:
                Fox(body.Transform);
                break;
            default:
                Boar(body.Transform);
                break;
        }

        var animal = body.AddComponent<ForestAnimal>();
        animal.soundHelper = body.AddComponent<SoundHelper>();
        // Flattened first, so the animal flees level and the direction has length one. The given
        // direction needs some X or Z: a zero or purely vertical one would normalise to NaN.
        animal.fleeDirection = Vector3.Normalize(fleeDirection with { Y = 0f });
        return animal;
    }

    private static string Name(int kind) => (kind % Kinds) switch
    {
        0 => "Deer",
        1 => "Hare",
        2 => "Fox",
        _ => "Boar",
    };

    private static Material Glowing(Color color)
    {
        var material = new Material(color, "Animal eyes");
        // Unlit, so the eyes keep their full colour in the dark forest instead of dimming with the
        // scene's light.
        material.EnableKeyword(Material.UnlitKeyword);
        return material;
    }

    private static void Part(Transform body, Mesh mesh, Vector3 centre, Vector3 size, Material material) =>
        ContentBlocks.Shape("Part", body, mesh, centre, size, material);

    /// <summary>Four legs under a body, a head at its front (+Z) with two eyes.</summary>
    private void Quadruped(Transform body, Vector3 bodySize, float legHeight, Vector3 head, float headSize, Material fur)
    {
        // Raised by the leg height plus half its own, so the body's underside rests on the legs:
        // the deer's runs from 0.8 to 1.35.
        Part(body, Mesh.Cube, new Vector3(0f, legHeight + (bodySize.Y / 2f), 0f), bodySize, fur);
        // Stepping by two visits just -1 and 1, the left and right sides; the inner loop does the
        // same for back and front.
        for (var x = -1; x <= 1; x += 2)
        {
            for (var z = -1; z <= 1; z += 2)
            {
                Part(body, Mesh.Cube, new Vector3(x * bodySize.X * 0.32f, legHeight / 2f, z * bodySize.Z * 0.36f), new Vector3(0.14f, legHeight, 0.14f), fur);
            }
        }

        Part(body, Mesh.Cube, head, new Vector3(headSize * 0.8f, headSize, headSize), fur);
        for (var x = -1; x <= 1; x += 2)
        {
            // Half the head's depth forward is its front face, so each eye is sunk halfway into
            // it.
            Part(body, Mesh.Sphere, head + new Vector3(x * headSize * 0.28f, headSize * 0.15f, headSize * 0.5f), new Vector3(0.09f), eye);
        }
    }

    private void Deer(Transform body)
    {
        var head = new Vector3(0f, 1.75f, 0.75f);
        Quadruped(body, new Vector3(0.5f, 0.55f, 1.2f), 0.8f, head, 0.36f, deer);
        // The neck spans heights 1.15 to 1.75, overlapping both the body's top at 1.35 and the
        // head's underside at 1.57. Moving the head means moving this too.
        Part(body, Mesh.Cube, new Vector3(0f, 1.45f, 0.55f), new Vector3(0.2f, 0.6f, 0.22f), deer);
        for (var x = -1; x <= 1; x += 2)
        {
            Part(body, Mesh.Cube, head + new Vector3(x * 0.14f, 0.38f, -0.05f), new Vector3(0.05f, 0.45f, 0.05f), antler);
            // A crossbar running outward from the upright: it starts 0.12 from the middle, inside
            // the upright at 0.14, and ends at 0.4.
            Part(body, Mesh.Cube, head + new Vector3(x * 0.26f, 0.55f, -0.05f), new Vector3(0.28f, 0.05f, 0.05f), antler);
        }
    }

    private void Hare(Transform body)
    {
        var head = new Vector3(0f, 0.58f, 0.3f);
        Quadruped(body, new Vector3(0.34f, 0.34f, 0.55f), 0.18f, head, 0.26f, hare);
        for (var x = -1; x <= 1; x += 2)
        {
            // The ears start 0.11 above the head's centre, just inside its top at 0.13, so they
            // look attached.
            Part(body, Mesh.Cube, head + new Vector3(x * 0.07f, 0.3f, -0.04f), new Vector3(0.06f, 0.38f, 0.1f), hare);
        }

        Part(body, Mesh.Sphere, new Vector3(0f, 0.42f, -0.3f), new Vector3(0.14f), belly);
    }

    private void Fox(Transform body)
    {
        var head = new Vector3(0f, 0.62f, 0.5f);
        Quadruped(body, new Vector3(0.3f, 0.3f, 0.75f), 0.3f, head, 0.28f, fox);
        // Reaches 0.29 ahead of the head's centre, so 0.15 of the muzzle stands out from the face.
        Part(body, Mesh.Cube, head + new Vector3(0f, -0.06f, 0.2f), new Vector3(0.14f, 0.12f, 0.18f), belly);
        for (var x = -1; x <= 1; x += 2)
        {
            Part(body, Mesh.Cube, head + new Vector3(x * 0.09f, 0.2f, -0.02f), new Vector3(0.08f, 0.14f, 0.05f), fox);
        }

        Part(body, Mesh.Capsule, new Vector3(0f, 0.48f, -0.6f), new Vector3(0.18f, 0.5f, 0.18f), fox);
    }

    private void Boar(Transform body)
    {
        // The head sits at the body's own height and starts at 0.41, behind the body's front at
        // 0.5, so the boar needs no neck.
        var head = new Vector3(0f, 0.62f, 0.62f);
        Quadruped(body, new Vector3(0.6f, 0.55f, 1f), 0.32f, head, 0.42f, boar);
        for (var x = -1; x <= 1; x += 2)
        {
            // The tusks stand just in front of the face and hang 0.03 below the head, which keeps
            // them visible from the front and the side.
            Part(body, Mesh.Cube, head + new Vector3(x * 0.14f, -0.16f, 0.24f), new Vector3(0.05f, 0.16f, 0.05f), tusk);
        }
    }
}
