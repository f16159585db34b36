/*
 * Assembles a question button from primitive shapes under one holder object and hands back its
 * controller. Build makes the visible parts first, then adds the trigger, the controller and,
 * through Caption, the caption component to that same holder, and stores the references between
 * them in public fields. Nothing here plays a sound or reacts to a player; it only creates objects
 * and sets fields.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Modes.Quiz;
using Game.UI;

namespace Game.Content.Races.Quiz;

/// <summary>
/// The sound quiz's floor button: a round button in a dark ring, a loudspeaker on a post
/// beside it, a trigger the player steps into, and the caption that names what plays.
/// </summary>
internal static class QuizButtons
{
    /// <summary>
    /// Width of the cap; the ring around it shows (2.4 - 1.8) / 2 = 0.3 on each side.
    /// </summary>
    public const float Diameter = 1.8f;

    private const float ButtonHeight = 0.06f;

    /// <summary>The loudspeaker stands at the runway's edge, out of the camera's way.</summary>
    private const float SpeakerAside = 4.2f;
    private const float RingDiameter = 2.4f;
    private const float TriggerSize = 2f;
    private const float CaptionWidth = 440f;
    private const float CaptionHeight = 84f;

    private static readonly Color Ring = Color.FromBytes(36, 40, 60);
    private static readonly Color Speaker = Color.FromBytes(40, 44, 56);
    private static readonly Color Cone = Color.FromBytes(250, 220, 80);
    private static readonly Color CaptionBack = Color.FromBytes(14, 18, 44, 220);

    /// <summary>The button on the floor at <paramref name="ground"/>, in <paramref name="look"/>'s button colours.</summary>
    public static QuestionButtonController Build(Transform parent, Vector3 ground, QuizGateLook look)
    {
        var holder = ContentBlocks.Anchor("Sound button", parent, ground);
        TrackBlocks.Shape("Button ring", holder.Transform, Mesh.Cylinder, ground + new Vector3(0f, 0.02f, 0f), new Vector3(RingDiameter, 0.02f, RingDiameter), new Material(Ring, "Button ring"));
        // The cap's position is an offset from the holder, while the ring and loudspeaker add
        // ground to theirs. Button is nullable in the look, so a look that sets HasSoundButton has
        // to supply it too.
        var cap = ContentBlocks.Shape("Button", holder.Transform, Mesh.Cylinder, new Vector3(0f, ButtonHeight / 2f, 0f), new Vector3(Diameter, ButtonHeight / 2f, Diameter), look.Button!);
        var capCollider = ContentBlocks.SolidBox(cap.GameObject, new Vector3(0.7f, 2f, 0.7f));
        Loudspeaker(holder.Transform, ground + new Vector3(-SpeakerAside, 0f, 0f));

        // Centred at 0.75 and 1.5 tall, the trigger starts at the ground; being 2 wide, it reaches
        // 0.1 past the cap on each side.
        ContentBlocks.TriggerBox(holder, new Vector3(TriggerSize, 1.5f, TriggerSize), new Vector3(0f, 0.75f, 0f));
        var button = holder.AddComponent<QuestionButtonController>();
        button.button = cap.Transform;
        button.collider = capCollider;
        button.buttonRenderer = cap;
        button.materialDefault = look.Button;
        button.materialPressed = look.ButtonPressed;
        button.caption = Caption(holder);
        return button;
    }

    /// <summary>A loudspeaker on a post, turned to the runway's approach.</summary>
    private static void Loudspeaker(Transform parent, Vector3 foot)
    {
        var body = new Material(Speaker, "Loudspeaker");
        // The post ends at 1.6 and the box spans 1.5 to 2.3, so they overlap by 0.1 and leave no
        // gap.
        TrackBlocks.Shape("Speaker post", parent, Mesh.Cube, foot + new Vector3(0f, 0.8f, 0f), new Vector3(0.16f, 1.6f, 0.16f), body);
        TrackBlocks.Shape("Speaker box", parent, Mesh.Cube, foot + new Vector3(0f, 1.9f, 0f), new Vector3(0.8f, 0.8f, 0.5f), body);
        // The box's near face lies at -0.25, so -0.26 sets the cone just proud of it, towards the
        // approaching player.
        var cone = TrackBlocks.Shape("Speaker cone", parent, Mesh.Cylinder, foot + new Vector3(0f, 1.9f, -0.26f), new Vector3(0.6f, 0.02f, 0.6f), new Material(Cone, "Speaker cone"));
        // Tips the flat cylinder from lying level to standing upright, its round face along the
        // runway.
        cone.Transform.Rotation = Euler.ToQuaternion(90f, 0f, 0f);
    }

    /// <summary>
    /// SoundCaption goes on the holder rather than on the canvas, so hiding the canvas does not
    /// deactivate the component's own object.
    /// </summary>
    private static SoundCaption Caption(GameObject holder)
    {
        var canvas = UiFactory.Canvas("Sound caption", sortOrder: 1);
        // Switched off straight after creation, so the caption stays hidden until the canvas is
        // activated.
        canvas.GameObject.SetActive(false);
        canvas.Transform.SetParent(holder.Transform, worldPositionStays: false);
        var anchor = UiRect.Create("Anchor", canvas.Transform);
        anchor.SetAnchors(Vector2.Zero, Vector2.Zero);
        anchor.SizeDelta = new Vector2(CaptionWidth, CaptionHeight);
        var back = UiFactory.Panel("Caption back", anchor.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(CaptionWidth, CaptionHeight), CaptionBack, CaptionHeight / 2f);
        // Panel and label both opt out of raycasts, so the caption does not catch pointer input.
        back.RaycastTarget = false;
        back.OutlineColor = Cone;
        back.OutlineWidth = 3f;
        var label = UiFactory.Label("Caption", back.Transform, string.Empty, 46f, bold: true);
        label.Color = Cone;
        label.RaycastTarget = false;

        var caption = holder.AddComponent<SoundCaption>();
        caption.button = holder.Transform;
        caption.canvas = canvas;
        caption.screenAnchor = anchor;
        caption.label = label;
        return caption;
    }
}
