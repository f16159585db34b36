/*
 * Pins down how DataFolder picks the folder for saved data and that picking it is separate from
 * creating it. Resolve receives its environment lookup as a delegate, so the cases run on made-up
 * variables and never depend on the machine's own.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class DataFolderTests
{
    private static readonly DataFolder Folder = new("ParkourRaces", "PARKOUR_RACES_DATA");

    /// <summary>
    /// The order is given path, own variable, XDG_DATA_HOME, then HOME. Blank text counts as unset,
    /// and a relative XDG path is skipped in favour of HOME. The application name is appended only
    /// to the last two sources, so "/given" stays as it is while "/xdg" becomes
    /// "/xdg/ParkourRaces".
    /// </summary>
    [Theory]
    [InlineData("/given", "/from-variable", "/xdg", "/home/player", "/given")]
    [InlineData(null, "/from-variable", "/xdg", "/home/player", "/from-variable")]
    [InlineData("  ", "/from-variable", "/xdg", "/home/player", "/from-variable")]
    [InlineData(null, null, "/xdg", "/home/player", "/xdg/ParkourRaces")]
    [InlineData(null, "", "/xdg", "/home/player", "/xdg/ParkourRaces")]
    [InlineData(null, null, "relative/xdg", "/home/player", "/home/player/.local/share/ParkourRaces")]
    [InlineData(null, null, null, "/home/player", "/home/player/.local/share/ParkourRaces")]
    public void Resolve_TakesTheFirstSourceThatIsSet(string? given, string? dataVariable, string? xdgDataHome, string? home, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            ["PARKOUR_RACES_DATA"] = dataVariable,
            ["XDG_DATA_HOME"] = xdgDataHome,
            ["HOME"] = home,
        };

        Assert.Equal(expected, Folder.Resolve(given, name => environment.GetValueOrDefault(name)));
    }

    [Fact]
    public void Resolve_WithNothingSet_Throws()
    {
        Assert.Throws<InvalidOperationException>(() => Folder.Resolve(null, _ => null));
    }

    [Fact]
    public void Resolve_CreatesNothing_EnsureExistsCreatesTheFolder()
    {
        using var temporary = new TemporaryFolder();
        var resolved = Folder.Resolve(Path.Combine(temporary.Path, "data", "nested"), _ => null);
        Assert.False(Directory.Exists(resolved));

        // EnsureExists hands back the path it was given, so it can wrap a Resolve call.
        Assert.Equal(resolved, DataFolder.EnsureExists(resolved));
        Assert.True(Directory.Exists(resolved));
    }
}
