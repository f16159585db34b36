/*
 * Gives each of the four loader targets 400 mutated inputs in a temporary folder of its own, which
 * exists before the run and is deleted with its contents afterwards.
 */
namespace Game.Tests.Fuzzing;

/// <summary>A short seeded run of the loader fuzzer; bench/Fuzz runs it for longer.</summary>
public sealed class LoaderFuzzTests : IDisposable
{
    private const int InputsPerRun = 400;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "loader-fuzz-" + Guid.NewGuid().ToString("N"));

    public LoaderFuzzTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(LoaderFuzzer.Profile)]
    [InlineData(LoaderFuzzer.PreferenceFile)]
    [InlineData(LoaderFuzzer.Settings)]
    [InlineData(LoaderFuzzer.Language)]
    public void Mutated_files_never_crash_or_hang_the_loader_and_damaged_ones_are_kept_aside(string target)
    {
        // A new fuzzer for each row restarts the random sequence, so a reported input number can
        // be found again.
        var failures = new LoaderFuzzer(folder, seed: 18).Run(target, InputsPerRun);

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
