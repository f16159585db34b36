using Engine.Core;
using Engine.UI;

namespace Game.Analytics;

/// <summary>Reports "ui_navigation" with its <see cref="buttonName"/> each time the button on its object is pressed.</summary>
public sealed class UIMetric : Behaviour
{
    public const string EventName = "ui_navigation";

    public string buttonName = string.Empty;

    public void Send() => MetricsController.Instance.Send(EventName, new Dictionary<string, object> { ["button"] = buttonName });

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(Send);
}
