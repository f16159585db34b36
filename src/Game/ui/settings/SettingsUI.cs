using Engine.Core;
using Engine.UI;
using EventBusSystem;

namespace Game.UI.Settings;

/// <summary>
/// The settings screen while it is open: one page of rows per group, chosen by its tab; every row
/// reads its setting again when the language changes. Closing destroys the screen and hands back
/// to whoever opened it.
/// </summary>
public sealed class SettingsUI : Behaviour, ILanguageHandler
{
    private readonly List<GameObject> pages = [];
    private readonly List<Image> tabs = [];
    private readonly List<SettingRow> rows = [];
    private Action? onClose;

    /// <summary>The index of the page shown, in the order of the tabs.</summary>
    public int CurrentPage { get; private set; }

    public int PageCount => pages.Count;

    public bool IsClosed { get; private set; }

    public IReadOnlyList<SettingRow> Rows => rows;

    public void ShowPage(int index)
    {
        CurrentPage = Math.Clamp(index, 0, pages.Count - 1);
        for (var i = 0; i < pages.Count; i++)
        {
            var shown = i == CurrentPage;
            pages[i].SetActive(shown);
            tabs[i].Color = shown ? Palette.Sun : Palette.Dusk;
            if (tabs[i].GetComponentInChildren<Label>() is { } caption)
            {
                caption.Color = shown ? Palette.Night : Palette.Text;
            }
        }
    }

    /// <summary>Shows the page called <paramref name="name"/> (in any case); false when there is none.</summary>
    public bool ShowPage(string name)
    {
        for (var i = 0; i < pages.Count; i++)
        {
            if (string.Equals(pages[i].Name, name, StringComparison.OrdinalIgnoreCase))
            {
                ShowPage(i);
                return true;
            }
        }

        return false;
    }

    /// <summary>Takes the screen away and tells whoever opened it; a second call does nothing.</summary>
    public void Close()
    {
        if (IsClosed)
        {
            return;
        }

        IsClosed = true;
        Destroy(GameObject);
        onClose?.Invoke();
    }

    public void OnLanguageChanged() => RefreshRows();

    internal void Begin(Action closed) => onClose = closed;

    internal void AddPage(GameObject page, Image tab)
    {
        pages.Add(page);
        tabs.Add(tab);
    }

    internal void AddRow(SettingRow row) => rows.Add(row);

    protected override void Start()
    {
        RefreshRows();
        ShowPage(CurrentPage);
        EventBus.Subscribe(this);
    }

    protected override void OnDestroy() => EventBus.Unsubscribe(this);

    private void RefreshRows()
    {
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].Refresh();
        }
    }
}
