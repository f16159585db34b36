using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Writes every trigger message it gets as "Enter other", "Stay other" or "Exit other".</summary>
internal sealed class TriggerLog : Behaviour, ITriggerHandler
{
    public List<string> Messages { get; } = new();

    public void OnTriggerEnter(Collider other) => Messages.Add("Enter " + other.Name);

    public void OnTriggerStay(Collider other) => Messages.Add("Stay " + other.Name);

    public void OnTriggerExit(Collider other) => Messages.Add("Exit " + other.Name);

    /// <summary>The messages with repeats in a row written once: the shape of what happened.</summary>
    public List<string> Runs()
    {
        var runs = new List<string>();
        foreach (var message in Messages)
        {
            if (runs.Count == 0 || runs[^1] != message)
            {
                runs.Add(message);
            }
        }

        return runs;
    }

    public int Count(string message) => Messages.Count(m => m == message);
}
