using Engine.Core;

namespace Game.Analytics;

/// <summary>Reports the event <see cref="metricID"/>, without parameters, when its <see cref="Send"/> is called (by a button, say).</summary>
public sealed class MetricSender : Behaviour
{
    public string metricID = string.Empty;

    public void Set(string newMetricID) => metricID = newMetricID;

    public void Send()
    {
        if (metricID.Length == 0)
        {
            Log.Error("[Metrics] \"" + Name + "\" has no event to send.");
            return;
        }

        MetricsController.Instance.Send(metricID);
    }
}
