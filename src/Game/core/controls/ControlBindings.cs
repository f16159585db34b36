using Engine.Core;
using Engine.Input;
using Engine.Storage;

namespace Game.Core;

/// <summary>
/// The player's bindings of every action, kept in the preferences one key per action
/// ("Binding" + the action's name, see <see cref="BindingText"/>) and only where the player
/// changed the shipped binding. A stored binding that cannot be read is logged and that action
/// keeps its default; the others keep theirs. A change is kept at once and heard at once.
/// </summary>
public sealed class ControlBindings
{
    public const string KeyPrefix = "Binding";
    private const string LogPrefix = "[Controls] ";

    private readonly Binding[] bindings = new Binding[ActionTable.All.Length];

    /// <summary>The bindings of the running engine's game, read from the preferences on first use.</summary>
    public ControlBindings()
    {
        foreach (var action in ActionTable.All)
        {
            bindings[(int)action] = Load(action);
        }
    }

    public static ControlBindings Current => Runtime.Current.Services.Get<ControlBindings>();

    /// <summary>Goes up by one at every change, so whoever shows the bindings knows when to show them again.</summary>
    public int Version { get; private set; }

    public Binding this[GameAction action] => bindings[(int)action];

    public static string PreferenceKey(GameAction action) => KeyPrefix + action;

    /// <summary>The other action of the same scope that <paramref name="key"/> already works, if any.</summary>
    public GameAction? KeyClash(GameAction action, Key key)
    {
        foreach (var other in ActionTable.All)
        {
            if (other != action && ActionTable.ScopeOf(other) == ActionTable.ScopeOf(action) && bindings[(int)other].HasKey(key))
            {
                return other;
            }
        }

        return null;
    }

    /// <summary>The other action of the same scope that <paramref name="button"/> already works, if any.</summary>
    public GameAction? ButtonClash(GameAction action, GamepadButton button)
    {
        foreach (var other in ActionTable.All)
        {
            if (other != action && ActionTable.ScopeOf(other) == ActionTable.ScopeOf(action) && bindings[(int)other].Button == button)
            {
                return other;
            }
        }

        return null;
    }

    /// <summary>
    /// Makes <paramref name="key"/> the first key of <paramref name="action"/>. An action of the
    /// same scope that had the key takes <paramref name="action"/>'s old first key in its place:
    /// call it once the player agreed to the swap.
    /// </summary>
    public void BindKey(GameAction action, Key key)
    {
        if (key == Key.None)
        {
            throw new ArgumentOutOfRangeException(nameof(key), key, "An action needs a key.");
        }

        var old = bindings[(int)action].Key;
        if (KeyClash(action, key) is { } other)
        {
            Set(other, bindings[(int)other].ReplacingKey(key, old));
        }

        Set(action, bindings[(int)action].WithKey(key));
        Changed();
    }

    /// <summary>Makes <paramref name="button"/> the button of <paramref name="action"/>, swapping with the action of the same scope that had it.</summary>
    public void BindButton(GameAction action, GamepadButton button)
    {
        if (ActionTable.StickOf(action) is not null)
        {
            throw new ArgumentException(action + " is worked by a stick, not a button.", nameof(action));
        }

        var old = bindings[(int)action].Button;
        if (ButtonClash(action, button) is { } other)
        {
            Set(other, bindings[(int)other] with { Button = old });
        }

        Set(action, bindings[(int)action] with { Button = button });
        Changed();
    }

    /// <summary>Every action back to its shipped binding, and none kept in the preferences.</summary>
    public void ResetToDefaults()
    {
        foreach (var action in ActionTable.All)
        {
            bindings[(int)action] = ActionTable.Default(action);
            Preferences.DeleteKey(PreferenceKey(action));
        }

        Changed();
    }

    private void Set(GameAction action, Binding binding)
    {
        bindings[(int)action] = binding;
        if (binding == ActionTable.Default(action))
        {
            Preferences.DeleteKey(PreferenceKey(action));
        }
        else
        {
            Preferences.SetString(PreferenceKey(action), BindingText.Format(binding));
        }
    }

    private void Changed() => Version++;

    private static Binding Load(GameAction action)
    {
        var key = PreferenceKey(action);
        var fallback = ActionTable.Default(action);
        if (!Preferences.HasKey(key))
        {
            return fallback;
        }

        var text = Preferences.GetString(key);
        if (BindingText.TryParse(text, action, out var binding))
        {
            return binding;
        }

        Log.Error(LogPrefix + "The binding of " + action + " holds \"" + text + "\", which is no binding; its default " + BindingText.Format(fallback) + " is used.");
        return fallback;
    }
}
