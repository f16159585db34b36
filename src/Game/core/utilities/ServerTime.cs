using VentraCore;

namespace Game.Core;

/// <summary>The current date: the device's clock, or a fixed date set for testing.</summary>
public sealed class ServerTime : ModuleInstance<ServerTime>
{
    public DateTime date;

    public bool isUsingCustomDate;

    public DateTime customDate;

    public DateTime GetDate()
    {
        Refresh();
        return date;
    }

    protected override void Init()
    {
        Refresh();
        MarkAsInitialized();
    }

    private void Refresh() => date = isUsingCustomDate ? customDate : DateTime.Now;
}
