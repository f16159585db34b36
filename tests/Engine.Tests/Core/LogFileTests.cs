/*
 * Logs past a file's character limit and checks that the file stops growing and ends with a
 * notice; the log is static, so Dispose closes its file before removing the folder.
 */
using Engine.Core;
using Engine.Tests.Storage;

namespace Engine.Tests.Core;

public sealed class LogFileTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose()
    {
        Log.CloseFile();
        folder.Dispose();
    }

    [Fact]
    public void A_run_that_logs_without_end_stops_writing_its_file_at_the_limit()
    {
        var path = folder.File("log.txt");
        Log.OpenFile(path, characterLimit: 2000);

        for (var i = 0; i < 100; i++)
        {
            Log.Warning("[Log test] line " + i + " of a run that never stops logging");
        }

        Log.CloseFile();
        var text = File.ReadAllText(path);
        // The hundred messages alone hold over 5000 characters, so the limit must have cut in; the
        // room above 2000 is for the notice.
        Assert.InRange(text.Length, 1500, 2100);
        Assert.EndsWith("The log file is full; later lines go to the console only.\n", text, StringComparison.Ordinal);
    }
}
