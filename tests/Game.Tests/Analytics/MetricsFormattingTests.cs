/*
 * Checks the two texts that event parameters can become: a compact JSON object, and that same
 * object quoted as a JSON string. Cases holds the expected texts and Parameters builds the
 * matching dictionary from the case name, so a new case needs an entry in both. Input that JSON
 * cannot hold is checked separately.
 */
using Engine.Core;
using Game.Analytics;
using Game.Tests.Support;

namespace Game.Tests.Analytics;

public sealed class MetricsFormattingTests
{
    /// <summary>
    /// Each row is a case name, the compact text and the quoted text. Quoting escapes a second
    /// time: a quote inside a value is \" in the compact text and \\\" in the quoted one. Cyrillic
    /// letters stay as they are in both.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        { "stage", "{\"stage_number\":3}", "\"{\\\"stage_number\\\":3}\"" },
        {
            "test set",
            "{\"test_param_1\":\"string_value\",\"test_param_2\":10,\"test_param_3\":20.5,\"test_param_4\":true}",
            "\"{\\\"test_param_1\\\":\\\"string_value\\\",\\\"test_param_2\\\":10,\\\"test_param_3\\\":20.5,\\\"test_param_4\\\":true}\""
        },
        { "quotes", "{\"skin_name\":\"Бег \\\"C:\\\\x\\\"\"}", "\"{\\\"skin_name\\\":\\\"Бег \\\\\\\"C:\\\\\\\\x\\\\\\\"\\\"}\"" },
        { "empty", "{}", "\"{}\"" },
        { "none", "null", "\"null\"" },
    };

    /// <summary>
    /// A name not listed gives null, which is how "none" works; a misspelt name would be tested as
    /// null too.
    /// </summary>
    private static Dictionary<string, object>? Parameters(string name) => name switch
    {
        "stage" => new() { ["stage_number"] = 3 },
        "test set" => new() { ["test_param_1"] = "string_value", ["test_param_2"] = 10, ["test_param_3"] = 20.5f, ["test_param_4"] = true },
        "quotes" => new() { ["skin_name"] = "Бег \"C:\\x\"" },
        "empty" => new(),
        _ => null,
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Parameters_become_one_compact_object_in_insertion_order_or_that_object_as_a_string_literal(string name, string compact, string withSlashes)
    {
        var parameters = Parameters(name);

        Assert.Equal(compact, MetricsController.FormatEvent(parameters));
        Assert.Equal(withSlashes, MetricsController.FormatEventWithSlashes(parameters));
    }

    [Fact]
    public void Parameters_that_cannot_be_written_log_the_error_and_become_an_empty_object()
    {
        using var log = new LogCapture("JSON Formatting Error: ");
        // NaN has no JSON form, and it spoils the whole object: the valid stage_number is dropped
        // with it.
        var parameters = new Dictionary<string, object> { ["stage_number"] = 3, ["speed"] = float.NaN };

        Assert.Equal("{}", MetricsController.FormatEvent(parameters));
        Assert.Equal("{}", MetricsController.FormatEventWithSlashes(parameters));
        Assert.Equal(2, log.Lines.Count);
        Assert.All(log.Lines, line => Assert.Equal(LogLevel.Error, line.Level));
    }
}
