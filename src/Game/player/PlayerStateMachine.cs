using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Storage;
using EventBusSystem;
using Game.Modes;
using Game.UI;

namespace Game.Player;

/// <summary>
/// The player character: its states, its input and its sensors, on the body object next to the
/// rigid body and the capsule. Each physics step the pending state (if any) becomes current,
/// the current state moves the body, then the ground sweep runs; its events ask for the next
/// state. Jump pads launch the character through <see cref="BatootJump"/>, hazards end it
/// through <see cref="OnDeath"/>.
/// </summary>
public sealed class PlayerStateMachine : StateMachine<PlayerState>, IPlayerStateHandler
{
    private const string Death1 = "Death1";
    private const string Death2 = "Death2";
    private const float LandingFallbackDelay = 1f;
    private const float SlopeFixDelay = 2f;
    private const float SlopeFixMaxAngle = 20f;
    private const float RunEffectSpeed = 5f;
    private const float Death1LieDownDelay = 2f;
    private const float Death2LieDownDelay = 1.4f;

    private readonly Action setSlopeFixDelay;
    private readonly Action isNeedToFindGround;
    private bool isSlopeFixEnabled;
    private float timeStamp;
    private bool isJumped;
    private float isJumpedTimestamp;
    private bool isStarted;
    private PlayerFX? fx;

    /// <summary>Where the character model is created; the body itself when not set.</summary>
    public Transform? skinsRoot;

    public PlayerStateMachine()
    {
        setSlopeFixDelay = SetSlopeFixDelay;
        isNeedToFindGround = IsNeedToFindGround;
    }

    /// <summary>The view the joystick steers by; without one, the main camera, and without that the world's axes.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The joystick and buttons; set before the machine starts, which starts them.</summary>
    public InputPlayer Input { get; set; } = null!;

    public PlayerConfig Config { get; private set; } = null!;

    /// <summary>The animation controller of the current character model; none until a model is shown.</summary>
    public Animator? Animator { get; set; }

    public Rigidbody Rigidbody { get; private set; } = null!;

    public CapsuleCollider Collider { get; private set; } = null!;

    public SurfaceTracker SurfaceTracker { get; private set; } = null!;

    // Made with the machine rather than at start: a ladder may report before the first physics step.
    public LadderInteractionsHandler LadderInteractionsHandler { get; } = new();

    /// <summary>The character model shown now, an instance of one of the config's skin templates.</summary>
    public GameObject? CurrentSkin { get; private set; }

    /// <summary>The horizontal speed the states move with; the states set it.</summary>
    public float CurrentSpeed { get; set; }

    /// <summary>The ground sweep's verdict as of this frame.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The multiplier of the jump height: 1, or a jump pad's power while it launches the character.</summary>
    public float JumpFactor { get; private set; } = 1f;

    /// <summary>
    /// A jump pad's launch: walking is asked for at once, and once the next physics step has
    /// made it current, a jump press follows with the jump height multiplied by
    /// <paramref name="power"/>, reaching whichever state is current then.
    /// </summary>
    public void BatootJump(float power) => StartCoroutine(LaunchFromPad(power));

    /// <summary>True once <see cref="OnDeath"/> has run.</summary>
    public bool IsDead { get; private set; }

    /// <summary>Seconds the lose flow waits after a death, so the fall can be seen.</summary>
    public const float LoseDelay = 3f;

    /// <summary>Shows or hides the jump and crouch buttons as the race's settings ask.</summary>
    public void OnUpdateInputs()
    {
        if (!IsMissing(RacePrefsSet.instance) && RacePrefsSet.instance!.CurrentLevel is { } level)
        {
            Input?.SetHandling(level.EnableJump, level.EnableCrouch);
        }
    }

    /// <summary>
    /// The character dies: the body stops and falls (its standing freeze lifted), the death
    /// sound and one of the two death animations play, and the machine stops running states.
    /// The state that was current keeps its subscriptions.
    /// </summary>
    public void OnDeath()
    {
        // Several hazards can touch the body in one step; the character dies once.
        if (IsDead)
        {
            return;
        }

        IsDead = true;
        GameCanvas.instance?.OnLose(LoseDelay);
        Rigidbody.Velocity = Vector3.Zero;
        Rigidbody.UseGravity = true;
        FreezeRotationOnly();
        AudioController.instance?.OnDeath();
        CameraTouches.HazardKill();
        var variant = GameRandom.Range(1, 3);
        Animator?.Play(variant == 1 ? Death1 : Death2);
        fx?.OnDeath(Collider, variant == 1 ? Death1LieDownDelay : Death2LieDownDelay);
        Enabled = false;
    }

    /// <summary>
    /// Shows the skin called <paramref name="certainName"/>, or else the one stored in the
    /// "CurrentPlayer" preference, or else the config's first; dresses it in the saved outfit and
    /// makes its mount points the player's, wearing the equipped extra items.
    /// </summary>
    public void SetCurrentPlayer(string? certainName)
    {
        Log.Info("[Skin] Searching for " + certainName);
        var name = string.IsNullOrEmpty(certainName) ? Preferences.GetString(SkinPreferences.CurrentPlayer) : certainName;
        name = name.Replace(Template.CloneSuffix, string.Empty, StringComparison.Ordinal);
        var skins = Config.SkinPrefabs;
        if (name.Length == 0 && skins.Count > 0)
        {
            name = skins[0].Name;
        }

        Log.Info(string.Format(null, "[Skin] {0} {1}", skins.Count, name));
        var template = SkinNamed(skins, name);
        if (template is null)
        {
            return;
        }

        EnableSkin(template);
        var model = CurrentSkin!;
        model.GetComponent<PlayerObj>()?.LoadSavedCloth();
        Log.Info("[Skin] Found " + certainName);
        // Hidden ones too: in first person the model waits inactive until the view goes back.
        var mounts = new List<PlayerExtraClothes>();
        model.GetComponentsInChildren(mounts, includeInactive: true);
        for (var i = 0; i < mounts.Count; i++)
        {
            Log.Info("[Item] Found: " + mounts[i].Name);
            mounts[i].SetIsPlayer();
        }
    }

    /// <summary>Replaces the character model with a new instance of <paramref name="newSkin"/> and animates through its controller.</summary>
    public void EnableSkin(Template newSkin)
    {
        if (!EngineObject.IsMissing(CurrentSkin))
        {
            CurrentSkin!.SetActive(false);
            Destroy(CurrentSkin);
        }

        CurrentSkin = newSkin.Instantiate(skinsRoot ?? Transform);
        CurrentSkin.Transform.LocalPosition = Vector3.Zero;
        var model = CurrentSkin.GetComponent<PlayerObj>();
        if (model is null)
        {
            Log.Error("The skin \"" + newSkin.Name + "\" has no PlayerObj; the character cannot be animated.");
        }

        Animator = model?.Anim;
    }

    public void EnableSkin(int index) => EnableSkin(Config.SkinPrefabs[index]);

    /// <summary>The camera's right and forward, flat on the ground and of unit length (zero when the camera looks straight down them).</summary>
    internal (Vector3 Right, Vector3 Forward) GroundAxes()
    {
        var view = (Camera ?? Camera.Main)?.Transform;
        return view is null ? (Vector3.UnitX, Vector3.UnitZ) : (Flat(view.Right), Flat(view.Forward));
    }

    protected override void Start()
    {
        Rigidbody = GetComponent<Rigidbody>() ?? throw new InvalidOperationException("The player \"" + Name + "\" has no rigid body.");
        Collider = GetComponent<CapsuleCollider>() ?? throw new InvalidOperationException("The player \"" + Name + "\" has no capsule.");
        Config = Resources.Load<PlayerConfig>(PlayerConfig.ResourcePath)
            ?? throw new InvalidOperationException("No player config at \"" + PlayerConfig.ResourcePath + "\".");
        if (Input is null)
        {
            throw new InvalidOperationException("The player \"" + Name + "\" has no controls.");
        }

        SurfaceTracker = new SurfaceTracker(this);

        // The type search of SetState<T> follows this order.
        AddState(new WalkState(this));
        AddState(new FallState(this));
        AddState(new JumpState(this));
        AddState(new CoyoteState(this));
        AddState(new CrouchState(this));
        AddState(new LadderState(this));
        AddState(new FallWithoutJumpState(this));
        SetState<WalkState>();

        Input.Start();

        // The race settings announce themselves before the race places its player: take them now.
        OnUpdateInputs();

        // Subscribed before any state can subscribe, so these run first on every jump press.
        Input.JumpPerformed += setSlopeFixDelay;
        Input.JumpPerformed += isNeedToFindGround;
        isStarted = true;
        fx = GetComponent<PlayerFX>();
        if (Config.SkinPrefabs.Count > 0)
        {
            SetCurrentPlayer(null);
        }
    }

    protected override void Update()
    {
        IsGrounded = SurfaceTracker.IsGrounded;
        if (isJumped && IsGrounded && Time.CurrentTime > isJumpedTimestamp + LandingFallbackDelay)
        {
            isJumped = false;
            SetState<WalkState>();
        }

        // The states switch gravity off at their own moments; every frame switches it back on.
        Rigidbody.UseGravity = true;

        if (fx is not null)
        {
            if (IsGrounded && Rigidbody.Velocity.LengthSquared() > RunEffectSpeed * RunEffectSpeed)
            {
                fx.RunStart();
            }
            else
            {
                fx.RunEnd();
            }
        }
    }

    /// <summary>
    /// Keeps a character standing still on gentle ground from sliding: with the joystick idle
    /// there the body is frozen in place. Runs after all other per-frame work.
    /// </summary>
    protected override void LateUpdate()
    {
        if (!isSlopeFixEnabled)
        {
            if (Time.CurrentTime < timeStamp)
            {
                FreezeRotationOnly();
                return;
            }

            isSlopeFixEnabled = true;
        }

        var standsStill = SurfaceTracker.IsGrounded
            && SurfaceTracker.Angle < SlopeFixMaxAngle
            && Input.Joystick.Direction.LengthSquared() == 0f;
        SetConstraints(standsStill ? RigidbodyConstraints.FreezeAll : RigidbodyConstraints.FreezeRotation);
    }

    protected override void OnFixedUpdate() => SurfaceTracker.GroundCast();

    protected override void Awake() => EventBus.Subscribe(this);

    protected override void OnDestroy()
    {
        EventBus.Unsubscribe(this);
        if (!isStarted)
        {
            return;
        }

        Input.JumpPerformed -= setSlopeFixDelay;
        Input.JumpPerformed -= isNeedToFindGround;
        Input.Dispose();
    }

    /// <summary>The skin called <paramref name="name"/>; a name no template has falls back to the first, which the content must fix.</summary>
    private static Template? SkinNamed(IReadOnlyList<Template> skins, string name)
    {
        for (var i = 0; i < skins.Count; i++)
        {
            if (skins[i].Name == name)
            {
                return skins[i];
            }
        }

        if (skins.Count == 0)
        {
            Log.Warning("[Skin] There are no skins to show.");
            return null;
        }

        Log.Warning("[Skin] No skin is called \"" + name + "\"; showing \"" + skins[0].Name + "\".");
        return skins[0];
    }

    private static Vector3 Flat(Vector3 axis)
    {
        var flat = axis with { Y = 0f };
        var length = flat.Length();
        return length < 0.00001f ? Vector3.Zero : flat / length;
    }

    /// <summary>A jump press lifts the standing freeze at once and keeps it off for 2 s.</summary>
    private void SetSlopeFixDelay()
    {
        FreezeRotationOnly();
        isSlopeFixEnabled = false;
        timeStamp = Time.CurrentTime + SlopeFixDelay;
    }

    /// <summary>A jump press arms the landing fallback.</summary>
    private void IsNeedToFindGround()
    {
        isJumped = true;
        isJumpedTimestamp = Time.CurrentTime;
    }

    private void FreezeRotationOnly() => SetConstraints(RigidbodyConstraints.FreezeRotation);

    private void SetConstraints(RigidbodyConstraints constraints)
    {
        if (Rigidbody.Constraints != constraints)
        {
            Rigidbody.Constraints = constraints;
        }
    }

    private IEnumerator LaunchFromPad(float power)
    {
        SetState<WalkState>();

        // Not just the next frame: a frame may pass without a physics step, and then the press
        // would reach the state the character flew onto the pad in, which may not jump.
        yield return WaitForFixedUpdate.Instance;
        JumpFactor = power;
        try
        {
            Input.RaiseJumpPerformed();
        }
        finally
        {
            JumpFactor = 1f;
        }
    }
}
