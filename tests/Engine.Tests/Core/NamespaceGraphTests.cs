/*
 * Reads from the built assembly which engine namespaces use which, and fails with the uses at
 * fault when they form a circle or the core uses another. The graph maps each namespace to those
 * it uses, with a text that describes the use for the failure message. FindCycle searches any such
 * graph, so its own test can feed it small ones made by hand.
 */
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

/// <summary>The engine's namespaces use each other in one direction only, with the core at the bottom.</summary>
public sealed class NamespaceGraphTests
{
    private static readonly Dictionary<string, Dictionary<string, string>> Graph = NamespaceReferences.Of(typeof(Runtime).Assembly);

    [Fact]
    public void The_engines_namespaces_use_each_other_without_a_cycle()
    {
        var cycle = FindCycle(Graph);

        Assert.True(cycle is null, "The namespaces use each other in a circle: " + (cycle is null ? "" : string.Join(", ", cycle)));
    }

    [Fact]
    public void The_core_uses_no_other_engine_namespace()
    {
        var uses = Graph.GetValueOrDefault("Engine.Core") ?? [];

        Assert.True(uses.Count == 0, "Engine.Core uses " + string.Join(", ", uses.Select(use => use.Key + " (" + use.Value + ")")));
    }

    [Fact]
    public void A_cycle_is_found_and_named_by_its_uses()
    {
        var graph = new Dictionary<string, Dictionary<string, string>>
        {
            ["A"] = new() { ["B"] = "Ant -> Bee" },
            ["B"] = new() { ["C"] = "Bee -> Cat" },
            ["C"] = new() { ["B"] = "Cat -> Bee" },
        };

        // The path is A, B, C when C leads back to B. A only leads into the circle, so its use of
        // B is not reported.
        Assert.Equal(["B uses C (Bee -> Cat)", "C uses B (Cat -> Bee)"], FindCycle(graph));
        // B is used here but has no entry of its own, so the walk must treat a missing entry as no
        // uses.
        Assert.Null(FindCycle(new() { ["A"] = new() { ["B"] = "Ant -> Bee" } }));
    }

    /// <summary>The uses around one cycle, or null when there is none (a depth-first walk that meets a namespace still on its path).</summary>
    private static List<string>? FindCycle(Dictionary<string, Dictionary<string, string>> graph)
    {
        var done = new HashSet<string>();
        var path = new List<string>();
        // Starts and uses are both taken in ordinal order, so the same graph gives the same cycle
        // on every run.
        foreach (var start in graph.Keys.Order(StringComparer.Ordinal))
        {
            if (Walk(start) is { } cycle)
            {
                return cycle;
            }
        }

        return null;

        List<string>? Walk(string name)
        {
            // This has to come before the check of done: a namespace on the path is already in
            // done, and the other order would return null for every cycle.
            var onPath = path.IndexOf(name);
            if (onPath >= 0)
            {
                var circle = path[onPath..];
                // The modulo closes the circle: for [B, C], i = 0 gives B uses C, and i = 1 wraps
                // to index 0 and gives C uses B.
                return circle.Select((from, i) => from + " uses " + circle[(i + 1) % circle.Count] + " (" + graph[from][circle[(i + 1) % circle.Count]] + ")").ToList();
            }

            // Walked to its end before without meeting a cycle, so walking it again by another
            // route would find nothing new.
            if (!done.Add(name))
            {
                return null;
            }

            path.Add(name);
            foreach (var next in (graph.GetValueOrDefault(name) ?? []).Keys.Order(StringComparer.Ordinal))
            {
                if (Walk(next) is { } cycle)
                {
                    return cycle;
                }
            }

            // Only a walk that found nothing takes its name off again; after a find the whole
            // search ends and the path is not used further.
            path.RemoveAt(path.Count - 1);
            return null;
        }
    }
}
