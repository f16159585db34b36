using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using EventBusSystem;
using Game.Bots;
using Game.Items;
using Game.Player;
using Game.Tests.Support;

namespace Game.Tests.Bots;

/// <summary>
/// A headless game with a floor whose top is at y = 0, the bots' looks registered (two per
/// body style) and every bot removal recorded. Bots come from the game's own template, with
/// their pauses cut to nothing unless a test asks for them.
/// </summary>
internal sealed class BotCourse : IDisposable, IAdvancedBotsHandler
{
    public static readonly string[] LookStates = ["Idle", "Jump", "Falling", "Climbing", "Death1", "Death2"];

    private readonly GameTestHost game = new();

    public BotCourse()
    {
        Engine.Core.Resources.Register(SkinsData.ResourcePath, Looks());
        var floor = new GameObject("Floor").AddComponent<BoxCollider>();
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Size = new Vector3(200f, 1f, 200f);
        EventBus.Subscribe(this);
    }

    public HeadlessHost Host => game.Host;

    public Template BotTemplate { get; } = Game.Bots.BotTemplate.Create();

    /// <summary>Every bot announced as leaving, in order.</summary>
    public List<GameObject> Removed { get; } = [];

    public void OnRemoveBot(GameObject bot) => Removed.Add(bot);

    /// <summary>The looks of one body style: two models, each with an animator of the states bots play.</summary>
    public static SkinsData Looks()
    {
        var looks = new SkinsData();
        foreach (var style in Enum.GetValues<SkinsData.Type>())
        {
            looks.skins.Add(new SkinsData.SkinGroup { type = style, list = [Look(style + " A"), Look(style + " B")] });
        }

        return looks;
    }

    public static BotsController.Point Point(
        string id,
        Vector3 position,
        BotsController.MovementType type = BotsController.MovementType.Run,
        float power = 1f,
        params string[] next)
    {
        var holder = new GameObject("Point " + id);
        holder.Transform.Position = position;
        return new BotsController.Point { id = id, transform = holder.Transform, movementType = type, power = power, nextPointIDs = [.. next] };
    }

    public static BotsController Graph(string name, params BotsController.Point[] points)
    {
        var graph = new GameObject(name).AddComponent<BotsController>();
        graph.points = [.. points];
        return graph;
    }

    /// <summary>A bot standing at <paramref name="feet"/> that has not been given a graph yet.</summary>
    public AdvancedBot Spawn(Vector3 feet, bool withPauses = false)
    {
        var bot = BotTemplate.Instantiate(feet, Quaternion.Identity).GetComponent<AdvancedBot>()!;
        if (!withPauses)
        {
            bot.waitBeforeWalkingAround = Vector2.Zero;
            bot.waitAfterAllMovements = Vector2.Zero;
        }

        return bot;
    }

    /// <summary>A bot at <paramref name="feet"/> walking <paramref name="graph"/>.</summary>
    public AdvancedBot Run(BotsController graph, Vector3 feet)
    {
        var bot = Spawn(feet);
        bot.Initialize(graph.GetProperPoints(), false);
        return bot;
    }

    public static BoxCollider Trigger(string name, Vector3 centre, Vector3 size)
    {
        var box = new GameObject(name).AddComponent<BoxCollider>();
        box.Transform.Position = centre;
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }

    /// <summary>Steps until <paramref name="condition"/> holds; fails the test after <paramref name="seconds"/>.</summary>
    public void StepUntil(Func<bool> condition, float seconds, string what) =>
        Assert.True(Host.StepUntil(condition, (int)MathF.Ceiling(seconds / Host.FrameDelta)), "never " + what);

    /// <summary>Steps <paramref name="seconds"/>, calling <paramref name="probe"/> after every frame.</summary>
    public void Watch(float seconds, Action probe)
    {
        for (var frames = (int)MathF.Ceiling(seconds / Host.FrameDelta); frames > 0; frames--)
        {
            Host.Step();
            probe();
        }
    }

    public void Dispose() => game.Dispose();

    private static Template Look(string name) => new(name, root =>
    {
        var builder = new AnimatorControllerBuilder(name)
            .AddFloat(AnimatorFields.Velocity)
            .AddBool(AnimatorFields.IsGrounded)
            .AddBool(AnimatorFields.IsClimbing);
        foreach (var state in LookStates)
        {
            builder.AddState(state, new ClipBuilder(state, 1f).Build());
        }

        root.AddComponent<Animator>().Controller = builder.Build();
    });
}
