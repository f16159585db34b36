using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Menu;

/// <summary>
/// The 3D stage behind the menu's screens: an evening sky over a little park (<see cref="MenuBackdrop"/>), a turntable with the
/// character's place on it, and the camera, set so the character stands right of the screen's
/// centre, clear of the character shop's left panel.
/// </summary>
internal static class MenuStage
{
    /// <summary>The turntable's starting turn: the character faces the camera.</summary>
    public const float FacingCamera = 180f;

    public static readonly Color Sky = Color.FromBytes(92, 116, 206);

    private static readonly Vector3 CameraPosition = new(-1.05f, 1.55f, -6.2f);
    private static readonly Vector3 CameraTarget = new(-1.05f, 1.05f, 0f);

    /// <summary>Builds the stage; returns the turntable and the place on it where the character stands.</summary>
    public static (Transform Turntable, Transform CharacterPlace) Build()
    {
        var settings = Runtime.Current.RenderSettings;
        settings.SkyColor = Sky;
        settings.SunDirection = new Vector3(0.35f, -1f, 0.55f);
        settings.Fog = true;
        settings.FogColor = settings.Sky.Horizon;
        settings.FogStartDistance = 25f;
        settings.FogEndDistance = 110f;

        MenuBackdrop.Build();
        Solid("Turntable", Mesh.Cylinder, new Vector3(0f, -0.2f, 0f), new Vector3(2.6f, 0.2f, 2.6f), Color.FromBytes(255, 196, 40));
        Solid("Turntable Rim", Mesh.Cylinder, new Vector3(0f, -0.26f, 0f), new Vector3(2.9f, 0.12f, 2.9f), Color.FromBytes(214, 150, 20));

        var stand = new GameObject("Stand");
        stand.Transform.Position = Vector3.Zero;
        stand.Transform.LocalRotation = Euler.ToQuaternion(0f, FacingCamera, 0f);
        var place = new GameObject("Character Place");
        place.Transform.SetParent(stand.Transform, worldPositionStays: false);

        var camera = new GameObject("Menu Camera").AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.Transform.Position = CameraPosition;
        camera.Transform.LookAt(CameraTarget);
        camera.ClearColor = settings.SkyColor;
        return (stand.Transform, place.Transform);
    }

    private static GameObject Solid(string name, Mesh mesh, Vector3 position, Vector3 scale, Color color)
    {
        var solid = new GameObject(name);
        solid.Transform.Position = position;
        solid.Transform.LocalScale = scale;
        solid.AddComponent<MeshFilter>().Mesh = mesh;
        solid.AddComponent<MeshRenderer>().SharedMaterial = new Material(color, name);
        return solid;
    }
}
