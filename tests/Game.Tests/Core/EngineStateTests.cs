/*
 * Guards the separation between engines in two ways. Reflection over the game's assembly lists
 * static fields that can hold changing state, and a deliberately faulty sample class proves that
 * the search finds each kind. A third test changes state on one engine, disposes of it and checks
 * that a second engine starts from its defaults. The search goes by a field's declared type, so a
 * read-only field is reported only when that type is one of the listed collections.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Hosting;
using EventBusSystem;
using Game.Content;
using Game.Core;
using Game.Modes;
using Game.Persistence;
using VentraCore;

namespace Game.Tests.Core;

/// <summary>
/// The game keeps its state on the running engine, so every engine starts a game of its own and
/// game tests run side by side. A static field would share state between engines again.
/// </summary>
public sealed class EngineStateTests
{
    /// <summary>
    /// DeclaredOnly keeps an inherited field from being reported again under each derived type.
    /// </summary>
    private const BindingFlags StaticFields = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Collections whose contents can change: a readonly field of one still holds shared state.
    private static readonly HashSet<Type> MutableCollections =
    [
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>),
        typeof(SortedDictionary<,>), typeof(SortedList<,>), typeof(SortedSet<>), typeof(LinkedList<>),
    ];

    [Fact]
    public void No_game_type_keeps_state_in_a_static_field()
    {
        var offenders = MutableStaticFields(typeof(GameStartup).Assembly.GetTypes());

        Assert.True(offenders.Count == 0,
            "Keep game state on the running engine (Runtime.Current.Services; a scene component's slot through SceneInstance<T>), "
            + "not in these static fields: " + string.Join(", ", offenders));
    }

    [Fact]
    public void The_check_names_each_kind_of_static_state()
    {
        // Limit, Table and SharedCache are absent because they are a constant, a read-only
        // interface and a collection type outside the set. The order is ordinal: "Co", "Cu", then
        // "S".
        Assert.Equal(
            ["StaticStateSample.Counter", "StaticStateSample.Current (auto-property)", "StaticStateSample.Seen"],
            MutableStaticFields([typeof(StaticStateSample)]));
    }

    [Fact]
    public void Each_engine_starts_its_game_with_nothing_of_another_engines()
    {
        // Each value set in this block differs from the one asserted below, so anything carried
        // over to the second engine would show.
        using (new HeadlessHost())
        {
            GameSettings.Current = new GameSettings { adPolicyHost = "http://10.0.0.1:1" };
            BuildInfo.Configure(BuildInfo.DeviceType.PC);
            VentraCore.Module.commonInitTime = 3;
            HelperUtility.OnSequenceRunningSucceeded = static () => { };
            EventBus.Subscribe(new HudListener());
        }

        using var fresh = new HeadlessHost();
        Assert.Equal("http://127.0.0.1:8787", GameSettings.Current.adPolicyHost);
        Assert.Equal(BuildInfo.DeviceType.Android, BuildInfo.GetDeviceType());
        Assert.Equal(0, VentraCore.Module.commonInitTime);
        Assert.Null(HelperUtility.OnSequenceRunningSucceeded);
        Assert.Null(GameCanvas.instance);
        Assert.Null(DataStorage.InstanceOrNull);
        Assert.Empty(ModuleManager.InitializedModules);
        var listener = new HudListener();
        EventBus.Subscribe(listener);
        EventBus.RaiseEvent<IHudListener>(static hud => hud.OnShown());
        Assert.Equal(1, listener.Shown);
    }

    /// <summary>
    /// Returns "Type.Field" names for static fields that can be reassigned or whose contents can
    /// change, sorted so that the result does not depend on reflection order.
    /// </summary>
    private static List<string> MutableStaticFields(IEnumerable<Type> types)
    {
        var offenders = new List<string>();
        foreach (var type in types)
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute)))
            {
                continue; // the compiler's caches of lambdas
            }

            foreach (var field in type.GetFields(StaticFields))
            {
                // Constants pass, and so do readonly fields unless they hold a listed collection:
                // Table passes while Seen, also readonly, is reported.
                if (field.IsLiteral || (field.IsInitOnly && !IsMutableCollection(field.FieldType)))
                {
                    continue;
                }

                offenders.Add(type.Name + "." + FieldName(field));
            }
        }

        offenders.Sort(StringComparer.Ordinal);
        return offenders;
    }

    /// <summary>
    /// Compares the open generic type, so HashSet&lt;string&gt; matches HashSet&lt;&gt;. Types that
    /// are not generic return false.
    /// </summary>
    private static bool IsMutableCollection(Type type) => type.IsGenericType && MutableCollections.Contains(type.GetGenericTypeDefinition());

    /// <summary>
    /// An auto-property's storage is named like "&lt;Current&gt;k__BackingField"; the slice from 1
    /// to the '&gt;' at index 8 gives "Current".
    /// </summary>
    private static string FieldName(FieldInfo field) =>
        field.Name.StartsWith('<') && field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)
            ? field.Name[1..field.Name.IndexOf('>', StringComparison.Ordinal)] + " (auto-property)"
            : field.Name;

    /// <summary>
    /// Holds one field for each outcome of the search. Adding a mutable static here changes the
    /// list expected above.
    /// </summary>
    private static class StaticStateSample
    {
        public const int Limit = 3;

        public static readonly IReadOnlyList<int> Table = [1, 2];

        public static readonly ConcurrentDictionary<Type, int> SharedCache = new();

        public static readonly HashSet<string> Seen = [];

        public static int Counter = Limit;

        /// <summary>
        /// Has no visible field, but its generated backing field is static and writable, so it
        /// counts as state.
        /// </summary>
        public static string Current { get; set; } = "";

        /// <summary>
        /// Reads every field of the sample. Being computed, it has no backing field and is not
        /// reported itself.
        /// </summary>
        public static int Sum => Table[0] + Counter + Limit + Seen.Count + SharedCache.Count + Current.Length;
    }

    public interface IHudListener : IGlobalSubscriber
    {
        void OnShown();
    }

    private sealed class HudListener : IHudListener
    {
        public int Shown { get; private set; }

        public void OnShown() => Shown++;
    }
}
