/*
 * Shows that a host's services make an object per type on request, hand out that same one from
 * then on, and share nothing with the next host.
 */
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class RuntimeServicesTests
{
    private sealed class Scoreboard
    {
        public int Points { get; set; }
    }

    /// <summary>
    /// Has the same shape as Scoreboard, so only the type can keep the two objects apart.
    /// </summary>
    private sealed class Settings
    {
        public int Points { get; set; }
    }

    [Fact]
    public void Each_type_gets_one_object_for_the_engines_life_and_a_fresh_engine_starts_with_new_ones()
    {
        using (var first = new HeadlessHost())
        {
            var services = first.Runtime.Services;
            services.Get<Scoreboard>().Points = 3;

            Assert.Same(services.Get<Scoreboard>(), services.Get<Scoreboard>());
            Assert.Equal(3, services.Get<Scoreboard>().Points);
            Assert.Equal(0, services.Get<Settings>().Points);
        }

        // Started after the first host is disposed, so 3 points here would mean that they outlived
        // their engine.
        using var second = new HeadlessHost();
        Assert.Equal(0, second.Runtime.Services.Get<Scoreboard>().Points);
    }
}
