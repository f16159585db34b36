using System.Text.Json;

namespace Game.Platform;

/// <summary>One typed parameter of an event of the secondary analytics service: a text or a number.</summary>
public readonly struct AnalyticsParameter
{
    public AnalyticsParameter(string name, string value)
        : this(name, (object)value)
    {
    }

    public AnalyticsParameter(string name, double value)
        : this(name, (object)value)
    {
    }

    private AnalyticsParameter(string name, object value)
    {
        Name = name;
        Value = value;
    }

    public string Name { get; }

    /// <summary>A string or a double.</summary>
    public object Value { get; }

    internal void WriteTo(Utf8JsonWriter writer)
    {
        switch (Value)
        {
            case string text:
                writer.WriteString(Name, text);
                break;
            case double number when double.IsFinite(number):
                writer.WriteNumber(Name, number);
                break;
            default:
                // JSON has no NaN or infinity: such a number is recorded as unknown.
                writer.WriteNull(Name);
                break;
        }
    }
}
