using Engine.Input;

namespace Game.Core;

/// <summary>
/// A binding as the preferences keep it: "Key,AltKey,Button" by name, such as "Space,None,South";
/// "None" stands for no key or no button.
/// </summary>
public static class BindingText
{
    private const string NoButton = "None";

    public static string Format(Binding binding) =>
        binding.Key + "," + binding.AltKey + "," + (binding.Button?.ToString() ?? NoButton);

    /// <summary>
    /// Reads <paramref name="text"/> as a binding of <paramref name="action"/>: three known names,
    /// a first key, and a button only where no stick works the action.
    /// </summary>
    public static bool TryParse(string text, GameAction action, out Binding binding)
    {
        binding = default;
        var parts = text.Split(',');
        if (parts.Length != 3 || !TryName(parts[0], out Key key) || key == Key.None || !TryName(parts[1], out Key altKey))
        {
            return false;
        }

        GamepadButton? button = null;
        if (parts[2].Trim() != NoButton)
        {
            if (!TryName(parts[2], out GamepadButton named) || ActionTable.StickOf(action) is not null)
            {
                return false;
            }

            button = named;
        }

        binding = new Binding(key, altKey == key ? Key.None : altKey, button);
        return true;
    }

    private static bool TryName<T>(string text, out T value)
        where T : struct, Enum
    {
        var name = text.Trim();
        return Enum.TryParse(name, ignoreCase: false, out value) && Enum.IsDefined(value) && name.Length > 0 && char.IsLetter(name[0]);
    }
}
